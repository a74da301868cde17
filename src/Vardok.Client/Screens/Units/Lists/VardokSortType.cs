namespace Vardok.Client;

/// <summary>What a tank list is sorted by.</summary>
public enum VardokSortType
{
    Get = 0,
    Cost = 1,
    Arm = 2,
    Pow = 3,
    Spd = 4,
    Rng = 5,
    Fireinterval = 6,
    Deck = 7,
    Rare = 8,
}
