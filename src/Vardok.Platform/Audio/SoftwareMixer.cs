namespace Vardok.Platform;

/// <summary>An audio output that sums its voices into the buffers that a device's thread asks for.</summary>
public sealed class SoftwareMixer(int sampleRate) : IAudioOutput
{
    /// <summary>The oldest one-shot gives way beyond this, which keeps a large battle from turning into a roar.</summary>
    private const int MostVoices = 24;

    /// <summary>Sums up to this level pass untouched; louder ones are bent towards full scale.</summary>
    private const float Knee = 0.7f;

    private readonly List<Voice> voices = [];

    public int SampleRate => sampleRate;

    public IAudioVoice Play(AudioClip clip, bool loop, float gain)
    {
        var voice = new Voice(clip, loop, gain);
        lock (voices)
        {
            if (voices.Count >= MostVoices)
                voices.Find(other => !other.Loop)?.Stop();
            voices.Add(voice);
        }
        return voice;
    }

    /// <summary>Writes the next mono samples; any thread may call it.</summary>
    public void Fill(Span<float> buffer)
    {
        buffer.Clear();
        lock (voices)
            for (var i = voices.Count - 1; i >= 0; i--)
                if (!voices[i].MixInto(buffer, sampleRate))
                    voices.RemoveAt(i);
        foreach (ref var sample in buffer)
            if (MathF.Abs(sample) is > Knee and var level)
                sample = MathF.CopySign(Knee + (1 - Knee) * MathF.Tanh((level - Knee) / (1 - Knee)), sample);
    }

    private sealed class Voice(AudioClip clip, bool loop, float gain) : IAudioVoice
    {
        private volatile bool stopping;
        private float heardGain = gain;
        private double position;

        public bool Loop => loop;

        public float Gain { get; set; } = gain;

        public void Stop() => stopping = true;

        /// <summary>Whether it still sounds. A change of gain is spread over the buffer so that it does not click.</summary>
        public bool MixInto(Span<float> buffer, int outputRate)
        {
            var samples = clip.Samples;
            var last = stopping;
            var ramp = ((last ? 0 : Gain) - heardGain) / buffer.Length;
            var stride = (double)clip.SampleRate / outputRate;
            foreach (ref var output in buffer)
            {
                if (position >= samples.Length)
                {
                    if (!loop || samples.IsEmpty)
                        return false;
                    position %= samples.Length;
                }
                var index = (int)position;
                var next =
                    index + 1 < samples.Length ? samples[index + 1]
                    : loop ? samples[0]
                    : 0;
                heardGain += ramp;
                output +=
                    Maths.LerpUnclamped(samples[index], next, (float)(position - index)) * heardGain / short.MaxValue;
                position += stride;
            }
            return !last;
        }
    }
}
