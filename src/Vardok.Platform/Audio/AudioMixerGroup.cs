namespace Vardok.Platform;

/// <summary>A channel of the mixer that sources play into.</summary>
public sealed class AudioMixerGroup : Asset
{
    private const float SilentDecibels = -80;

    private readonly AudioMixerGroup? parent;

    internal AudioMixerGroup(string name, AudioMixerGroup? parent)
    {
        Name = name;
        this.parent = parent;
        Path = parent is null ? name : $"{parent.Path}/{name}";
    }

    public string Path { get; }

    public float Decibels { get; set; }

    /// <summary>The factor on samples, the parent's included.</summary>
    public float Gain => (Decibels <= SilentDecibels ? 0 : MathF.Pow(10, Decibels / 20)) * (parent?.Gain ?? 1);
}
