using static Vardok.Client.View.Home.MenuParts;

namespace Vardok.Client.View.Home;

/// <summary>The tanks of a defence base's deck, and the way to change them.</summary>
public sealed class MenuItemDefenseBase : BuildingMenu.MenuItem
{
    private const int Slots = 6;

    public CustomButton EditButton { get; private set; } = null!;

    /// <summary>Each lies in a frame of its own, which stands for the slot.</summary>
    public VardokIcon[] VardokIcons { get; private set; } = [];
    public CustomText DeckIndexText { get; private set; } = null!;

    internal static MenuItemDefenseBase Build() =>
        ItemOf<MenuItemDefenseBase>(item =>
        {
            item.VardokIcons = [.. Enumerable.Range(0, Slots).Select(_ => VardokIcon.BuildPicture())];
            return Row(
                    Plaque(
                            item.DeckIndexText = Caption(TextId.Common073).Args("").Bold(),
                            Columns(3, 40, [.. item.VardokIcons.Select(icon => Box(icon.Fill(2)).On(Plates.Card))])
                                .Gap(4)
                        )
                        .Width(216),
                    item.EditButton = Tile("deck", "BuildingMenuLabel015", Tone.Info)
                )
                .Gap(12);
        });
}
