/*
 * Builds the map marker for one member and fills the private fields that the other half of the
 * class drives. Build makes the widget, and DamageEffects, StarBar and Information each create one
 * part and store its handles on the same instance. Two of those handles are arrays read by
 * position: damegeEffects by the number of stars lost and informationRoots by the tag index, so
 * the order in which they are built is part of the contract. The selection glow, the smoke and two
 * of the information groups start hidden and are switched on later by the setters.
 */
namespace Vardok.Client.View;

public sealed partial class MatchBattleMember
{
    public const float Width = 184;
    public const float Height = 170;
    private const float IconWidth = 124;
    /// <summary>
    /// Keeps the 216 to 168 proportion of the picture: 124 * 168 / 216 is about 96.4. IconWidth is
    /// a float, so nothing is cut off by integer division.
    /// </summary>
    private const float IconHeight = IconWidth * 168 / 216;
    /// <summary>
    /// Sizes both star rows. DamageEffects lists one more entry than this, because zero stars is a
    /// state too; change the two together.
    /// </summary>
    private const int StarCount = 3;

    private static readonly Plate AllyPlate = new(Theme.Sky.Darken(0.25f), Theme.Sky.Darken(0.5f), Theme.Radius)
    {
        Stroke = Theme.Sky.Lighten(0.2f),
    };

    private static readonly Plate EnemyPlate = new(Theme.Alert.Darken(0.2f), Theme.Alert.Darken(0.48f), Theme.Radius)
    {
        Stroke = Theme.Alert.Lighten(0.2f),
    };

    /// <summary>A marker; the information groups follow the map's tags in order.</summary>
    public static MatchBattleMember Build(int slot) =>
        Widget<MatchBattleMember>(member =>
        {
            var icon = Picture().Named("Headquarters").Size(IconWidth, IconHeight).At(Anchor.Center, 0, -6);
            member.headquartersIcon = icon.Add<MatchBattleHeadquartersIcon>();
            // The arguments are placeholders for the ranking and the nickname, which SetData
            // passes in that order.
            var plate = Row(member.nameText = Caption("AllianceBattle015").Args(0, "").Bold().PlayerText())
                .On(AllyPlate)
                .Pad(10, 2)
                .Justify(Align.Center)
                .Size(Width - 12, 26)
                .At(Anchor.Bottom, 0, 30);
            // Takes the ally plate first and the enemy plate second; SetData sets the toggle's
            // IsOn from isAlly to choose between them.
            member.frameToggle = ImageToggle.AddTo(plate.SceneObject, AllyPlate, EnemyPlate);
            // Slot is zero-based while the object name counts from one with two digits, so slot 0
            // becomes "Member01". The toggle handed out at the end is the one behind IsSelect.
            return Box(
                    SoftGlow(Theme.Brass, Width + 20, Height).At(Anchor.Center).Hidden().As(out member.selectionGlow),
                    Surface(Plates.Glow).Tinted(Theme.Ink.WithAlpha(0.5f)).Size(IconWidth, 30).At(Anchor.Center, 0, 24),
                    icon,
                    member.DamageEffects().At(Anchor.Center, 0, -18),
                    member.StarBar().At(Anchor.Top, 0, 2).As(out member.starBar),
                    plate,
                    member.Information().At(Anchor.Bottom, 0, 0)
                )
                .Size(Width, Height)
                .Named($"Member{slot + 1:D2}")
                .Toggling(member.OnChangeSelect)
                .Expose(out member.toggle);
        });

    private RectTransform StarBar()
    {
        // The unlit row stays as it is and forms the background; only the lit stars of the second
        // row are switched by SetData.
        var empty = Row([.. Enumerable.Range(0, StarCount).Select(_ => Icon("star_empty", 26))]).Gap(-2);
        // Fills the stars field, whose length SetBattleTermMember compares with the star count to
        // decide whether the base is destroyed.
        var won = CardParts.StarRow(StarCount, 26, out stars).Gap(-2);
        // Three icons of 26 with a gap of -2 take 78 - 4 = 74, which fits the box of 3 * 24 + 4 =
        // 76. The lit row is anchored left because stars are lit from index 0 upwards.
        return Box(empty.At(Anchor.Center), won.At(Anchor.Left)).Size(StarCount * 24 + 4, 26);
    }

    /// <summary>Nothing for a whole base, then rising smoke, then the ruin burns.</summary>
    private RectTransform DamageEffects()
    {
        // Each smoke is created hidden, so a fresh marker shows no damage until a setter picks
        // one.
        SceneObject Smoke(float size, float alpha, float seconds) =>
            Icon("base-smoke", size).Faded(alpha).Pulsing(1.06f, seconds).At(Anchor.Center, 0, 10).Hidden().SceneObject;
        // The index is the star count: 0 is an empty box that keeps the others in step, 1 to 3 are
        // smokes that grow, thicken and pulse faster. Removing "Whole" would shift every smoke by
        // one star.
        damegeEffects =
        [
            Box().Size(1).Named("Whole").Hidden().SceneObject,
            Smoke(72, 0.65f, 1.8f),
            Smoke(104, 0.85f, 1.4f),
            Smoke(132, 1, 1.1f),
        ];
        return Box([.. damegeEffects.Select(effect => effect.RectTransform!)]).Size(IconWidth, IconHeight);
    }

    /// <summary>One group per tag: the levels, the spoils of an attack, the damage taken.</summary>
    private RectTransform Information()
    {
        // Shared frame for the one-line groups; spoils needs two lines and so builds its own
        // column.
        RectTransform Group(string name, params Component?[] parts) =>
            Row(parts).On(Plates.Glass).Pad(8, 0).Gap(8).Height(26).Named(name);
        var levels = Group(
            "Levels",
            levelText = Caption(TextId.Common108).Args(0).Bold(),
            Amount(Icon("headquarters", 18), headquartersLevelText = Caption("AllianceBattle017").Args(0).Bold())
        );
        var spoils = Column(
                Row(Spoil("gold", out goldText), Spoil("oil", out oilText)).Gap(8),
                Row(Spoil("metal", out metalText), Spoil("gift", out giftText)).Gap(8)
            )
            .On(Plates.Glass)
            .Pad(8, 2)
            .Gap(0)
            .Named("Spoils");
        var damage = Group(
            "Damage",
            Amount(Icon("attack", 18), destructionRateText = Caption("AllianceBattle018").Args(0).Bold())
        );
        // The position is the tag index that ShowInformation compares: 0 levels, 1 spoils, 2
        // damage. Only levels is left visible, so a new marker looks as if tag 0 were chosen.
        informationRoots = [levels.SceneObject, spoils.Hidden().SceneObject, damage.Hidden().SceneObject];
        return Box(levels.At(Anchor.Top), spoils.At(Anchor.Top), damage.At(Anchor.Top)).Size(Width + 40, 26);
    }

    /// <summary>
    /// The fixed width lines up the two rows of spoils whatever their amounts: 76 + 8 + 76 = 160
    /// for each row.
    /// </summary>
    private static RectTransform Spoil(string icon, out CustomText amount) =>
        Amount(Icon(icon, 16), amount = Caption(TextId.Common020).Args(0).Bold()).Width(76);
}
