/*
 * Presents a finished replay from the Context it is opened with. OnViewDidAdd keeps that context
 * and fills both sides, the stars and the deck cards, and the two buttons read it again later.
 * Which enemy the context holds decides where the back button leads and which replay starts;
 * MultiEnemy comes first if both are set, and with neither the buttons do nothing.
 */
namespace Vardok.Client.View;

/// <summary>Closes a replay with the outcome for both sides and the attacker's deck.</summary>
public sealed partial class ReplayResultView : ViewBase
{
    private CustomText destructionPercentage = null!;
    private ImageToggle[] stars = [];
    private ReplayResuletEachSide attackSide = null!;
    private ReplayResuletEachSide defenseSide = null!;
    private UnitIcon unitTemplate = null!;
    private UnitIcon friendUnit = null!;
    private Transform unitGroup = null!;
    private CustomText leftButtonText = null!;

    [NotCloned]
    private Context context = null!;

    private bool isMulti => context.MultiEnemy != null;

    private bool isMatch => context.MatchEnemy != null;

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        context = viewLoadEvent.GetContext<Context>()!;
        var (log, start) = (context.BattleLog, context.BattleStartInfo);
        // An attack without a star costs the attacker the medals. With Medal 20 and 0 stars, the
        // attacker shows -20 and the defender, who gets the negated value, 20.
        var medal = log.Star < 1 ? -log.Medal : log.Medal;
        attackSide.Setup(
            log.Resource,
            log.Gift,
            medal,
            log.AttackUserNickname,
            log.AttackUserAllianceEmblemId,
            log.ReceivedResource,
            log.ReceivedGift
        );
        // The defender's figures are what remained: 1000 available less 300 taken shows 700. No
        // kept amounts are passed, so each kind shows one number.
        defenseSide.Setup(
            ResourceHelper.Sub(start.AvailableLootResource, log.Resource),
            ResourceHelper.Sub(start.AvailableLootGift, log.Gift),
            -medal,
            log.DefenseUserNickname,
            log.DefensekUserAllianceEmblemId
        );
        destructionPercentage.SetTextParams(log.DestructionRate);
        foreach (var star in stars.Take(log.Star))
            star.IsOn = true;

        // Drops logged slots beyond the starting deck: with 5 slots, indexes 0 to 4 stay and 5 is
        // left out.
        var slots = log.AttackUserDeck.ListData.Where(slot => slot.SlotIndex < start.AttackDeck.Slots.Count);
        // Each routine clones its card before its first wait, so the starting order sets the order
        // in the row.
        foreach (var slot in slots.OrderBy(slot => slot.SlotIndex))
            StartRoutine(CreateUnitIcon(slot, start));
        if (start.Supporter != null)
        {
            friendUnit.SetActive(true);
            // This card was built into the group before the clones, so it has to be moved to the
            // end of the row.
            friendUnit.Transform.SetAsLastSibling();
            StartRoutine(
                friendUnit.Setup(start.Supporter.Supporter.LeaderVardok, start.Supporter.Supporter.LeaderCharacter)
            );
        }

        if (isMulti || isMatch)
            leftButtonText.SetTextId(isMulti ? TextId.Result008 : TextId.Result030);
    }

    public void OnClickBackButton()
    {
        if (isMulti)
            ViewService.Instance.ChangeView(
                new HomeView.Context
                {
                    CommunicationTab = CommunicationMenuView.Tab.BattleLog,
                    OpenCommunication = true,
                }
            );
        else if (isMatch)
            ViewService.Instance.ChangeView(new AllianceBattleMapView.Context());
    }

    public void OnReplay()
    {
        if (isMulti)
            Watch(new BattleView.MultiContext { Enemy = context.MultiEnemy! });
        else if (isMatch)
            Watch(new BattleView.MatchContext { Enemy = context.MatchEnemy! });
    }

    /// <summary>
    /// Adds what both kinds of replay need, handing on the log and start information that this
    /// screen received.
    /// </summary>
    private void Watch(BattleView.BattleContext replay)
    {
        (replay.BattleLog, replay.StartInfo, replay.ReplayBattleId) = (
            context.BattleLog,
            context.BattleStartInfo,
            context.BattleResultId
        );
        ViewService.Instance.ChangeView(replay);
    }

    private IEnumerator CreateUnitIcon(BattleLogSlotStruct slot, BattleStartInfoStruct info)
    {
        // A slot that sent no units gets no card at all.
        if (slot.Unit == 0)
            yield break;

        var icon = unitTemplate.CloneObject(unitGroup);
        icon.SetActive(true);
        // Matches by VardokId and CharacterId, the ids that the log's slot carries. If no
        // character matches, the card shows its vacancy mark.
        yield return icon.Setup(
            info.Vardoks.ListData.Find(tank => tank.VardokId == slot.VardokId),
            info.Characters.ListData.Find(character => character.CharacterId == slot.CharacterId)
        );
        // Written after the wait because Setup ends by showing the tank's full number, which would
        // replace the logged one.
        icon.VardokNum = slot.Unit;
    }

    public sealed class Context : ViewContext
    {
        public BattleStartInfoStruct BattleStartInfo = null!;
        public BattleLogStruct BattleLog = null!;
        public long BattleResultId;
        public MultiBattleEnemyStruct? MultiEnemy;
        public MatchBattleEnemyStruct? MatchEnemy;
    }
}
