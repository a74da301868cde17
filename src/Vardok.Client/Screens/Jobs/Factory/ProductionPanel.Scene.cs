/*
 * Builds the widget tree of one line's panel and fills the private fields that the panel's logic
 * works on. The panel has three layers: the unlocked content with card, badges, button and menu,
 * then the lock notice, then the unlock effect. The lock notice, the effect and the menu start
 * hidden, and the logic shows them when needed. The plus and minus buttons get no action here,
 * because OnCreated adds their listeners.
 */
namespace Vardok.Client.View.Factory;

public sealed partial class ProductionPanel
{
    /// <summary>
    /// Shared by the card's box, the order button and the menu, so that the three line up.
    /// </summary>
    public const float Width = 150;
    /// <summary>
    /// The card's box takes 152 from the top, which leaves 212 - 152 = 60 at the foot for the order
    /// button.
    /// </summary>
    public const float Height = 212;

    /// <summary>
    /// The menu is built 52 + 4 = 56 high, which fits its 44 high buttons with 6 of padding above
    /// and below. It is raised by 52 - 4 = 48, so it spans 48 to 104 from the foot and covers the
    /// lowest 44 of the card's box, which begins at 60.
    /// </summary>
    private const float MenuHeight = 52;

    /// <summary>A line's panel: the tank's card over the button that opens the order menu.</summary>
    public static ProductionPanel Build(bool inProduction) =>
        Widget<ProductionPanel>(panel =>
        {
            // Fixed for the panel's life. It names the object below and later decides whether a
            // filled line counts as running or as queued.
            panel.inProduction = inProduction;
            var card = panel.vardok = VardokListObject.Build();
            // Later children are drawn over earlier ones, so the lock notice lies above the
            // content and the unlock effect above both. The menu comes last within the content for
            // the same reason, as it has to cover the card.
            return Box(
                    Box(
                            Box(
                                    card.At(Anchor.Top),
                                    panel.BuildEmpty(),
                                    panel.BuildStatus().At(Anchor.TopRight, -8, -8),
                                    Row(
                                            panel.productionStockText = Number(TextId.Factory003)
                                                .FontSize(Theme.BodySize)
                                                .Tinted(Theme.Ink)
                                        )
                                        .On(Plates.Gloss)
                                        .Tinted(Plates.Lit(Theme.Brass, 0.16f))
                                        .Pad(10, 0)
                                        .Height(30)
                                        .Justify(Align.Center)
                                        .At(Anchor.TopLeft, -8, -8)
                                        .As(out panel.stockBadge)
                                )
                                .Size(Width, 152)
                                .At(Anchor.Top),
                            panel.operationButton = FaceButton(
                                    Tone.Hud,
                                    panel.ToggleOperationMenu,
                                    Icon("tank", 22),
                                    panel.operationStockText = Number(TextId.Factory004).FontSize(16),
                                    Mark(Symbols.Up, 16).Tinted(Theme.Muted)
                                )
                                .Small()
                                .Width(Width)
                                .At(Anchor.Bottom)
                                .Named("Operation"),
                            panel.BuildMenu()
                        )
                        .Fill()
                        .As(out panel.unlockRoot),
                    Column(
                            Icon("lock", 44),
                            panel.lockText = Caption(TextId.Factory012)
                                .Args("")
                                .Wrapping()
                                .Centered()
                                .Self(Align.Stretch)
                        )
                        .CenterItems()
                        .Pad(12)
                        .Gap(6)
                        .On(Plates.Glass)
                        .Fill()
                        .Hidden()
                        .As(out panel.lockRoot),
                    panel.unlockEffect = UnlockEffect.Build().Fill().Hidden()
                )
                .Size(Width, Height)
                .Named(inProduction ? "RunningLine" : "QueuedLine");
        });

    /// <summary>
    /// Fills the same box as the card and comes after it, so it would cover a tank if both were
    /// shown. The Status setter shows it only for an empty line.
    /// </summary>
    private RectTransform BuildEmpty() =>
        Column(
                Mark(Symbols.Plus, 40).Tinted(Theme.Brass.WithAlpha(0.8f)).Blinking(2.4f),
                Caption(TextId.Factory016).Muted().Centered().Wrapping().Self(Align.Stretch)
            )
            .CenterItems()
            .Gap(6)
            .Pad(12, 0)
            .On(Plates.Well)
            .Fill()
            .As(out emptyRoot);

    private RectTransform BuildStatus()
    {
        var picture = Picture().Size(26);
        // The entries must stand in the order of StatusType, because Status writes the enum's
        // number as the selected index. Empty is 0 and has no sprite, Production is 1 and shows
        // the factory, Reservation is 2 and shows the clock. A new status needs its entry at the
        // matching place.
        status = ImageSelector.AddTo(
            picture.SceneObject,
            new(nameof(StatusType.Empty), null),
            new(nameof(StatusType.Production), Bundled.Sprite(PathHelper.IconTexturePath("factory"))),
            new(nameof(StatusType.Reservation), Bundled.Sprite(PathHelper.IconTexturePath("clock")))
        );
        // The disc is 38 wide and the picture 26, which leaves a rim of 6 on each side. The whole
        // badge is kept in statusBadge, so hiding it removes the disc together with the picture.
        return Box(Surface(Plates.Disc).Tinted(Theme.Ink).Fill(), picture.At(Anchor.Center))
            .Size(38)
            .As(out statusBadge);
    }

    /// <summary>The menu lies over the foot of the card, above the button that opens it.</summary>
    private RectTransform BuildMenu() =>
        Row(
                operationMinus = IconButton(Symbols.Minus, WiredByCode, Tone.Secondary).Size(56, 44).Named("Minus"),
                operationPlus = IconButton(Symbols.Plus, WiredByCode, Tone.Primary).Size(56, 44).Named("Plus")
            )
            .Gap(8)
            .Justify(Align.Center)
            .Pad(6)
            .On(Plates.Panel)
            .Size(Width, MenuHeight + 4)
            .At(Anchor.Bottom, 0, MenuHeight - 4)
            .PopsIn()
            .Hidden()
            .As(out operationRoot);
}
