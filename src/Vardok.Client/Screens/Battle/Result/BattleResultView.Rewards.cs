/*
 * Decides which reward or offer follows a result, one for each call of ShowNextReward. The stages
 * already dealt with are remembered through SetEndState and IsEndState, so that repeated calls
 * move down the list until false says that nothing is left. Area stages are marked as they are
 * shown, the event reward and the friend request when they are closed or answered.
 */
namespace Vardok.Client.View;

public sealed partial class BattleResultView
{
    /// <summary>Shows the first reward or offer that is still due, and tells whether there was one.</summary>
    private bool ShowNextReward()
    {
        // The order of the cases is the order on screen. Reach marks its stage inside the guard,
        // so it must stay behind the pattern that checks for a reward: a guard that ran without
        // one would use the stage up.
        switch (context.FinishStruct)
        {
            case MultiBattleFinishStruct multi when multi.EventReward != null && !IsEndState(ResultState.EventItemGet):
                ViewService.Instance.AddView(
                    new EventItemRewardView.Context
                    {
                        EventReward = multi.EventReward,
                        OnClose = () => SetEndState(ResultState.EventItemGet),
                    }
                );
                return true;
            case SingleBattleFinishStruct { HasAreaClearReward: true } single when Reach(ResultState.AreaReward):
                lastHalf.ShowAreaClearReward(single, onClose: null);
                return true;
            case SingleBattleFinishStruct { HasAreaCompleteReward: true } single
                when Reach(ResultState.AreaCompleteReward):
                lastHalf.ShowAreaCompleteReward(single, () => EvaluationService.Instance.SetAreaEvaluation(single));
                return true;
            case SingleBattleFinishStruct { UnlockAreaName: { Length: > 0 } area } when Reach(ResultState.AreaUnlock):
                PopupBlack(TextId.Result028, LanguageService.Instance.Text(area));
                return true;
            case var _ when IsFriendRequestDue:
                OpenFriendRequestView();
                return true;
            default:
                return false;
        }
    }

    /// <summary>Marks the stage, and tells whether this was the first time.</summary>
    private bool Reach(ResultState state)
    {
        // Read before the mark is set, or the answer would be false even the first time.
        var isNew = !IsEndState(state);
        SetEndState(state);
        return isNew;
    }

    /// <summary>
    /// Needs a supporter in the context, so IsFriendRequestDue may hold only when there is one.
    /// </summary>
    private void OpenFriendRequestView() =>
        ViewService.Instance.AddView(
            new FriendRequestView.Context
            {
                Friend = new UserFriendStruct(UserService.Instance.UserId, context.Supporter!.Supporter.UserId),
                Supporter = context.Supporter,
                Yes = OnFriendRequestAnswer,
                No = () => SetEndState(ResultState.FriendRequest),
            }
        );

    private void OnFriendRequestAnswer(StatusCode status)
    {
        // Marked whatever the status, so a request that failed is not offered again.
        SetEndState(ResultState.FriendRequest);
        // A status without a text of its own gives null and shows no popup.
        var textId = status switch
        {
            StatusCode.Ok => TextId.Popup018,
            StatusCode.OverUserFriend => TextId.Popup037,
            StatusCode.NoFriendUserRequest => TextId.Friend269,
            StatusCode.OverUserFriendRequest => TextId.Friend166,
            _ => null,
        };
        if (textId is not null)
            PopupBlack(textId);
    }

    private void PopupBlack(string textId, params object[] args) =>
        PopupBlackBand.CreatePopup(Transform).ShowPopup(textId, args);
}
