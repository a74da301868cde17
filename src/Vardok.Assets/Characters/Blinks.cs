namespace Vardok.Assets;

/// <summary>The frames of a face's eyes and mouth.</summary>
public enum Blinks
{
    Default = 1,
    Close = 2,
    Split_1 = 3,
    Open = 4,
}
