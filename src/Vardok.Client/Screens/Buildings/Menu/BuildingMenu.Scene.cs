/*
 * Lays out the building menu and its two animation states. Build joins Facts, the side with name
 * and parameters, to Items, the row of menu items, and adds a clear blocking image that IsShow
 * switches. The opening and closing clips differ only in the direction given to Slide, and are
 * registered under the names that Play and HasPlayed use.
 */
namespace Vardok.Client.View.Home;

public sealed partial class BuildingMenu
{
    /// <summary>Fills its parent; the panel rises in the middle of the bottom edge.</summary>
    public static BuildingMenu Build() =>
        Widget<BuildingMenu>(menu =>
        {
            var panel = Panel(
                    Row(menu.Facts(), menu.Items()).Items(Align.Stretch).Gap(Theme.Padding),
                    menu.controlImage = Solid(Color.Clear).Fill().Blocking()
                )
                .Pad(Theme.Padding, 12)
                .At(Anchor.Bottom, 0, Theme.Padding)
                .With(out CanvasGroup group)
                .Hidden();
            var root = Box(panel).Fill().Named(nameof(BuildingMenu)).With(out menu.animator);
            menu.animator.AddState(CloseStateName, Slide(from: 1, to: 0));
            menu.animator.AddState(OpenStateName, Slide(from: 0, to: 1));
            return root;

            // from and to tell how far the panel is shown, 0 for hidden and 1 for open. The panel
            // is active from the first key so that both motions can be seen, and at the end it
            // stays active only if to is above 0, which switches it off after closing.
            Clip Slide(float from, float to) =>
                new Clip()
                    .Slide(panel, Ease.OutCubic, (0, Place(from)), (Theme.MotionSeconds, Place(to)))
                    .Value(alpha => group.Alpha = alpha, Ease.OutQuad, (0, from), (Theme.MotionSeconds, to))
                    .Show(panel.SceneObject, (0, true), (Theme.MotionSeconds, to > 0));

            // The height runs from -96 when hidden to Theme.Padding when open, the offset that At
            // gives the panel.
            static Vector2 Place(float shown) => new(0, Maths.Lerp(-96, Theme.Padding, shown));
        });

    /// <summary>
    /// TextOf finds the labels by these names and does not check for null, so a label renamed here
    /// must be renamed in the calls to TextOf as well.
    /// </summary>
    private static RectTransform ParameterRow() =>
        Row(
                Caption().Width(124).Named("Text"),
                Bar(Theme.Sky, 10).Grow(),
                Label().Bold().FontSize(16).RightAligned().MinWidth(76).Named("Value"),
                Caption("BuildingMenuLabel001").Args(0).Bold().Tinted(Theme.Go).Named("ValuePlus").Hidden()
            )
            .Height(22);

    private RectTransform Facts() =>
        Column(
                Row(
                        nameText = Subheading(),
                        levelText = Label(TextId.Common108).Args(1).Bold().Tinted(Theme.Brass),
                        Spacer(),
                        infoButton = IconButton(Symbols.Info, SwitchInfo).Named("Info")
                    )
                    .Height(Theme.Target),
                Divider(),
                parameterTransform = Column().Gap(2),
                descriptionText = Paragraph().FontSize(16).Muted().Hidden(),
                ParameterRow().As(out rowTemplate).Hidden()
            )
            .Gap(6)
            .Width(380)
            .MinHeight(124);

    /// <summary>
    /// Item searches these children and does not check for null, so a MenuItem type that is asked
    /// for must be built here. The defense item sits in a row of its own because SetInfo switches
    /// that row independently of the item's Active.
    /// </summary>
    private RectTransform Items() =>
        Row(
                Row(MenuItemDefenseFacility.Build()).Items(Align.Stretch).As(out defenseMenu),
                MenuItemGiftProduction.Build(),
                MenuItemFreightTrain.Build(this),
                MenuItemDefenseBase.Build(),
                MenuItemCollection.Build(),
                MenuItemFactory.Build(),
                MenuItemLaboratory.Build(),
                MenuItemHangar.Build(),
                MenuItemGacha.Build(),
                MenuItemGift.Build(),
                MenuItemCommunication.Build(),
                MenuItemMultiSelect.Build(),
                MenuItemSingleSelect.Build(),
                MenuItemBoost.Build(),
                MenuItemExpiration.Build(),
                MenuItemCancel.Build(),
                MenuItemCost.Build()
            )
            .Items(Align.End)
            .Gap(12);
}
