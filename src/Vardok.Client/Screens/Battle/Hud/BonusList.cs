/*
 * Shows bonus amounts as a row of icons with numbers. Build creates all five pairs, and
 * SetResources fills the three resources, while SetGift and SetRing also make their pair visible.
 * Every setter ends in SetAmount, which looks up the number inside the pair's object.
 */
namespace Vardok.Client;

/// <summary>A row of bonus amounts for the result screens.</summary>
public sealed class BonusList : CachedBehaviour
{
    private SceneObject gold = null!;
    private SceneObject oil = null!;
    private SceneObject metal = null!;
    private SceneObject gift = null!;
    private SceneObject ring = null!;

    /// <summary>Gifts and rings are hidden until they are set.</summary>
    public static BonusList Build() =>
        Widget<BonusList>(list =>
            Row(
                    Bonus("gold").As(out list.gold),
                    Bonus("oil").As(out list.oil),
                    Bonus("metal").As(out list.metal),
                    Bonus("gift").As(out list.gift).Hidden(),
                    Bonus("ring").As(out list.ring).Hidden()
                )
                .Gap(Theme.Padding)
                .Named(nameof(BonusList))
        );

    public void SetResources(ResourceStruct resource)
    {
        SetResource(ResourceType.Gold, resource.Gold);
        SetResource(ResourceType.Oil, resource.Oil);
        SetResource(ResourceType.Metal, resource.Metal);
    }

    /// <summary>
    /// Any type other than oil and gold is written to the metal amount.
    /// </summary>
    public void SetResource(ResourceType type, int num) =>
        SetAmount(
            type switch
            {
                ResourceType.Oil => oil,
                ResourceType.Gold => gold,
                _ => metal,
            },
            num
        );

    public void SetGift(int num) => Show(gift, num);

    public void SetRing(int num) => Show(ring, num);

    private static RectTransform Bonus(string icon) => Amount(icon, Number("BattleHudLabel012").Tinted(Theme.Go));

    /// <summary>
    /// Activates the pair for any number, 0 included, so a caller that wants it hidden must not
    /// call this.
    /// </summary>
    private static void Show(SceneObject row, int num)
    {
        row.SetActive(true);
        SetAmount(row, num);
    }

    /// <summary>
    /// Searches inactive children too, so an amount can be set while its pair is hidden. It relies
    /// on Bonus having put a number into each pair.
    /// </summary>
    private static void SetAmount(SceneObject row, int num) =>
        row.GetComponentInChildren<CustomText>(includeInactive: true)!.SetTextParams(num);
}
