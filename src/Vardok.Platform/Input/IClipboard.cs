namespace Vardok.Platform;

/// <summary>The text that the player has copied.</summary>
public interface IClipboard
{
    string Text { get; set; }
}
