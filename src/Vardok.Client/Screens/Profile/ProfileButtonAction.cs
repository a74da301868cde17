/*
 * Builds and runs the small button popup beside a player on the friend pages. BuildForFriend and
 * BuildForStranger pass their buttons to the shared Build, which makes the panel. The creator then
 * has to set Friend, the player that the actions work on, and hand in the callbacks through
 * SetCallbacks. Visiting and removing a friend are carried out here; showing the player and
 * sending a request are left to the callbacks.
 */
namespace Vardok.Client.View.Profile;

/// <summary>The small popup beside a player on the friend pages: look at the player, visit, befriend or unfriend.</summary>
public sealed class ProfileButtonAction : CachedBehaviour
{
    public const float Width = 240;

    private Action<OtherUserStruct>? onPlayerInfoSet;
    private Action? onDestoroyFrame;
    private Action? onRequest;
    private Action<string>? onCreatePopup;
    private Action? onMinusFriendCount;

    /// <summary>
    /// Null on a popup built for a friend, which has no request button.
    /// </summary>
    public CustomButton? FriendSendButton { get; private set; }

    /// <summary>
    /// Null on a popup built for a stranger.
    /// </summary>
    public CustomButton? PlayerVisitButton { get; private set; }

    /// <summary>
    /// The handlers read it when a button is tapped, so it may be set after the popup is built.
    /// </summary>
    public UserFriendStruct Friend { get; set; } = new();

    /// <summary>The player himself, kept with the popup.</summary>
    public UserStruct User { get; set; } = new();

    /// <summary>The popup beside a friend; the right one opens leftwards, from the row's left edge.</summary>
    public static ProfileButtonAction BuildForFriend(bool isRight) =>
        Build(
            isRight,
            popup =>
                [
                    TextButton(Tone.Secondary, "CommunicationLabel007", popup.OnPlayerInfoClick, "profile").Small(),
                    popup.PlayerVisitButton = TextButton(
                            Tone.Secondary,
                            "CommunicationLabel008",
                            popup.OnReconnaissanceClick,
                            "eye"
                        )
                        .Small(),
                    TextButton(Tone.Danger, TextId.Button074, popup.OnReleseFriendClick).Small(),
                ]
        );

    /// <summary>The popup beside a player who may be asked to be a friend.</summary>
    public static ProfileButtonAction BuildForStranger(bool isRight) =>
        Build(
            isRight,
            popup =>
                [
                    TextButton(Tone.Secondary, "CommunicationLabel007", popup.OnPlayerInfoClick, "profile").Small(),
                    popup.FriendSendButton = TextButton(
                            Tone.Primary,
                            TextId.Button142,
                            popup.OnRequestFriendClick,
                            "send"
                        )
                        .Small(),
                ]
        );

    /// <summary>
    /// Replaces all five callbacks at once. Null is allowed for any of them; the matching step is
    /// then left out.
    /// </summary>
    public void SetCallbacks(
        Action<OtherUserStruct>? playerInfoSet,
        Action? destroyFrame,
        Action? request,
        Action<string>? createPopup,
        Action? minusFriendCount
    ) =>
        (onPlayerInfoSet, onDestoroyFrame, onRequest, onCreatePopup, onMinusFriendCount) = (
            playerInfoSet,
            destroyFrame,
            request,
            createPopup,
            minusFriendCount
        );

    public void OnPlayerInfoClick() => onPlayerInfoSet?.Invoke(Friend.FriendUser);

    public void OnReconnaissanceClick()
    {
        PlayerVisitButton?.Interactable = false;
        ViewService.Instance.ChangeView(new VisitView.Context { UserId = Friend.FriendUser.UserId });
    }

    public void OnReleseFriendClick()
    {
        var language = LanguageService.Instance;
        // The button itself removes nobody: ReleseFriend runs on a yes. The name is passed as a
        // value for the text.
        Dialogs.Open(
            new ConfirmView.YesNoContext { OnYes = ReleseFriend },
            language.Text(TextId.Friend148),
            language.Text(TextId.Friend149, Friend.FriendUser.NickName)
        );
    }

    /// <summary>The friend goes at once; the answer is not waited for.</summary>
    public void ReleseFriend(ConfirmView view)
    {
        WebAPIService.Instance.SendAsync(UserFriendStruct.RemoveUserFriendFactory(Friend.FriendUser.UserId));
        onDestoroyFrame?.Invoke();
        onCreatePopup?.Invoke(TextId.Friend150);
        onMinusFriendCount?.Invoke();
    }

    public void OnRequestFriendClick()
    {
        // Disabled before the callback runs, so that a second tap does not send the request twice.
        // Nothing here enables it again.
        FriendSendButton?.Interactable = false;
        onRequest?.Invoke();
    }

    /// <summary>
    /// The buttons come from a function because their handlers belong to the popup, which exists
    /// only inside Widget. An assignment in such a list yields the button itself, so it is stored
    /// and added in one step. The side decides only the anchor and the name.
    /// </summary>
    private static ProfileButtonAction Build(bool isRight, Func<ProfileButtonAction, CustomButton[]> buttons) =>
        Widget<ProfileButtonAction>(popup =>
            Panel(buttons(popup))
                .Pad(12)
                .Gap(8)
                .Width(Width)
                .PopsIn()
                .At(isRight ? Anchor.Right : Anchor.Left)
                .Named(isRight ? "PopupRight" : "PopupLeft")
        );
}
