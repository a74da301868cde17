/*
 * Builds the rows of figures shown for a building, such as its capacities, goods and battle
 * values. GetParameter chains three row sources, each of which decides from the building's current
 * record which rows apply. A row carries a function rather than a value, so the same row can be
 * read from the current, the highest and the next level's record. The rows that the building's
 * behaviours supply are appended afterwards.
 */
using System.Globalization;
using Parameter = Vardok.Client.BuildingBehaviour.Parameter;

namespace Vardok.Client;

public static partial class MapHelper
{
    /// <summary>
    /// OutOfUnit goes with rows that pass the highest level's figure as text argument. Units that a
    /// single row uses are written in that row.
    /// </summary>
    private const string OutOfUnit = "Facilityparam002";
    private const string PerMinuteUnit = "Facilityparam005";
    private const string AmountUnit = "Facilityparam011";

    /// <summary>Adds the rows that describe a building and, given its next level, one row of that level for each.</summary>
    /// <remarks>The rows of the building's behaviours come last, in a new list, and have no next level.</remarks>
    public static void GetParameter(
        ref List<Parameter> parameters,
        ref List<Parameter> nextParameters,
        Building building,
        BuildingStruct? nextBuilding
    )
    {
        // Without a highest record the building's own serves, so MaxValue then equals Value.
        var max = building.Data.GetMax() ?? building.Data;
        foreach (
            var (name, unit, read, argument, subject) in CapacityRows(building.Data, max)
                .Concat(GoodsRows(building.Data))
                .Concat(BattleRows(building))
        )
        {
            // Both lists grow in step, so a row and its next value share an index if the lists
            // came in equally long. The current record alone picks the rows: a figure that is 0
            // now and 50 at the next level gets no row in either list.
            parameters.Add(
                new Parameter
                {
                    Value = read(building.Data),
                    MaxValue = read(max),
                    Name = name,
                    Unit = unit,
                    AddTextParameters = argument is null ? null : [argument],
                    Subject = subject,
                }
            );
            if (nextBuilding != null)
                nextParameters.Add(new Parameter { Value = read(nextBuilding) });
        }

        foreach (var behaviour in building.GetComponents<BuildingBehaviour>())
        {
            // This replaces the caller's list instead of extending it, which is why the parameter
            // is passed by ref; a reference kept to the earlier list misses these rows. Behaviours
            // whose Parameters are null add nothing.
            if (behaviour.Parameters is { } own)
                parameters = [.. parameters, .. own];
        }
    }

    /// <summary>
    /// The conditions are independent, so one building can yield several of these rows, in this
    /// order. Each test reads the current record, while max only supplies the argument for the
    /// text.
    /// </summary>
    private static IEnumerable<Characteristic> CapacityRows(BuildingStruct data, BuildingStruct max)
    {
        if (data.BuildingTypeId == BuildingTypeId.Headquarters)
            yield return new("Facilityparam001", OutOfUnit, b => b.AssignCapacity, max.AssignCapacity);
        if (data.MaxSupporterRequest != 0)
        {
            yield return new("Facilityparam029", AmountUnit, b => b.MaxSupporterRequest);
            yield return new("Facilityparam030", OutOfUnit, b => b.MaxSupporter, max.MaxSupporter);
        }

        if (data.ResearchTimeRate != 0)
            yield return new("Facilityparam028", OutOfUnit, b => b.AssignCapacity, max.AssignCapacity);
        if (data.BuildingTypeId == BuildingTypeId.DefenseBase)
        {
            var slots = max.DefenseDeckSlotCount.ToString(CultureInfo.InvariantCulture);
            yield return new("Facilityparam058", "Facilityparam059", b => b.DefenseDeckSlotCount, slots);
            yield return new("Facilityparam024", "Facilityparam025", b => b.Level);
        }

        if (data.VardokMaxStorage != 0)
            yield return new("Facilityparam023", AmountUnit, b => b.VardokMaxStorage);
        if (data.VardokProductionLine != 0)
            yield return new("Facilityparam020", OutOfUnit, b => b.VardokProductionLine, max.VardokProductionLine);
        // Gift storage must be there for both rows; the character row needs a capacity as well and
        // comes first.
        if (data.GiftMaxStorage != 0 && data.CharacterCapacity != 0)
            yield return new("Facilityparam032", AmountUnit, b => b.CharacterCapacity);
        if (data.GiftMaxStorage != 0)
            yield return new("Facilityparam033", AmountUnit, b => b.GiftMaxStorage);
    }

    /// <summary>
    /// Yields production, then gift storage, then resource storage. The queries are lazy and run as
    /// GetParameter walks them.
    /// </summary>
    private static IEnumerable<Characteristic> GoodsRows(BuildingStruct data)
    {
        var production =
            data.BuildingTypeId == BuildingTypeId.FreightTrain
                ? FreightRows(data)
                : PerResource("Facilityparam004", PerMinuteUnit, b => b.ResourceProductionRate)
                    .Concat(PerResource("Facilityparam006", AmountUnit, b => b.ResourceProductionMaxStorage));
        // A gift kind gets a row only if the record has a gift production time and storage for
        // that kind; unlike the resource rows, it names no subject.
        var gifts = Enum.GetValues<GiftType>()
            .Where(kind => data.GiftProductionTime.Total != 0 && data.GiftProductionMaxStorage[kind] != 0)
            .Select(kind => new Characteristic("Facilityparam006", AmountUnit, b => b.GiftProductionMaxStorage[kind]));
        return production.Concat(gifts).Concat(PerResource("Facilityparam007", AmountUnit, b => b.ResourceMaxStorage));

        // One row for each resource whose current figure is not 0. With 5 oil, 0 metal and 0 gold,
        // only oil gets a row, and its function later reads oil from whichever level's record it
        // is handed.
        IEnumerable<Characteristic> PerResource(string name, string unit, Func<BuildingStruct, ResourceStruct> read) =>
            Enum.GetValues<ResourceType>()
                .Where(kind => read(data)[kind] != 0)
                .Select(kind => new Characteristic(
                    name,
                    unit,
                    b => read(b)[kind],
                    Subject: LanguageHelper.GetResourceName(kind)
                ));
    }

    /// <summary>
    /// One test on the total opens all three rate rows, so a resource with rate 0 is still listed
    /// beside the others. Storage is a single row holding the total, with no split by resource.
    /// </summary>
    private static IEnumerable<Characteristic> FreightRows(BuildingStruct data)
    {
        if (data.ResourceProductionRate.Total != 0)
        {
            yield return new("Facilityparam048", PerMinuteUnit, b => b.ResourceProductionRate.Gold);
            yield return new("Facilityparam049", PerMinuteUnit, b => b.ResourceProductionRate.Oil);
            yield return new("Facilityparam050", PerMinuteUnit, b => b.ResourceProductionRate.Metal);
        }

        if (data.ResourceProductionMaxStorage.Total != 0)
            yield return new("Facilityparam009", AmountUnit, b => b.ResourceProductionMaxStorage.Total);
    }

    /// <summary>
    /// A building that both attacks and defends gets both groups, attack first.
    /// </summary>
    private static IEnumerable<Characteristic> BattleRows(Building building)
    {
        if (building is IAttackObject)
        {
            var isMine = building.Data.BuildingTypeId == BuildingTypeId.Mine;
            yield return new("Facilityparam010", AmountUnit, b => b.Attack);
            // The mine is tested twice so that the anti-skill row falls between its two rows. The
            // float divisor keeps fractions: a BrastRange of 250 reads as 2.5.
            if (isMine)
                yield return new("Facilityparam014", "Facilityparam015", b => b.BrastRange / 100f);
            // The rates only decide whether the row appears; the figure shown is the level.
            if (building.Data.AntiSkillRates is { Count: > 0 })
                yield return new("Facilityparam038", "Facilityparam017", b => b.Level);
            if (isMine)
                yield return new("Facilityparam018", "Facilityparam019", b => b.Palsy / 1000f);
        }

        // Reads the record's hit points, not the building's present ones, so damage does not
        // change or hide the row.
        if (building is IDefenseObject && building.Data.Hp != 0)
            yield return new("Facilityparam003", AmountUnit, b => b.Hp);
    }

    /// <summary>One row: the text ids of its label and its format, and how to read it from any level's record.</summary>
    private readonly record struct Characteristic(
        string Name,
        string Unit,
        Func<BuildingStruct, float> Read,
        object? Argument = null,
        string? Subject = null
    );
}
