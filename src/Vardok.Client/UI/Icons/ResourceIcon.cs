/*
 * Pairs each kind of goods with a picture name by position, and lets callers choose the kind by
 * enum value or by its name as text.
 */
namespace Vardok.Client;

/// <summary>Shows a currency, a gift or another kind of goods.</summary>
public sealed class ResourceIcon : IconSelector<ResourceIcon.IconTypes, ResourceIcon.IconSizes>
{
    /// <summary>
    /// Indexed by the number of an IconTypes member, so both lists must keep the same order and
    /// length; Flower is 10 and finds "bouquet".
    /// </summary>
    private static readonly string[] IconNames =
    [
        "gold",
        "oil",
        "metal",
        "gift",
        "ring",
        "rarestone",
        "medal",
        "rank_01",
        "engineer",
        "shield_001",
        "bouquet",
        "clothes",
        "cake",
        "bathadditive",
        "note",
    ];

    public enum IconTypes
    {
        Gold,
        Oil,
        Metal,
        Gift,
        Ring,
        Rarestone,
        Medal,
        Rank,
        Engineer,
        Shield,
        Flower,
        Wear,
        Cake,
        BathAdditive,
        Note,
    }

    public enum IconSizes
    {
        W58H58,
        W100H100,
        W84H84,
        W40H40,
        W30H30,
        W8H8,
    }

    /// <summary>Takes a member name of <see cref="IconTypes"/> in any case; another text changes nothing.</summary>
    public void SetIconByName(string iconType)
    {
        // The position among the names can be cast to the enum only because its values run from 0
        // without gaps. No match gives -1, which fails the pattern.
        if (
            Array.FindIndex(
                Enum.GetNames<IconTypes>(),
                name => name.Equals(iconType, StringComparison.OrdinalIgnoreCase)
            )
            is >= 0
                and var index
        )
            IconType = (IconTypes)index;
    }

    protected override Sprite? GetSprite(IconTypes iconType) => LoadIcon(IconNames[(int)iconType]);
}
