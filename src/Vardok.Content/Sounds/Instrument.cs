/*
 * Holds the timbres of the band and computes the shape of their notes. The constructor adds up the
 * harmonics into two tables of one wave cycle, one bright and one dull, so that playing a sample
 * is only a lookup. Level gives a note's loudness over time, and Wave takes such a level to blend
 * and scale the tables. An instrument's initialiser overrides just the settings that differ from
 * the defaults.
 */
namespace Vardok.Content.Sounds;

/// <summary>A timbre: the strengths of its harmonics and how a note swells and dies, in seconds.</summary>
internal sealed class Instrument
{
    private const int TableLength = 1024;

    private readonly float[] bright = new float[TableLength];
    private readonly float[] dull = new float[TableLength];

    private Instrument(params float[] harmonics)
    {
        for (var i = 0; i < TableLength; i++)
        for (var n = 0; n < harmonics.Length; n++)
        {
            // Dividing by the sum of strengths keeps the wave within -1 and 1. The dull table
            // divides again by the harmonic's number: the bell's fourth has 0.35 / 1.5, about
            // 0.23, in the bright table and 0.06 in the dull one.
            var partial = harmonics[n] * MathF.Sin(MathF.Tau * (n + 1) * i / TableLength) / harmonics.Sum();
            bright[i] += partial;
            dull[i] += partial / (n + 1);
        }
    }

    public static Instrument Brass { get; } =
        new(1, 0.8f, 0.65f, 0.5f, 0.35f, 0.2f, 0.12f)
        {
            Attack = 0.03f,
            Decay = 0.25f,
            Sustain = 0.7f,
            Vibrato = 0.003f,
        };
    public static Instrument Horn { get; } =
        new(1, 0.55f, 0.3f, 0.12f, 0.05f)
        {
            Attack = 0.04f,
            Decay = 0.3f,
            Sustain = 0.75f,
        };
    public static Instrument Flute { get; } =
        new(1, 0.22f, 0.1f, 0.03f)
        {
            Attack = 0.04f,
            Decay = 0.3f,
            Sustain = 0.8f,
            Vibrato = 0.005f,
        };
    public static Instrument Reed { get; } =
        new(1, 0.05f, 0.5f, 0.05f, 0.25f, 0.02f, 0.1f)
        {
            Attack = 0.025f,
            Decay = 0.2f,
            Sustain = 0.75f,
            Vibrato = 0.003f,
        };
    public static Instrument Strings { get; } =
        new(1, 0.5f, 0.33f, 0.25f, 0.2f, 0.15f)
        {
            Attack = 0.25f,
            Sustain = 1,
            Release = 0.35f,
            Vibrato = 0.004f,
        };
    public static Instrument Pluck { get; } = new(1, 0.5f, 0.3f, 0.2f, 0.1f) { Decay = 0.22f, Release = 0.15f };
    public static Instrument Bell { get; } = new(1, 0.1f, 0.05f, 0.35f) { Decay = 0.3f, Release = 0.45f };
    public static Instrument Bass { get; } =
        new(1, 0.7f, 0.35f, 0.15f)
        {
            Attack = 0.012f,
            Decay = 0.2f,
            Sustain = 0.5f,
        };

    /// <summary>
    /// Level divides by Attack, Decay and Release, so they must stay above zero.
    /// </summary>
    public float Attack { get; private init; } = 0.004f;
    public float Decay { get; private init; } = 1;
    /// <summary>
    /// With the default of zero, as for Pluck and Bell, a held note keeps dying away towards
    /// silence.
    /// </summary>
    public float Sustain { get; private init; }
    /// <summary>
    /// Fades in a straight line once the note is let go: held for 0.5 s, it is halved at 0.54 s and
    /// silent from 0.58 s.
    /// </summary>
    public float Release { get; private init; } = 0.08f;
    public float Vibrato { get; private init; }

    /// <summary>The level at a time into a note that is held for the given time.</summary>
    public float Level(float time, float held) =>
        MathF.Min(1, time / Attack)
        * (Sustain + (1 - Sustain) * MathF.Exp(-time / Decay))
        * Maths.Clamp01(1 - (time - held) / Release);

    /// <summary>A louder note is also a brighter one, as on a real instrument.</summary>
    public float Wave(double phase, float level)
    {
        // The phase counts whole cycles and must not be negative: 2.25 gives 2304, which wraps to
        // 256, a quarter of the table.
        var index = (int)((long)(phase * TableLength) % TableLength);
        return Maths.LerpUnclamped(dull[index], bright[index], level) * level;
    }
}
