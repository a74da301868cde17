namespace Vardok.Client;

/// <summary>An image that plays a timed sequence of its sprites, such as a blink or a speaking mouth.</summary>
/// <remarks>
/// One routine plays every sequence and waits between them, with one wait object, so that blinking all the time costs
/// no garbage; deactivation ends it, and the next play or resume starts it again.
/// </remarks>
public sealed class ImageBlink : ImageSelector
{
    private readonly Wait.Timer frameWait = new();
    private TimeKeyPair[]? imageTimeline;
    private Routine? player;
    private double startTime;
    private int nextFrame;

    /// <summary>Counts the plays, so that the routine drops a sequence that was stopped or started over.</summary>
    private int playCount;

    public TimeKeyPair[]? ImageTimeline
    {
        get => imageTimeline;
        set
        {
            Stop();
            imageTimeline = value;
        }
    }

    public bool Playing { get; private set; }

    public void Setup(IEnumerable<KeyValuePair<string, Sprite>> sprites)
    {
        Setup();
        Sprites = [.. sprites.Select(entry => new SpritePair(entry.Key, entry.Value))];
        // The first swap to each frame would otherwise paint it for the atlas in the middle of the sequence.
        if (GetComponent<Image>() is { } image)
            image.Standby = [.. Sprites.Select(pair => pair.Sprite).OfType<Sprite>().Distinct()];
    }

    public void Play()
    {
        if (Playing)
            return;
        startTime = Time.Now;
        nextFrame = 0;
        Playing = true;
        Interrupt();
        KeepPlayer();
    }

    public void Stop()
    {
        Playing = false;
        Interrupt();
    }

    /// <summary>Goes on from the frame at which deactivation cut the timeline off.</summary>
    public void Resume()
    {
        if (!Playing)
            return;
        playCount++;
        StopRoutine(player);
        player = StartRoutine(PlayTimelines());
    }

    /// <summary>Ends the wait of a sequence under way, which the routine then drops, as a new one must not wait for it.</summary>
    private void Interrupt()
    {
        playCount++;
        frameWait.Length = 0;
    }

    private void KeepPlayer()
    {
        if (player is not { IsRunning: true })
            player = StartRoutine(PlayTimelines());
    }

    private IEnumerator PlayTimelines()
    {
        while (true)
        {
            while (!Playing)
                yield return null;
            var play = playCount;
            if (imageTimeline is not { Length: > 0 } timeline)
            {
                Playing = false;
                continue;
            }
            for (; nextFrame < timeline.Length; nextFrame++)
            {
                frameWait.Length = (float)(startTime + timeline[nextFrame].Sec - Time.Now);
                yield return frameWait;
                if (play != playCount)
                    break;
                SelectedKey = timeline[nextFrame].Key;
            }
            if (play == playCount)
                Playing = false;
        }
    }
}
