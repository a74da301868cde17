/*
 * Builds the home screen's object tree in code and fills the view's fields along the way.
 * BuildScene puts the pieces from the smaller methods into a top and a bottom part, adds the map,
 * the growth templates and the popup parent, and spreads them over canvases. The order of the
 * calls matters: homeUI has to exist before MapTools binds to it, and Holdings has to set
 * resourceGauge before Wire receives it. Texts hold placeholders here, which the display code
 * replaces once player data is at hand.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client.View;

public sealed partial class HomeView
{
    private const float Edge = Theme.Padding;
    private const float SmallTile = 72;
    /// <summary>
    /// Also sets how far GivingWay sinks the buttons and where FacilityBar begins, so a change here
    /// moves both.
    /// </summary>
    private const float SortieSize = 128;
    private const float ZoomStep = 0.2f;
    /// <summary>
    /// ExpText uses this for the text's size and for its offset, which keeps the left edge in place
    /// if the width changes.
    /// </summary>
    private const float ExpTextWidth = 200;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<HomeView>(view =>
        {
            view.With(out view.cacheHandler).With(out view.receiver).With(out view.leavingVoice);
            view.Add<BackButtonHandler>().BackEvent.Bind(view.OnBackKey);
            // Made before the notices because they take it as their parent; it joins the tree only
            // in the last canvas below.
            view.PopupParent = Box().Fill().Named("Popups");
            view.homeNotices = HomeNotices.AddTo(view, view.PopupParent);
            // Has to come before the top part is built, since MapTools takes a method of this
            // object for its layout button.
            view.homeUI = HomeUI.Build();

            // The arguments run in order: LeaderPanel gives out the waveform and Holdings sets the
            // resource gauge, and both are passed to Wire further down.
            var top = Box(
                    view.LeaderPanel(out var waveform),
                    LeaderCaption.Build(),
                    view.Shortcuts(),
                    view.Status(),
                    view.Holdings(),
                    view.MapTools()
                )
                .Fill()
                .Named("Top");
            var bottom = Box(view.FacilityBar(), view.Sortie(), view.MainButtons()).Fill().Named("Bottom");
            var map = MapManager.BuildHome();
            // Wraps the bottom part in an animated box. Wire gets the part itself as well as this
            // animator, while the canvas holds the wrapper.
            var bottomPanel = GivingWay(bottom);
            view.homeUI.Wire(view.resourceGauge, [top, bottom], bottomPanel, ForceEntryPlane.Build(map), waveform);
            MapBuildingInfoDisplayer.AddTo(view.homeUI);
            // One menu with two users: the leaving voice refers to it, and the Selection canvas
            // below displays it.
            view.leavingVoice.BuildingMenu = BuildingMenu.Build();

            // The two templates stay hidden, and Stage makes active copies of them under this same
            // root. Whatever is changed on a template therefore shows in the copies staged
            // afterwards.
            view.expStagingRoot = Box(
                    ExpText().Hidden().As(out view.expTextTemplate),
                    LevelUpEffect().Hidden().As(out view.levelUpTemplate)
                )
                .Fill()
                .Named("Growth");
            return
            [
                map,
                view.homeUI,
                WorldCanvas.Build().Transform,
                OwnCanvas(top, bottomPanel).Named("Hud"),
                OwnCanvas(view.leavingVoice.BuildingMenu).Named("Selection"),
                OwnCanvas(view.expStagingRoot, view.PopupParent).Named("Messages"),
            ];
        });

    /// <summary>Lets the buttons along the bottom sink out of sight while the building menu is there.</summary>
    private static Animator GivingWay(RectTransform buttons)
    {
        // Down by the height of the largest button plus three margins. If Edge were 16, that would
        // be 128 + 48 = 176 units.
        var sunk = new Vector2(0, -SortieSize - 3 * Edge);
        var animator = Box(buttons).Fill().Named("FacilityDetail").Add<Animator>();
        // Has no clip, so the buttons stay where the layout put them. Open and Close speak of the
        // buttons, not of the building menu: Open raises them from below and Close sinks them.
        animator.AddState("Idle");
        animator.AddState(
            "Open",
            new Clip().Slide(buttons, Ease.OutCubic, (0, sunk), (Theme.MotionSeconds, Vector2.Zero))
        );
        // Starts where Open ends and ends where Open starts, so the two can follow each other
        // without a jump.
        animator.AddState("Close", new Clip().Slide(buttons, Ease.InQuad, (0, Vector2.Zero), (0.15f, sunk)));
        return animator;
    }

    private static Animator VoiceWaveform()
    {
        var bars = Enumerable.Range(0, 5).Select(_ => Surface(Plates.Disc).Tinted(Theme.Brass).Size(3, 14)).ToArray();
        // Five bars of 3 with four gaps of 2 take 23, and 8 of padding on either side makes 39,
        // which just fits the width of 40. More or wider bars need a wider pill.
        var pill = Pill(bars).Gap(2).Pad(8, 0).MinHeight(22).Size(40, 22).At(Anchor.Center).Hidden();
        // Turns the pill on at the start of the state; the idle state below is what turns it off
        // again.
        var speaking = new Clip().Show(pill.SceneObject, (0, true)).Loop();
        foreach (var (i, bar) in bars.Index())
        {
            // The bars start at heights of 0.25, 0.6, 0.95, 0.25 and 0.6 and go to 1, 0.3, 0.3,
            // 0.3 and 1. The exception for i = 2 makes the middle bar shrink, since from 0.95 it
            // could hardly grow.
            var (from, to) = (
                new Vector3(1, 0.25f + 0.35f * (i % 3), 1),
                new Vector3(1, i % 2 == 0 && i != 2 ? 1 : 0.3f, 1)
            );
            // The bars turn at 0.1, 0.14, 0.18, 0.22 and 0.26 seconds, which gives the ripple.
            // They are all back at their start by 0.4, so the loop has no visible seam.
            speaking.Stretch(bar.Transform, Ease.InOutSine, (0, from), (0.1f + 0.04f * i, to), (0.4f, from));
        }

        // The animator sits on the outer box, not on the pill, because the idle state deactivates
        // the pill and an animator on it would stop with it.
        var animator = Box(pill).Size(40, 22).Named("Waveform").Add<Animator>();
        animator.AddState("VoiceWaveformIdle", new Clip().Show(pill.SceneObject, (0, false)));
        animator.AddState("VoiceWaveform", speaking);
        return animator;
    }

    private static RectTransform ExpText()
    {
        // The gain is staged at the leader panel's edge, level with the level text. It starts just right of that point
        // and rises in the gap under the engineers and the shield, clear of all three panels.
        var x = Theme.Unit + ExpTextWidth / 2;
        // The text is placed by its centre, so x is half its width, 100, plus one Theme.Unit: its
        // left edge lands that unit to the right of the staging point. The 0 is a placeholder that
        // UserGrowth replaces on the staged copy.
        var text = Subheading("HomeLabel020")
            .Args(0)
            .Tinted(Theme.Go)
            .Outlined()
            .Size(ExpTextWidth, 32)
            .At(Anchor.Center)
            .With(out CanvasGroup group);
        // The clip moves the text inside this root, never the root itself, which leaves Stage free
        // to set the root's position.
        var root = Box(text).At(Anchor.Center).Named("ExpText");
        // Rises by 20 units over 1.6 seconds, visible from 0.15 and fading from 1.3, so the fade
        // ends together with the movement.
        root.Add<Animator>()
            .AddState(
                "Rise",
                new Clip()
                    .Slide(text.RectTransform, Ease.OutCubic, (0, new Vector2(x, -40)), (1.6f, new Vector2(x, -20)))
                    .Value(alpha => group.Alpha = alpha, Ease.Linear, (0, 0), (0.15f, 1), (1.3f, 1), (1.6f, 0))
            )
            .With<PlayEndDestroy>();
        return root;
    }

    /// <summary>
    /// The word springs from 0.3 to full size in 0.3 seconds, past it for a moment because of
    /// OutBack, and fades between 1.2 and 1.4.
    /// </summary>
    private static RectTransform LevelUpEffect()
    {
        var word = Headline("HomeLabel021").FontSize(40).Size(320, 64).At(Anchor.Center).With(out CanvasGroup group);
        // The longest-lived star lasts 1.1 seconds, less than the 1.4 of the word's clip, so the
        // burst is over before the effect ends. Keep the lifetimes below the clip's length.
        var stars = Particles.OnScreen(
            "Stars",
            new ParticleStyle
            {
                Burst = 28,
                Shape = ParticleShape.Star,
                Lifetime = (0.6f, 1.1f),
                Speed = (120, 380),
                Drag = 2.5f,
                Size = (12, 28),
                Spin = (-200, 200),
                Palette = [Theme.Brass, Theme.Paper, Theme.Gold],
            }
        );
        stars.AddComponent<SortableParticle>();
        var root = Box(word, stars.Transform).At(Anchor.Center).Named("LevelUp");
        // LevelUp looks up StateEndTrigger on the staged copy and hangs the gauge's reset on it.
        // Without that behaviour the level-up would fail and the bar would stay at the old level's
        // maximum.
        root.Add<Animator>()
            .AddState(
                "LevelUp",
                new Clip()
                    .Scale(word.Transform, Ease.OutBack, (0, 0.3f), (0.3f, 1))
                    .Value(alpha => group.Alpha = alpha, Ease.Linear, (0, 0), (0.1f, 1), (1.2f, 1), (1.4f, 0))
            )
            .With<StateEndTrigger>()
            .With<PlayEndDestroy>();
        return root;
    }

    /// <summary>A part of the display that keeps its look while its screen cannot be opened.</summary>
    private static CustomButton Link(Component part, Action onClick) =>
        part.Tappable(onClick).Set(button => button.Colors = button.Colors with { Disabled = Color.White });

    /// <summary>
    /// Also sets the thumbnail, the rank, name and level texts and the experience gauge, which
    /// SetupHud fills, so it has to run before that.
    /// </summary>
    private RectTransform LeaderPanel(out Animator waveform)
    {
        // Larger than its frame of 96 and hung from the top, so the clipped box shows the upper
        // part of the picture and cuts off the rest.
        Thumbnail = CharacterImage.Build(CharacterImageSize.Medium).Size(144, 180).At(Anchor.Top, 0, -10);
        // The waveform is a sibling of the clipped box rather than a child, so the clipping does
        // not touch it.
        var portrait = Box(Box(Thumbnail).Fill(2).Clipped(), waveform = VoiceWaveform().At(Anchor.BottomRight, -6, -6))
            .On(Plates.MarkedCard)
            .Size(96)
            .Named("Leader")
            .Tappable(OpenHomeCharacterView);
        var standing = Row(
                rankIcon = RankInsignia().Set(icon => icon.Transform.LocalScale = new Vector3(0.85f)),
                rankText = Caption(TextId.Common073).Args("").Bold().Tinted(Theme.Paper),
                Spacer(),
                Caption("HomeLabel019"),
                rankingValue = Caption()
            )
            .Gap(4)
            .Height(32);
        // The level's minimum width keeps the gauge from shifting when the number gains a digit.
        // ShowLevel sets the gauge's range and the number together.
        var facts = Column(
                Link(Row(nameText = Subheading(TextId.Common073).Args("").PlayerText()), OpenProfileView)
                    .Named("Profile")
                    .LeadsTo<ProfileView>(),
                Row(
                    levelText = Number(TextId.Common108).Tinted(Theme.Brass).MinWidth(52),
                    expGauge = Bar(Theme.Sky, 14).Grow()
                ),
                Link(standing, OpenRankingView).Named("Ranking").LeadsTo<Ranking.RankingView>()
            )
            .Gap(2)
            .Grow();
        // Kept in a field because UserGrowth places the gain at this panel's right edge, so a
        // change of width moves that text too.
        return leaderPanel = Row(portrait, facts)
            .On(Plates.Glass)
            .Blocking()
            .Pad(6, 6, 14, 6)
            .Gap(12)
            .Size(392, 108)
            .At(Anchor.TopLeft, Edge, 12)
            .Named("Commander");
    }

    /// <summary>
    /// The badges and the scout banner start hidden and are kept for the code that decides when to
    /// show them. The event row starts empty, and SetEvents puts a banner into it for each running
    /// event. The leader panel begins at 12 and is 108 high, so it ends at 120, and the offset of
    /// 130 leaves a gap of 10.
    /// </summary>
    private RectTransform Shortcuts() =>
        Column(
                Row(
                    TileButton("mission", "HomeLabel009", OnOpenMissionView, size: SmallTile)
                        .LeadsTo<MissionView>()
                        .Holding(Badge().Hidden().As(out missionNotice)),
                    TileButton("present", "HomeLabel010", OpenPresentBox, size: SmallTile)
                        .LeadsTo<PresentView>()
                        .Holding(Badge(Label()).Hidden().As(out presentNotice)),
                    FaceButton(
                            Tone.Hud,
                            OpenScoutMissionView,
                            Icon("ticket", 44),
                            Column(Label("HomeLabel011").Bold().Tinted(Theme.Brass), Caption("HomeLabel012")).Gap(0)
                        )
                        .Pad(10, 0, 14, Tone.LipHeight)
                        .Height(SmallTile)
                        .Named("ScoutMissionBanner")
                        .Hidden()
                        .Set(banner => ScoutMissionBanner = banner.SceneObject),
                    // Running events hang their banners beside the shortcuts, clear of the leader's words below.
                    eventArea = Row().Gap(8).Named("Events")
                )
            )
            .At(Anchor.TopLeft, Edge, 130)
            .Named("Shortcuts");

    /// <summary>
    /// The engineer count starts at placeholders, and the shield starts with the text that
    /// UpdateShield uses when there is no time to show.
    /// </summary>
    private RectTransform Status() =>
        Row(
                Supply("engineer", "HomeLabel022", engineerText = Label("HomeLabel018").Bold().Args(0, 0)).Width(136),
                Supply("shield", "HomeLabel023", shieldText = Label(TextId.Common050).Bold()).Width(172)
            )
            .Gap(24)
            .At(Anchor.Top, 40, Edge)
            .Named("Status");

    /// <summary>A count with what it counts written small above it, and a plus that leads to the shop.</summary>
    private CustomButton Supply(string icon, string captionId, CustomText amount) =>
        Row(
                Icon(icon, 48).At(Anchor.Left, -12),
                Column(Caption(captionId).Muted().Centered().Height(16), amount.Centered().Height(22)).Gap(0).Grow(),
                Mark(Symbols.Plus, 18).Tinted(Theme.Go)
            )
            .On(Plates.Glass)
            .Pad(38, 2, 10, 2)
            .Height(Theme.Target)
            .Named(icon)
            .Tappable(() => OpenShopView((int)ShopCategory.Support));

    /// <summary>
    /// Goes by the order of the gauges: the first three share one tap area that leads to the
    /// resources in the shop, the fourth stands alone, and the last two get a name. A new or moved
    /// gauge needs its index changed here.
    /// </summary>
    private ResourceGauge Holdings() =>
        resourceGauge = ResourceGauge
            .Build(gauges =>
                Column(
                        Column(gauges[..3])
                            .Gap(6)
                            .Named("Resources")
                            .Tappable(() => OpenShopView((int)ShopCategory.Resources)),
                        gauges[3],
                        Named(gauges[4], "HomeLabel024"),
                        Named(gauges[5], "HomeLabel025")
                    )
                    .Gap(6)
            )
            .At(Anchor.TopRight, Edge, Edge);

    /// <summary>A currency without a limit, as wide as the bars above it and with its name beside the icon.</summary>
    private static Gauge Named(Gauge counter, string nameId) =>
        counter.Width(212).Justify(Align.End).Holding(Caption(nameId).Muted().At(Anchor.Left, 40, 0));

    /// <summary>
    /// Zooming in is the negative step: one press gives -0.2, and zooming out gives 0.2. The
    /// development buttons are built hidden and without an action of their own.
    /// </summary>
    private RectTransform MapTools() =>
        Column(
                TileButton("edit_layout", "HomeLabel013", homeUI.ChangeModeLayout, size: SmallTile),
                IconButton(Symbols.Plus, () => homeUI.AddZoom(-ZoomStep), Tone.Hud).Named("ZoomIn"),
                IconButton(Symbols.Minus, () => homeUI.AddZoom(ZoomStep), Tone.Hud).Named("ZoomOut"),
                Row(
                        csvExportButton = TextButton(Tone.Hud, "HomeLabel014", WiredByCode).Small(),
                        csvImportButton = TextButton(Tone.Hud, "HomeLabel015", WiredByCode).Small()
                    )
                    .Hidden()
                    .As(out developmentButtons)
            )
            .Items(Align.End)
            .At(Anchor.TopRight, Edge, 312)
            .Named("MapTools");

    private CustomButton Sortie()
    {
        // The click handler reads the SortieButton property when it is pressed. The property is
        // not yet set while the tile is being built, so passing its value directly would hand over
        // null.
        SortieButton = TileButton(
                "attack",
                "HomeLabel001",
                () => OpenBattleView(SortieButton),
                Tone.Primary,
                SortieSize
            )
            .At(Anchor.BottomLeft, Edge, Edge)
            .With(out Animator animator)
            .With(out AnimationHandler _);
        // Takes the tile's first child to be its icon, so the order of the children matters. Only
        // the icon grows to 1.3 and back, while the button and the event popups placed on it keep
        // their size.
        var icon = SortieButton.Transform.GetChild(0);
        animator.AddState("Idle");
        animator
            .AddState("Pressed", new Clip().Scale(icon, Ease.OutQuad, (0, 1), (0.08f, 1.3f), (0.25f, 1)))
            .Then("Idle");
        return SortieButton;
    }

    /// <summary>
    /// Starts at Edge + 128, just where the sortie button ends. Only the factory and the laboratory
    /// are tied to a building type.
    /// </summary>
    private FoldingMenu FacilityBar() =>
        FoldingMenu
            .Build(
                SmallTile,
                TileButton("factory", "HomeLabel005", OpenFactory, size: SmallTile).Needing(BuildingTypeId.Factory),
                TileButton("research", "HomeLabel006", ChangeLaboratoryView, size: SmallTile)
                    .Needing(BuildingTypeId.Laboratory),
                TileButton("scout", "HomeLabel007", ChangeScoutView, size: SmallTile),
                TileButton("garage", "HomeLabel008", ChangeGarageView, size: SmallTile).LeadsTo<GarageView>()
            )
            .At(Anchor.BottomLeft, Edge + SortieSize, Edge - Theme.Unit);

    /// <summary>
    /// The edit and shop buttons are kept in properties for use outside this method, and the two
    /// badges stay hidden until something shows them.
    /// </summary>
    private RectTransform MainButtons() =>
        Row(
                EditButton = TileButton("deck", "HomeLabel003", OpenDeckEditView),
                ShopButton = TileButton("shop", "HomeLabel002", OpenConstructionMenu)
                    .Holding(Badge().Hidden().As(out constructionNotice)),
                TileButton("menu", "HomeLabel004", OpenMenuView).Holding(Badge().Hidden().As(out informationNotice))
            )
            .Gap(12)
            .At(Anchor.BottomRight, Edge, Edge)
            .Named("MainButtons");
}
