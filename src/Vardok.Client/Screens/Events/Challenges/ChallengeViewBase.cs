/*
 * Presents a battle challenge and leads on to its other screens. OnViewDidLoad fetches the event's
 * mission status, waits for the answer, and only then spreads the kinds over the panels that Lay
 * has built. The buttons open the event's page, the list of prizes or a raid, the last of these
 * only when a deck tank is ready. A subclass supplies the set, which fixes the event and the
 * kinds, and the context of its own prize list.
 */
namespace Vardok.Client.View.Events.Challenges;

/// <summary>A challenge's screen: one panel for each ladder, and the way to its prizes, to a raid and to its page.</summary>
public abstract class ChallengeViewBase : ViewBase
{
    private string popupBlackBandPrefab = PopupBlackBand.AssetName;
    /// <summary>
    /// Where the band about missing tanks is placed: a box of its own beside the window, made in
    /// Lay.
    /// </summary>
    private Transform popupParent = null!;
    /// <summary>
    /// One panel for each kind of the set, in kind order, since ShowKinds matches them to the
    /// status by place.
    /// </summary>
    private ChallengePanel[] challengeMissionObjects = [];

    /// <summary>
    /// Stays null until the fetch answers. KindOrder reads null as no kinds, and OpenRewardDetail
    /// puts an empty status in its place.
    /// </summary>
    [NotCloned]
    private UserEventMissionStatusStruct? battleChallengeMission;

    protected abstract ChallengeSet Set { get; }

    public IReadOnlyList<ChallengePanel> Panels => challengeMissionObjects;

    public UserEventMissionStatusStruct? MissionStatus => battleChallengeMission;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // The routine resumes after the request has ended, so the panels are drawn once, from the
        // stored answer.
        yield return WebAPIService.Instance.SendCoroutine(
            UserEventMissionStatusStruct.GetFactory(Set.EventId),
            answer => battleChallengeMission = answer
        );
        SetChallengeMission();
    }

    /// <summary>A panel without a kind of the status to show is left out, so that a failed fetch shows none.</summary>
    public void SetChallengeMission() =>
        ChallengePanel.ShowKinds(challengeMissionObjects, ChallengeOrder.KindOrder(battleChallengeMission));

    /// <summary>A raid needs a deck tank with a unit left; without one a band says so, once while it shows.</summary>
    public void OpenBattle()
    {
        if (EventRaids.HasReadyDeckTank())
            MultiBattle();
        else
            EventRaids.TellNoTanks(popupBlackBandPrefab, popupParent);
    }

    /// <summary>
    /// Does not look for a ready tank itself; OpenBattle does so before calling it.
    /// </summary>
    public void MultiBattle()
    {
        var shieldEnd = UserService.Instance.Cache.Get<UserStruct>().ShieldExpireDate;
        // An end of 0 stands for no shield. Otherwise the shield counts as running up to and
        // including its last second: an end of 1000 still holds at 1000 and is over at 1001. While
        // it runs, SetOutFrom takes over with this view; if not, the view changes directly to the
        // search.
        if (shieldEnd != 0 && shieldEnd >= TimeService.Instance.NowUnixTime)
            BattleUserFindView.SetOutFrom(this);
        else
            ViewService.Instance.ChangeView(new BattleUserFindView.Context { reMatching = false });
    }

    public void OpenEventDetail() =>
        ViewService.Instance.AddView(
            new WebEventView.Context { Display = WebEventView.DisplayMode.EventDetail, EventId = Set.EventId }
        );

    /// <summary>
    /// Reuses the status already fetched rather than asking the server again.
    /// </summary>
    public void OpenRewardDetail() => ViewService.Instance.AddView(RewardListContext(battleChallengeMission ?? new()));

    public void OnClose() => ViewService.Instance.RemoveView(this);

    protected abstract ViewContext RewardListContext(UserEventMissionStatusStruct status);

    /// <summary>
    /// For subclasses: the type parameters choose the concrete view and panel, and the set passed
    /// here decides which panels exist. It should be the set that the view's Set property returns,
    /// as the fetch goes by that one.
    /// </summary>
    protected static SceneObject BuildScreen<TView, TPanel>(
        ChallengeSet set,
        Func<EventMissionType, Color, TPanel> panel
    )
        where TView : ChallengeViewBase, new()
        where TPanel : ChallengePanel => ScreenOf<TView>(view => Lay(view, set, panel));

    private static Component[] Lay<TPanel>(
        ChallengeViewBase view,
        ChallengeSet set,
        Func<EventMissionType, Color, TPanel> panel
    )
        where TPanel : ChallengePanel
    {
        var look = EventLooks.Of(set.EventId);
        // Panels are made for the set's kinds before any status is known; ShowKinds later hides
        // those left over.
        view.challengeMissionObjects = [.. set.Kinds.Select(kind => (ChallengePanel)panel(kind, look.Color))];
        var close = CloseButton(view.OnClose);
        var panels = Row([.. view.challengeMissionObjects.Select(one => one.RectTransform.Grow())])
            .Gap(Theme.Padding)
            .Items(Align.Start)
            .Grow();
        // Kept outside the window and returned after it, so the band does not take part in the
        // window's layout.
        var bands = Box().Fill().Named("Popups");
        view.popupParent = bands.Transform;
        var window = Window(
            DialogSize.Full,
            Heading(look.TitleId),
            close,
            Column(
                    Row(EventLooks.Emblem(set.EventId, 40), Paragraph("EventLabel049").Muted().Grow())
                        .Gap(12)
                        .Items(Align.Center),
                    panels
                )
                .Gap(Theme.Padding),
            SecondaryButton("EventLabel017", view.OpenEventDetail),
            SecondaryButton("EventLabel038", view.OpenRewardDetail),
            Spacer(),
            FaceButton(Tone.Primary, view.OpenBattle, Icon("attack", 36), ButtonLabel(Tone.Primary, "EventLabel039"))
                .Width(220)
                .Named("Raid")
        );
        return [Popup(window, close), bands];
    }
}
