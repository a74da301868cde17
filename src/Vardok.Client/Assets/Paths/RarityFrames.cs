namespace Vardok.Client;

/// <summary>What the frames around tanks and characters share: their rarity letters and the pictures of an empty place.</summary>
internal static class RarityFrames
{
    public const string EmptyBg = "UI/frame_common_none.png";
    public const string EmptyFrame = "UI/frame_thumbnail_none.png";

    private static readonly string[] Names = ["n", "n", "r", "r", "sr", "sr"];

    /// <summary>The letters of a tier or rarity from 1 to 6; one outside that range counts as the nearest.</summary>
    public static string Letters(int rarity) => Names[Math.Clamp(rarity, 1, Names.Length) - 1];

    public static string SquareFrame(int rarity) => $"UI/frame_thumbnail_{Letters(rarity)}.png";
}
