/*
 * Shows the supporter's details and turns the player's choice into a server request or a refusal,
 * reporting to the context's callbacks before the dialog closes.
 */
namespace Vardok.Client.View;

/// <summary>Offers to ask the supporter of a battle to be a friend.</summary>
public sealed partial class FriendRequestView : ViewBase
{
    private UserParameterObject memberObj = null!;

    [NotCloned]
    private Context context = null!;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        context = viewLoadEvent.GetContext<Context>()!;
        memberObj.OtherUserInfo = context.Supporter.Supporter;
        yield break;
    }

    public void OnYes() =>
        StartRoutine(
            ModalHelper.WebAPIModalSendCoroutine(
                UserFriendStruct.SetUserFriendFactory(context.Friend.FriendUser.UserId),
                answer =>
                {
                    // Without an answer Yes is not told anything, but the dialog closes all the
                    // same, so a caller cannot rely on hearing back after each tap.
                    if (answer is not null)
                        context.Yes?.Invoke(answer.StatusCode);
                    Close();
                }
            )
        );

    /// <summary>
    /// Declining sends nothing to the server; the caller learns of it through No alone.
    /// </summary>
    public void OnNo()
    {
        context.No?.Invoke();
        Close();
    }

    private void Close() => ViewService.Instance.RemoveViewInParent(SceneObject);

    public sealed class Context : ViewContext
    {
        public UserFriendStruct Friend = null!;
        public SupporterStruct Supporter = null!;

        /// <summary>Told how the server answered the request.</summary>
        public Action<StatusCode>? Yes;

        public Action? No;
    }
}
