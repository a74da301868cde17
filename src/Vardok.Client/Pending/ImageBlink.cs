/*
 * Stores a selected key and an image timeline on a component. Playing stays false, and the
 * playback methods leave both values as they are.
 */
namespace Vardok.Client;

public sealed class ImageBlink : CachedBehaviour
{
    public string? SelectedKey { get; set; }

    public TimeKeyPair[]? ImageTimeline { get; set; }

    public bool Playing => false;

    public void Setup(IReadOnlyDictionary<string, Sprite> sprites) { }

    public void Play() { }

    public void Stop() { }

    public void Resume() { }
}
