namespace Vardok.Client;

/// <summary>One playing sound, which can fade and can remove its own object when it ends.</summary>
public sealed class SoundPlayer : CachedBehaviour
{
    public const float FadeInterval = 0.01f;

    private const float DefaultFadeSec = 2;

    /// <summary>Whether stopping, or the end of a fade-out, destroys the player's object.</summary>
    public bool IsEndDestroy { get; set; }

    /// <summary>Whether it has been stopped or is fading out, and so is no longer worth keeping on.</summary>
    public bool IsEnding { get; private set; }

    public AudioSource Source => field ??= GetComponent<AudioSource>() ?? AddAudioSource();

    public AudioClip? Clip
    {
        get => Source.Clip;
        set => Source.Clip = value;
    }

    /// <summary>A clip is whole in memory from the moment it exists.</summary>
    public bool IsLoaded => Clip is not null;

    public bool IsPlaying => Source.IsPlaying;

    public bool Mute
    {
        get => Source.Mute;
        set => Source.Mute = value;
    }

    public float Volume
    {
        get => Source.Volume;
        set => Source.Volume = value;
    }

    public AudioMixerGroup? MixerGroup
    {
        get => Source.Group;
        set => Source.Group = value;
    }

    /// <summary>Whether half of the sound fades with distance, from one cell to ten.</summary>
    public bool Spatialize
    {
        get => Source.Spatialize;
        set
        {
            Source.Spatialize = value;
            (Source.SpatialBlend, Source.MinDistance, Source.MaxDistance) = value ? (0.5f, 0.25f, 2.5f) : default;
        }
    }

    public void Play(bool loop = true)
    {
        if (Clip is null)
            return;
        StopAllRoutines();
        IsEnding = false;
        Source.Loop = loop;
        Source.Play();
    }

    /// <summary>Plays and removes the player when the clip ends; a looping one runs until it is stopped.</summary>
    public void PlayOneShot(bool loop = false)
    {
        IsEndDestroy = true;
        Play(loop);
        StartRoutine(WatchEnd());
    }

    public void Stop()
    {
        StopAllRoutines();
        IsEnding = true;
        Source.Stop();
        if (IsEndDestroy)
            SceneObject.Destroy();
    }

    public void FadeIn(float sec = DefaultFadeSec) => StartRoutine(Fade(from: 0, to: 1, sec));

    public void FadeOut(float sec = DefaultFadeSec) => StartRoutine(FadeOutCoroutine(sec));

    protected override void OnFirstFrame() => SoundService.Instance.RegisterPlayer(this);

    protected override void OnDestroyed()
    {
        GetComponent<AudioSource>()?.Destroy();
        if (SoundService.Valid)
            SoundService.Instance.UnregisterPlayer(this);
    }

    private AudioSource AddAudioSource() => SceneObject.AddComponent<AudioSource>();

    private IEnumerator WatchEnd()
    {
        while (IsPlaying)
            yield return null;
        Stop();
    }

    private IEnumerator FadeOutCoroutine(float sec)
    {
        IsEnding = true;
        yield return Fade(from: Volume, to: 0, sec);
        if (IsEndDestroy)
            SceneObject.Destroy();
    }

    /// <summary>Runs in real time, as the sound itself does, whatever the game speed.</summary>
    private IEnumerator Fade(float from, float to, float sec)
    {
        var step = Wait.RealSeconds(FadeInterval);
        for (var start = Time.UnscaledNow; Time.UnscaledNow - start < sec; )
        {
            Volume = Maths.Lerp(from, to, (float)(Time.UnscaledNow - start) / sec);
            yield return step;
        }
        Volume = to;
    }
}
