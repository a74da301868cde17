namespace Vardok.Client;

/// <summary>State colours that are copied into a toggle when its scene is built.</summary>
public sealed class ToggleStyle : Asset
{
    public ColorBlock Color { get; init; } = ColorBlock.Default;
}
