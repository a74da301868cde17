/*
 * Builds drum hits from the tape's sweeps and noise bursts, as extension methods that return the
 * tape so that hits chain with other layers.
 */
namespace Vardok.Content.Sounds;

/// <summary>The percussion of the band.</summary>
internal static class Drums
{
    public static Tape Kick(this Tape tape, float at, float gain) => tape.Sweep(at, 0.22f, 130, 42, gain);

    public static Tape Snare(this Tape tape, float at, float gain) =>
        tape.Noise(at, 0.15f, 3200, 2200, gain).Sweep(at, 0.07f, 220, 170, gain / 2);

    public static Tape Brush(this Tape tape, float at, float gain) =>
        tape.Noise(at, 0.07f, 3500, 3500, gain, attack: 0.01f);

    public static Tape Cymbal(this Tape tape, float at, float gain) => tape.Noise(at, 1.3f, 3500, 3000, gain);

    /// <summary>
    /// Strokes fall every 0.05 s and the count is cut to a whole number: 0.28 s gives 5, and less
    /// than 0.05 s gives none.
    /// </summary>
    public static Tape Roll(this Tape tape, float at, float length, float gain) =>
        tape.Repeat(
            at,
            0.05f,
            (int)(length / 0.05f),
            (t, time, progress) => t.Snare(time, gain * (0.3f + 0.7f * progress))
        );
}
