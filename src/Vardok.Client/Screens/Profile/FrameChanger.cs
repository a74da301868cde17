namespace Vardok.Client.View.Profile;

/// <summary>Frames the profile's pages: thin round a single player or alliance, fat round the lists.</summary>
public sealed class FrameChanger : CachedBehaviour
{
    public const string Thin = "Thin";
    public const string Fat = "Fat";

    public static readonly ImageSelector.SpritePair[] Looks = [new(Thin, Plates.Well), new(Fat, Plates.Panel)];

    public ImageSelector[] Frames { get; set; } = [];

    public void SetThinFrame() => Select(Thin);

    public void SetFatFrame() => Select(Fat);

    private void Select(string key)
    {
        foreach (var frame in Frames)
            frame.SelectedKey = key;
    }
}
