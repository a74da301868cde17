/*
 * Tests how a clip plays over time, how the mixer adds up sources and how a damaged WAV is
 * refused, all with one constant tone.
 */
namespace Vardok.Platform.Tests;

public sealed class AudioTests : HostTest
{
    /// <summary>
    /// 4000 samples at 8000 a second last half a second, or 30 ticks, and 16384 is half of the
    /// 16-bit scale.
    /// </summary>
    private static readonly byte[] HalfSecondAtHalfScale = AudioClip.ToWav(
        [.. Enumerable.Repeat((short)16384, 4000)],
        8000
    );

    [Fact]
    public void WithNoDeviceAClipStillEndsByTheClock()
    {
        var source = Spawn().AddComponent<AudioSource>(s => s.Clip = AudioClip.FromWav(HalfSecondAtHalfScale));
        source.Play();
        Tick(29);
        Assert.True(source.IsPlaying);
        Tick(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void TheDeviceHearsGroupGainsAndNeverClips()
    {
        var device = new SoftwareMixer(16000);
        Host.Start(new HostServices { Audio = device });
        var mixer = new AudioMixer("Se");
        mixer.SetFloat("SeVolume", -20);
        var buffer = new float[64];

        Play(mixer.FindGroup("Master/Se"));
        device.Fill(buffer);
        // A gain of -20 dB is a factor of 0.1, so 0.5 becomes 0.05.
        Assert.Equal(0.05f, buffer[^1], 1e-3f);

        // Six more at full gain would add up to 3.05, yet the output must stay within 1.
        for (var i = 0; i < 6; i++)
            Play(null);
        device.Fill(buffer);
        Assert.InRange(buffer[^1], 0.9f, 1);

        static void Play(AudioMixerGroup? group) =>
            Spawn()
                .AddComponent<AudioSource>(s => (s.Clip, s.Group) = (AudioClip.FromWav(HalfSecondAtHalfScale), group))
                .Play();
    }

    [Fact]
    public void ASoundThatIsCutShortIsRefused() =>
        Assert.Throws<InvalidDataException>(() => AudioClip.FromWav(HalfSecondAtHalfScale.AsMemory(..^2)));
}
