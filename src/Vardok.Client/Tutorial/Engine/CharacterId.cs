namespace Vardok.Client;

/// <summary>The characters that the client itself asks for.</summary>
public static class CharacterId
{
    /// <summary>The adjutant who guides the player through the tutorials.</summary>
    public const int TutorialGuide = 1203616;
}
