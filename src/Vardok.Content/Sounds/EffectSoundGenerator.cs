/*
 * Builds the sound effects and jingles in code, one WAV for each SeId but None. Generate lists the
 * items, and Make picks the recipe for an id when its bytes are requested. A recipe creates a Tape
 * of a fixed length in seconds, layers sounds on it through chained calls that take a start time,
 * and ends with ToWav, whose argument sets the loudness. Recipes that several ids share live in
 * the helper methods below Make, which take the pitch, length or notes as arguments.
 */
using System.Globalization;
using Vardok.Assets;
using static Vardok.Content.Sounds.Instrument;

namespace Vardok.Content.Sounds;

/// <summary>Synthesises every sound effect and jingle.</summary>
public sealed class EffectSoundGenerator : IContentGenerator
{
    /// <summary>
    /// Peak levels for ToWav. The interface sounds use none above Soft, and Loud is kept for the
    /// two longest blasts.
    /// </summary>
    private const float Faint = 0.18f,
        Soft = 0.4f,
        Plain = 0.6f,
        Loud = 0.85f;

    /// <summary>
    /// The enum's source is listed beside the recipes because its members decide which items exist.
    /// </summary>
    public IEnumerable<string> Inputs => ["src/Vardok.Content/Sounds", "src/Vardok.Assets/Sound/SeId.cs"];

    /// <summary>
    /// The items hold only a path and a callback, so listing them synthesises nothing. An id added
    /// to the enum without a recipe is therefore still listed, and throws only when its sound is
    /// made.
    /// </summary>
    public IEnumerable<ContentItem> Generate(ContentFolder content) =>
        Enum.GetValues<SeId>()
            .Where(id => id != SeId.None)
            .Select(id => new ContentItem(SoundPaths.SePath(id), () => Make(id)));

    /// <summary>
    /// The arms are grouped by use and not by number, so search for an id before adding one.
    /// Families run from light to heavy: the engines go from 46 strokes per second down to 20, and
    /// the first four brakes from 1900 Hz to 800. Inside Repeat, the callback's third argument is
    /// the progress through the repeats, which shifts pitch or gain from hit to hit: Se011 climbs
    /// from 1900 Hz towards 2800.
    /// </summary>
    private static byte[] Make(SeId id) =>
        id switch
        {
            // The interface: start, click, select, fold, open, slide, refuse and cancel.
            SeId.Se001 => Chime("G4 C5 E5 G5+C6:4", 0.07f),
            SeId.Se002 => new Tape(0.09f).Sweep(0, 0.07f, 900, 620).Noise(0, 0.02f, 3000, 2000, 0.3f).ToWav(Soft),
            SeId.Se003 => new Tape(0.15f).Sweep(0, 0.13f, 420, 900).ToWav(Soft),
            SeId.Se004 => Whoosh(0.25f, 1800, 600, Faint),
            SeId.Se070 => Whoosh(0.3f, 600, 2000, Faint),
            SeId.Se072 => new Tape(0.25f)
                .Noise(0, 0.18f, 800, 2400, 0.4f, 0.06f)
                .Sweep(0.05f, 0.15f, 520, 780)
                .ToWav(0.3f),
            SeId.Se025 => new Tape(0.35f).Phrase(Reed, 0, 0.11f, "E3 C3:1.5").ToWav(Soft),
            SeId.Se026 => new Tape(0.12f).Sweep(0, 0.1f, 620, 380).ToWav(Soft),

            // The base: placing by size, finished work, collecting, clearing, boosting.
            SeId.Se005 => Thud(260, 0.12f),
            SeId.Se006 => Thud(200, 0.18f),
            SeId.Se007 => Thud(155, 0.25f),
            SeId.Se008 => Thud(115, 0.35f),
            SeId.Se009 => Chime("E5 G#5 B5 E6:3", 0.09f),
            SeId.Se010 => new Tape(1)
                .Clang(0, 0.2f, 700)
                .Clang(0.13f, 0.2f, 700)
                .Phrase(Bell, 0.28f, 0.1f, "G5 C6:3", 1.5f)
                .ToWav(Plain),
            SeId.Se011 => new Tape(0.6f)
                .Repeat(0, 0.055f, 6, (t, at, p) => t.Clang(at, 0.25f, 1900 + 900 * p))
                .ToWav(Soft),
            SeId.Se012 => new Tape(0.6f)
                .Repeat(0, 0.09f, 3, (t, at, p) => t.Clang(at, 0.35f, 620 + 380 * p))
                .ToWav(Soft),
            SeId.Se013 => new Tape(0.5f)
                .Repeat(0, 0.08f, 4, (t, at, p) => t.Sweep(at, 0.12f, 220 + 200 * p, 620 + 400 * p))
                .ToWav(Plain),
            SeId.Se014 => Chime("A5 C#6 A6:2", 0.07f),
            SeId.Se056 => new Tape(0.9f).Noise(0, 0.4f, 900, 250).Phrase(Bell, 0.2f, 0.08f, "D6 A6:2").ToWav(Plain),
            SeId.Se069 => new Tape(0.9f)
                .Sweep(0, 0.6f, 200, 1400, 0.6f, 0.3f)
                .Phrase(Bell, 0.35f, 0.06f, "E6 B6:2")
                .ToWav(Plain),
            SeId.Se071 => new Tape(1.4f)
                .Repeat(0, 0.11f, 3, (t, at, _) => t.Clang(at, 0.12f, 900, 0.4f))
                .Phrase(Brass, 0.35f, 0.1f, "G4 C5 E5+G5:5")
                .Hall(0.2f)
                .ToWav(Plain),

            // Engines, brakes and trains, from the lightest to the heaviest.
            SeId.Se016 => Engine(46),
            SeId.Se015 => Engine(36),
            SeId.Se017 => Engine(28),
            SeId.Se018 => Engine(20),
            SeId.Se020 => Brake(1900),
            SeId.Se019 => Brake(1500),
            SeId.Se021 => Brake(1100),
            SeId.Se022 => Brake(800),
            SeId.Se023 => Train(0.4f, 900),
            SeId.Se024 => Train(0.55f, 520),

            // Guns by calibre, hits and blasts.
            SeId.Se031 => new Tape(0.4f)
                .Repeat(0, 0.075f, 4, (t, at, _) => t.Noise(at, 0.07f, 2400, 900).Sweep(at, 0.06f, 300, 130))
                .ToWav(Soft),
            SeId.Se027 => Blast(0.25f, 2400, Soft),
            SeId.Se028 => Blast(0.4f, 1800, 0.5f),
            SeId.Se029 => Blast(0.6f, 1300, Plain),
            SeId.Se030 => Blast(0.9f, 900, Plain),
            SeId.Se032 => Blast(1, 800, Plain),
            SeId.Se033 => Blast(1.3f, 650, Loud),
            SeId.Se034 => Blast(1.6f, 1000, Loud),
            SeId.Se035 => new Tape(0.2f).Clang(0, 0.16f, 1100, 0.5f).Noise(0, 0.08f, 2600, 1200).ToWav(0.25f),
            SeId.Se036 => new Tape(0.4f).Clang(0, 0.35f, 430, 0.6f).Noise(0, 0.25f, 1500, 300).ToWav(Soft),
            SeId.Se037 => new Tape(1.2f)
                .Noise(0, 1.1f, 700, 90)
                .Repeat(0.1f, 0.09f, 8, (t, at, p) => t.Noise(at, 0.1f, 1600 - 900 * p, 400, 0.5f * (1 - p)))
                .ToWav(Plain),
            SeId.Se038 => new Tape(0.8f)
                .Noise(0, 0.7f, 1400, 120)
                .Sweep(0, 0.4f, 140, 40)
                .Clang(0.25f, 0.3f, 520, 0.2f)
                .ToWav(Plain),
            SeId.Se048 => new Tape(0.9f)
                .Clang(0, 0.05f, 1800, 0.5f)
                .Noise(0.08f, 0.8f, 1700, 110)
                .Sweep(0.08f, 0.4f, 150, 40)
                .ToWav(Plain),

            // Skills: repair, strengthen, weaken, cut-ins, the bomber, falling bombs, launches.
            SeId.Se039 => Chime("C5 E5 G5 C6 E6 G6:2", 0.06f),
            SeId.Se040 => Glide(240, 960),
            SeId.Se041 => Glide(820, 170),
            SeId.Se042 => new Tape(0.9f)
                .Noise(0, 0.4f, 500, 3400, 0.7f, 0.2f)
                .Phrase(Brass, 0.2f, 0.4f, "D4+A4+D5")
                .Hall(0.2f)
                .ToWav(Plain),
            SeId.Se043 => new Tape(0.8f).Phrase(Reed, 0, 0.16f, "A4 F4 A4 F4").ToWav(Soft),
            SeId.Se044 => new Tape(3.2f)
                .Noise(0, 3.2f, 420, 180, 0.5f, 1.4f)
                .Sweep(0, 3.2f, 118, 84, 1, 1.4f)
                .Sweep(0, 3.2f, 243, 172, 0.6f, 1.4f)
                .ToWav(Plain),
            SeId.Se045 => new Tape(0.9f).Sweep(0, 0.9f, 1900, 650, 1, 0.3f).ToWav(Faint),
            SeId.Se046 => new Tape(1.1f)
                .Repeat(0, 0.14f, 4, (t, at, _) => t.Noise(at, 0.5f, 1000, 200).Sweep(at, 0.25f, 130, 50))
                .ToWav(Plain),
            SeId.Se047 => Whoosh(1.2f, 400, 2600, Plain),

            // The research and scouting shows: stars, paper, light, footsteps and reveals by rarity.
            SeId.Se049 => new Tape(0.7f).Kick(0, 0.8f).Phrase(Bell, 0, 0.2f, "E6+B6").ToWav(Plain),
            SeId.Se054 => new Tape(0.6f)
                .Repeat(0, 0.08f, 5, (t, at, p) => t.Noise(at, 0.16f, 2200 + 1200 * p, 3000, 1 - p, 0.03f))
                .ToWav(0.3f),
            SeId.Se060 => Chime("B5 E6 G#6 B6 E7:2", 0.045f),
            SeId.Se065 => new Tape(1.5f)
                .Noise(0, 1, 600, 3500, 0.25f, 0.7f)
                .Phrase(Strings, 0, 1, "E5+B5+E6")
                .ToWav(Soft),
            SeId.Se051 => Steps(0.42f, ""),
            SeId.Se052 => Steps(0.38f, "E6 -:2 B6"),
            SeId.Se085 => Steps(0.34f, "E6 G#6 B6 E7:2"),
            SeId.Se073 => Fanfare("G4 C5:4", "C3+E4"),
            SeId.Se075 => Fanfare("G4 C5 E5 G5:5", "C3+E4+C5"),
            SeId.Se077 => Fanfare("G4 G4 G4 C5:2 E5:2 G5:2 C6:7", "C3+G4+E5"),
            SeId.Se074 => Fanfare("D5 F#5 A5:4", "D3+F#4"),
            SeId.Se078 => Fanfare("A4 D5 F#5 A5 F#5 A5 D6:6", "D3+A4+F#5"),
            SeId.Se057 => Fanfare("C5 C5 C5 F5:2 A5:6", "F3+C5+F5"),
            SeId.Se081 => Chime("F5 A5 C6 F6 A6:3", 0.07f),
            SeId.Se082 => new Tape(1.2f)
                .Clang(0, 0.12f, 1300)
                .Clang(0.12f, 0.3f, 800)
                .Phrase(Bell, 0.3f, 0.08f, "D6 F#6 A6:3", 1.5f)
                .ToWav(Plain),
            SeId.Se083 => new Tape(0.5f)
                .Repeat(0, 0.06f, 5, (t, at, _) => t.Noise(at, 0.03f, 2600, 1800))
                .Clang(0.32f, 0.18f, 2100, 0.6f)
                .ToWav(Soft),
            SeId.Se079 => Crackle(2600),
            SeId.Se090 => Crackle(900),

            // A general stock for animations: counting, stamping, sweeping in and out, deploying, pops and pings.
            SeId.Se050 => new Tape(0.06f).Clang(0, 0.05f, 1700).ToWav(Faint),
            SeId.Se053 => Thud(170, 0.2f),
            SeId.Se058 => Whoosh(0.45f, 400, 3000, Soft),
            SeId.Se059 => Whoosh(0.45f, 3000, 400, Soft),
            SeId.Se061 => new Tape(0.35f).Kick(0, 1).Clang(0.03f, 0.25f, 380, 0.4f).ToWav(Plain),
            SeId.Se062 => Chime("C6+G6:2", 0.1f),
            SeId.Se063 => Chime("D6+A6:2", 0.1f),
            SeId.Se064 => Chime("E6+B6:3", 0.1f),
            SeId.Se066 => new Tape(1.2f).Roll(0, 1, 1).ToWav(Soft),
            SeId.Se067 => new Tape(1.4f).Cymbal(0, 1).Kick(0, 1).ToWav(Soft),
            SeId.Se080 => new Tape(0.1f).Sweep(0, 0.08f, 500, 1300).ToWav(Soft),
            SeId.Se084 => Chime("G5 E6:2", 0.1f),
            SeId.Se086 => Chime("E6 C6 G5:2", 0.08f),
            SeId.Se087 => new Tape(0.25f).Phrase(Flute, 0, 0.15f, "A5").ToWav(Soft),
            SeId.Se088 => new Tape(0.7f).Phrase(Flute, 0, 0.55f, "A6").ToWav(Soft),
            SeId.Se089 => Brake(500),
            SeId.Se091 => Glide(400, 1600),
            SeId.Se092 => Glide(1600, 400),

            // Victory, defeat, a discovery, the attack, a reward.
            SeId.Jingle001 => Fanfare("G4 G4 G4 C5:3 G4 C5 E5:3 C5 E5 G5:4 A5:2 B5:2 C6:9", "C3+G4+E5"),
            SeId.Jingle002 => new Tape(3.2f)
                .Phrase(Horn, 0, 0.36f, "G4 F4 Eb4 D4 C4:4")
                .Phrase(Strings, 0, 0.36f, "C3+Eb3:2 G2+B3:2 C3+Eb3:4", 0.5f)
                .Hall(0.2f)
                .ToWav(Plain),
            SeId.Jingle003 => Fanfare("D5 E5 F#5 A5:2 F#5 A5 D6:8", "D3+A4+F#5"),
            SeId.Jingle004 => Fanfare("G4 C5 E5 G5:2 E5 G5:6", "C3+C5+E5"),
            SeId.Jingle005 => Fanfare("F4 A4 C5 F5:2 G5 A5:7", "F3+C5+F5"),
            _ => throw new ArgumentOutOfRangeException(nameof(id), id, "The effect has no sound."),
        };

    /// <summary>
    /// Counts the steps a phrase lasts, so that a tape can be made long enough for it. A token
    /// counts 1 unless a number follows its colon, and notes joined by a plus are one token: "G4 C5
    /// E5 G5+C6:4" gives 1 + 1 + 1 + 4 = 7. Tokens must be parted by single spaces, as a doubled
    /// one would add an empty token and so a step.
    /// </summary>
    private static int StepsOf(string notes) =>
        notes
            .Split(' ')
            .Sum(token => token.Split(':') is [_, var steps] ? int.Parse(steps, CultureInfo.InvariantCulture) : 1);

    /// <summary>
    /// The extra 0.6 s leaves room for the last bell, whose release takes 0.45 s, to ring out.
    /// Se001 has 7 steps of 0.07 s, so its tape is 1.09 s long.
    /// </summary>
    private static byte[] Chime(string notes, float step) =>
        new Tape(StepsOf(notes) * step + 0.6f).Phrase(Bell, 0, step, notes).Hall(0.2f).ToWav(Soft);

    /// <summary>A brass call whose last note is joined by a chord and a cymbal.</summary>
    private static byte[] Fanfare(string call, string chord)
    {
        const float Step = 0.1f;
        // The last note's length in seconds, which also becomes the length of the chord beneath
        // it. For Jingle001 the call ends in "C6:9", giving 0.9 s.
        var last = StepsOf(call.Split(' ')[^1]) * Step;
        // The moment the last note starts. Jingle001 has 30 steps, or 3 s, so it lands at 2.1 s on
        // a tape of 3.6 s.
        var landing = StepsOf(call) * Step - last;
        // The drum roll fills the time up to the landing, where chord, kick and cymbal all strike
        // together. The chord is a single token, so passing the last note's length as its step
        // makes both end at once.
        return new Tape(landing + last + 0.6f)
            .Phrase(Brass, 0, Step, call)
            .Phrase(Horn, landing, last, chord, 0.5f)
            .Roll(0, landing, 0.1f)
            .Kick(landing, 0.5f)
            .Cymbal(landing, 0.15f)
            .Hall(0.2f)
            .ToWav(0.7f);
    }

    /// <summary>
    /// The noise swells for the first 40% of its length, which turns a burst into a passing rush:
    /// at 0.25 s it is loudest around 0.1 s. The order of the two pitches decides whether it rises
    /// or falls.
    /// </summary>
    private static byte[] Whoosh(float length, float fromHertz, float toHertz, float peak) =>
        new Tape(length).Noise(0, length, fromHertz, toHertz, attack: length * 0.4f).ToWav(peak);

    /// <summary>
    /// Three sweeps start 0.1 s apart and last 0.5 s each, so they overlap. Both ends are
    /// multiplied by the same 1 + p, which keeps each copy's interval while moving it higher. The
    /// last ends at 0.7 s, leaving 0.2 s of tape for the hall.
    /// </summary>
    private static byte[] Glide(float fromHertz, float toHertz) =>
        new Tape(0.9f)
            .Repeat(0, 0.1f, 3, (t, at, p) => t.Sweep(at, 0.5f, fromHertz * (1 + p), toHertz * (1 + p), 1, 0.1f))
            .Hall(0.2f)
            .ToWav(Soft);

    /// <summary>
    /// Everything scales from one pitch: 260 Hz with 0.12 s gives a tone falling to 117 Hz under
    /// noise from 1300 to 520 Hz that stops at 0.072 s. Callers pair a lower pitch with a longer
    /// time for a heavier object.
    /// </summary>
    private static byte[] Thud(float hertz, float length) =>
        new Tape(length + 0.04f)
            .Sweep(0, length, hertz, hertz * 0.45f)
            .Noise(0, length * 0.6f, hertz * 5, hertz * 2, 0.4f)
            .ToWav(Plain);

    /// <summary>
    /// Layers a long falling rumble, a 0.05 s crack at the onset and a low thump. The thump starts
    /// at 60 Hz plus a twelfth of the pitch, so it falls to 38 Hz even for the deepest blast: 2400
    /// Hz starts it at 260, and 650 Hz at about 114.
    /// </summary>
    private static byte[] Blast(float length, float hertz, float peak) =>
        new Tape(length)
            .Noise(0, length, hertz, hertz / 10)
            .Noise(0, 0.05f, 3000, 1500, 0.6f)
            .Sweep(0, length * 0.6f, 60 + hertz / 12, 38)
            .ToWav(peak);

    /// <summary>
    /// The tape lasts one second and the stroke rate is a whole number, so the strokes divide it
    /// evenly and the beat carries on across the loop's seam. The 8 clangs at 0.125 s fill the same
    /// second. At 20 strokes, one falls every 0.05 s and sweeps from 80 to 60 Hz; its 0.06 s
    /// overlaps the next, which blurs the strokes into a hum.
    /// </summary>
    private static byte[] Engine(int strokesPerSecond) =>
        new Tape(1, loop: true)
            .Repeat(
                0,
                1f / strokesPerSecond,
                strokesPerSecond,
                (t, at, _) =>
                    t.Sweep(at, 0.06f, strokesPerSecond * 4, strokesPerSecond * 3).Noise(at, 0.04f, 500, 300, 0.25f)
            )
            .Repeat(0, 0.125f, 8, (t, at, _) => t.Clang(at, 0.05f, 900, 0.06f))
            .ToWav(0.09f);

    /// <summary>
    /// The clang starts at 0.18 s and ends with the noise at 0.3 s, at the pitch the noise falls
    /// to: about 633 Hz for 1900.
    /// </summary>
    private static byte[] Brake(float hertz) =>
        new Tape(0.35f).Noise(0, 0.3f, hertz, hertz / 3, 1, 0.04f).Clang(0.18f, 0.12f, hertz / 3, 0.3f).ToWav(0.12f);

    /// <summary>
    /// Four equal intervals fill the loop exactly, so the rhythm holds across the seam. Each has a
    /// pair of clangs, the second slightly lower: 450 and about 391 Hz for a pitch of 900. The pair
    /// ends 0.25 s into its interval, so a shorter interval would run it into the next.
    /// </summary>
    private static byte[] Train(float interval, float hertz) =>
        new Tape(interval * 4, loop: true)
            .Repeat(
                0,
                interval,
                4,
                (t, at, _) =>
                    t.Noise(at, interval, hertz, hertz / 2, 1, 0.03f)
                        .Clang(at + 0.1f, 0.06f, hertz / 2, 0.3f)
                        .Clang(at + 0.19f, 0.06f, hertz / 2.3f, 0.3f)
            )
            .ToWav(0.07f);

    /// <summary>
    /// Four footfalls that grow louder, on a tape of five intervals so that the last one can fade.
    /// At 0.42 s they fall at 0, 0.42, 0.84 and 1.26 s of 2.1 s. The bells enter with the second
    /// footfall but keep their own step of 0.2 s, whatever the walking pace.
    /// </summary>
    private static byte[] Steps(float interval, string glitter) =>
        new Tape(interval * 5)
            .Repeat(
                0,
                interval,
                4,
                (t, at, p) => t.Sweep(at, 0.09f, 190, 90, 0.5f + p).Noise(at, 0.05f, 1500, 900, 0.3f + p / 2)
            )
            .Phrase(Bell, interval, 0.2f, glitter, 0.4f)
            .Hall(0.25f)
            .ToWav(Soft);

    /// <summary>
    /// The 30 bursts at 0.04 s fill the 1.2 s loop exactly, and each lasts 0.12 s, so about three
    /// sound at a time. The sine keeps the gain between 0.2 and 1, and squaring the progress makes
    /// it swing faster and faster, which sounds uneven although the formula gives the same gains on
    /// each run.
    /// </summary>
    private static byte[] Crackle(float hertz) =>
        new Tape(1.2f, loop: true)
            .Repeat(
                0,
                0.04f,
                30,
                (t, at, p) => t.Noise(at, 0.12f, hertz, hertz / 2, 0.6f + 0.4f * MathF.Sin(p * p * 90))
            )
            .ToWav(0.25f);
}
