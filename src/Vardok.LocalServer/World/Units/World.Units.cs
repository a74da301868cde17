/*
 * Loads the paints, tanks, officers and skills from their tables on first use and checks each row
 * against the records it depends on. Tanks need the default paint; officers need the active skills
 * and the growth types; active skills need the officer level caps, whose number decides how many
 * levels each skill gets. These reads nest inside one another, so the dependencies must stay free
 * of cycles. A check that fails in a row reader is reported by Tables.Read with the table and
 * line.
 */
namespace Vardok.LocalServer;

/// <summary>Tanks, officers and their skills.</summary>
public sealed partial class World
{
    /// <summary>
    /// The id of the passive skill whose condition has the value 1; ReadPassiveSkill counts on from
    /// here.
    /// </summary>
    private const int FirstPassiveSkillId = 10101001;

    /// <summary>By paint id; the first is the one that every tank comes in.</summary>
    public IReadOnlyDictionary<int, Paint> Paints =>
        field ??= tables
            .Read(
                "paints",
                row => new Paint(row.Fill(new PaintStruct()), row.Get<ResourceStruct?>("Cost") ?? new ResourceStruct())
            )
            .ToDictionary(paint => paint.Master.PaintId);

    /// <summary>
    /// Nothing is removed from the dictionary, so its values come in the order of the file and the
    /// first row of the paints table decides. An empty table makes First throw.
    /// </summary>
    public PaintStruct DefaultPaint => Paints.Values.First().Master;

    public IReadOnlyDictionary<int, VardokStruct> Tanks =>
        field ??= tables.Read("tanks", ReadTank).ToDictionary(tank => tank.VardokId);

    public IReadOnlyDictionary<int, Officer> Officers =>
        field ??= tables.Read("officers", ReadOfficer).ToDictionary(officer => officer.Master.CharacterId);

    public CharacterLevelMstList OfficerLevels =>
        field ??= new()
        {
            ListData = Numbered(tables.Read<CharacterLevelMstStruct>("officer-levels"), row => row.Level, from: 1),
        };

    public CharacterGrowthTypeMstList OfficerGrowth =>
        field ??= new() { ListData = tables.Read<CharacterGrowthTypeMstStruct>("officer-growth") };

    /// <summary>The highest level that an officer can reach at each synthesis level, from 1.</summary>
    public IReadOnlyList<int> OfficerLevelCaps =>
        field ??= [
            .. Numbered(
                    tables.Read(
                        "officer-synthesis",
                        row => (Level: row.Get<int>("SynthesisLevel"), Cap: row.Get<int>("MaxLevel"))
                    ),
                    row => row.Level,
                    from: 1
                )
                .Select(row => row.Cap),
        ];

    /// <summary>Each skill at every synthesis level, by skill id.</summary>
    public ILookup<int, SkillStruct> ActiveSkills =>
        field ??= tables
            .Read("active-skills", ReadActiveSkill)
            .SelectMany(levels => levels)
            .ToLookup(skill => skill.SkillId);

    /// <summary>
    /// Keyed by condition, so two rows with the same condition make ToDictionary throw.
    /// </summary>
    public IReadOnlyDictionary<SkillConditionId, SkillStruct> PassiveSkills =>
        field ??= tables.Read("passive-skills", ReadPassiveSkill).ToDictionary(skill => skill.ConditionId);

    /// <summary>The tank that owning this one opens for research.</summary>
    public VardokStruct? NextInLine(VardokStruct tank) =>
        Tanks.Values.FirstOrDefault(next => next.RelationTypeId == tank.RelationTypeId && next.Rank == tank.Rank + 1);

    private VardokStruct ReadTank(TableRow row)
    {
        // Every tank refers to the same paint record, so a change to it through one tank would
        // show on the others.
        var tank = row.Fill(new VardokStruct { DefaultPaint = DefaultPaint });
        ContentFault.Unless(
            tank
                is {
                    Tier: >= 1 and <= SharedConfig.MaxVardokRarity,
                    Fireinterval: > 0,
                    MaxUnit: >= 1 and <= SharedConfig.MaxVardokUnit
                },
            "The tier, the firing interval or the number of units is out of range."
        );
        return tank;
    }

    private Officer ReadOfficer(TableRow row)
    {
        // Marks the column as read; otherwise Tables.Read would reject the table for an unknown
        // column.
        row.Ignore("Voice");
        // Id and Country are fetched by hand because Fill only matches columns that carry a
        // member's exact name.
        var master = row.Fill(new CharacterStruct(row.Get<int>("Id")) { CountryId = row.Get<CountryId>("Country") });
        // Contains is needed here because a lookup answers an unknown id with an empty sequence
        // instead of throwing.
        ContentFault.Unless(ActiveSkills.Contains(master.BaseSkillId), $"There is no skill {master.BaseSkillId}.");
        ContentFault.Unless(
            OfficerGrowth.ListData.Exists(growth => growth.GrowthType == master.GrowthType),
            $"There is no growth type {master.GrowthType}."
        );
        // The cast alone would accept any number, so IsDefined rejects those without a named
        // rarity.
        ContentFault.Unless(Enum.IsDefined((CharacterRare)master.Rare), $"There is no rarity {master.Rare}.");
        return new Officer(master, row.Get<string>("Description"), row.Get<string>("GreetingMessage"));
    }

    /// <summary>The table gives the first level; each further one charges faster by the row's step.</summary>
    private List<SkillStruct> ReadActiveSkill(TableRow row)
    {
        var step = row.Get<int>("SecondsSavedPerLevel");
        return
        [
            .. Enumerable
                .Range(1, OfficerLevelCaps.Count)
                .Select(level =>
                {
                    // Each level fills a fresh record, so the reduction below starts from the
                    // table's interval each time instead of adding up.
                    var skill = row.Fill(new SkillStruct { Type = SkillType.Active, Level = level });
                    // With 60 seconds and a step of 5, level 1 keeps 60 and level 4 charges in 60
                    // - 3 * 5 = 45. A level 13 would reach 0 and be refused, so adding synthesis
                    // levels can make an existing row fail.
                    skill.IntervalSecond -= (level - 1) * step;
                    ContentFault.Unless(skill.IntervalSecond > 0, "A skill needs time to charge at every level.");
                    return skill;
                }),
        ];
    }

    private static SkillStruct ReadPassiveSkill(TableRow row)
    {
        var skill = row.Fill(
            new SkillStruct
            {
                Type = SkillType.Passive,
                Level = 1,
                TargetType = SkillTargetType.Ally,
                ActionType = SkillActionType.Buff,
            }
        );
        // Must follow Fill, which supplies the condition: value 3 gives 10101003. The result
        // replaces whatever the row set as SkillId, and renumbering the conditions changes the
        // ids.
        skill.SkillId = FirstPassiveSkillId + (int)skill.ConditionId - 1;
        return skill;
    }
}
