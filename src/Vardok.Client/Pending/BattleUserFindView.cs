/*
 * Shows a screen built from a plain Box; its Context carries a reMatching flag, false by default.
 */
namespace Vardok.Client.View;

public sealed class BattleUserFindView : ViewBase
{
    [BuildsScreen]
    private static SceneObject BuildScene() => ScreenOf<BattleUserFindView>(_ => Box());

    public sealed class Context : ViewContext
    {
        public bool reMatching;
    }
}
