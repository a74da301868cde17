/*
 * Builds an empty box as its screen; the context carries a mission and a callback, both null until
 * set.
 */
namespace Vardok.Client.View;

public sealed class ScoutMissionView : ViewBase
{
    [BuildsScreen]
    private static SceneObject BuildScene() => ScreenOf<ScoutMissionView>(_ => Box());

    public sealed class Context : ViewContext
    {
        public UserMissionStruct? userMission { get; set; }
        public Action? onScouted { get; set; }
    }
}
