namespace Vardok.Client;

/// <summary>An image that plays a timed sequence of its sprites, such as a blink or a speaking mouth.</summary>
public sealed class ImageBlink : ImageSelector
{
    private TimeKeyPair[]? imageTimeline;
    private IEnumerator? timelineRoutine;
    private double startTime;
    private int nextFrame;

    public TimeKeyPair[]? ImageTimeline
    {
        get => imageTimeline;
        set
        {
            Stop();
            imageTimeline = value;
        }
    }

    public bool Playing => timelineRoutine is not null;

    public void Setup(IEnumerable<KeyValuePair<string, Sprite>> sprites)
    {
        Setup();
        Sprites = [.. sprites.Select(entry => new SpritePair(entry.Key, entry.Value))];
    }

    public void Play()
    {
        if (Playing)
            return;
        startTime = Time.Now;
        nextFrame = 0;
        StartRoutine(timelineRoutine = PlayTimeline());
    }

    public void Stop()
    {
        StopRoutine(timelineRoutine);
        timelineRoutine = null;
    }

    /// <summary>Goes on from the frame at which deactivation cut the timeline off.</summary>
    public void Resume()
    {
        if (!Playing)
            return;
        StopRoutine(timelineRoutine);
        StartRoutine(timelineRoutine = PlayTimeline());
    }

    private IEnumerator PlayTimeline()
    {
        if (imageTimeline is not { Length: > 0 } timeline)
            yield break;
        for (; nextFrame < timeline.Length; nextFrame++)
        {
            yield return Wait.Seconds((float)(startTime + timeline[nextFrame].Sec - Time.Now));
            SelectedKey = timeline[nextFrame].Key;
        }
        timelineRoutine = null;
    }
}
