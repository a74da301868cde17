/*
 * Turns a base level or a destroyed state into one enum value, from which the picture name is
 * calculated.
 */
namespace Vardok.Client;

/// <summary>Shows the headquarters of a campaign stage; two levels share a picture.</summary>
public sealed class DefenseBaseIcon : IconSelector<DefenseBaseIcon.IconTypes, DefenseBaseIcon.IconSizes>
{
    public enum IconTypes
    {
        Level_01,
        Level_02,
        Level_03,
        Level_04,
        Level_05,
        Level_06,
        Level_07,
        Level_08,
        Level_09,
        Level_10,
        Level_11,
        Level_12,
        destroyed,
    }

    public enum IconSizes
    {
        W172H134,
    }

    /// <summary>
    /// Level 1 becomes Level_01, which is 0; levels below 1 or above 12 take the nearest end.
    /// </summary>
    public void SetIcon(int baseLevel, bool destroyed) =>
        IconType = destroyed ? IconTypes.destroyed : (IconTypes)Math.Clamp(baseLevel - 1, 0, (int)IconTypes.Level_12);

    /// <summary>
    /// Integer division pairs the levels: values 0 and 1 give base1-lv1, 10 and 11 give base1-lv6.
    /// </summary>
    protected override Sprite? GetSprite(IconTypes iconType) =>
        LoadIcon(iconType == IconTypes.destroyed ? "base1-dm" : $"base1-lv{(int)iconType / 2 + 1}");
}
