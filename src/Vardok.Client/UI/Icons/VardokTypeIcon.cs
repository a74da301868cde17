/*
 * Shows the picture numbered after a tank class, as in tanktype_01 for the number 1.
 */
namespace Vardok.Client;

/// <summary>Shows a tank class.</summary>
public sealed class VardokTypeIcon : IconSelector<VardokType, VardokTypeIcon.IconSizeType>
{
    public enum IconSizeType
    {
        W24H24,
        W35H35,
        W18H18,
        W70H70,
        W12H12,
    }

    /// <summary>
    /// Values outside this numeric range have no picture, so selecting one disables the image.
    /// </summary>
    protected override Sprite? GetSprite(VardokType iconType) =>
        iconType is >= VardokType.Light and <= VardokType.Armoerd
            ? LoadIcon($"tanktype_{(int)iconType:00}", highcolor: true)
            : null;
}
