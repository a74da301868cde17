using Vardok.Client.View.Home;

namespace Vardok.Client;

/// <summary>
/// The first construction: the shop, its defence list, the tower placed on the marked cell, and its construction
/// finished at once and for nothing.
/// </summary>
public sealed class HomeConstructTutorial : TutorialObject<StartTutorialProgress>
{
    /// <summary>How often the placement is looked at while the player moves the new building.</summary>
    private const float PlacementCheckSeconds = 0.2f;

    private TutorialArrow shopArrow = null!;
    private TutorialArrow defenseArrow = null!;
    private TutorialArrow itemArrow = null!;
    private TutorialArrow skipArrow = null!;
    private TutorialArrow skipConfirmArrow = null!;
    private TutorialArrow constructMenuArrow = null!;

    /// <summary>A world-canvas arrow that stays above the object it follows, turned to the camera.</summary>
    private SceneObject worldArrowPrefab = null!;

    private Vector3 worldArrowOffset = new(0, 0.5f, 0);

    /// <summary>Over a building at work the arrow stands above its countdown, which it points down through.</summary>
    private static readonly Vector3 AboveTheCountdown =
        Vector3.Up * (Building.GaugeHeight + 4.5f * MapManager.CellSize);

    /// <summary>Near enough to see the cells, far enough to see the headquarters beside them.</summary>
    private float zoomDistance = 0.3f;

    /// <summary>A frame on the ground, one cell wide and deep, scaled to the building it surrounds.</summary>
    private SceneObject facilityFrame = null!;

    public override bool CanTutorialStart() => true;

    /// <summary>The script's own parts: an arrow for each control it points at, and the templates of the map's marks.</summary>
    public static Component[] Parts(HomeConstructTutorial script)
    {
        script.worldArrowPrefab = HomeCollectTutorial.WorldArrow();
        script.facilityFrame = HomeCollectTutorial.GroundFrame();
        return
        [
            script.shopArrow = TutorialTemplate.Arrow("ShopArrow"),
            script.defenseArrow = TutorialTemplate.Arrow("DefenseArrow"),
            script.itemArrow = TutorialTemplate.Arrow("ItemArrow", fromBelow: true),
            script.skipArrow = TutorialTemplate.Arrow("SkipArrow"),
            script.skipConfirmArrow = TutorialTemplate.Arrow("SkipConfirmArrow"),
            script.constructMenuArrow = TutorialTemplate.Arrow("ConstructMenuArrow"),
        ];
    }

    public SceneObject CreateFacilityFrame(Building building)
    {
        var frame = facilityFrame.Clone(building.Transform);
        frame.Transform.LocalPosition = Vector3.Zero;
        frame.Transform.LocalScale = new(building.SizeX, 1, building.SizeY);
        return frame;
    }

    protected override void OnInitialize()
    {
        foreach (
            var arrow in new[] { shopArrow, defenseArrow, itemArrow, skipArrow, skipConfirmArrow, constructMenuArrow }
        )
            arrow.Visible = false;
    }

    protected override IEnumerator OnStartTutorial()
    {
        yield break;
    }

    protected override void OnFinishTutorial() { }

    private static StartTutorialDataStruct Data =>
        TutorialService.Instance.GetComponentInChildren<StartTutorial>()!.TutorialData!;

    private static CellPosition ConstructionCell => new(Data.ConstructBuildingX, Data.ConstructBuildingY);

    private static MapManager Map => MapManager.Instance;

    private IEnumerator OnCallCoroutine_Construct_Message01()
    {
        yield return WaitGuideMessageKeep(TextId.tutorial009);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Construct_Message02()
    {
        yield return WaitGuideMessage(TextId.tutorial010);
        // A building's menu left open holds the button's row sunk out of sight, and the lit button would stand there
        // with it, beyond reach.
        yield return MapOnlyInput.MapInput.BringBackTheButtons();
        yield return WaitClickButton(shopArrow, ViewService.Instance.GetView<HomeView>()!.ShopButton);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Construct_Message03()
    {
        var shop = default(HomeShopView);
        yield return Wait.Until(() => (shop = ViewService.Instance.GetView<HomeShopView>()) is { IsLoaded: true });
        // The text speaks of the row of building kinds, whose defences come next.
        yield return WaitGuideMessageAbout(shop!.DefenseButton.Transform.Parent as RectTransform, TextId.tutorial011);
        yield return WaitClickButton(defenseArrow, shop.DefenseButton);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Construct_Message04()
    {
        yield return WaitGuideMessage(TextId.tutorial012);
        var data = Data;
        var mapInput = MapOnlyInput.MapInput;
        mapInput.SetZoomDistance(zoomDistance);
        // The camera looks at the cell the server keeps for the tower, so that the new tower appears there.
        mapInput.SetLookAt(MapManager.GetPosition(ConstructionCell));

        var cell = ConstructionCell;
        mapInput.OnCanConstructionMenuOkEnable = placed => placed.CellPosition == cell;
        mapInput.OnCanConstructionMenuCancelEnable = _ => false;

        var shop = ViewService.Instance.GetView<HomeShopView>()!;
        BuildingShopButton? entry = null;
        yield return TutorialWaits.Until(() => (entry = EntryOf(shop, data.ConstructBuildingType)) is not null);
        yield return WaitClickButton(itemArrow, entry!.Button, entry.SceneObject, entry.Transform);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Construct_Message05()
    {
        yield return WaitGuideMessage(TextId.tutorial013);
        var mapInput = MapOnlyInput.MapInput;
        var deafened = ViewService
            .Instance.GetViews<ViewBase>()
            .SelectMany(view => view.GetComponentsInChildren<Image>())
            .Where(image => image.RaycastTarget)
            .ToList();
        foreach (var image in deafened)
            image.RaycastTarget = false;

        var menu = LayerHelper.GetWorldCanvas().GetComponentInChildren<ConstructionMenu>(includeInactive: true);
        foreach (var image in menu?.GetComponentsInChildren<Image>(includeInactive: true) ?? [])
            image.RaycastTarget = true;
        mapInput.GetComponent<Image>()?.RaycastTarget = true;
        ClickEnable = false;

        // A copy goes with the menu, which the answer to the order takes away, and leaves the arrow for a second try.
        var placed = mapInput.Selected.Selects[0];
        var okButton = placed.Menu!.OkButton;
        // Outside the button's own layout, which would push its check aside to make room for the arrow.
        var okArrow = constructMenuArrow.CloneObject(okButton.Transform);
        okArrow.SceneObject.GetOrAddComponent<LayoutElement>().IgnoreLayout = true;
        var pointer = okArrow.RectTransform;
        (pointer.Pivot, pointer.AnchorMin, pointer.AnchorMax) = (new(0.5f), new(0.5f), new(0.5f));
        (pointer.AnchoredPosition, pointer.Size) = (Vector2.Zero, okButton.RectTransform.Size);
        okArrow.Visible = true;
        TutorialArrow.LogTarget(okButton.SceneObject.Name, okButton.RectTransform.ScreenCenter);

        var cell = ConstructionCell;
        var building = placed.Building!;
        if (building.GetComponent<BuildingUpgradeBehaviour>() is null)
            building.SceneObject.AddComponent<BuildingUpgradeBehaviour>();
        var frame = CreateFacilityFrame(building);
        frame.Transform.SetParent(Map.Transform);
        var worldArrow = CreateWorldArrow(frame.Transform);
        worldArrow.SetActive(false);

        try
        {
            while (mapInput.UIMode == HomeUI.Mode.Construct)
            {
                var moved = mapInput.Selected.Selects.Count > 0 && mapInput.Selected.Selects[0].CellPosition != cell;
                if (okArrow != null)
                    okArrow.Visible = !moved;
                worldArrow.SetActive(moved);
                yield return Wait.Seconds(PlacementCheckSeconds);
            }
        }
        finally
        {
            mapInput.OnCanConstructionMenuOkEnable = null;
            mapInput.OnCanConstructionMenuCancelEnable = null;
            foreach (var image in deafened.Where(image => image != null))
                image.RaycastTarget = true;
            if (okArrow != null)
                okArrow.SceneObject.Destroy();
            frame.Destroy();
            worldArrow.Destroy();
            ClickEnable = true;
        }

        // A refused order takes the new building off the map again: the player goes back to the shop for another.
        if (NewBuilding() is null)
            SetProgress((int)StartTutorialProgress.Construct_Message02);
        else
            NextProgress();
    }

    private IEnumerator OnCallCoroutine_Construct_Message06()
    {
        yield return WaitGuideMessage(TextId.tutorial090);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Construct_TowerSelection()
    {
        ClickEnable = false;
        if (NewBuilding() is not { } building)
        {
            ClickEnable = true;
            SetProgress((int)StartTutorialProgress.Construct_Message02);
            yield break;
        }

        var worldArrow = CreateWorldArrow(building.Transform, AboveTheCountdown);
        TutorialArrow.LogTarget(building.SceneObject.Name, MapManager.GetPosition(building.LayoutPosition));
        var mapInput = MapOnlyInput.MapInput;
        var input = MapOnlyInput.SwitchOff(mapInput);
        var selected = false;
        mapInput.InterruptTapBuilding = tapped =>
        {
            if (tapped != building)
                return null;
            selected = true;
            return tapped;
        };
        try
        {
            yield return Wait.Until(() => selected);
        }
        finally
        {
            MapOnlyInput.Restore(input, mapInput);
            // Once the tower is chosen the filter stays until the defence lesson sets its own.
            if (!selected)
                mapInput.InterruptTapBuilding = null;
            worldArrow.Destroy();
            ClickEnable = true;
        }
        if (building.GetComponent<BuildingUpgradeBehaviour>() is { IsComplete: true })
            SetProgress((int)StartTutorialProgress.Construct_Message08);
        else
            NextProgress();
    }

    private IEnumerator OnCallCoroutine_Construct_Message07()
    {
        yield return WaitGuideMessage(TextId.tutorial091);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Construct_Skip()
    {
        var menu = BuildingMenu.Instance;
        yield return Wait.Until(() => menu.IsShowAnimated);
        var skip = menu.GetComponentInChildren<MenuItemCost>(includeInactive: true)!;
        yield return WaitClickButton(skipArrow, skip.CostButton, skip.CostButton.SceneObject);
        menu.Hide(false);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Construct_SkipConfirmation()
    {
        ConfirmView? confirm = null;
        yield return TutorialWaits.View<ConfirmView>(open => confirm = open);
        yield return TutorialWaits.Until(() => confirm!.IsLoaded);
        yield return WaitClickButton(skipConfirmArrow, confirm!.CostButton);
        yield return Wait.Seconds(1);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Construct_Message08()
    {
        yield return WaitGuideMessageKeep(TextId.tutorial014);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Construct_Message09()
    {
        yield return WaitGuideMessageKeep(TextId.tutorial015);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Construct_Message10()
    {
        yield return WaitGuideMessageKeep(TextId.tutorial016);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Construct_Message11()
    {
        yield return WaitGuideMessage(TextId.tutorial017);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Construct_Finish()
    {
        NextProgress();
        yield break;
    }

    private static BuildingShopButton? EntryOf(HomeShopView shop, BuildingTypeId type) =>
        shop
            .ShopItemRoot.SceneObject.GetComponentsInChildren<BuildingShopButton>()
            .FirstOrDefault(entry => entry.Data.BuildingTypeId == type);

    /// <summary>The building that stands on the construction cell, found afresh each time.</summary>
    private static Building? NewBuilding()
    {
        var cell = ConstructionCell;
        return Map.BuildingList.FirstOrDefault(building => building != null && building.LayoutPosition == cell);
    }

    private SceneObject CreateWorldArrow(Transform followed, Vector3? offset = null)
    {
        var arrow = worldArrowPrefab.Clone(LayerHelper.GetWorldCanvas().Transform);
        var billboard = arrow.GetComponent<Billboard>()!;
        billboard.Offset = offset ?? worldArrowOffset;
        billboard.CardinalTransform = followed;
        return arrow;
    }
}
