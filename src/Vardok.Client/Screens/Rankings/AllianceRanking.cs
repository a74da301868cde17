/*
 * Loads the alliance ranking record, shows the own alliance's place and rewards, and fills the
 * list with either the top rows or the rows around the own alliance. A null allianceRanking means
 * no record is held: CreateTopRanking then loads one first, and the reward and grade buttons do
 * nothing. LoadData must finish before CreateAroundRanking or SetMyRankingInformation runs, since
 * both read the record without loading it. OnFrame drops the record when the countdown ends and
 * starts the top list again. A tapped row comes back through SetOtherAlliance, which leads to that
 * alliance's page.
 */
namespace Vardok.Client.View.Ranking;

/// <summary>The ranking of alliances, with the own alliance's place and rewards, and the alliance reward and grade tables.</summary>
public sealed partial class AllianceRanking : RankingBase
{
    private CustomText allianceRewardText = null!;
    private CustomText userRewardText = null!;
    private AllianceEmblem emblemIcon = null!;

    private UserAllianceRankingStruct? allianceRanking;
    private AllianceRankingStruct[] nowRankingList = [];
    private Action? onClose;
    /// <summary>
    /// Null until ShowPlaceAsNone first runs, then the outline width the place text was built with.
    /// </summary>
    private float? placeOutlineWidth;

    public event Action? OnClose
    {
        add => onClose += value;
        remove => onClose -= value;
    }

    public UserAllianceRankingStruct? Record => allianceRanking;

    public IReadOnlyList<AllianceRankingStruct> NowRankingList => nowRankingList;

    public override bool HasRecord => allianceRanking != null;

    public void AllianceRankingDisplayInitialization()
    {
        ShowRankingInformation(false);
        allianceRewardText.SetActive(false);
        userRewardText.SetActive(false);
    }

    /// <summary>
    /// Waits for the answer, empties the list of shown rows and only then refreshes the own
    /// figures, so they are read from the new record.
    /// </summary>
    public override IEnumerator LoadData()
    {
        isReload = false;
        yield return WebAPIService.Instance.SendCoroutine(
            UserAllianceRankingStruct.GetFactory(),
            answer => allianceRanking = answer
        );

        // The rows shown belong to the record before, so the top list is built again from this one.
        nowRankingList = [];
        SetFirstTime();
    }

    public override void SetMyRankingInformation()
    {
        var record = allianceRanking!;
        rankingGetTimeText.SetTextParams(TimeService.Instance.NowDateTime.Hour);
        // A place of 0 means the own alliance is not ranked. The texts then show Common130, the
        // emblem is hidden and the switch is disabled, as there is no own place to go to.
        if (record.UserAllianceRanking != 0)
        {
            rankingText.SetTextParams(record.UserAllianceRanking);
            ShowPlaceAsNone(false);
            nameText.SetTextParams(record.AllianceName ?? "");
            allianceRewardText.SetTextParams(record.AllianceReward);
            userRewardText.SetTextParams(record.UserReward);
            emblemIcon.SetActive(true);
            StartRoutine(emblemIcon.SetupAllianceImage(record.EmblemId));
            rankingButton.Interactable = true;
        }
        else
        {
            rankingText.SetTextId(TextId.Common130);
            ShowPlaceAsNone(true);
            nameText.SetTextId(TextId.Common130);
            allianceRewardText.SetTextId(TextId.Common130);
            // Unlike the texts above, this one keeps its own text id and takes the Common130 text
            // as its argument, so the wording around the figure stays.
            userRewardText.SetTextParams(LanguageService.Instance.Text(TextId.Common130));
            emblemIcon.SetActive(false);
            rankingButton.Interactable = false;
        }

        rankingUpdateTimeText.SetTextParams(0);
        ShowRankingInformation(true);
        allianceRewardText.SetActive(true);
        userRewardText.SetActive(true);
    }

    /// <summary>In the place's large outlined brass a lone dash reads as an empty bar, so it is drawn plain.</summary>
    private void ShowPlaceAsNone(bool none)
    {
        // The width is read once, before the first change. Reading it on a later call could pick
        // up the 0 set below, and the outline would be lost for good.
        placeOutlineWidth ??= rankingText.OutlineWidth;
        rankingText.Color = none ? Theme.Muted : Theme.Brass;
        rankingText.OutlineWidth = none ? 0 : placeOutlineWidth.Value;
    }

    public override IEnumerator CreateTopRanking()
    {
        // The lock is held across the yield and released when the routine ends, so it also covers
        // the loading.
        using var modal = ModalService.Instance.ScopeLock();
        if (allianceRanking == null)
            yield return LoadData();
        ShowTopRows(Ordered(allianceRanking!.TopRankingList), nowRankingList, row => row.AllianceId, CreateRanking);
    }

    /// <summary>
    /// Shows the rows near the own alliance, matched by UserAllianceId, and then slides to the own
    /// row if there is one. The slide comes last because it needs the rows in place.
    /// </summary>
    public override IEnumerator CreateAroundRanking()
    {
        using var modal = ModalService.Instance.ScopeLock();
        ShowAroundRows(
            Ordered(allianceRanking!.AroundRankingList),
            nowRankingList,
            row => row.AllianceId,
            allianceRanking.UserAllianceId,
            CreateRanking
        );
        if (HasOwnRow)
            yield return StartRoutine(SlideMyPosition());
    }

    /// <summary>
    /// Makes one copy of the hidden row template per record, in the order given. Each row fills
    /// itself in a routine of its own, so a slow emblem does not hold up the other rows.
    /// </summary>
    public void CreateRanking(AllianceRankingStruct[] rankingList)
    {
        nowRankingList = rankingList;
        foreach (var record in rankingList)
        {
            var row = SceneObjectHelper.Instantiate(rankingObject, rankingObjectGroup);
            row.SetActive(true);
            StartRoutine(
                row.GetComponent<AllianceRankingObject>()!
                    .SetAllianceInformation(record, SetMyObjectPosition, SetOtherAlliance)
            );
        }
    }

    public void OnAddAllianceRankRewardView()
    {
        if (allianceRanking != null)
            ViewService.Instance.AddView(new AllianceRewardView.Context { MyAllianceRanking = allianceRanking });
    }

    public void OnAddAllianceGradeRewardView()
    {
        if (allianceRanking != null)
            ViewService.Instance.AddView(new AllianceGradeView.Context { MyAllianceRanking = allianceRanking });
    }

    /// <summary>
    /// Rows receive this as their callback and call it with the alliance loaded after a tap.
    /// </summary>
    public void SetOtherAlliance(AllianceStruct otherAlliance) => StartRoutine(MoveAllianceProfile(otherAlliance));

    public IEnumerator MoveAllianceProfile(AllianceStruct otherAlliance)
    {
        using var modal = ModalService.Instance.ScopeLock();
        // The popup has to finish animating out before the page is added. The page gets the same
        // animator, and Close as the action that ends the ranking.
        yield return popupAnimator.OnViewAnimateRemove();
        ViewService.Instance.AddView(
            new OtherAllianceView.Context
            {
                Alliance = otherAlliance,
                AllianceId = otherAlliance.AllianceId,
                PopupAnimator = popupAnimator,
                UsedToClose = Close,
            }
        );
    }

    public void Close() => onClose?.Invoke();

    protected override void OnFrame()
    {
        // Time is counted even while no record is held, before the early return.
        timeElapsed += Time.Delta;
        if (allianceRanking == null)
            return;
        if (StepCountdown(allianceRanking.RewardDistributionDate))
        {
            // Clearing the record first is what makes CreateTopRanking load a new one. It also
            // stops the countdown from being stepped again while that load runs.
            allianceRanking = null;
            StartRoutine(CreateTopRanking());
        }
    }

    /// <summary>
    /// Sorts by place and settles ties by id, so equal places keep a fixed order: places 2, 1, 2
    /// with ids 9, 7, 3 come out as ids 7, 3, 9. The result is a new array, and the record's list
    /// keeps its order.
    /// </summary>
    private static AllianceRankingStruct[] Ordered(List<AllianceRankingStruct> rows) =>
        [.. rows.OrderBy(row => row.Ranking).ThenBy(row => row.AllianceId)];
}
