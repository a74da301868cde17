/*
 * Builds the factory screen's layout in code and hands its live parts to the fields that the rest
 * of the class updates. BuildScene puts together the toolbar, the running line, the queue and the
 * tank list, calling one Build method for each larger block. Those methods assign fields such as
 * stockText, skipButton and notices while they build, so the display code can only run on a
 * finished scene. Parts that depend on the factory's state start hidden or with placeholder text
 * and are filled in by the update methods.
 */
namespace Vardok.Client.View.Factory;

public sealed partial class FactoryView
{
    /// <summary>
    /// The toolbar hangs 10 below the header. Its three groups take their top from here, so they
    /// move together.
    /// </summary>
    private const float ToolbarTop = Theme.HeaderHeight + 10;
    /// <summary>
    /// Shared by the toolbar's three groups and by LinesTop, so a taller toolbar pushes the
    /// production lines down instead of covering them.
    /// </summary>
    private const float ToolbarHeight = 52;
    /// <summary>
    /// Works out as the header's height plus 74: the gap of 10, the toolbar's 52 and a gap of 12
    /// below it.
    /// </summary>
    private const float LinesTop = ToolbarTop + ToolbarHeight + 12;
    /// <summary>
    /// The extra 52 over a panel's own height leaves room for the section heading and padding
    /// around it. The running line and the queue are both stretched to this height, so they end
    /// level.
    /// </summary>
    private const float LinesHeight = ProductionPanel.Height + 52;
    /// <summary>
    /// Used twice: as the width of the status column, and in the sum that sets the width of the
    /// running line's box. Changing it here keeps the column and its frame in step.
    /// </summary>
    private const float StatusWidth = 336;

    /// <summary>The colours of the four queued lines' bursts when a skip empties them.</summary>
    private static readonly Color[] LineColors = [Theme.Brass, Theme.Go, Theme.Sky, Theme.Stone];

    /// <summary>
    /// The view is passed into the lambda so that parts can be assigned to its fields in the middle
    /// of the expression. The screen has two roots: the layout itself, and a canvas of its own
    /// whose transform becomes blackBandTransform, which Reserve hands to its cost check. The area
    /// that closes an operation menu fills the screen but starts hidden, so it takes no taps until
    /// a menu needs it.
    /// </summary>
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<FactoryView>(view =>
            [
                Box(
                        Backdrop("Factory"),
                        Surface(Plates.Scrim).Fill(),
                        view.BuildToolbar(),
                        view.BottomFrame = BottomFrame
                            .Build([VardokList.Build(ProductionListObject.Build())])
                            .Dock(Anchor.Bottom),
                        view.header = CommonHeader
                            .Build(Heading(TextId.Factory001), view.OnClose, view.OnHelp)
                            .Dock(Anchor.Top),
                        view.operationCloseArea = Box()
                            .Fill()
                            .Named("CloseMenu")
                            .Tappable(WiredByCode)
                            .Sounding(SeId.None)
                            .Hidden(),
                        Row(view.BuildRunningLine(), view.BuildQueue())
                            .Gap(Theme.Padding)
                            .Items(Align.Stretch)
                            .Height(LinesHeight)
                            .At(Anchor.Top, 0, LinesTop),
                        view.BuildLineEffects()
                    )
                    .Fill()
                    .With((WebAPIReceiver _) => { })
                    .With((ViewTransitionEffect _) => { }),
                view.uiCanvas = OwnCanvas().Set(canvas => view.blackBandTransform = canvas.Transform),
            ]
        );

    /// <summary>
    /// Three groups share one top and height, anchored left, centre and right, so they stay apart
    /// as the screen widens. The boost badge in the centre starts hidden, and the factory name
    /// starts with 1 as its argument. The stock fraction is only created here;
    /// UpdateProductionStatus gives it its numbers.
    /// </summary>
    private RectTransform BuildToolbar() =>
        Box(
                Row(
                        prevButton = IconButton(Symbols.Left, OnPrevFactory).Width(56).Named("PreviousFactory"),
                        Row(Icon("factory", 32), factoryNameText = Subheading(TextId.Factory002).Args(1))
                            .Gap(8)
                            .Justify(Align.Center)
                            .Grow(),
                        nextButton = IconButton(Symbols.Right, OnNextFactory).Width(56).Named("NextFactory")
                    )
                    .On(Plates.Glass)
                    .Pad(4, 4)
                    .Size(300, ToolbarHeight)
                    .At(Anchor.TopLeft, Theme.Padding, ToolbarTop),
                Row(
                        Icon("boost", 34).Pulsing(1.15f),
                        Column(
                                Caption(TextId.Factory015).Bold().Tinted(Theme.Brass),
                                beginnerFactoryBoostText = UnitParts.PlainLabel().Bold()
                            )
                            .Gap(0)
                    )
                    .On(Plates.Glass)
                    .Pad(14, 0)
                    .Gap(10)
                    .Height(ToolbarHeight)
                    .At(Anchor.Top, 0, ToolbarTop)
                    .Hidden()
                    .As(out beginnerFactoryBoost),
                Row(
                        Amount(
                                "hangar",
                                stockText = UnitParts.Fraction().FontSize(Theme.ButtonSize).Named("HangarStock")
                            )
                            .Gap(8),
                        Caption("FactoryLabel002").Muted(),
                        TextButton(Tone.Secondary, TextId.Factory014, OnOpenHangarView, "hangar")
                            .Small()
                            .LeadsTo<HangarView>()
                    )
                    .On(Plates.Glass)
                    .Pad(14, 4, 4, 4)
                    .Gap(12)
                    .Height(ToolbarHeight)
                    .At(Anchor.TopRight, Theme.Padding, ToolbarTop)
            )
            .Fill();

    /// <summary>The running line with its countdown, the notice of the factory's state and the skip.</summary>
    private RectTransform BuildRunningLine() =>
        Box(
                GlassPanel(
                        Section(
                            TextId.Factory005,
                            Row(inProductionPanel = ProductionPanel.Build(inProduction: true), BuildStatus())
                                .Gap(Theme.Padding)
                                .Items(Align.Start)
                        )
                    )
                    .Fill(),
                BuildCreateEffect()
            )
            .Width(ProductionPanel.Width + StatusWidth + Theme.Padding + 24);

    /// <summary>
    /// The column is exactly as tall as the production panel beside it, and the growing spacer
    /// takes up the slack, which pins the skip button and its time to the bottom. The clock, its
    /// frame, the countdown and the gauge are kept in separate fields because
    /// UpdateProductionStatus hides them when nothing is running. The skip button's action is not
    /// given here but attached by code, and UpdateSkipStatus sets its price and whether it can be
    /// pressed.
    /// </summary>
    private RectTransform BuildStatus() =>
        Column(
                Box(BuildNotices()).Height(40).Self(Align.Stretch),
                Row(
                        Icon("clock", 40).Pulsing(1.06f, 2).As(out timeObject),
                        Column(
                                productionNoticeText = Caption(TextId.Factory007).Muted().Height(18),
                                productionTimeText = UnitParts.PlainLabel().Bold().FontSize(Theme.TitleSize).Height(36)
                            )
                            .Gap(0)
                            .Grow()
                    )
                    .On(Plates.Well)
                    .Pad(12, 4)
                    .Gap(10)
                    .Height(62)
                    .Self(Align.Stretch)
                    .As(out timeFrame),
                productionTimeGauge = Bar(Theme.Brass, 14).Self(Align.Stretch),
                Spacer().Grow(),
                skipButton = CostButton(
                        TextId.Factory013,
                        Icon("rarestone", 28),
                        skipStoneText = Number(),
                        WiredByCode,
                        Tone.Primary
                    )
                    .Self(Align.Stretch)
                    .Named("SkipAll"),
                skipTimeText = Caption("FactoryLabel001").Args("").Muted().Centered().Self(Align.Stretch)
            )
            .Gap(6)
            .Size(StatusWidth, ProductionPanel.Height);

    /// <summary>One sentence for each state of the factory, in the order of <see cref="NoticeType"/>.</summary>
    private RectTransform[] BuildNotices()
    {
        // UpdateNoticeArea picks an entry by the number of the enum value. Swapping two entries
        // would show the wrong sentence without any error, and a new state needs its own entry at
        // the matching position or the index runs past the end.
        RectTransform[] parts =
        [
            Notice(Mark(Symbols.Info, 22).Tinted(Theme.Sky), Caption(TextId.Factory008).Wrapping()),
            Notice(Spinner(24), Caption(TextId.Factory011).Bold().Tinted(Theme.Go)),
            Notice(
                Mark(Symbols.Warning, 22).Tinted(Theme.Alert),
                Caption(TextId.Factory018).Bold().Tinted(Theme.Alert)
            ),
            Notice(
                Mark(Symbols.Warning, 22).Tinted(Theme.Alert),
                Caption(TextId.Factory019).Wrapping().Tinted(Theme.Alert)
            ),
        ];
        // The same four rows serve twice in the same order: as scene objects to switch on and off,
        // and as parts for the caller to lay out.
        notices = Array.ConvertAll(parts, part => part.SceneObject);
        return parts;

        // Each row fills the same box, so the notices lie on top of one another and only one may
        // be visible. They start hidden, and UpdateNoticeArea hides them again before showing its
        // choice.
        static RectTransform Notice(Component icon, CustomText sentence) =>
            Row(icon, sentence.Grow()).Gap(10).Fill().Hidden().Named("Notice");
    }

    /// <summary>
    /// Lays out the waiting lines beside the running one, in a row with a gap between panels.
    /// </summary>
    private RectTransform BuildQueue()
    {
        // Only a single queued panel is built here, and it is kept as reservationPanelSource. The
        // row around it is kept as reservationRoot, so code outside this method can reach both the
        // panel and its parent.
        var row = Row(reservationPanelSource = ProductionPanel.Build(inProduction: false)).Gap(12).Items(Align.Start);
        reservationRoot = row;
        return GlassPanel(Section(TextId.Factory006, row));
    }

    /// <summary>The burst over the running line when a tank is finished.</summary>
    private RectTransform BuildCreateEffect() =>
        Box(
                ScreenParticles(
                    "TankComplete",
                    new ParticleStyle
                    {
                        Burst = 60,
                        Lifetime = (0.6f, 1.2f),
                        Speed = (140, 420),
                        Drag = 2.2f,
                        Gravity = 160,
                        Shape = ParticleShape.Sparkle,
                        Size = (14, 30),
                        SizeOverLife = [1, 0.3f],
                        Spin = (-180, 180),
                        Palette = [Theme.Brass, Theme.Gold.Lighten(0.3f), Color.White],
                    },
                    new ParticleStyle
                    {
                        Burst = 1,
                        Lifetime = 0.5f,
                        Shape = ParticleShape.Glow,
                        Size = 260,
                        SizeOverLife = [0.4f, 1.2f],
                        Additive = true,
                        Palette = [Theme.Brass.WithAlpha(0.7f)],
                        AlphaOverLife = [1, 0],
                    }
                ),
                Headline(TextId.Factory017).FontSize(40).Centered().Size(420, 56).At(Anchor.Center, 0, 10).PopsIn()
            )
            .Fill()
            .Hidden()
            .As(out createEffect);

    /// <summary>One burst for each queued line, copied onto the lines that a skip has emptied.</summary>
    private RectTransform BuildLineEffects()
    {
        // One hidden template is made for each entry of LineColors. PlayProductionCompletedEffect
        // picks a template by the queued line's position, so the first line bursts in the first
        // colour, and a longer queue would need more colours.
        reservationEffects =
        [
            .. LineColors.Select(color =>
                ScreenParticles(
                        "LineComplete",
                        new ParticleStyle
                        {
                            Burst = 34,
                            Lifetime = (0.5f, 1),
                            Speed = (80, 260),
                            Drag = 2.5f,
                            Shape = ParticleShape.Star,
                            Size = (10, 22),
                            SizeOverLife = [1, 0.2f],
                            Palette = [color, color.Lighten(0.4f), Color.White],
                        }
                    )
                    .Hidden()
                    .SceneObject
            ),
        ];
        // The templates live under a box that is itself hidden, so they don't show even if one is
        // switched on. The copies do show, because they are created under the line's own panel
        // instead.
        return Box([.. reservationEffects.Select(effect => effect.RectTransform)]).Hidden();
    }
}
