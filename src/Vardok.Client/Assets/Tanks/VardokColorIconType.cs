namespace Vardok.Client;

/// <summary>The shape of a paint's swatch.</summary>
public enum VardokColorIconType
{
    Square,
    Wide,
}
