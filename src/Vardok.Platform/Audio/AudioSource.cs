namespace Vardok.Platform;

/// <summary>Plays one clip at a time, in real time; disabling it stops the clip.</summary>
public sealed class AudioSource : Behaviour
{
    [NotCloned]
    private IAudioVoice? voice;

    public AudioClip? Clip { get; set; }

    public AudioMixerGroup? Group { get; set; }

    public bool Loop { get; set; }

    public bool Mute { get; set; }

    public float Volume
    {
        get;
        set => field = Maths.Clamp01(value);
    } = 1;

    /// <summary>How much of the sound fades with its distance from <see cref="Listener"/>, from 0 to 1.</summary>
    public float SpatialBlend { get; set; }

    public bool Spatialize { get; set; }

    /// <summary>A spatial sound fades linearly from this distance to <see cref="MaxDistance"/>.</summary>
    public float MinDistance { get; set; }

    public float MaxDistance { get; set; }

    /// <summary>Where spatial sounds are heard from; without one they do not fade.</summary>
    public Transform? Listener { get; set; }

    [field: NotCloned]
    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the clip was started.</summary>
    public float Position { get; private set; }

    private float Gain => Mute ? 0 : Volume * (Group?.Gain ?? 1) * (1 - Falloff * SpatialBlend);

    private float Falloff =>
        Spatialize && Listener != null
            ? Maths.InverseLerp(MinDistance, MaxDistance, Vector3.Distance(Listener.Position, Transform.Position))
            : 0;

    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled)
            return;
        IsPlaying = true;
        Position = 0;
        voice = Host.Services.Audio?.Play(Clip, Loop, Gain);
    }

    public void Stop()
    {
        IsPlaying = false;
        voice?.Stop();
        voice = null;
    }

    protected override void OnEnabled() => Host.System<Runner>().Add(this);

    protected override void OnDisabled()
    {
        Stop();
        Host.System<Runner>().Remove(this);
    }

    private void FollowFrame()
    {
        if (!IsPlaying)
            return;
        voice?.Gain = Gain;
        Position += Time.UnscaledDelta;
        if (Loop || Position < Clip?.Length)
            return;

        // The device lags the clock a little, so its voice is left to ring out.
        voice = null;
        IsPlaying = false;
    }

    private sealed class Runner()
        : ComponentSystem<AudioSource>(FramePhase.Animation, static source => source.FollowFrame());
}
