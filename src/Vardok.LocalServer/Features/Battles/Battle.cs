using System.Text.Json.Serialization;

namespace Vardok.LocalServer;

/// <summary>One battle as it began, stored by its id; an attack on a player is kept for as long as a log lists it.</summary>
public sealed class Battle : IJsonOnDeserialized
{
    [JsonInclude]
    [JsonPropertyName(nameof(Kind))]
    private BattleKind kind;

    public BattleStartInfoStruct Start { get; init; } = null!;

    /// <summary>When the start was answered, in Unix seconds, and a rival's raid when it fell due, which lies at least a
    /// battle's length before: a finish cannot tell of more battle than has passed. 0 in battles stored before.</summary>
    public long StartedAt { get; init; }

    /// <summary>0 when the enemy is a player.</summary>
    public int StageId { get; init; }

    /// <summary>0 when the enemy is a campaign stage.</summary>
    public long DefenderId { get; init; }

    /// <summary>The alliance battle that an attack counts in; 0 for any other battle.</summary>
    public long MatchBattleId { get; init; }

    /// <summary>How the alliance battle ended, kept on an attack still open when that battle went with its round, so
    /// that the attack's finish can still tell it; absent while the alliance battle is there to tell it.</summary>
    public MatchStanding? EndedWith { get; set; }

    /// <summary>Which finish closes the battle; every start names it.</summary>
    [JsonIgnore]
    public required BattleKind Kind
    {
        get => kind;
        init => kind = value;
    }

    public long Id => Start.BattleId;

    public long AttackerId => Start.AttackUser.UserId;

    public bool Involves(Player player) => player.UserId == AttackerId || player.UserId == DefenderId;

    /// <summary>A battle stored before the kind was kept takes it from what it was opened against.</summary>
    void IJsonOnDeserialized.OnDeserialized()
    {
        if (kind != BattleKind.Unrecorded)
            return;
        kind =
            StageId != 0 ? BattleKind.Stage
            : Start.IsSimulation ? BattleKind.Simulation
            : MatchBattleId != 0 ? BattleKind.Match
            : BattleKind.Raid;
    }

    public static void Discard(Documents documents, long battleId)
    {
        documents.Remove<Battle>(battleId);
        documents.Remove<ActionLog>(battleId);
    }
}
