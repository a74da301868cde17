namespace Vardok.Platform;

/// <summary>A text file from a bundle.</summary>
public sealed class TextAsset(string text) : Asset
{
    public string Text => text;
}
