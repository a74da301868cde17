/*
 * Builds a sound file and a mouth timeline for each pairing of an officer in the roster with a
 * voice line numbered above zero. Generate composes the syllables once and gives the same array to
 * Speak and LipTiming, which keeps the mouth in time with the sound. The random draws are seeded
 * with the officer and voice numbers, so the same roster gives the same voices at each run.
 */
using System.Text.Json;
using nietras.SeparatedValues;
using Vardok.Assets;
using Vardok.Structs.Config;

namespace Vardok.Content.Sounds;

/// <summary>Gives every officer each voice line as a burst of radio chirps, with the mouth movements to match.</summary>
public sealed class VoiceGenerator : IContentGenerator
{
    private const string Roster = "tables/officers.csv";
    private const int RadioSampleRate = 8000;

    /// <summary>
    /// An officer's id modulo the length picks the entry, so ids 1 and 5 share the horn. Adding or
    /// reordering entries changes the voices of existing officers.
    /// </summary>
    private static readonly Instrument[] Timbres =
    [
        Instrument.Reed,
        Instrument.Horn,
        Instrument.Brass,
        Instrument.Flute,
    ];
    /// <summary>
    /// Semitones from the speaker's base note, forming a pentatonic scale: a base of 56 gives 53,
    /// 56, 58, 60 and 63.
    /// </summary>
    private static readonly int[] Scale = [-3, 0, 2, 4, 7];

    public IEnumerable<string> Inputs => ["src/Vardok.Content/Sounds", $"content/{Roster}"];

    public IEnumerable<ContentItem> Generate(ContentFolder content)
    {
        foreach (var (officer, register) in ReadOfficers(content))
        foreach (var voice in Enum.GetValues<VoiceId>().Where(voice => voice > 0))
        {
            var syllables = Compose(officer, register, (int)voice);
            yield return new(
                SoundPaths.VoicePath(officer, voice),
                () => Speak(syllables, Timbres[officer % Timbres.Length])
            );
            yield return new(SoundPaths.LipSyncPath(officer, voice), () => LipTiming(syllables));
        }
    }

    private static List<(int Id, int Register)> ReadOfficers(ContentFolder content)
    {
        using var reader = Sep.New(',')
            .Reader(options => options with { Unescape = true })
            .FromText(content.ReadText(Roster));
        // The list is filled before the reader is disposed, as a row can be read only while the
        // reader stands on it. A voice other than "low" or "high" gets the middle register.
        return
        [
            .. reader.Enumerate(row =>
                (
                    row["Id"].Parse<int>(),
                    row["Voice"].Span switch
                    {
                        "low" => 48,
                        "high" => 64,
                        _ => 56,
                    }
                )
            ),
        ];
    }

    /// <summary>A line keeps its rhythm whoever says it; the officer sets its pitch and pace.</summary>
    private static Syllable[] Compose(int officer, int register, int voice)
    {
        // Two generators keep the line's draws apart from the speaker's. Their order matters: an
        // extra draw from either shifts the values that follow it.
        var (line, speaker) = (new System.Random(voice), new System.Random(officer));
        var (baseNote, pace) = (register + speaker.Next(6), 0.85f + 0.3f * speaker.NextSingle());
        var syllables = new Syllable[line.Next(3, 7)];
        var at = 0.05f;
        for (var i = 0; i < syllables.Length; i++)
        {
            // The last syllable is longer, 0.15 against 0.05 to 0.09 before pace is applied. The
            // pause of 0.045 seconds after each is not scaled by pace.
            var length = (i == syllables.Length - 1 ? 0.15f : 0.05f + 0.04f * line.NextSingle()) * pace;
            syllables[i] = new Syllable(at, length, baseNote + Scale[line.Next(Scale.Length)]);
            at += length + 0.045f;
        }
        return syllables;
    }

    private static byte[] Speak(Syllable[] syllables, Instrument timbre)
    {
        // Bursts of noise open and close the transmission. The closing one lasts 0.06 of the 0.08
        // seconds left, so it ends before the tape does.
        var end = syllables[^1].End + 0.06f;
        var tape = new Tape(end + 0.08f, sampleRate: RadioSampleRate)
            .Noise(0, 0.04f, 1200, 1200, 0.12f)
            .Noise(end, 0.06f, 1200, 1000, 0.1f);
        // The note is held for 0.6 of the syllable and then released; LipTiming uses the same
        // fraction, so change both together.
        foreach (var syllable in syllables)
            tape.Note(timbre, syllable.Start, syllable.Note, syllable.Length * 0.6f);
        return tape.ToWav(0.35f);
    }

    private static byte[] LipTiming(Syllable[] syllables)
    {
        // A syllable at 0.05 lasting 0.1 opens the mouth at 0.05, half closes it at 0.11 and
        // closes it at 0.15. The final frame returns the face to its default.
        var frames = syllables
            .SelectMany(syllable =>
                new[]
                {
                    (syllable.Start, Blinks.Open),
                    (syllable.Start + syllable.Length * 0.6f, Blinks.Split_1),
                    (syllable.End, Blinks.Close),
                }
            )
            .Append((syllables[^1].End + 0.08f, Blinks.Default));
        // The property names of these anonymous types become the names in the JSON, so renaming
        // one changes the file format.
        return JsonSerializer.SerializeToUtf8Bytes(
            new
            {
                Timeline = frames.Select(frame => new
                {
                    Sec = MathF.Round(frame.Item1, 3),
                    Key = $"{(int)frame.Item2}",
                }),
            }
        );
    }

    private readonly record struct Syllable(float Start, float Length, int Note)
    {
        public float End => Start + Length;
    }
}
