namespace Vardok.Client;

/// <summary>Labels the buildings around the middle of the view while the camera is close.</summary>
public sealed class MapBuildingInfoDisplayer : CachedBehaviour
{
    /// <summary>The zoom, from 0 at the nearest to 1, beyond which there are no labels.</summary>
    private const float displayDistanceRate = 0.15f;

    /// <summary>In cells.</summary>
    private const float displayRadius = 8;

    private const float RefreshSeconds = 1;

    /// <summary>Labels float above their buildings, so the area lies a little towards the eye.</summary>
    private static readonly Vector3 lookAtOffset = new(-0.2f, 0, -0.2f);

    private readonly Dictionary<Building, SceneObject> infos = [];
    private MapUI mapUI = null!;
    private SceneObject infoTemplate = null!;

    /// <summary>Gives the labels to a screen's map camera.</summary>
    public static void AddTo(MapUI mapUI) =>
        mapUI.SceneObject.AddComponent<MapBuildingInfoDisplayer>(displayer =>
        {
            displayer.mapUI = mapUI;
            displayer.infoTemplate = MapBuildingInfo.Build().SceneObject;
        });

    protected override void OnEnabled() => StartRoutine(Display());

    protected override void OnDisabled()
    {
        StopAllRoutines();
        RemoveAllBut([]);
    }

    private static Building[] BuildingsInView() =>
        [
            .. MapHelper
                .SphereHitCheck(
                    CameraService.Instance.LookAt.Position + lookAtOffset,
                    displayRadius * MapManager.CellSize
                )
                .Select(collider => collider.GetComponentInParent<Building>())
                .OfType<Building>()
                .Distinct(),
        ];

    private IEnumerator Display()
    {
        yield return Wait.Until(() => MapManager.Valid && MapManager.Instance.IsBuildingsCreated);
        var canvas = LayerHelper.GetWorldCanvas().Transform;
        var refresh = Wait.Seconds(RefreshSeconds);
        while (true)
        {
            // Zoomed out, with no labels to take down, a look costs nothing.
            var wanted = mapUI.ZoomDistance > displayDistanceRate ? [] : BuildingsInView();
            if (infos.Count > 0)
                RemoveAllBut(wanted);
            foreach (var building in wanted)
            {
                if (infos.ContainsKey(building))
                    continue;
                var label = infos[building] = SceneObjectHelper.Instantiate(infoTemplate, canvas);
                label.Transform.SetAsFirstSibling();
                label.GetComponent<MapBuildingInfo>()!.Setup(building);
            }

            yield return refresh;
        }
    }

    private void RemoveAllBut(Building[] wanted)
    {
        foreach (var building in infos.Keys.Except(wanted).ToArray())
        {
            if (infos.Remove(building, out var label) && label != null)
                SceneObjectHelper.Destroy(label);
        }
    }
}
