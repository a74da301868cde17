namespace Vardok.Client;

/// <summary>The small assets that the start-up loads before any screen.</summary>
internal static class StartupAssets
{
    /// <summary>Both store links are left empty, which keeps those of the client's own settings in effect.</summary>
    [Builds(ConfigService.ExternalConfigPath)]
    internal static ExternalConfig BuildExternalConfig() => new();

    /// <summary>The typeface is installed with the game, so the bundle only names it.</summary>
    [Builds("Style/Font/Blank.ttf")]
    internal static Font BuildFont() => Font.Regular;

    /// <summary>The start-up asks for the bundle of the folder "Style" by name, and gets the font as its dependency.</summary>
    [Builds("Style/Typeface.asset")]
    internal static Font BuildTypeface() => Bundled.Load<Font>(PathHelper.FontPath("Blank.ttf"));
}
