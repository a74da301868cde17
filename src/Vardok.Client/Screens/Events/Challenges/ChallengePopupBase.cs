/*
 * Leads the player through the results of a battle as a small state machine. OnViewDidAdd reads
 * the status, SetReward collects one mission for each kind, and SetShowType acts on the current
 * state. Every reward page receives SetShowType as its callback, so its button brings the next
 * page; after the last page the panels with the next prizes appear. A status without kinds closes
 * the view at once. Pages and next panels share one content root, of which ActiveContent shows a
 * single child.
 */
namespace Vardok.Client.View.Events.Challenges;

/// <summary>After a battle: each newly reached prize on a page of its own, then the next prizes of every ladder.</summary>
public abstract class ChallengePopupBase : ViewBase
{
    /// <summary>
    /// Laid out in the set's reward order, while nextPopup keeps plain kind order.
    /// </summary>
    private ChallengeRewardPage[] rewardPopup = [];
    private ChallengePanel[] nextPopup = [];
    private Transform contentRoot = null!;
    private SceneObject nextMissionsRoot = null!;

    [NotCloned]
    private UserEventMissionStatusStruct battleChallengeMission = new();

    /// <summary>
    /// Holds one entry for each kind of the status in reward order, with an empty mission where a
    /// kind has nothing newly attained.
    /// </summary>
    [NotCloned]
    private List<UserEventMissionStruct> clearMissions = [];

    [NotCloned]
    private ShowRewardType showRewardType;

    /// <summary>
    /// The index of the page to show next, so it is already one ahead of the page on show.
    /// </summary>
    [NotCloned]
    private int displayIndex;

    /// <summary>
    /// Tells what the next call of SetShowType will do, not what is on screen: while the next
    /// prizes show, the state is already GoHome.
    /// </summary>
    public enum ShowRewardType
    {
        Reward = 0,
        Result = 1,
        GoHome = 2,
    }

    protected abstract ChallengeSet Set { get; }

    public ShowRewardType State => showRewardType;

    public IReadOnlyList<ChallengeRewardPage> RewardPages => rewardPopup;

    public IReadOnlyList<ChallengePanel> NextPanels => nextPopup;

    /// <summary>The page on show, or none while the next prizes show.</summary>
    public ChallengeRewardPage? ShownPage => Array.Find(rewardPopup, page => page.SceneObject.ActiveSelf);

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        // A missing status becomes an empty one, so the later steps need no null check.
        battleChallengeMission = Status(viewLoadEvent) ?? new();
        showRewardType = ShowRewardType.Reward;
        SetReward();
    }

    public void SetReward()
    {
        clearMissions = [.. ChallengeOrder.RewardOrder(battleChallengeMission, Set).Select(ChallengeOrder.NewMission)];
        // The list is empty only when the status names no kinds, since a kind without news still
        // adds an entry. SetShowType then closes the view.
        if (clearMissions.Count == 0)
            showRewardType = ShowRewardType.GoHome;
        SetShowType();
    }

    public void SetShowType()
    {
        switch (showRewardType)
        {
            case ShowRewardType.Reward:
                SetupRewardPopup(displayIndex);
                break;
            case ShowRewardType.Result:
                DisplayNextMission();
                break;
            default:
                OnClose();
                break;
        }
    }

    /// <summary>A page past the kinds of the status has no prize to show, and is passed over.</summary>
    public void SetupRewardPopup(int index)
    {
        // Ends the run of pages. With two pages the indices 0 and 1 show them, and the call with 2
        // switches to Result and dispatches again.
        if (index >= rewardPopup.Length)
        {
            showRewardType = ShowRewardType.Result;
            SetShowType();
            return;
        }

        // Raised before the page is set up, because a page given no mission calls back from inside
        // SetupMission and would otherwise get the same index again.
        displayIndex += 1;
        var page = rewardPopup[index];
        ActiveContent(page.SceneObject);
        page.SetupMission(index < clearMissions.Count ? clearMissions[index] : new(), SetShowType);
    }

    public void DisplayNextMission()
    {
        // Set in advance, so that a further SetShowType closes the view.
        showRewardType = ShowRewardType.GoHome;
        ActiveContent(nextMissionsRoot);
        // Uses kind order even if the reward pages ran in descending order, to match how nextPopup
        // was laid out.
        ChallengePanel.ShowKinds(nextPopup, ChallengeOrder.KindOrder(battleChallengeMission));
    }

    public void ActiveContent(SceneObject activeObject)
    {
        // All children are hidden first and the chosen one is shown last, as it is normally one of
        // them; an object outside the content root would not be hidden by the next call.
        foreach (var child in contentRoot.Children)
            child.SceneObject.SetActive(false);
        activeObject.SetActive(true);
    }

    public void OnClose() => ViewService.Instance.RemoveView(this);

    public void OnEventView()
    {
        // This view is removed before the event's screen is added.
        OnClose();
        ViewService.Instance.AddView(EventViewContext());
    }

    protected abstract UserEventMissionStatusStruct? Status(ViewLoadEvent viewLoadEvent);

    protected abstract ViewContext EventViewContext();

    protected static SceneObject BuildScreen<TView, TPage, TPanel>(
        ChallengeSet set,
        Func<EventMissionType, Color, TPage> page,
        Func<EventMissionType, Color, TPanel> panel
    )
        where TView : ChallengePopupBase, new()
        where TPage : ChallengeRewardPage
        where TPanel : ChallengePanel => ScreenOf<TView>(view => Lay(view, set, page, panel));

    private static Component Lay<TPage, TPanel>(
        ChallengePopupBase view,
        ChallengeSet set,
        Func<EventMissionType, Color, TPage> page,
        Func<EventMissionType, Color, TPanel> panel
    )
        where TPage : ChallengeRewardPage
        where TPanel : ChallengePanel
    {
        var look = EventLooks.Of(set.EventId);
        // Must follow the same order as RewardOrder, because page and mission are paired by index.
        // For August that is Star, Win, DestoryBuilding, DestoryHeadquarter.
        view.rewardPopup = [.. set.RewardKinds.Select(kind => (ChallengeRewardPage)page(kind, look.Color))];
        view.nextPopup = [.. set.Kinds.Select(kind => (ChallengePanel)panel(kind, look.Color))];
        var next = Column(
                Subheading("EventLabel045").Centered(),
                Row([.. view.nextPopup.Select(one => one.RectTransform.Grow())]).Gap(12).Items(Align.Start).Grow(),
                Row(
                        Spacer(),
                        SecondaryButton(DialogText.Close, view.OnClose),
                        PrimaryButton("EventLabel046", view.OnEventView)
                    )
                    .Gap(12)
            )
            .Gap(Theme.Padding)
            .Fill()
            .Named("NextMissions");
        view.nextMissionsRoot = next.SceneObject;
        var content = Box([.. view.rewardPopup.Select(one => one.RectTransform), next]).Grow().Named("Content");
        view.contentRoot = content.Transform;
        // Nothing is visible until SetShowType picks a child, so ShownPage gives null up to then.
        foreach (var child in view.contentRoot.Children)
            child.SceneObject.SetActive(false);
        var close = CloseButton(view.OnClose);
        var window = Window(DialogSize.Full, Heading(look.TitleId), close, content);
        return Popup(window, close);
    }
}
