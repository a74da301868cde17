using System.Globalization;

namespace Vardok.Content.Sounds;

/// <summary>A stretch of sound that notes, sweeps and noises are laid on; times are in seconds.</summary>
/// <remarks>On a looping tape whatever runs over the end comes back in at the start, so the loop has no seam.</remarks>
internal sealed class Tape(float seconds, bool loop = false, int sampleRate = 22050)
{
    private readonly float[] samples = new float[(int)(seconds * sampleRate)];
    private uint noiseState = 0x9E3779B9;

    public Tape Note(Instrument instrument, float at, float note, float held, float gain = 1)
    {
        var hertz = Pitch.Hertz(note);
        var phase = 0.0;
        return Lay(
            at,
            held + instrument.Release,
            time =>
            {
                phase +=
                    hertz
                    * (1 + instrument.Vibrato * MathF.Min(1, time * 3) * MathF.Sin(MathF.Tau * 5.3f * time))
                    / sampleRate;
                return instrument.Wave(phase, instrument.Level(time, held)) * gain;
            }
        );
    }

    /// <summary>Plays notes such as "C5 E5:2 -:1 G5+C6:4": a name, or a dash for a rest, and a length in steps.</summary>
    public Tape Phrase(Instrument instrument, float at, float step, string notes, float gain = 1, int transpose = 0)
    {
        foreach (var token in notes.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            var length = step * (parts.Length > 1 ? float.Parse(parts[1], CultureInfo.InvariantCulture) : 1);
            if (parts[0] != "-")
                foreach (var name in parts[0].Split('+'))
                    Note(instrument, at, Pitch.Parse(name) + transpose, length * 0.88f, gain);
            at += length;
        }
        return this;
    }

    /// <summary>A sine that glides between two frequencies and dies away.</summary>
    public Tape Sweep(float at, float length, float fromHertz, float toHertz, float gain = 1, float attack = 0.003f)
    {
        var phase = 0.0;
        return Lay(
            at,
            length,
            time =>
            {
                phase += fromHertz * MathF.Pow(toHertz / fromHertz, time / length) / sampleRate;
                return (float)Math.Sin(Math.Tau * phase) * Envelope(time, attack, length) * gain;
            }
        );
    }

    /// <summary>Noise in a band whose centre glides between two frequencies; it swells and dies away.</summary>
    public Tape Noise(float at, float length, float fromHertz, float toHertz, float gain = 1, float attack = 0.003f)
    {
        float low = 0,
            band = 0;
        return Lay(
            at,
            length,
            time =>
            {
                var tuning = MathF.Min(
                    1,
                    MathF.Tau * fromHertz * MathF.Pow(toHertz / fromHertz, time / length) / sampleRate
                );
                low += tuning * band;
                band += tuning * (NextNoise() - low - 0.9f * band);
                return band / MathF.Sqrt(tuning) * Envelope(time, attack, length) * gain;
            }
        );
    }

    /// <summary>Struck metal: partials that lie in no harmonic series.</summary>
    public Tape Clang(float at, float length, float hertz, float gain = 1)
    {
        foreach (var ratio in (ReadOnlySpan<float>)[1, 1.59f, 2.31f, 2.87f])
            Sweep(at, length / ratio, hertz * ratio, hertz * ratio * 0.99f, gain / ratio, attack: 0.001f);
        return this;
    }

    /// <summary>Lays the same figure at even intervals; it is told the time and how far the series has come, 0 to 1.</summary>
    public Tape Repeat(float at, float interval, int count, Action<Tape, float, float> figure)
    {
        for (var i = 0; i < count; i++)
            figure(this, at + i * interval, (float)i / count);
        return this;
    }

    /// <summary>Adds the echoes of a small hall.</summary>
    public Tape Hall(float amount)
    {
        var dry = (float[])samples.Clone();
        foreach (var delay in (ReadOnlySpan<float>)[0.043f, 0.071f, 0.113f, 0.167f, 0.229f, 0.311f, 0.419f])
        {
            var (offset, gain, muffled) = ((int)(delay * sampleRate), amount * MathF.Exp(-delay * 4), 0f);
            for (var i = 0; i < dry.Length; i++)
                Add(i + offset, (muffled += (dry[i] - muffled) * 0.35f) * gain);
        }
        return this;
    }

    /// <summary>Scales the sound so that its loudest sample is the given fraction of full scale.</summary>
    public byte[] ToWav(float peak)
    {
        var fadeLength = sampleRate * 0.03f;
        var scale = peak * short.MaxValue / samples.Max(MathF.Abs);
        var pcm = new short[samples.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)(samples[i] * scale * (loop ? 1 : MathF.Min(1, (pcm.Length - 1 - i) / fadeLength)));
        return AudioClip.ToWav(pcm, sampleRate);
    }

    /// <summary>Adds a sound given as its value at each time since its start, asked for in order.</summary>
    public Tape Lay(float at, float length, Func<float, float> sound)
    {
        var first = (int)(at * sampleRate);
        for (var i = 0; i < length * sampleRate; i++)
            Add(first + i, sound((float)i / sampleRate));
        return this;
    }

    private static float Envelope(float time, float attack, float length) =>
        time < attack ? time / attack : MathF.Pow(1 - (time - attack) / (length - attack), 3);

    private void Add(int index, float value)
    {
        if (loop || index < samples.Length)
            samples[index % samples.Length] += value;
    }

    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (int)noiseState / (float)int.MaxValue;
    }
}
