/*
 * Keeps the counts on the tabs and their sum on the slide handle. Changes go through SetCount,
 * which also renews the sum, so the handle agrees with the tabs. The friend and battle counts come
 * from the lists the window holds, while SetAllianceManagementTab asks the server for the
 * applicants and also decides whether that tab is visible.
 */
using Vardok.Client.View.Communication;

namespace Vardok.Client.View;

public sealed partial class CommunicationMenuView
{
    private TabText battaleLogTab = null!;
    private TabText battleFriendTab = null!;
    private TabText allianceManagementTab = null!;
    private TabText slideCountText = null!;

    /// <summary>A received friend request has been dealt with.</summary>
    public void UpdateFriendCount() => SetCount(battleFriendTab, battleFriendTab.Count - 1);

    /// <summary>An application to the alliance has been dealt with.</summary>
    public void UpdateManagementCount() => SetCount(allianceManagementTab, allianceManagementTab.Count - 1);

    /// <summary>
    /// Uses the lists as they stand, so load them first. With friendOnly the battle badge keeps its
    /// value.
    /// </summary>
    private void SetNoticeCount(bool friendOnly)
    {
        SetCount(battleFriendTab, acceptWaitingList.ListData.Count);
        if (friendOnly)
            return;

        // One unread defence is enough for the badge to count them all.
        if (battleLogList.DefenseLogList.Exists(log => !log.IsRead))
            SetCount(battaleLogTab, battleLogList.DefenseLogList.Count);
        else
            OnOffDisplayBattleLogNotice();
    }

    private void OnOffDisplayBattleLogNotice()
    {
        // With the badge already at 0 there is nothing to clear, and no read notice is sent to the
        // server.
        if (battaleLogTab.Count == 0)
            return;
        SetCount(battaleLogTab, 0);
        WebAPIService.Instance.SendAsync(UserBattleLogList.ReadLogFactory());
    }

    private void OnDisplayAllianceManagementTab()
    {
        // Pushes that arrive during the first load are dropped, since LoadFirstInformation makes
        // the same check itself.
        if (isFinishLoad && SceneObject.ActiveInHierarchy)
            StartRoutine(SetAllianceManagementTab());
    }

    /// <summary>Only the leader and the sub-leaders of an alliance see its applicants.</summary>
    private IEnumerator SetAllianceManagementTab()
    {
        // Read anew from the cache, because the field of the same name keeps the record from when
        // the window was loaded.
        var userInfo = UserService.Instance.Cache.Get<UserStruct>();
        AllianceStruct? alliance = null;
        if (userInfo.AllianceId > 0)
            yield return ModalHelper.WebAPIModalSendCoroutine(
                AllianceStruct.GetStructFactory(userInfo.AllianceId),
                answer => alliance = answer
            );

        // Without an alliance or an answer the array is empty, so the tab is hidden and its count
        // becomes 0.
        long[] managers = alliance is null
            ? []
            : [alliance.LeaderUserId, alliance.SubLeaderUserId1, alliance.SubLeaderUserId2];
        var manages = managers.Contains(userInfo.UserId);
        tabGroup.SetTabVisibility((int)Tab.AllianceManagement, manages);

        OtherUserList? allianceManagementList = null;
        // The applicants are requested only for a player who may see them.
        if (manages)
            yield return ModalHelper.WebAPIModalSendCoroutine(
                OtherUserList.GetAllianceEntryUsersFactory(userInfo.AllianceId),
                answer => allianceManagementList = answer
            );
        SetCount(allianceManagementTab, allianceManagementList?.ListData.Count ?? 0);
    }

    private void SetCount(TabText tab, int count)
    {
        tab.Count = count;
        UpdateAllCount();
    }

    /// <summary>
    /// With 2 friend requests, 3 battles and 1 applicant the handle shows 6.
    /// </summary>
    private void UpdateAllCount() =>
        slideCountText.Count = battleFriendTab.Count + battaleLogTab.Count + allianceManagementTab.Count;
}
