/*
 * Parses a piece of music from text and renders it to a looping tape. The constructor sorts the
 * lines into tempo, style and bars and rejects a bar that does not add up to eight eighths; an
 * unknown style is refused later, in Perform. Perform walks the bars twice, laying the melody and
 * then the accompaniment that the style selects. All the timing derives from the one step length,
 * so the tempo line may stand anywhere in the text.
 */
using System.Globalization;

namespace Vardok.Content.Sounds;

/// <summary>A looping piece in common time, read from a file in content/music.</summary>
/// <remarks>
/// The file names a "tempo" and a "style" (march, battle or calm), then gives one bar to a line: its chord, a colon,
/// and its melody in eighths as <see cref="Tape.Phrase"/> reads it. The band plays it twice, with two leads.
/// </remarks>
internal sealed class Score
{
    private const int StepsPerBar = 8;

    private readonly List<(int[] Chord, string Melody)> bars = [];
    /// <summary>
    /// Seconds to an eighth note: at 120 beats a minute, 30 / 120 = 0.25.
    /// </summary>
    private readonly float step;
    private readonly string style = "";

    public Score(string text)
    {
        // Trimming together with dropping empty entries also removes blank lines, so line[0]
        // exists. A '#' marks a remark only as the first character; a bar on the chord F# is kept.
        foreach (
            var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Where(line => line[0] != '#')
        )
        {
            // Splits at the first colon only, because the melody has colons of its own before its
            // note lengths.
            var parts = line.Split(':', 2, StringSplitOptions.TrimEntries);
            if (parts[0] == "tempo")
                step = 30 / float.Parse(parts[1], CultureInfo.InvariantCulture);
            else if (parts[0] == "style")
                style = parts[1];
            else
                bars.Add((ChordOf(parts[0]), WholeBar(parts[1])));
        }
    }

    public Tape Perform()
    {
        var (first, second, accompany) = style switch
        {
            "march" => (Instrument.Brass, Instrument.Flute, (Action<Tape, float, int[], bool>)March),
            "battle" => (Instrument.Horn, Instrument.Brass, Battle),
            "calm" => (Instrument.Flute, Instrument.Reed, Calm),
            _ => throw new InvalidDataException($"There is no musical style '{style}'."),
        };
        // Four bars at a step of 0.25 make 2 * 4 * 8 * 0.25 = 16 seconds. The tape loops, so the
        // release of the last notes sounds over the first bar.
        var tape = new Tape(2 * bars.Count * StepsPerBar * step, loop: true);
        for (var i = 0; i < 2 * bars.Count; i++)
        {
            var (chord, melody) = bars[i % bars.Count];
            var (at, reprise) = (i * StepsPerBar * step, i >= bars.Count);
            tape.Phrase(reprise ? second : first, at, step, melody);
            if (reprise)
                tape.Phrase(Instrument.Bell, at, step, melody, 0.2f, transpose: 12);
            // Every fourth bar is marked as a fill. The count runs on through the reprise, so with
            // six bars the fills fall on i = 3, 7 and 11.
            accompany(tape, at, chord, i % 4 == 3);
            if (style != "calm" && i % 8 == 0)
                tape.Cymbal(at, 0.16f);
        }
        // The echoes are made from a copy of what is on the tape, so this must follow the last
        // note.
        return tape.Hall(0.16f);
    }

    /// <summary>Root, third and fifth, with the root from F2 up to E3.</summary>
    private static int[] ChordOf(string name)
    {
        // F has class 5, and (5 + 7) % 12 = 0 gives 41; E has class 4 and gives 41 + 11 = 52. "Am"
        // gives 45, 48, 52.
        var root = 41 + (Pitch.ClassOf(name) + 7) % 12;
        return [root, root + (name.EndsWith('m') ? 3 : 4), root + 7];
    }

    /// <summary>
    /// Passes the melody through if its lengths add up: "C5 E5:2 -:1 G5+C6:4" is 1 + 2 + 1 + 4 = 8.
    /// Notes joined by '+' share one length. The comparison is exact, which suits fractions such as
    /// 0.5 that a float holds without rounding.
    /// </summary>
    private static string WholeBar(string melody)
    {
        var steps = melody
            .Split(' ')
            .Sum(token => token.Split(':') is [_, var length] ? float.Parse(length, CultureInfo.InvariantCulture) : 1);
        return steps == StepsPerBar
            ? melody
            : throw new InvalidDataException($"The bar '{melody}' has {steps} eighths.");
    }

    /// <summary>
    /// Each beat is two steps: bass on the beat, horns on the step after it. The bass alternates
    /// the root with the fifth below it, and in a fill a roll replaces the last beat's snares.
    /// </summary>
    private void March(Tape tape, float at, int[] chord, bool fill)
    {
        for (var beat = 0; beat < 4; beat++)
        {
            var time = at + 2 * beat * step;
            tape.Note(Instrument.Bass, time, beat % 2 == 0 ? chord[0] : chord[2] - 12, step * 1.2f, 0.75f);
            Strike(tape, Instrument.Horn, time + step, chord, step * 0.5f, 0.2f);
            if (beat % 2 == 0)
                tape.Kick(time, 0.35f);
            else if (fill && beat == 3)
                tape.Roll(time, 2 * step, 0.16f);
            else
                tape.Snare(time, 0.18f).Snare(time + step, 0.08f).Snare(time + 1.5f * step, 0.1f);
        }
    }

    private void Battle(Tape tape, float at, int[] chord, bool fill)
    {
        Strike(tape, Instrument.Strings, at, chord, 7 * step, 0.16f);
        for (var i = 0; i < StepsPerBar; i++)
        {
            // Accents fall on steps 0, 3 and 6, which groups the eight eighths as 3 + 3 + 2.
            var (time, accent) = (at + i * step, i % 3 == 0);
            tape.Note(Instrument.Bass, time, chord[0], step * 0.6f, accent ? 0.85f : 0.5f)
                .Brush(time + step / 2, 0.05f);
            if (accent)
                Strike(tape.Kick(time, 0.45f), Instrument.Brass, time, chord, step * 0.5f, 0.16f);
            else
                tape.Snare(time, i % 3 == 2 ? 0.2f : 0.08f);
        }
        if (fill)
            tape.Roll(at + 6 * step, 2 * step, 0.18f);
    }

    private void Calm(Tape tape, float at, int[] chord, bool fill)
    {
        Strike(tape, Instrument.Strings, at, chord, 7 * step, 0.1f);
        tape.Note(Instrument.Bass, at, chord[0], 3 * step, 0.6f)
            .Note(Instrument.Bass, at + 4 * step, chord[2] - 12, 3 * step, 0.5f);
        // Needs one entry for each step of the bar, as the loop below indexes it by step. C major
        // (48, 52, 55) climbs 48, 55, 60, 64, 67 and comes back down, all played an octave higher.
        int[] ripple =
        [
            chord[0],
            chord[2],
            chord[0] + 12,
            chord[1] + 12,
            chord[2] + 12,
            chord[1] + 12,
            chord[0] + 12,
            chord[2],
        ];
        for (var i = 0; i < StepsPerBar; i++)
            tape.Note(Instrument.Pluck, at + i * step, ripple[i] + 12, step, 0.3f)
                .Brush(at + i * step, i % 4 == 2 || (fill && i == 7) ? 0.09f : 0.025f);
    }

    /// <summary>
    /// Sounds the chord an octave above its written notes, which leaves the low register to the
    /// bass.
    /// </summary>
    private static void Strike(Tape tape, Instrument instrument, float at, int[] chord, float held, float gain)
    {
        foreach (var note in chord)
            tape.Note(instrument, at, note + 12, held, gain);
    }
}
