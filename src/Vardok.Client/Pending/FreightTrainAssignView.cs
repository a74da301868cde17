/*
 * Shows a screen built from a plain Box. Its Context names a building and an index, and its
 * OnDecision callback takes an assignment and may be null.
 */
namespace Vardok.Client.View.Home;

public sealed class FreightTrainAssignView : ViewBase
{
    [BuildsScreen]
    private static SceneObject BuildScene() => ScreenOf<FreightTrainAssignView>(_ => Box());

    public sealed class Context : ViewContext
    {
        public Action<UserBuildingAssignStruct>? OnDecision { get; set; }
        public long BuildingId { get; set; }
        public int Index { get; set; }
    }
}
