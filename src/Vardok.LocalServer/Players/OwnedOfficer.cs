namespace Vardok.LocalServer;

/// <summary>A character that a player holds.</summary>
public sealed partial class OwnedOfficer
{
    /// <summary>Rest alone brings an officer back to a good condition, never to the best.</summary>
    private const int RestedCondition = 35;
    private const int RestSecondsPerPoint = 120;

    public long Id { get; init; }
    public int CharacterId { get; init; }
    public int Exp { get; set; }

    /// <summary>From 1; every duplicate raises it, and with it the skill and the highest level.</summary>
    public int SynthesisLevel { get; set; } = 1;
    public bool IsNew { get; set; }

    [JsonInclude]
    private int Condition { get; set; } = SharedConfig.MaxCharacterConditionHealth;

    [JsonInclude]
    private long ConditionSetAt { get; set; }

    public int ConditionAt(long now) =>
        (int)
            Math.Clamp(
                Condition + (now - ConditionSetAt) / RestSecondsPerPoint,
                Condition,
                Math.Max(Condition, RestedCondition)
            );

    public void SetCondition(int condition, long now) =>
        (Condition, ConditionSetAt) = (Math.Clamp(condition, 0, SharedConfig.MaxCharacterConditionHealth), now);
}
