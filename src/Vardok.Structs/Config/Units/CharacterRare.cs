namespace Vardok.Structs.Config;

/// <summary>The rarity of a character.</summary>
public enum CharacterRare
{
    Normal = 1,
    NormalPlus = 2,
    Rare = 3,
    RarePlus = 4,
    SuperRare = 5,
    SuperRarePlus = 6,
}
