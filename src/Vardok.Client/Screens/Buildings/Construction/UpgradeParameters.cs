/*
 * Compares a building's parameters with those of its next level, one row for each. Build makes a
 * fixed set of rows; Setup has MapHelper.GetParameter fill one list for now and one for the next
 * level, hides the rows left over and passes each pair to ShowRow.
 */
namespace Vardok.Client.View.Home;

/// <summary>A building's parameter rows, each with a second bar that grows to the next level's value.</summary>
public sealed class UpgradeParameters : CachedBehaviour
{
    /// <summary>
    /// The upper limit for the parameters of a building, since ShowRow uses their position as an
    /// index.
    /// </summary>
    private const int RowCount = 6;

    private readonly Gauge[] gauges = new Gauge[RowCount];
    private readonly CustomText[] texts = new CustomText[RowCount];
    private readonly CustomText[] values = new CustomText[RowCount];

    public void Setup(Building building, BuildingStruct nextBuilding)
    {
        List<BuildingBehaviour.Parameter> rows = [],
            nextRows = [];
        MapHelper.GetParameter(ref rows, ref nextRows, building, nextBuilding);
        // Hides the whole row through the gauge's parent: with four parameters the last two rows
        // go.
        foreach (var surplus in gauges.Skip(rows.Count))
            surplus.Transform.Parent!.SetActive(false);
        foreach (var (index, (current, next)) in rows.Zip(nextRows).Index())
            ShowRow(index, current, next.Value);
    }

    internal static UpgradeParameters Build() =>
        Widget<UpgradeParameters>(widget => Column([.. Enumerable.Range(0, RowCount).Select(widget.BuildRow)]).Gap(6));

    private RectTransform BuildRow(int index) =>
        Row(
                texts[index] = Label().Muted().Width(170),
                gauges[index] = GrowthBar(Theme.Sky).Grow(),
                values[index] = Label().Bold().RightAligned().Width(110)
            )
            .Height(32);

    private void ShowRow(int index, BuildingBehaviour.Parameter current, float next)
    {
        // A MaxValue of 0 marks a parameter without a scale: its text gets no numbers and its bar
        // is simply full.
        var (gauge, hasScale) = (gauges[index], current.MaxValue != 0);
        texts[index].SetTextId(current.Name, current.Subject);
        values[index].SetTextId(current.Unit, hasScale ? [next, .. current.AddTextParameters ?? []] : []);
        values[index].TextStyle = current.Value == next ? Theme.NormalStyle : Theme.GainStyle;

        // The start is set without animation, so only the gain is seen to grow: from 100 to 120
        // the bars jump to 100 and 100, then the second moves to 120.
        gauge.PlayAnim = false;
        gauge.MaxValue = hasScale ? current.MaxValue : 1;
        gauge.Values = hasScale ? [current.Value, current.Value] : [1, 1];
        gauge.PlayAnim = true;
        if (hasScale)
            gauge.Values = [current.Value, next];
    }
}
