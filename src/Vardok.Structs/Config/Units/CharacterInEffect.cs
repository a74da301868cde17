namespace Vardok.Structs.Config;

/// <summary>The side from which a character enters a cut-in.</summary>
public enum CharacterInEffect
{
    Left = 1,
    Right = 2,
}
