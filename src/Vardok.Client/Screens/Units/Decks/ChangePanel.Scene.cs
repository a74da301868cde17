/*
 * Builds the widgets of one side of a tank or officer comparison and stores them in the panel's
 * properties for other code to fill. BuildForTank and BuildForOfficer create the parts of their
 * own kind and pass them to BuildSide, which lays out what both kinds share. Line and BuildBadge
 * also write into the StandardParameter and Badge objects, so those can be filled only after a
 * build. BuildSide also sets the four roots that ShowEmpty switches, so ShowEmpty must not run
 * before it.
 */
using static Vardok.Client.CardParts;
using static Vardok.Client.UnitParts;

namespace Vardok.Client.View;

public sealed partial class ChangePanel
{
    private const float PictureSide = 168;

    /// <summary>
    /// Arguments are evaluated before BuildSide runs, so the icon, range, blast and cost parts
    /// already exist when the layout is put together. Rng is created here and nowhere else, which
    /// is why it stays null on an officer's panel.
    /// </summary>
    public static ChangePanel BuildForTank(string captionId) =>
        Widget<ChangePanel>(panel =>
            panel.BuildSide(
                captionId,
                panel.VardokIcon = VardokIcon.Build(PictureSide),
                [
                    Line("range", TextId.Button036, panel.Rng = new()),
                    Line("reload", "UnitLabel018", panel.Fireinterval),
                ],
                Column(
                        Fact("UnitLabel021", panel.BrastRangeType = PlainLabel().Bold()),
                        Fact(TextId.Button032, Amount("cost", panel.CostText = Number()))
                    )
                    .Gap(0)
            )
        );

    /// <summary>
    /// Officers get a reload line but no range line, and the footer carries the skill instead of
    /// the cost. The condition face sits inside the character icon, so it moves and hides with the
    /// picture.
    /// </summary>
    public static ChangePanel BuildForOfficer(string captionId) =>
        Widget<ChangePanel>(panel =>
            panel.BuildSide(
                captionId,
                panel.CharacterIcon = CharacterIcon
                    .Build(PictureSide)
                    .Holding(
                        panel.ConditionIcon = ConditionFace(ConditionIcon.IconSizes.W32H32).At(Anchor.TopRight, 8, 8)
                    ),
                [Line("reload", TextId.Button037, panel.Fireinterval)],
                Column(
                        Row(
                            panel.SkillIcon = SkillPlate(),
                            panel.SkillName = PlainLabel().Bold().Grow(),
                            panel.SkillLevel = Label(TextId.Common108).Args(0).Muted()
                        ),
                        panel.SkillEffect = PlainLabel().FontSize(Theme.CaptionSize).Wrapping().Height(38)
                    )
                    .Gap(2)
            )
        );

    /// <summary>
    /// Creates the two labels of a figure and stores them in the given object while laying them
    /// out. Each StandardParameter must go through here once, or its Value and Diff stay null.
    /// </summary>
    private static RectTransform Line(string icon, string nameId, StandardParameter figures) =>
        Stat(icon, nameId, figures.Value = Number(), figures.Diff = PlainLabel().FontSize(Theme.CaptionSize).Width(48))
            .Gap(6);

    /// <summary>
    /// The names of TBonus become the selector's keys, and Badge.Show selects by the bonus's name,
    /// so the same enum type must be passed there as here.
    /// </summary>
    private static ImageSelector BuildBadge<TBonus>(Badge badge)
        where TBonus : struct, Enum
    {
        var plate = Row(badge.Label = Caption().Bold().Tinted(Theme.Ink))
            .On(Plates.Gloss)
            .Pad(12, 0)
            .Height(26)
            .Expose(out Image face);
        var color = Theme.Go.Lighten(0.12f);
        // The loop fades the face from alpha 1 to 0.7 at 0.8 and back to 1 at 1.6. It ends on the
        // value it starts with, so there is no jump when it repeats.
        plate
            .Playing(
                new Clip()
                    .Value(
                        alpha => face.Color = color.WithAlpha(alpha),
                        Ease.InOutSine,
                        (0, 1),
                        (0.8f, 0.7f),
                        (1.6f, 1)
                    )
                    .Loop()
            )
            .With((BonusAnimation animation) => (animation.Text, animation.Target) = (badge.Label, face));
        // Every key gets the same plate, because only the label and the visibility differ between
        // bonuses. Enum.GetNames orders names by value, and Badge.Show hides the badge unless the
        // selected index is above 0, so the order of the enum's values matters. The badge starts
        // hidden until Show is called.
        return badge.Selector = ImageSelector.AddTo(
            plate.Hidden().SceneObject,
            [.. Enum.GetNames<TBonus>().Select(name => new ImageSelector.SpritePair(name, Plates.Gloss))]
        );
    }

    /// <summary>
    /// The picture stays outside the roots that ShowEmpty switches; only the level row beneath it,
    /// the figures and the footer give way to the note. The note shares a row with the figures and
    /// starts hidden, so a new panel is laid out for a filled slot. The kind's own lines follow
    /// power, armour and speed.
    /// </summary>
    private RectTransform BuildSide(string captionId, Component picture, Component[] moreLines, Component footer) =>
        Panel(
                Row(
                        Caption(captionId).Bold().Tinted(Theme.Brass),
                        Spacer(),
                        BuildBadge<ChangeInfo.AttackBonusType>(AttackBonus),
                        BuildBadge<ChangeInfo.DefenseBonusType>(DefenseBonus)
                    )
                    .Height(26),
                Row(NationalFlagIcon = FlagIcon(NationalFlagIcon.IconSizeType.W36H24), MemberName = Subheading())
                    .Height(30),
                Row(
                        Column(
                                picture,
                                Row(LevelHeader = Caption(), Spacer(), LevelText = Number()).Hinted().As(out levelRow)
                            )
                            .Gap(4),
                        Paragraph("DeckEditLabel020").Muted().Grow().As(out emptyNote).Hidden(),
                        Column([
                                Row(
                                        VardokTypeHeader = Label().Muted(),
                                        Spacer(),
                                        VardokTypeIcon = TypeIcon(),
                                        VardokTypeName = PlainLabel().Bold()
                                    )
                                    .Height(30),
                                Line("power", TextId.Button034, Pow),
                                Line("armour", TextId.Button033, Arm),
                                Line("speed", TextId.Button035, Spd),
                                .. moreLines,
                            ])
                            .Gap(3)
                            .Grow()
                            .As(out figures)
                    )
                    .Items(Align.Start)
                    .Gap(Theme.Padding),
                Divider(),
                footer.As(out footerRoot)
            )
            .Pad(Theme.Padding, 10)
            .Gap(6)
            .Width(516);
}
