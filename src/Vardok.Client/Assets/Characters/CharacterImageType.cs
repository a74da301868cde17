namespace Vardok.Client;

/// <summary>The pose of a character's portrait.</summary>
public enum CharacterImageType
{
    Normal,
    Skill,
    Damage,
}
