/*
 * Turns the flat rows of the login bonus table into one cycle per bonus type, on first use, and
 * keeps the result. Each row is checked by itself while it is read, and the days of each type are
 * checked together once they are grouped.
 */
namespace Vardok.LocalServer;

/// <summary>The login bonuses, read from their table.</summary>
public sealed partial class World
{
    /// <summary>In the order in which the bonuses of a day are shown: the daily one first.</summary>
    public IReadOnlyList<LoginBonusCycle> LoginBonuses => field ??= ReadLoginBonuses();

    private List<LoginBonusCycle> ReadLoginBonuses()
    {
        var rows = tables.Read("login-bonuses", ReadLoginBonusRow);
        var cycles = new List<LoginBonusCycle>();
        foreach (var type in rows.Select(row => row.Type).Distinct().Order())
        {
            // Rows with the same type and day number become one day with several goods; its frame
            // comes from the first of them.
            var days = rows.Where(row => row.Type == type)
                .GroupBy(row => row.LoginCount)
                .OrderBy(day => day.Key)
                .Select(day => new LoginBonusDay(
                    day.Key,
                    day.First().Frame,
                    [.. day.Select(row => (row.ItemId, row.ItemQuantity))]
                ))
                .ToList();
            // Player picks a day by its position in the list, so position and number must agree:
            // days 1, 2, 4 are compared with 1, 2, 3 and rejected.
            ContentFault.Unless(
                days.Select(day => day.LoginCount).SequenceEqual(Enumerable.Range(1, days.Count)),
                $"The days of the {type} bonus must run from 1 without a gap."
            );
            cycles.Add(new(type, days));
        }
        return cycles;
    }

    private LoginBonusRow ReadLoginBonusRow(TableRow row)
    {
        var read = row.Fill(new LoginBonusRow());
        ContentFault.Unless(ItemsById.ContainsKey(read.ItemId), $"There is no item {read.ItemId}.");
        ContentFault.Unless(read.ItemQuantity > 0 && read.LoginCount > 0, "A day needs a number and a quantity.");
        return read;
    }

    private sealed class LoginBonusRow
    {
        public LoginBonusType Type { get; set; }
        public int LoginCount { get; set; }
        public LoginBonusFrameId Frame { get; set; } = LoginBonusFrameId.Black;
        public int ItemId { get; set; }
        public int ItemQuantity { get; set; }
    }
}
