namespace Vardok.Assets;

/// <summary>The campaign's area pictures, as the stage list lays its stages over them.</summary>
public static class CampaignMapLayout
{
    /// <summary>Where the stages stand on every area's picture, in pixels from its top left corner.</summary>
    public static IReadOnlyList<Vector2> Clearings { get; } =
    [
        new(250, 520),
        new(470, 330),
        new(690, 540),
        new(890, 320),
        new(1110, 500),
        new(1500, 500),
        new(1710, 310),
        new(1920, 540),
        new(2130, 330),
        new(2350, 480),
    ];
}
