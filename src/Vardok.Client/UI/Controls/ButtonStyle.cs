namespace Vardok.Client;

/// <summary>State colours that are copied into a button when its scene is built.</summary>
public sealed class ButtonStyle : Asset
{
    public ColorBlock Color { get; init; } = ColorBlock.Default;
}
