namespace Vardok.Content.Sounds;

/// <summary>Note names and their frequencies; a note is counted in semitones, with 69 at 440 Hz.</summary>
internal static class Pitch
{
    private const string Letters = "C D EF G A B";

    public static float Hertz(float note) => 440 * MathF.Pow(2, (note - 69) / 12);

    /// <summary>Reads a name such as "C4", "F#5" or "Bb3".</summary>
    public static int Parse(ReadOnlySpan<char> name) => ClassOf(name[..^1]) + (name[^1] - '0' + 1) * 12;

    /// <summary>The semitones above C of a name without an octave.</summary>
    public static int ClassOf(ReadOnlySpan<char> name) =>
        Letters.IndexOf(name[0])
        + (
            name.Contains('#') ? 1
            : name.Contains('b') ? -1
            : 0
        );
}
