/*
 * Builds a plaque with three rows of icon, name and value for an armed facility. Line makes each
 * row, and Build keeps both the row's scene object and its value text, so that a caller can fill
 * in a figure or hide a row that does not apply. The values start empty.
 */
using static Vardok.Client.View.Home.MenuParts;

namespace Vardok.Client.View.Home;

/// <summary>The blast, range and rate of fire of an armed facility.</summary>
public sealed class MenuItemDefenseFacility : BuildingMenu.MenuItem
{
    public SceneObject EffectRange { get; private set; } = null!;
    public CustomText EffectRangeValue { get; private set; } = null!;
    public SceneObject FireRange { get; private set; } = null!;
    public CustomText FireRangeValue { get; private set; } = null!;
    public SceneObject FireInterval { get; private set; } = null!;
    public CustomText FireIntervalValue { get; private set; } = null!;

    internal static MenuItemDefenseFacility Build() =>
        ItemOf<MenuItemDefenseFacility>(item =>
        {
            var blast = Line("power", TextId.Facilityparam062, item.EffectRangeValue = Label());
            var range = Line("range", TextId.Facilityparam067, item.FireRangeValue = Label());
            var interval = Line("reload", TextId.Facilityparam043, item.FireIntervalValue = Label());
            (item.EffectRange, item.FireRange, item.FireInterval) = (
                blast.SceneObject,
                range.SceneObject,
                interval.SceneObject
            );
            return Plaque(blast, range, interval).Width(236);
        });

    /// <summary>
    /// The spacer takes up the free width, so values of different length line up at the right edge.
    /// Three rows of 30 with two gaps of 4 need 98 of the plaque's 124, before its padding.
    /// </summary>
    private static RectTransform Line(string icon, string nameId, CustomText value) =>
        Row(Icon(icon, 26), Caption(nameId), Spacer(), value.Bold().FontSize(16)).Gap(6).Height(30);
}
