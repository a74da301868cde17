/*
 * Lays out a unit's card from two toggles, the officer with the skill gauge above and the tank
 * below, with frames, tags and a balloon over them that start hidden. BuildSlot makes the tree
 * shared by all cards and keeps its pieces in fields. Build turns it into a card for display,
 * while BuildWithCommands adds the two command buttons, which CreateCard in BattleUI then sets up.
 * BuildEmpty has the same outer size, so a row keeps its spacing.
 */
namespace Vardok.Client;

public sealed partial class UnitIcon
{
    public const float Width = 120;
    public const float Height = 172;

    private const float TankHeight = Width * 0.75f;
    /// <summary>
    /// The tank takes 120 * 0.75 = 90 of the 172 units and a gap takes 2, which leaves 80 for the
    /// officer.
    /// </summary>
    private const float OfficerHeight = Height - TankHeight - 2;

    /// <summary>
    /// A line with a clear middle, so the card stays visible through it.
    /// </summary>
    private static readonly Plate InnerSelection = new(Color.Clear, Theme.Radius)
    {
        Stroke = Color.White,
        StrokeWidth = 3,
    };

    /// <summary>A card to look at, <see cref="Width"/> by <see cref="Height"/>; taps go through it.</summary>
    public static UnitIcon Build()
    {
        var icon = Widget<UnitIcon>(card => card.BuildSlot());
        foreach (var toggle in (CustomToggle[])[icon.VardokToggle, icon.SkillToggle])
        {
            // BuildSlot leaves both toggles disabled; without a transition, a card for display
            // does not take on the look of a disabled control.
            toggle.Transition = ControlTransition.None;
            toggle.TargetGraphic!.RaycastTarget = false;
        }
        return icon;
    }

    /// <summary>A card with the two commands of a battle behind its toggles.</summary>
    public static UnitIcon BuildWithCommands()
    {
        var icon = Widget<UnitIcon>(card => card.BuildSlot());
        icon.VardokToggle.Add<VardokButton>();
        // Only the colour for the disabled state is replaced, with a dark grey; the other states
        // keep theirs.
        icon.VardokToggle.Colors = icon.VardokToggle.Colors with { Disabled = new(0.45f, 0.45f, 0.45f) };
        // Bound here and not in BuildSlot, so the skill toggle of a card for display has no such
        // listener. The tank toggle already reports to OnVardokToggleChange.
        icon.SkillToggle.OnValueChanged.Bind(icon.SkillToggle.Add<SkillButton>().OnSkillToggleChange);
        return icon;
    }

    /// <summary>What stands in a row of cards for a slot without a tank.</summary>
    public static RectTransform BuildEmpty() =>
        Box(Surface(Plates.Glass).Height(TankHeight).Dock(Anchor.Bottom).Faded(0.6f))
            .Size(Width, Height)
            .Named("EmptySlot");

    private RectTransform BuildSlot()
    {
        VardokToggle = BuildCard(Width, VardokThumbnailBgType.Oblong, withCount: true)
            .At(Anchor.Bottom)
            .Named("VardokToggle")
            .Toggling(OnVardokToggleChange);
        SkillToggle = BuildOfficer().Named("SkillToggle").Toggling();
        (VardokRoot, SkillRoot) = (VardokToggle.Transform, SkillToggle.Transform);
        VardokToggle.Enabled = SkillToggle.Enabled = false;

        // Tag and frame both take their period from SkillCursor.BeatSeconds, so that they beat
        // together.
        var ready = Tag("BattleHudLabel002", Theme.Brass)
            .At(Anchor.Top, 0, -12)
            .Pulsing(1.12f, SkillCursor.BeatSeconds);
        var readyFrame = OverOfficer(SelectionFrame().Blinking(SkillCursor.BeatSeconds));
        skillPossibles = [readyFrame.Hidden(), ready.Hidden()];
        // The negative fills let the two frames reach 5 and 2 units past the half they mark, so
        // both remain visible around it.
        skillSelected = OverOfficer(
                Surface(Plates.Selection).Fill(-5),
                Surface(InnerSelection).Fill(-2),
                BuildBalloon()
            )
            .Hidden();
        vardokSelected = Box(
                Surface(Plates.Selection).Fill(-5),
                Surface(InnerSelection).Fill(-2),
                deployTag = Tag("BattleHudLabel014", Theme.Paper).At(Anchor.Bottom, 0, -12)
            )
            .Size(Width, TankHeight)
            .At(Anchor.Bottom)
            .Hidden();
        skillTargeted = [Tag("BattleHudLabel003", Theme.Go).At(Anchor.Bottom, 0, 34).Pulsing().Hidden()];

        // Later entries are drawn over earlier ones, so the marks have to follow both toggles.
        return Box([SkillToggle, VardokToggle, readyFrame, vardokSelected, skillSelected, ready, .. skillTargeted])
            .Size(Width, Height)
            .Named(nameof(UnitIcon));
    }

    private RectTransform BuildOfficer()
    {
        // At 140 units the picture is taller than the 80 of the officer's half; the clipped box
        // below cuts off what sticks out.
        CharaImage = CharacterImage.Build(CharacterImageSize.Small).Size(112, 140).At(Anchor.TopLeft, -22, -8);
        ConditionIcon = CardParts.ConditionFace().At(Anchor.TopRight, 5, 6);
        conditionRoot = ConditionIcon.Transform;
        SkillGauge = Solid(Theme.Sky)
            .Fill(1)
            .Set(fill => (fill.FillMethod, fill.FillAmount) = (FillMethod.LeftToRight, 0))
            .Add<SkillGauge>();
        return Box(
                vacancy = Icon("officer", 48).Tinted(Theme.Ink.WithAlpha(0.5f)).At(Anchor.Center, 0, 4).Hidden(),
                Box(CharaImage).Fill(2, 2, 2, 10).Clipped(),
                skill = Picture().Size(60, 24).At(Anchor.BottomRight, 3, 14),
                ConditionIcon,
                Box(SkillGauge).On(Plates.Track).Height(9).Dock(Anchor.Bottom, 2)
            )
            .On(Plates.Card)
            .Size(Width, OfficerHeight)
            .At(Anchor.Top);
    }

    /// <summary>
    /// The offset of 80 + 18 units from the bottom of the officer's half puts the balloon 18 above
    /// the card. It is far wider than the card, so its image ignores the pointer to leave its
    /// neighbours and the map within reach.
    /// </summary>
    private RectTransform BuildBalloon() =>
        GlassPanel(
                skillDescription = Paragraph().FontSize(16).Centered(),
                skillHint = Caption().Tinted(Theme.Brass).Centered()
            )
            .Set(panel => panel.GetComponent<Image>()!.RaycastTarget = false)
            .Gap(4)
            .Width(330)
            .At(Anchor.Bottom, 0, OfficerHeight + 18);

    /// <summary>
    /// Has the size and anchor of the box from BuildOfficer, so that marks placed beside the toggle
    /// still line up with it.
    /// </summary>
    private static RectTransform OverOfficer(params Component[] marks) =>
        Box(marks).Size(Width, OfficerHeight).At(Anchor.Top);
}
