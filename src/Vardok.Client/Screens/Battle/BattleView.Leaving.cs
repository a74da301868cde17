/*
 * Holds the ways out of the battle screen. OnWithdraw chooses by the director's state: before the
 * battle it changes the view directly, during it a confirmed question asks the director to end.
 * OnChangeUser leaves for another opponent at a price in gold. When a start is refused,
 * AfterBlackBand shows a message and changes the view once the message has gone.
 */
namespace Vardok.Client.View;

public sealed partial class BattleView
{
    private CustomButton retireButton = null!;
    private Transform popupRoot = null!;

    public CustomButton RetireButton => retireButton;

    /// <summary>Between the start request and the clock, and after the end, the server is waiting for a report: there is no way out.</summary>
    public void OnWithdraw()
    {
        switch (Director.State)
        {
            case BattleManager.BattleState.In:
                ConfirmWithdraw();
                break;
            // Must stand before the general case for the same state, which would otherwise send an
            // alliance battle to the home screen.
            case BattleManager.BattleState.Before when isMatch:
                ChangeAllianceBattleMapView();
                break;
            case BattleManager.BattleState.Before:
                PlayWithdrawVoice(isDeckSelect: true);
                ChangeHomeView();
                break;
        }
    }

    public void ReplayEnd()
    {
        // Outside the running battle the button does nothing. The end is requested as a normal
        // one, not as a withdrawal.
        if (Director.State == BattleManager.BattleState.In)
            Director.RequestEnd(withdraw: false);
    }

    private static void ChangeHomeView() => ViewService.Instance.ChangeView(new HomeView.Context());

    private static void ChangeAllianceBattleMapView() =>
        ViewService.Instance.ChangeView(new AllianceBattleMapView.Context());

    /// <summary>
    /// The flag is true when the player pays for another opponent in OnChangeUser, and false when
    /// ReloadView has to replace one whose base has changed.
    /// </summary>
    private static void FindOpponent(bool reMatching) =>
        ViewService.Instance.ChangeView(new BattleUserFindView.Context { reMatching = reMatching });

    /// <summary>The battle goes on behind the question, and may end before it is answered.</summary>
    private void ConfirmWithdraw() =>
        Dialogs.Ask(
            LanguageService.Instance.Text(TextId.Popup004),
            LanguageService.Instance.Text(TextId.Popup005),
            () =>
            {
                // Without this second look, a yes given after the battle ended would request an
                // end again.
                if (Director.IsEnded())
                    return;
                PlayWithdrawVoice(isDeckSelect: false);
                Director.RequestEnd(withdraw: true);
            }
        );

    /// <summary>
    /// During deck selection participateCharacters is not filled yet, since DeckFixedCoroutine does
    /// that later, so the voice is picked from the deck on show.
    /// </summary>
    private void PlayWithdrawVoice(bool isDeckSelect)
    {
        var candidates = isDeckSelect ? CharactersOfShownDeck() : participateCharacters;
        // An empty deck stays silent, and Pick is not asked to choose from nothing.
        if (candidates.Count > 0)
            Say(Dice.Pick(candidates), VoiceId.Voice31);
    }

    /// <summary>
    /// Empty when the selection view is not open. The result follows the order of the character
    /// list, not of the slots, which does not matter for a random pick.
    /// </summary>
    private static List<UserCharacterStruct> CharactersOfShownDeck()
    {
        if (ViewService.Instance.GetView<BattleDeckSelectView>() is not { } deckSelect)
            return [];
        var slots = Cache.Get<UserAttackDeckList>().ListData[deckSelect.DeckIndex].Slots;
        return Cache
            .Get<UserCharacterList>()
            .ListData.FindAll(held => slots.Exists(slot => slot.UserCharacterId == held.UserCharacterId));
    }

    private void OnChangeUser()
    {
        // The price depends on the level of the headquarters. First throws if the list holds none,
        // so the player's buildings must be in the cache by now.
        var headquarters = Cache
            .Get<UserBuildingList>()
            .ListData.First(building => building.BuildingTypeId == BuildingTypeId.Headquarters);
        var cost = new ResourceStruct { Gold = ReMatchingCost.Get(headquarters.Level) };
        // The search is handed over as a callback, so the view changes only if the check calls it.
        ConsumeCheck.ResourceCheck(cost, popupRoot, () => FindOpponent(reMatching: true));
    }

    /// <summary>
    /// Returns the popup's scene object, so that the caller can tell when it is gone.
    /// </summary>
    private SceneObject ShowBlackBand(string textId, params object[] parameters)
    {
        var band = PopupBlackBand.CreatePopup(popupRoot);
        band.ShowPopup(textId, parameters);
        return band.SceneObject;
    }

    private IEnumerator ReloadView(string textId, params object[] parameters) =>
        AfterBlackBand(() => FindOpponent(reMatching: false), textId, parameters);

    private IEnumerator ChangeAllianceBattleMapViewCoroutine(string textId, params object[] parameters) =>
        AfterBlackBand(ChangeAllianceBattleMapView, textId, parameters);

    private IEnumerator AfterBlackBand(Action leave, string textId, params object[] parameters)
    {
        var band = ShowBlackBand(textId, parameters);
        // The variable is not assigned again, so the loop ends through SceneObject's own
        // comparison, which equals null once the popup is destroyed. A test with "is not null"
        // would look at the reference alone and go on forever.
        while (band != null)
            yield return null;
        leave();
    }
}
