/*
 * Replays a battle's log on plain data to find out how it ended. The constructor does the reading:
 * it numbers the deployed units, brings the buildings to their last logged hit points and fills
 * the storages. Report then only evaluates that state, using the loot and destruction rules of
 * BattleHelper, and packs the outcome in the report type that fits the battle. Log entries refer
 * to slots and units by their place in a list, so the order of slots and vardokCreates must not
 * change.
 */
namespace Vardok.Client;

/// <summary>Reads the outcome of an interrupted battle from its start and from as much of its log as was uploaded.</summary>
public sealed class UnfinishedBattle
{
    private readonly BattleTempStruct battle;
    private readonly List<Slot> slots;
    private readonly List<BattleActionStruct.ReplayAction> actions;

    /// <summary>The latest step first.</summary>
    private readonly List<BattleActionStruct.ReplayDamage> damages;

    /// <summary>A unit's id is its place in this list; null where the log names a slot that the deck lacks.</summary>
    private readonly List<Unit?> vardokCreates;
    private readonly List<BattleResultObject> buildings;

    public UnfinishedBattle(BattleTempStruct battle, List<BattleActionStruct> log)
    {
        this.battle = battle;
        // The closing record comes one index and one step after the last one; an empty log gives 0
        // for both.
        var last = log.LastOrDefault();
        EndRecord = new BattleActionStruct
        {
            Index = last != null ? last.Index + 1 : 0,
            Frame = last != null ? last.Frame + 1 : 0,
            IsEnd = true,
        };
        // The slots must be read before vardokCreates is built, because UnitOf looks deployments
        // up in them.
        slots = ReadSlots();
        actions = [.. log.Where(record => record.IsActionValid).Select(record => record.Action!)];
        damages =
        [
            .. log.Where(record => record.IsDamageValid)
                .OrderByDescending(record => record.Frame)
                .Select(record => record.Damage!),
        ];
        // Nulls stay in the list, since dropping one would shift every later unit to a wrong id.
        vardokCreates = [.. ActionsOf(BattleReplayActionType.Vardok).Select(UnitOf)];

        // LostShare divides by the maximum hit points, so buildings without any are left out.
        buildings = [.. ReadBuildings().Where(building => building.MaxHp != 0)];
        // A record carries the hit points left after the hit, so going through the log in order
        // leaves the last record's value. Ids that match no building are skipped.
        foreach (
            var hit in log.Where(record =>
                record.IsDamageValid && record.Damage!.TargetType == BattleDamageTargetType.Building
            )
        )
            buildings.Find(building => building.UserBuildingId == hit.Damage!.UniqueId)?.Hp = hit.Damage!.Hp;
        // ResultOf leaves the contents of storages null; these two calls fill them, and Report
        // takes the lost share of them.
        BattleHelper.SetResourceStorageValues(buildings, Start.AvailableLootResource ?? new());
        BattleHelper.SetGiftStorageValues(buildings, Start.AvailableLootGift ?? new());
    }

    /// <summary>The record that closes the log.</summary>
    public BattleActionStruct EndRecord { get; }

    private BattleStartInfoStruct Start => battle.StartInfo;

    public BaseBattleFinishStruct Report()
    {
        // Ignored buildings do not count for the rate, but any still in the list count among the
        // ruins and for the loot.
        var rate = BattleHelper.DestroyRate(buildings.Where(building => !building.IsIgnore));
        var ruins = buildings.FindAll(building => building.Hp == 0);
        // Each condition earns a star on its own: a fallen headquarters with a rate of 0.6 gives
        // two.
        bool[] starsEarned = [ruins.Exists(ruin => ruin.IsHeadquarters), rate >= 0.5f, rate == 1];
        var star = starsEarned.Count(earned => earned);
        // The cast cuts off the fraction, so a rate of 0.509 is reported as 50.
        var percent = (int)(rate * 100);
        var time = EndRecord.Frame / FrameUpdateService.FramePerSecond;

        var (resource, gift) = (new ResourceStruct(), new GiftStruct());
        BattleHelper.CalcStorageResult(buildings, ref resource, ref gift);
        var destroyed = ruins
            .CountBy(ruin => ruin.Data.BuildingTypeId)
            .Select(kind => new DestroyBuilding { BuildintTypeId = kind.Key, DestroyCount = kind.Value })
            .ToList();
        // Records compare by value, so units of one tank fall into one group, while a supporter's
        // tank stays apart even under an equal id.
        var sallies = vardokCreates
            .OfType<Unit>()
            .Where(unit => unit.IsAttacker)
            .GroupBy(unit => unit)
            .Select(units => new SallyUserVardok { UserVardokId = units.Key.Index, SallyCount = units.Count() })
            .ToList();
        // A supporter's losses are left out. LostCharacters holds these counts against
        // BattleMaxUnit: for a tank of 5 units, a count of 5 costs the character and 4 does not.
        var lost = Wrecks()
            .Where(unit => unit is { IsAttacker: true, IsSupporter: false })
            .GroupBy(unit => unit.Index)
            .Select(units => new LostUserVardok { UserVardokId = units.Key, LostCount = units.Count() })
            .ToList();
        BattleHelper.CalcProductionResult(buildings, out var resources, out var gifts);
        var outcome = new BattleOutcome
        {
            BattleId = battle.BattleId,
            Star = star,
            DestructionRate = percent,
            Time = time,
            FinishType = FinishType.Restore,
            LootResourceFromStorage = resource,
            LootGiftFromStorage = gift,
            LootResourcesFromProduction = resources,
            LootGiftsFromProduction = gifts,
            SallyUserVardoks = sallies,
            LostUserVardoks = lost,
            LoseUserCharacterIds = LostCharacters(lost),
            UseSkills = UsedSkills(),
            DestroyBuildings = destroyed,
            LostDefenseVardoks = [.. Wrecks().Where(unit => !unit.IsAttacker).Select(unit => unit.Index)],
        };
        if (battle.IsSingleBattle)
            return SingleBattleFinishStruct.FinishFactory(outcome);
        return battle.IsMatchBattle
            ? MatchBattleFinishStruct.FinishFactory(outcome, ActionsOf(BattleReplayActionType.SupportAttack).Any())
            : MultiBattleFinishStruct.FinishFactory(outcome);
    }

    /// <summary>
    /// Gives null for an index outside the list, so that log entries pointing nowhere can be
    /// dropped by the callers.
    /// </summary>
    private static T? At<T>(List<T> list, long index) => index >= 0 && index < list.Count ? list[(int)index] : default;

    /// <summary>Only producers and storages hold anything, and how much a producer held is not known any more.</summary>
    private static BattleResultObject ResultOf(DefenseUserBuildingStruct data) =>
        new(data)
        {
            StorageResource = data.RoleTypeId == BuildingRoleTypeId.ResourceProduction ? new() : null,
            StorageGift = data.RoleTypeId == BuildingRoleTypeId.GiftProduction ? new() : null,
        };

    private List<Slot> ReadSlots()
    {
        var deck = Start.AttackDeck.Slots.ConvertAll(slot => new Slot(
            slot.UserVardokId,
            slot.UserCharacterId,
            Start.Characters.ListData.Find(character => character.UserCharacterId == slot.UserCharacterId),
            IsSupporter: false
        ));
        // Deployments name slots by place, so the friend's slot must go in right after as many
        // places as there are unlocked slots: with 3 of 5 unlocked it gets index 3, and the two
        // slots behind it move to 4 and 5.
        if (Start.Supporter != null && Start.Supporter.Supporter is { LeaderCharacter: var leader } friend)
            deck.Insert(
                Start.AttackDeck.Slots.Count(slot => slot.IsUnlock),
                new Slot(friend.LeaderVardok.UserVardokId, leader?.UserCharacterId ?? 0, leader, IsSupporter: true)
            );
        return deck;
    }

    /// <summary>A stage's buildings have no ids of their own, and go by their place in its list.</summary>
    private IEnumerable<BattleResultObject> ReadBuildings() =>
        battle.IsSingleBattle
            ? battle
                .SingleBattleStageMap.Buildings.ListData.Select(
                    (building, index) =>
                        ResultOf(
                            ObjectHelper.CopyProperties(
                                building,
                                new DefenseUserBuildingStruct { UserBuildingId = index }
                            )!
                        )
                )
                .Where(building => !building.IsIgnore)
            : Start.DefenseBuildings.ListData.Select(ResultOf);

    private IEnumerable<BattleActionStruct.ReplayAction> ActionsOf(BattleReplayActionType type) =>
        actions.Where(action => action.ActionType == type);

    /// <summary>
    /// UnitIndex is read in two ways: for a defender it is the id itself, for an attacker a place
    /// in slots, whose tank supplies the id.
    /// </summary>
    private Unit? UnitOf(BattleActionStruct.ReplayAction deployment) =>
        !deployment.IsAttacker ? new Unit(deployment.UnitIndex, IsAttacker: false, IsSupporter: false)
        : At(slots, deployment.UnitIndex) is { } slot ? new Unit(slot.UserVardokId, IsAttacker: true, slot.IsSupporter)
        : null;

    /// <summary>
    /// UniqueId is a place in vardokCreates, so a wreck is traced to its unit by order of
    /// deployment. The latest come first, as damages is sorted that way.
    /// </summary>
    private IEnumerable<Unit> Wrecks() =>
        damages
            .Where(damage => damage is { TargetType: BattleDamageTargetType.Vardok, Hp: 0 })
            .Select(damage => At(vardokCreates, damage.UniqueId))
            .OfType<Unit>();

    /// <summary>A character is defeated when every unit of their tank is.</summary>
    private List<long> LostCharacters(List<LostUserVardok> lost) =>
        [
            .. lost.Where(loss =>
                    loss.LostCount
                    == Start.Vardoks.ListData.Find(tank => tank.UserVardokId == loss.UserVardokId)?.BattleMaxUnit()
                )
                .Select(loss => slots.First(slot => slot.UserVardokId == loss.UserVardokId).UserCharacterId),
        ];

    private List<UseSkill> UsedSkills()
    {
        List<UseSkill> skills = [];
        // Skill actions name a slot: three uses from slot 2 become one entry with a UseCount of 3.
        // A slot without a known character adds no entry.
        foreach (var uses in ActionsOf(BattleReplayActionType.Skill).GroupBy(action => action.UnitIndex))
        {
            if (At(slots, uses.Key)?.Character is { } character)
                skills.Add(
                    new UseSkill
                    {
                        CharacterId = character.CharacterId,
                        SkillId = character.Skill.SkillId,
                        UseCount = uses.Count(),
                    }
                );
        }

        // The deck's own skill is entered with one use whenever the deck has one, without a look
        // at the log.
        if (Start.AttackDeck.Skill != null)
            skills.Add(new UseSkill { SkillId = Start.AttackDeck.Skill.SkillId, UseCount = 1 });
        return skills;
    }

    /// <summary>
    /// UserCharacterId is 0 for a friend without a leader, and Character is null where the start
    /// data has no matching character.
    /// </summary>
    private sealed record Slot(
        long UserVardokId,
        long UserCharacterId,
        UserCharacterStruct? Character,
        bool IsSupporter
    );

    /// <param name="Index">The id of the unit's tank.</param>
    private sealed record Unit(long Index, bool IsAttacker, bool IsSupporter);
}
