namespace Vardok.LocalServer;

/// <summary>What a player of one level may have.</summary>
public sealed class PlayerLevel
{
    public int Level { get; init; }

    /// <summary>The total experience at which the level begins.</summary>
    public int NeedExp { get; init; }
    public int AttackDecks { get; init; }
    public int AttackDeckSlots { get; init; }
    public int AttackDeckMaxCost { get; init; }
    public int DefenseDeckMaxCost { get; init; }
    public int FriendMax { get; init; }
}
