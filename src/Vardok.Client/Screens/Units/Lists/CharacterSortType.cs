namespace Vardok.Client;

/// <summary>What a character list is sorted by.</summary>
public enum CharacterSortType
{
    Get = 0,
    Level = 1,
    Arm = 2,
    Pow = 3,
    Spd = 4,
    Fireinterval = 5,
    Condition = 6,
    Deck = 7,
    Rare = 8,
}
