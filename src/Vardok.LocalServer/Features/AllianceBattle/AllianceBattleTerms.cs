namespace Vardok.LocalServer;

/// <summary>The lengths of the terms of one round of the alliance battle, in seconds.</summary>
/// <remarks>Every term is shorter than a day, so the end of the one under way always lies within a day.</remarks>
public sealed class AllianceBattleTerms
{
    /// <summary>The lengths of <see cref="ServerSettings.QuickAllianceBattle"/>: entry, matching, battle and result
    /// take a few minutes together, with room in the battle term for the rivals to fight.</summary>
    public static readonly AllianceBattleTerms Quick = new()
    {
        EntrySeconds = 60,
        MatchingSeconds = 10,
        BattleSeconds = 300,
        ResultSeconds = 30,
    };

    /// <summary>Leaders enter their alliances, and may take the entry back until half an hour before its end.</summary>
    public long EntrySeconds { get; set; } = 10 * 3600;

    /// <summary>The entered alliances have been paired and wait for the battle.</summary>
    public long MatchingSeconds { get; set; } = 3600;

    /// <summary>The members attack the bases of the other side.</summary>
    public long BattleSeconds { get; set; } = 10 * 3600;

    /// <summary>The battle has been counted; only sham battles are fought until the next entry opens.</summary>
    public long ResultSeconds { get; set; } = 3 * 3600;

    public static AllianceBattleTerms Of(ServerSettings settings) =>
        settings.QuickAllianceBattle ? Quick : settings.AllianceBattle;
}
