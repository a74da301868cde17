namespace Vardok.Client;

/// <summary>The size of a character's portrait.</summary>
public enum CharacterImageSize
{
    Thumbnail,
    Small,
    Medium,
    Large,
}
