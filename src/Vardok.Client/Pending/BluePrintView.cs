/*
 * Shows a screen built from a plain Box. Its Context can carry a laboratory completion, an area
 * reward and a close callback, each of which may be null.
 */
namespace Vardok.Client.View;

public sealed class BluePrintView : ViewBase
{
    [BuildsScreen]
    private static SceneObject BuildScene() => ScreenOf<BluePrintView>(_ => Box());

    public sealed class Context : ViewContext
    {
        public LaboratoryCompleteStruct? Complete { get; set; }
        public SingleBattleAreaRewardStruct? AreaReward { get; set; }
        public Action? OnCloseAction { get; set; }
        public bool IsLaboratory { get; set; }
    }
}
