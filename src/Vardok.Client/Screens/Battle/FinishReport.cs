/*
 * Turns the state of an ended battle into the finish record of its mode. The constructor copies
 * the units and buildings and works out destroyed buildings, storage loot and losses once. Outcome
 * adds the rest on each call, and ForSingle, ForMulti and ForMatch convert it. Star, rate and time
 * are read from the battle manager only at that moment, so create and use a report after the
 * battle has ended and before the manager's state changes.
 */
namespace Vardok.Client.View;

/// <summary>What happened in a battle that has ended, as the finish record of each mode.</summary>
internal sealed class FinishReport
{
    private readonly BattleManager director;
    private readonly IBattleResultObject[] buildings;
    private readonly Vardok[] units;
    private readonly List<DestroyBuilding> destroyBuildings;
    private readonly List<LostUserVardok> lostVardoks = [];
    private readonly List<long> lostCharacters = [];
    private readonly ResourceStruct resource = new();
    private readonly GiftStruct gift = new();

    public FinishReport(BattleManager director, MapManager map)
    {
        this.director = director;
        units = [.. director.BattleObjectList.OfType<Vardok>()];
        buildings = [.. map.BuildingList.OfType<IBattleResultObject>()];
        // A building without hit points of its own, with a MaxHp of 0, does not count as
        // destroyed. Two destroyed buildings of one type become one row with a count of 2.
        destroyBuildings =
        [
            .. map
                .BuildingList.Where(building => building is IBattleResultObject { Hp: 0, MaxHp: not 0 })
                .CountBy(building => building.Data.BuildingTypeId)
                .Select(kind => new DestroyBuilding { BuildintTypeId = kind.Key, DestroyCount = kind.Value }),
        ];
        // Readonly fields can be passed by ref only inside the constructor. CountLosses reads
        // units, so that must be filled before it.
        BattleHelper.CalcStorageResult(buildings, ref resource, ref gift);
        CountLosses();
    }

    /// <summary>
    /// The cast cuts off the fraction: a rate of 0.756 gives 75, and 0.999 gives 99, not 100.
    /// </summary>
    private int DestructionRate => (int)(director.DestroyRate * 100f);

    private int Time => (int)director.BattleElapsedTime;

    private FinishType FinishType => director.IsWithdraw ? FinishType.Withdraw : FinishType.Normal;

    public SingleBattleFinishStruct ForSingle() => Outcome().ForSingle();

    /// <summary>
    /// A tutorial's battle, which is never sent, as a server answers a finish: with rows only for the tanks that lost
    /// units, so that its result shows the losses or that there were none.
    /// </summary>
    public SingleBattleFinishStruct ForTutorial()
    {
        var record = ForSingle();
        // The filter makes a new list, so lostVardoks itself keeps the rows without a loss.
        record.LostUserVardoks = [.. lostVardoks.Where(row => row.LostCount > 0)];
        return record;
    }

    public MultiBattleFinishStruct ForMulti() => Outcome().ForMulti();

    public MatchBattleFinishStruct ForMatch(bool usedSupport) => Outcome().ForMatch(usedSupport);

    /// <summary>
    /// Bypasses Outcome, so the record carries no loot, losses or skills.
    /// </summary>
    public MatchBattleSimulationFinishStruct ForSimulation() =>
        MatchBattleSimulationFinishStruct.FinishFactory(
            director.BattleId,
            director.Star,
            DestructionRate,
            Sallies(),
            Time
        );

    private BattleOutcome Outcome()
    {
        BattleHelper.CalcProductionResult(buildings, out var resources, out var gifts);
        return new BattleOutcome
        {
            BattleId = director.BattleId,
            Star = director.Star,
            DestructionRate = DestructionRate,
            Time = Time,
            FinishType = FinishType,
            LootResourceFromStorage = resource,
            LootGiftFromStorage = gift,
            LootResourcesFromProduction = resources,
            LootGiftsFromProduction = gifts,
            SallyUserVardoks = Sallies(),
            LostUserVardoks = lostVardoks,
            LoseUserCharacterIds = lostCharacters,
            UseSkills = UsedSkills(),
            DestroyBuildings = destroyBuildings,
            LostDefenseVardoks = LostDefenders(),
        };
    }

    private IEnumerable<Vardok> UnitsOf(BattleManager.BattleGroup group) =>
        units.Where(unit => unit.BattleGroup == group);

    /// <summary>
    /// Three attacking units of the same tank become one row with a count of 3.
    /// </summary>
    private List<SallyUserVardok> Sallies() =>
        [
            .. UnitsOf(BattleManager.BattleGroup.Attacker)
                .CountBy(unit => unit.VardokData.UserVardokId)
                .Select(tank => new SallyUserVardok { UserVardokId = tank.Key, SallyCount = tank.Value }),
        ];

    /// <summary>
    /// Not grouped, unlike the sallies: a tank that lost two units has its id in the list twice.
    /// </summary>
    private List<long> LostDefenders() =>
        [
            .. UnitsOf(BattleManager.BattleGroup.Defenser)
                .Where(unit => unit.Hp == 0)
                .Select(unit => unit.VardokData.UserVardokId),
        ];

    /// <summary>
    /// Uses are grouped by officer, so three by the same one give a single row with a count of 3,
    /// with the skill id taken from the first.
    /// </summary>
    private List<UseSkill> UsedSkills()
    {
        var skills = director
            .UseSkills.GroupBy(character => character.CharacterId)
            .Select(uses => new UseSkill
            {
                CharacterId = uses.Key,
                SkillId = uses.First().Skill.SkillId,
                UseCount = uses.Count(),
            })
            .ToList();
        // The pattern also rejects null. A passive skill belongs to no officer, so its row sets no
        // CharacterId and counts as used once.
        if (director.BattleData.PassiveSkill is { SkillId: not 0 } passive)
            skills.Add(new UseSkill { SkillId = passive.SkillId, UseCount = 1 });
        return skills;
    }

    /// <summary>Every tank of the player's own gets a row, also without a loss; the supporter's gets none.</summary>
    private void CountLosses()
    {
        // Zip pairs by position, so the officer of a tank is the one at the same index.
        foreach (var (tank, character) in director.BattleData.AttackVardoks.Zip(director.BattleData.AttackCharacters))
        {
            if (tank == null || tank.UserId != UserService.Instance.UserId)
                continue;

            var lost = UnitsOf(BattleManager.BattleGroup.Attacker)
                .Count(unit => unit.Hp == 0 && unit.VardokData.UserVardokId == tank.UserVardokId);
            lostVardoks.Add(new LostUserVardok { UserVardokId = tank.UserVardokId, LostCount = lost });
            // The officer is lost only with the whole tank: of 5 units, 5 losses add them to the
            // list and 4 do not.
            if (lost == tank.Unit && character != null)
                lostCharacters.Add(character.UserCharacterId);
        }
    }
}
