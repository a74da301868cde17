namespace Vardok.Content.Portraits;

/// <summary>The parts of a bust that change with the officer's mood.</summary>
public sealed record Pose(string Eyes, string Brows, string Mouth, string Arms, int Tilt, bool Battered = false)
{
    public static Pose AtEase(OfficerLook look) =>
        new(look["Eyes"], look["Brows"], look["Mouth"], look["Arms"], look.Tilt);

    public static Pose Rallying(OfficerLook look) => new(look["Eyes"], "fierce", "shout", "fist", 5);

    public static Pose Beaten { get; } = new("wince", "pained", "gritted", "down", -6, Battered: true);
}
