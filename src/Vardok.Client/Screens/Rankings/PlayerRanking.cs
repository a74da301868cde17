/*
 * Loads the player ranking record, shows the own place and reward, and fills the list with the top
 * rows or those around the player. LoadData stores the answer and calls SetFirstTime, which sets
 * the own figures and picks the reward. CreateTopRanking loads by itself when no record is held,
 * whereas CreateAroundRanking needs one already. When the countdown ends, OnFrame drops the record
 * and loads the next. A tapped row comes back through SetOtherUser, which opens that player's
 * page.
 */
namespace Vardok.Client.View.Ranking;

/// <summary>The ranking of players, with the own place and reward, and the reward and grade tables.</summary>
public sealed partial class PlayerRanking : RankingBase
{
    private CustomText userRankingReward = null!;

    private PlayerRankingStruct? playerRanking;
    private UserRankingStruct[] nowRankingList = [];
    private Action? onClose;

    public event Action? OnClose
    {
        add => onClose += value;
        remove => onClose -= value;
    }

    public SceneObject? ShowPopup => showPopup;

    public PlayerRankingStruct? Record => playerRanking;

    /// <summary>The rows shown now, in their order.</summary>
    public IReadOnlyList<UserRankingStruct> NowRankingList => nowRankingList;

    public override bool HasRecord => playerRanking != null;

    /// <summary>
    /// Hides the own figures; SetFirstTime shows them again once a record is there.
    /// </summary>
    public void PlayerRankingDisplayInitialization()
    {
        ShowRankingInformation(false);
        userRankingReward.SetActive(false);
    }

    public override IEnumerator LoadData()
    {
        isReload = false;
        yield return WebAPIService.Instance.SendCoroutine(
            PlayerRankingStruct.GetFactory(),
            answer => playerRanking = answer
        );

        // The rows shown belong to the record before, so the next switch builds them again from this one.
        nowRankingList = [];
        SetFirstTime();
    }

    /// <summary>
    /// Starts from the top list and fills the own figures, so playerRanking must be set before this
    /// runs.
    /// </summary>
    public override void SetFirstTime()
    {
        isTopRanking = true;
        SetMyRankingInformation();
        userRankingReward.SetActive(true);
        // A ranked player gets the reward of the matching range. Without a place, the quantity of
        // the last reward entry is shown, or 0 if there are no entries.
        if (playerRanking!.UserRanking > 0)
            SetMyReward();
        else
            userRankingReward.SetTextParams(
                playerRanking.PlayerRankingRewards.LastOrDefault() is { } lowest ? QuantityOf(lowest) : 0
            );
    }

    public override void SetMyRankingInformation()
    {
        rankingGetTimeText.SetTextParams(TimeService.Instance.NowDateTime.Hour);
        rankingText.SetTextParams(RankingHelper.GetRankingText(playerRanking!.UserRanking));
        nameText.SetTextParams(UserService.Instance.Cache.Get<UserStruct>().Nickname ?? "");
        ShowRankingInformation(true);
    }

    public void SetMyReward()
    {
        var ranking = playerRanking!.UserRanking;
        // Takes the first range that holds the place, both ends included. A MaxRanking of 0 leaves
        // the range open, so min 501 and max 0 cover place 900.
        var entry = playerRanking.PlayerRankingRewards.FirstOrDefault(reward =>
            (reward.MinRanking <= ranking && ranking <= reward.MaxRanking)
            || (reward.MaxRanking == 0 && ranking >= reward.MinRanking)
        );
        // If no range holds the place, the reward text is left as it is.
        if (entry is not null)
            SetUserRankingReward(entry);
    }

    public void SetUserRankingReward(PlayerRankingRewardStruct reward) =>
        userRankingReward.SetTextParams(QuantityOf(reward));

    public override IEnumerator CreateTopRanking()
    {
        // Held until the routine ends, so the lock also covers a load that is needed first.
        using var modal = ModalService.Instance.ScopeLock();
        if (playerRanking == null)
            yield return LoadData();
        ShowTopRows(Ordered(playerRanking!.TopRankingList), nowRankingList, row => row.UserId, CreateRanking);
    }

    public override IEnumerator CreateAroundRanking()
    {
        using var modal = ModalService.Instance.ScopeLock();
        // The player's own id tells which row is the own one. The slide below runs only when there
        // is such a row.
        ShowAroundRows(
            Ordered(playerRanking!.ArroundRankingList),
            nowRankingList,
            row => row.UserId,
            UserService.Instance.UserId,
            CreateRanking
        );
        if (HasOwnRow)
            yield return StartRoutine(SlideMyPosition());
    }

    /// <summary>
    /// Remembers the rows before building them, then makes one copy of the template per record in
    /// the given order. Each row gets the callbacks that report the own position and a tapped
    /// player.
    /// </summary>
    public void CreateRanking(UserRankingStruct[] rankingList)
    {
        nowRankingList = rankingList;
        foreach (var record in rankingList)
        {
            var row = SceneObjectHelper.Instantiate(rankingObject, rankingObjectGroup);
            row.SetActive(true);
            row.GetComponent<RankingPlayer>()!.SetPlayerInfo(record, SetMyObjectPosition, SetOtherUser);
        }
    }

    /// <summary>
    /// Does nothing while no record is held, such as during a reload, so the table never opens
    /// without data.
    /// </summary>
    public void OnAddRankinRewardView()
    {
        if (playerRanking != null)
            ViewService.Instance.AddView(new RewardView.Context { MyRankingInfo = playerRanking });
    }

    public void OnAddGradeRewardView()
    {
        if (playerRanking != null)
            ViewService.Instance.AddView(new GradeView.Context { MyRankingInfo = playerRanking });
    }

    public void SetOtherUser(OtherUserStruct otherUser) => StartRoutine(Move(otherUser));

    public IEnumerator Move(OtherUserStruct otherUser)
    {
        using var modal = ModalService.Instance.ScopeLock();
        // The popup finishes animating out before the player's page is added. The page receives
        // Close, the animator and CreateBlackBand, and so can act on this popup later.
        yield return popupAnimator.OnViewAnimateRemove();
        ViewService.Instance.AddView(
            new OtherUserView.Context
            {
                OtherPlayerInfo = otherUser,
                UsedCloseAction = Close,
                PopupAnimator = popupAnimator,
                CreateBlackBand = CreateBlackBand,
            }
        );
    }

    public void Close() => onClose?.Invoke();

    protected override void OnFrame()
    {
        timeElapsed += Time.Delta;
        if (playerRanking == null)
            return;
        if (StepCountdown(playerRanking.RewardDistributionDate))
        {
            // Dropped before loading, so that OnFrame returns early and does not start a second
            // load while the first one runs.
            playerRanking = null;
            StartRoutine(LoadData());
        }
    }

    /// <summary>
    /// Only the first item of the reward counts. A missing reward, an empty list or an ItemId of 0
    /// gives 0.
    /// </summary>
    private static int QuantityOf(PlayerRankingRewardStruct reward) =>
        reward.PlayerRankingReward?.ListData.FirstOrDefault() is { ItemId: not 0 } goods ? goods.ItemQuantity : 0;

    /// <summary>
    /// Ties in place are settled by user id, which keeps the order of equal places fixed. The
    /// record's list is not changed.
    /// </summary>
    private static UserRankingStruct[] Ordered(List<UserRankingStruct> rows) =>
        [.. rows.OrderBy(row => row.Ranking).ThenBy(row => row.UserId)];
}
