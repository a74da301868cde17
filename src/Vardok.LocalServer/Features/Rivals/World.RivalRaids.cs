/*
 * Reads the rules for rival raids from their content table, checks them on first use and keeps the
 * result for later reads.
 */
namespace Vardok.LocalServer;

public sealed partial class World
{
    /// <summary>The longest a battle lasts, its cut-ins and result screens included, in seconds.</summary>
    public const int LongestBattleSeconds = 240;

    public RivalRaidRules RivalRaidRules => field ??= Single(tables.Read<RivalRaidRules>("rival-raids"));

    private static RivalRaidRules Single(List<RivalRaidRules> rows)
    {
        ContentFault.Unless(rows.Count == 1, "The raids need exactly one row.");
        var rules = rows[0];
        // A pool of 0, for example, would leave no rival to draw, so no raid would ever be
        // planned.
        ContentFault.Unless(
            rules is { AwayMinutes: > 0, PresentMinutes: > 0, MostMissed: > 0, Pool: > 0 },
            "The times and counts must be positive."
        );
        ContentFault.Unless(
            rules.FightAfterSeconds >= LongestBattleSeconds,
            $"A raid cannot be fought sooner than {LongestBattleSeconds} s after it fell due."
        );
        return rules;
    }
}
