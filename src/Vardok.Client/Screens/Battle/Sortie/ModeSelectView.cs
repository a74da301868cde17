/*
 * Runs the battle mode menu: it opens the screens of each mode and keeps the alliance battle's
 * term tag and the beginner bonus countdown up to date. OnViewDidLoad first places an event's
 * banner or balloon, then asks the server for the alliance battle status, and only then starts the
 * two polling coroutines. SetMatchBattleLabel stores the status, and ObserveAllianceBattleStatus
 * reads its end time to decide when to ask again. The alliance battle and its history need an
 * alliance; without one the player is pointed to the profile's alliance search.
 */
namespace Vardok.Client.View;

/// <summary>The menu from which every battle of the player's own choosing starts.</summary>
public sealed partial class ModeSelectView : ViewBase
{
    private const float beginnerCharacterExpBonusCheckIntervalSeconds = 1;
    private const float matchBattleCheckIntervalSeconds = 10;

    private CustomButton singleBattleButton = null!;
    private CustomButton multiBattleButton = null!;

    /// <summary>By <see cref="AllianceBattleHelper.MatchBattleTerm"/>.</summary>
    private SceneObject[] matchBattleTermLabels = [];
    private SceneObject beginnerCharacterExpBonus = null!;
    private CustomText beginnerCharacterExpBonusText = null!;
    private AllianceBattleStatusStruct? allianceBattleStatus;

    public CustomButton SingleBattleButton => singleBattleButton;

    /// <summary>
    /// Read from the cache at each tap; an id of 0 means that the player has no alliance.
    /// </summary>
    private static bool HasAlliance => UserService.Instance.Cache.Get<UserStruct>().AllianceId != 0;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        yield return SetupEvents();
        yield return SetMatchBattleLabel();
        StartRoutine(ObserveAllianceBattleStatus());
        StartRoutine(ObserveBeginnerCharacterExpBoost());
    }

    /// <summary>
    /// The campaign view is added from the removal's callback, so the menu is taken away first.
    /// </summary>
    public void OnSingleBattle() =>
        ViewService.Instance.RemoveView(this, () => ViewService.Instance.AddView(new ModeSingleBattleView.Context()));

    public void OnMultiBattle() => BattleUserFindView.SetOutFrom(this);

    public void OnMatchBattle()
    {
        if (HasAlliance)
            StartRoutine(
                ModalHelper.WebAPIModalSendCoroutine(MatchBattleMapStruct.GetAllianceMapFactory(), OpenMatchBattle)
            );
        else
            ConfirmOpenProfile();
    }

    public void OnAllianceBattleHistory()
    {
        if (HasAlliance)
            ViewService.Instance.AddView(new AllianceBattleHistoryView.Context());
        else
            ConfirmOpenProfile();
    }

    public void OnOpenMatchBattleDescription() =>
        ViewService.Instance.AddView(new AllianceBattleDescriptionView.Context());

    public void OnClose() => ViewService.Instance.RemoveView(this);

    private static void OpenMatchBattle(MatchBattleMapStruct? map)
    {
        // Without an answer nothing opens and the menu stays.
        if (map is null)
            return;
        // The cases are tried in order, so NoAlliance wins even when StartingAnimationFlag is set.
        // It can turn up although OnMatchBattle has checked HasAlliance, because that check reads
        // the cache while this answer comes from the server.
        ViewService.Instance.ChangeView(
            map switch
            {
                { StatusCode: StatusCode.NoAlliance } => new HomeView.Context { isSecededAlliance = true },
                { StartingAnimationFlag: true } => new AllianceBattleStartView.Context { MapStruct = map },
                _ => (ViewContext)new AllianceBattleMapView.Context { MapStruct = map },
            }
        );
    }

    /// <summary>The first running event that has a banner or a balloon for this menu gets to show it.</summary>
    private IEnumerator SetupEvents()
    {
        var events = EventService.Instance;
        var button = multiBattleButton.RectTransform;
        // The search ends at the first event with an asset, and within one event the banner goes
        // before the balloon. If the first event has only a balloon and the second has a banner,
        // the balloon is shown and the second event is not looked at.
        foreach (var eventId in events.EventIds)
        {
            var (banner, balloon) = (events.MultiBattleName(eventId), events.MultiBattleBalloonName(eventId));
            if (AssetBundleService.Instance.IsExistAsset(banner))
            {
                // A banner replaces the button: it goes under the same parent and takes over the
                // button's position.
                multiBattleButton.SetActive(false);
                yield return EventDynamicObject.Place(
                    banner,
                    button.Parent!,
                    this,
                    placed => placed.RectTransform.AnchoredPosition = button.AnchoredPosition
                );
                yield break;
            }

            if (AssetBundleService.Instance.IsExistAsset(balloon))
            {
                // A balloon is attached to the button itself, which stays active.
                yield return EventDynamicObject.Place(balloon, button, this);
                yield break;
            }
        }
    }

    private IEnumerator SetMatchBattleLabel()
    {
        yield return WebAPIService.Instance.SendCoroutine(
            AllianceBattleStatusStruct.GetFactory(),
            answer => allianceBattleStatus = answer
        );
        // With no status to go by, the tags stay as they are.
        if (allianceBattleStatus is null)
            yield break;

        var term = AllianceBattleHelper.GetTerm(allianceBattleStatus.AllianceBattleStatus);
        // Each tag is set on or off in one pass, so the tag of the former term goes out as the new
        // one appears. A term of 2 lights index 2 alone.
        foreach (var (index, label) in matchBattleTermLabels.Index())
            label.SetActive(index == (int)term);
    }

    private IEnumerator ObserveAllianceBattleStatus()
    {
        while (SceneObject.ActiveSelf)
        {
            // A request goes out only once the known end has passed: with CompleteAt at 1000,
            // nothing is sent at 1000, but a check at 1001 asks again. A missing status makes the
            // comparison false, so nothing is sent then either. As checks are ten seconds apart,
            // the tag can lag behind the end by about that long.
            if (allianceBattleStatus?.CompleteAt < TimeService.Instance.NowUnixTime)
                yield return SetMatchBattleLabel();
            yield return Wait.Seconds(matchBattleCheckIntervalSeconds);
        }
    }

    private IEnumerator ObserveBeginnerCharacterExpBoost()
    {
        while (true)
        {
            // The remaining time is read afresh each second instead of being counted down here, so
            // the pill also appears or vanishes when the campaign starts or ends while the menu is
            // open.
            var seconds = CampaignHelper.GetRemainingTime(CampaignId.BeginnerCharacterExpBoost);
            beginnerCharacterExpBonus.SetActive(seconds > 0);
            beginnerCharacterExpBonusText.SetTextParams(TimeHelper.GetRemainingTimeString(seconds));
            yield return Wait.Seconds(beginnerCharacterExpBonusCheckIntervalSeconds);
        }
    }

    private void ConfirmOpenProfile() =>
        Dialogs.Tell(
            LanguageService.Instance.Text("AllianceBattle403"),
            LanguageService.Instance.Text("AllianceBattle404"),
            OpenProfileView
        );

    /// <summary>The profile is stacked only after this frame, so the removal does not take it along.</summary>
    private void OpenProfileView()
    {
        ViewService.Instance.AddView(new ProfileView.Context { DisplayMode = ProfileView.DisplayMode.SearchAlliance });
        OnClose();
    }

    public sealed class Context : ViewContext;
}
