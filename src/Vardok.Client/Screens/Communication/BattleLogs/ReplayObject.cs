/*
 * Fills one row of the battle log and runs its two actions. DisplayLogData stores the battle and
 * then draws opponent, loot, result and deck from the side that BattleModeAttack gives, so that
 * property must be set before the call. A replay fetches the start data and changes to the battle
 * view. A revenge may first ask about the player's shield, then requests the attacker as enemy and
 * either changes to the battle view or shows why not. Both actions disable their button before
 * sending, so a second tap does nothing.
 */
namespace Vardok.Client.View.Communication;

/// <summary>One battle of the log, with the ways to watch it again and to avenge it.</summary>
public sealed partial class ReplayObject : CachedBehaviour
{
    /// <summary>
    /// The supporter's unit is found in the same deck list under this index, apart from those of
    /// the six boxes.
    /// </summary>
    private const int SupporterSlotIndex = 99;

    private CustomText userName = null!;
    private CustomText medalText = null!;
    private Image allianceImage = null!;
    private CustomText allianceName = null!;

    /// <summary>The four gifts, then gold, oil and metal.</summary>
    private CustomText[] lootTexts = [];
    private CustomText timeText = null!;
    private ImageToggle resultObject = null!;
    private CustomText crashText = null!;
    private Transform starGroup = null!;
    private UnitObject[] unitObjects = [];
    private UnitObject battleFriend = null!;
    private CustomButton replayButton = null!;
    private CustomButton revengeButton = null!;
    private CustomText medalResultText = null!;

    private BattleLogStruct battleLog = null!;
    private Action<string>? popupBlackBand;

    /// <summary>Whether the player was the attacker.</summary>
    public bool BattleModeAttack { get; set; } = true;

    /// <summary>Asks for the popup of the player with that id, at the row.</summary>
    public Action<Transform, long>? CreatePopup { get; set; }

    /// <summary>
    /// Parsed as BattleModeAttack == (Star &gt; 0), since &gt; binds tighter. The stars are the
    /// attacker's: attacking with 2 is true == true, a win; defending with 0 is false == false, a
    /// win; defending with 1 is a loss.
    /// </summary>
    private bool IsVictory => BattleModeAttack == battleLog.Star > 0;

    public void DisplayLogData(BattleLogStruct battleLog, Action<string>? popupBlackBand)
    {
        (this.battleLog, this.popupBlackBand) = (battleLog, popupBlackBand);
        StopAllRoutines();
        SetLogInfo();
        SetResourceInfo();
        SetResult();
        SetDeck();
    }

    /// <summary>
    /// The popup is about the other side: the defender in the attack log, the attacker in the
    /// defence log.
    /// </summary>
    public void OnCreatePopup() =>
        CreatePopup?.Invoke(Transform, BattleModeAttack ? battleLog.DefenseUserId : battleLog.AttackUserId);

    public void PlayReplay()
    {
        replayButton.Interactable = false;
        StartRoutine(
            WebAPIService.Instance.SendCoroutine(BattleStartInfoStruct.GetFactory(battleLog.BattleId), StartReplay)
        );
    }

    public void PlayRevenge()
    {
        if (!battleLog.CanRevenge)
            return;
        revengeButton.Interactable = false;
        RevengeEnemy();
    }

    private void SetLogInfo()
    {
        var log = battleLog;
        var (nickname, alliance, emblem, medals) = BattleModeAttack
            ? (
                log.DefenseUserNickname,
                log.DefenseUserAllianceName,
                log.DefensekUserAllianceEmblemId,
                log.DefenseUserMedal
            )
            : (log.AttackUserNickname, log.AttackUserAllianceName, log.AttackUserAllianceEmblemId, log.AttackUserMedal);
        // Only a defence can be avenged, for StartRevenge goes after the battle's attacker.
        revengeButton.SetActive(!BattleModeAttack);
        revengeButton.Interactable = log.CanRevenge;
        replayButton.Interactable = log.CanReplay;
        userName.SetTextParams(nickname);
        medalText.SetTextParams(LanguageHelper.LimitMaximumValue(medals));
        allianceName.SetTextParams(alliance ?? "");
        allianceImage.SetActive(emblem > EmblemId.None);
        if (emblem > EmblemId.None)
            allianceImage.Sprite = AssetBundleService.Instance.LoadAsset<Sprite>(PathHelper.AllianceImagePath(emblem));
    }

    private void SetResourceInfo()
    {
        var itemlist = KeptLoot.Kinds(battleLog.Resource, battleLog.Gift);

        // What the attacker kept is the attacker's concern; the defence log tells what the base lost.
        var kept = BattleModeAttack
            ? KeptLoot.Kinds(battleLog.ReceivedResource, battleLog.ReceivedGift)
            : new int?[itemlist.Length];
        // The three arrays share one index per kind. A null amount is shown as 0, while a null in
        // kept is passed on as it is.
        for (var kind = 0; kind < lootTexts.Length; kind++)
            KeptLoot.Show(lootTexts[kind], itemlist[kind] ?? 0, kept[kind]);

        // A Medal of 12 after a defeat shows as -12 in the alert colour, after a victory as 12 in
        // the colour BuildResult gave; 0 stays 0 either way.
        var hasLostMedals = !IsVictory && battleLog.Medal > 0;
        medalResultText.SetTextParams(hasLostMedals ? -battleLog.Medal : battleLog.Medal);
        if (hasLostMedals)
            medalResultText.Color = Theme.Alert;
    }

    private void SetResult()
    {
        ResultDetail(IsVictory, IsVictory ? TextId.Friend163 : TextId.Friend164);
        crashText.SetTextParams(battleLog.DestructionRate);
        timeText.SetTextParams(TimeHelper.ElapsedTimeFromPassTime(battleLog.BattleDate));
    }

    private void ResultDetail(bool battleResult, string id)
    {
        resultObject.IsOn = battleResult;
        resultObject.GetComponentInChildren<CustomText>()!.SetTextId(id);
        // Stars are only switched on here, so the row must start with them off. Star 2 lights the
        // first two, 0 none, and a number above 3 just the three there are.
        foreach (var star in starGroup.GetComponentsInChildren<ImageToggle>().Take(battleLog.Star))
            star.IsOn = true;
    }

    private void SetDeck()
    {
        // Matched by SlotIndex, not by place in the list, so gaps in the deck stay where they are:
        // with slots 0 and 2 filled, box 1 is set up with null.
        foreach (var (index, unit) in unitObjects.Index())
            unit.Setup(SlotAt(index));
        battleFriend.Setup(SlotAt(SupporterSlotIndex));

        BattleLogSlotStruct? SlotAt(int index) =>
            battleLog.AttackUserDeck.ListData.Find(slot => slot.SlotIndex == index);
    }

    private void StartReplay(BattleStartInfoStruct? start)
    {
        // Without start data there is nothing to play back, so the player stays on this screen.
        if (start is null or { StatusCode: StatusCode.NoBattleStartInfo })
        {
            Log.Info("Not Replay Log");
            return;
        }

        ViewService.Instance.ChangeView(
            new BattleView.MultiContext
            {
                ReplayBattleId = battleLog.BattleId,
                BattleLog = battleLog,
                StartInfo = start,
                Enemy = ReplayDefender.EnemyOf<MultiBattleEnemyStruct>(start),
            }
        );
    }

    private void RevengeEnemy()
    {
        // At or past the expiry time no shield is running and the revenge starts at once. Before
        // it the player is asked, and No enables the button that PlayRevenge disabled.
        if (TimeService.Instance.NowUnixTime >= UserService.Instance.Cache.Get<UserStruct>().ShieldExpireDate)
        {
            StartRoutine(StartRevenge());
            return;
        }

        ViewService.Instance.AddView(
            new ConfirmView.YesNoContext
            {
                Title = LanguageService.Instance.Text(TextId.Friend179),
                Body = LanguageService.Instance.Text(TextId.Popup006),
                OnYes = _ => StartRoutine(StartRevenge()),
                OnNo = _ => revengeButton.Interactable = true,
            }
        );
    }

    private IEnumerator StartRevenge()
    {
        MultiBattleEnemyStruct? enemy = null;
        yield return WebAPIService.Instance.SendCoroutine(
            MultiBattleEnemyStruct.AttackFactory(battleLog.AttackUserId),
            answer => enemy = answer
        );
        if (enemy is { StatusCode: StatusCode.Ok })
        {
            ViewService.Instance.ChangeView(
                new BattleView.MultiContext { Enemy = enemy, RevengeID = battleLog.BattleId }
            );
        }
        else if (enemy is not null)
        {
            // An empty text id means the alliance battle texts have none for this status, and
            // SocialRefusals supplies the message instead. The button comes back so that the
            // player can try again.
            var reason = AllianceBattleHelper.GetPopupTextId(enemy.StatusCode);
            popupBlackBand?.Invoke(reason.Length > 0 ? reason : SocialRefusals.TextOf(enemy.StatusCode));
            revengeButton.Interactable = true;
        }
    }
}
