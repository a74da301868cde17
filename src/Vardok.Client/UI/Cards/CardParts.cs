/*
 * Builds the star row and the enum-driven icons that cards place in their layouts. The icon
 * factories only choose a component type and a default size; Sized does the work for them. The
 * star row returns its stars hidden, leaving the card to show as many as it needs.
 */
namespace Vardok.Client;

/// <summary>Small parts that cards of tanks, officers and players share.</summary>
public static class CardParts
{
    public static RectTransform StarRow(int count, float size, out SceneObject[] stars)
    {
        // The negative gap pulls neighbouring stars together by 8% of their size, so at size 50
        // they overlap by 4 units.
        var row = Stars(count, size).Gap(-size * 0.08f);
        // The array keeps the row's order, so showing the first n entries fills the row from its
        // start.
        stars = [.. row.Children.Select(star => star.Hidden().SceneObject)];
        return row;
    }

    public static VardokTypeIcon TypeIcon(VardokTypeIcon.IconSizeType size = VardokTypeIcon.IconSizeType.W24H24) =>
        Sized<VardokTypeIcon, VardokType, VardokTypeIcon.IconSizeType>(size);

    public static NationalFlagIcon FlagIcon(
        NationalFlagIcon.IconSizeType size = NationalFlagIcon.IconSizeType.W24H16
    ) => Sized<NationalFlagIcon, CountryId, NationalFlagIcon.IconSizeType>(size);

    public static RankIcon RankInsignia(RankIcon.IconSizes size = RankIcon.IconSizes.W35H35) =>
        Sized<RankIcon, UserRank, RankIcon.IconSizes>(size);

    public static ConditionIcon ConditionFace(ConditionIcon.IconSizes size = ConditionIcon.IconSizes.W24H24) =>
        Sized<ConditionIcon, ConditionHealthType, ConditionIcon.IconSizes>(size);

    public static AssignTypeIcon AssignMark(AssignTypeIcon.IconSizeType size = AssignTypeIcon.IconSizeType.W27H28) =>
        Sized<AssignTypeIcon, AssignType, AssignTypeIcon.IconSizeType>(size);

    public static ResourceIcon GoodsIcon(ResourceIcon.IconSizes size = ResourceIcon.IconSizes.W30H30) =>
        Sized<ResourceIcon, ResourceIcon.IconTypes, ResourceIcon.IconSizes>(size);

    public static SkillIcon SkillPlate(SkillIcon.IconSizeType size = SkillIcon.IconSizeType.W56H22) =>
        Sized<SkillIcon, View.Units.SkillType, SkillIcon.IconSizeType>(size);

    private static TIcon Sized<TIcon, TType, TSize>(TSize size)
        where TIcon : IconSelector<TType, TSize>, new()
        where TType : struct, Enum
        where TSize : struct, Enum
    {
        var icon = Picture().Named(typeof(TIcon).Name).Add<TIcon>(added => added.IconSize = size);
        // The rectangle is read only after IconSize has been set, so the layout gets the
        // dimensions that the icon has by then.
        return icon.Size(icon.RectTransform.SizeDelta.X, icon.RectTransform.SizeDelta.Y);
    }
}
