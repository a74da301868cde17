/*
 * Shows a screen built from a plain Box; the methods that open the window or toggle the button
 * change no state. The Context carries the opening options and a friend list callback.
 */
namespace Vardok.Client.View;

public sealed class CommunicationMenuView : ViewBase
{
    public enum Tab
    {
        BattleLog,
        Friend,
        AllianceChat,
        AllianceManagement,
        Assistance,
    }

    public void OpenWindow() { }

    public void HideButton() { }

    public void ShowButton() { }

    public void OpenDefenseLog() { }

    [BuildsScreen]
    private static SceneObject BuildScene() => ScreenOf<CommunicationMenuView>(_ => Box());

    public sealed class Context : ViewContext
    {
        public bool Open { get; set; }
        /// <summary>
        /// Left unset, this is BattleLog, the enum's zero value.
        /// </summary>
        public Tab FirstShowTab { get; set; }
        public Action<UserFriendList>? LoadFriendInfo { get; set; }
    }
}
