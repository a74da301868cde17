/*
 * Builds the boost entry of the building menu from two halves laid side by side: a plaque with the
 * time left, and a column with two priced offers. Build keeps the scene object of each half, so
 * that a caller can switch between running boost and offer without rebuilding. ItemOf hands the
 * item back hidden, and neither half is hidden here, so whoever shows the item also has to choose
 * the half.
 */
using static Vardok.Client.View.Home.MenuParts;

namespace Vardok.Client.View.Home;

/// <summary>The offer to double a building's output for a while, or the time that is left of it.</summary>
public sealed class MenuItemBoost : BuildingMenu.MenuItem
{
    public SceneObject BoostTimeParent { get; private set; } = null!;
    public CustomText BoostTimeText { get; private set; } = null!;
    public SceneObject BoostButtonParent { get; private set; } = null!;
    public CustomButton BoostButton { get; private set; } = null!;
    public CustomText BoostText { get; private set; } = null!;
    public CustomText BoostCostText { get; private set; } = null!;
    public CustomButton AllBoostButton { get; private set; } = null!;
    public CustomText AllBoostCostText { get; private set; } = null!;

    public TextStyle ShortageStyle => Theme.ShortageStyle;

    public TextStyle NormalStyle => Theme.NormalStyle;

    internal static MenuItemBoost Build() =>
        ItemOf<MenuItemBoost>(item =>
        {
            var time = Plaque(
                    Icon("boost", 44).Pulsing(),
                    Caption("BuildingMenuLabel018"),
                    item.BoostTimeText = Duration().Tinted(Theme.Stone)
                )
                .Items(Align.Center)
                .Width(132);
            // Only the second offer has a fixed label; BoostText starts without a text id and has
            // to be given its words from outside.
            var buttons = Column(
                item.BoostButton = Offer(item.BoostText = Label(), item.BoostCostText = Number()).Named("Boost"),
                item.AllBoostButton = Offer(Label("BuildingMenuLabel019"), item.AllBoostCostText = Number())
                    .Named("BoostAll")
            );
            (item.BoostTimeParent, item.BoostButtonParent) = (time.SceneObject, buttons.SceneObject);
            return Row(time, buttons);
        });

    /// <summary>
    /// Two of these buttons and one Theme.Unit between them add up to ItemHeight, which keeps the
    /// column level with the plaque.
    /// </summary>
    private static CustomButton Offer(CustomText label, CustomText cost) =>
        FaceButton(Tone.Secondary, WiredByCode, label.Bold().FontSize(16), Spacer(), Price(Icon("rarestone", 26), cost))
            .Pad(12, 0, 8, Tone.LipHeight)
            .Gap(4)
            .Size(200, (ItemHeight - Theme.Unit) / 2);
}
