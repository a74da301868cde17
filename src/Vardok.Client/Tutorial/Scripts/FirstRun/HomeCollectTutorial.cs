using Vardok.Client.View.Home;

namespace Vardok.Client;

/// <summary>The first collection: metal from the producer, where it is kept, and where the home screen shows it.</summary>
public sealed class HomeCollectTutorial : TutorialObject<StartTutorialProgress>
{
    /// <summary>Cells that the ground frame reaches beyond the building on every side, together.</summary>
    private const float FrameCells = 1;

    private const float FrameRim = 0.08f;

    /// <summary>Points at the home screen's metal gauge.</summary>
    private TutorialArrow storageArrow = null!;

    /// <summary>A world-canvas arrow that stays above the building it follows, turned to the camera.</summary>
    private SceneObject worldArrowPrefab = null!;

    /// <summary>A frame on the ground, one cell wide and deep, scaled to the building it surrounds.</summary>
    private SceneObject facilityFrame = null!;

    private float frameWidth = FrameCells;

    /// <summary>High enough that the arrow stands clear of the balloon that a producer shows over itself.</summary>
    private Vector3 arrowOffset = new(0, 1.5f, 0);

    public override bool CanTutorialStart() => true;

    /// <summary>The script's own parts: the gauge's arrow above the click area, and the templates of the map's marks.</summary>
    public static Component[] Parts(HomeCollectTutorial script)
    {
        script.worldArrowPrefab = WorldArrow();
        script.facilityFrame = GroundFrame();
        return [script.storageArrow = TutorialTemplate.Arrow("StorageArrow", Anchor.Left)];
    }

    public SceneObject CreateFacilityFrame(Building building)
    {
        var frame = facilityFrame.Clone(building.Transform);
        frame.Transform.LocalPosition = Vector3.Zero;
        frame.Transform.LocalScale = new(building.SizeX + frameWidth, 1, building.SizeY + frameWidth);
        return frame;
    }

    protected override void OnInitialize() => storageArrow.Visible = false;

    protected override IEnumerator OnStartTutorial()
    {
        yield break;
    }

    protected override void OnFinishTutorial() { }

    private static MapManager Map => MapManager.Instance;

    private static Building? First(BuildingTypeId type) =>
        Map.BuildingList.FirstOrDefault(building => building.Data.BuildingTypeId == type);

    private IEnumerator OnCallCoroutine_Collect_Message01()
    {
        yield return WaitGuideMessage(TextId.Tutorial005);
        ClickEnable = false;
        var producer = First(BuildingTypeId.MetalProduction)!;
        var arrow = CreateWorldArrow(producer);
        var frame = CreateFacilityFrame(producer);
        TutorialArrow.LogTarget(producer.SceneObject.Name, MapManager.GetPosition(producer.LayoutPosition));

        var mapInput = MapOnlyInput.MapInput;
        var input = MapOnlyInput.SwitchOff(mapInput);

        var collected = false;
        mapInput.InterruptTapBuilding = tapped =>
        {
            if (tapped != producer)
                return null;
            collected = true;
            return tapped;
        };
        try
        {
            yield return Wait.Until(() => collected);
        }
        finally
        {
            MapOnlyInput.Restore(input, mapInput);
            mapInput.InterruptTapBuilding = null;
            arrow.Destroy();
            frame.Destroy();
            ClickEnable = true;
        }
        yield return Wait.Seconds(1);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Collect_Message02()
    {
        yield return WaitGuideMessage(TextId.Tutorial006);
        var storage = First(BuildingTypeId.MetalTank)!;
        var arrow = CreateWorldArrow(storage);
        var frame = CreateFacilityFrame(storage);
        yield return WaitClick();
        arrow.Destroy();
        frame.Destroy();
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Collect_Message03()
    {
        yield return WaitGuideMessage(TextId.Tutorial007);
        var gauge = ViewService.Instance.GetView<HomeView>()!.MetalGauge;
        if (gauge.GetComponent<Gauge>() is { } moving)
            yield return TutorialWaits.Until(() => !(moving.Enabled && moving.IsAnimating));

        yield return WaitClickArrow(storageArrow, gauge);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Collect_Message04()
    {
        yield return WaitGuideMessage(TextId.Tutorial008);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Collect_Finish()
    {
        NextProgress();
        yield break;
    }

    private SceneObject CreateWorldArrow(Building building)
    {
        var arrow = worldArrowPrefab.Clone(LayerHelper.GetWorldCanvas().Transform);
        var billboard = arrow.GetComponent<Billboard>()!;
        billboard.Offset = arrowOffset;
        billboard.CardinalTransform = building.Transform;
        return arrow;
    }

    /// <summary>A bobbing arrow for the world canvas, kept above what its billboard follows.</summary>
    internal static SceneObject WorldArrow() =>
        Box(
                Box(
                        Surface(Plates.Glow).Tinted(Theme.Brass.WithAlpha(0.55f)).Fill(-10),
                        Mark(Symbols.Becomes, 76).Turned(-90).Tinted(Theme.Ink).At(Anchor.Center, 0, 3),
                        Mark(Symbols.Becomes, 64).Turned(-90).Tinted(Theme.Brass).At(Anchor.Center)
                    )
                    .Size(64)
                    .At(Anchor.Center)
                    .Bobbing(12, 0.9f)
            )
            .Size(64)
            .With(out Billboard _)
            .With((IconScaler scaler) => scaler.Scale = 1 / scaler.MinDist)
            .Named("TutorialWorldArrow")
            .SceneObject;

    /// <summary>A brass rim on the ground around one cell, scaled to the building it surrounds.</summary>
    internal static SceneObject GroundFrame()
    {
        var frame = new SceneObject("TutorialFacilityFrame");
        var (inner, outer) = (MapManager.CellSize / 2 - FrameRim * MapManager.CellSize, MapManager.CellSize / 2);
        var mesh = new GroundShape()
            .Rectangle(Color.White, new(-outer, -outer), new(outer, -inner))
            .Rectangle(Color.White, new(-outer, inner), new(outer, outer))
            .Rectangle(Color.White, new(-outer, -inner), new(-inner, inner))
            .Rectangle(Color.White, new(inner, -inner), new(outer, inner))
            .ToMesh();
        GroundShape.Mark("Rim", frame.Transform, mesh, Theme.Brass, sortingOrder: 4);
        return frame;
    }
}
