using static Vardok.Client.CardParts;

namespace Vardok.Client.View.Gacha;

/// <summary>One kind of outcome of a scouting: a ribbon across the top, the officer's flag and name at the left, the details below.</summary>
public abstract class ResultBase : CachedBehaviour
{
    protected const string LevelUpTrigger = "LevelUp";

    private Animator ribbon = null!;
    private CustomText leftName = null!;
    private NationalFlagIcon leftFlag = null!;
    private CustomText bottomMessage = null!;

    public abstract void Setup(ScoutExecStruct scoutExec);

    /// <summary>Plays the promotion of an outcome that has one.</summary>
    public void SetLevelUpTrigger() => ribbon.SetTrigger(LevelUpTrigger);

    /// <summary>The ribbon reports each end of its states, the promotion's included, for as long as it stays there.</summary>
    public void SetEndTrigger(Action onEnd)
    {
        foreach (var trigger in ribbon.GetBehaviours<StateEndTrigger>())
            trigger.OnStateEndAction = (_, _, _, _) => onEnd();
    }

    protected static UserCharacterStruct? Owned(ScoutExecStruct scoutExec) =>
        DeckHelper.FindCharacter(scoutExec.ResultUserCharacterId);

    protected static string Text(string? textId) =>
        string.IsNullOrEmpty(textId) ? "" : LanguageService.Instance.Text(textId);

    protected void ShowNames(UserCharacterStruct? shown, ScoutExecStruct scoutExec)
    {
        leftName.SetTextParams(Text(shown?.Name));
        leftFlag.IconType = shown?.CountryId ?? default;
        bottomMessage.SetTextParams(Text(scoutExec.CharacterText));
    }

    /// <summary>
    /// The parts every outcome shares, around what sets this one apart: its ribbon's title, the marks under the name at
    /// the left, and the lines of the bottom card. An outcome with a promotion can be closed only once that has played.
    /// </summary>
    protected static RectTransform Layout<T>(
        T panel,
        string titleId,
        Color tone,
        Component? underName,
        Component? details,
        string? promotionId = null,
        Action<Clip, GachaSound>? onPromotion = null
    )
        where T : ResultBase
    {
        var title = Headline(titleId).FontSize(44).Tinted(Theme.Ink);
        var ribbonBand = Box(
                Surface(new Plate(tone.Lighten(0.25f), tone.Darken(0.12f), 4) { Shadow = Theme.Veil, ShadowDrop = 6 })
                    .Fill(),
                Mark(Symbols.Stripes, 28).Tinted(Theme.Ink.WithAlpha(0.35f)).At(Anchor.Left, 28),
                Mark(Symbols.Stripes, 28).Tinted(Theme.Ink.WithAlpha(0.35f)).At(Anchor.Right, 28),
                title.Centered().Fill()
            )
            .Size(620, 76)
            .At(Anchor.Top, 0, 92)
            .Named("Ribbon");
        var promoted = promotionId is null
            ? null
            : Box(
                    Surface(new Plate(Theme.Gold.Lighten(0.3f), Theme.Gold.Darken(0.1f), 4) { Shadow = Theme.Veil })
                        .Fill(),
                    Headline(promotionId).FontSize(40).Tinted(Theme.Ink).Centered().Fill()
                )
                .Size(420, 64)
                .At(Anchor.Top, 0, 176)
                .Named("Promoted")
                .Hidden();

        // The name stands once, large at the left with its flag; the card below holds only the details.
        var left = Column(
                Row(
                        panel.leftFlag = FlagIcon(NationalFlagIcon.IconSizeType.W48H32),
                        panel.leftName = Headline(UnitParts.Plain).Args("").FontSize(40)
                    )
                    .Gap(12),
                underName
            )
            .Gap(6)
            .Width(300)
            .At(Anchor.Left, 56, -40)
            .SlidesIn(-60, 0, 0.15f);
        var bottom = Column(details, panel.bottomMessage = Paragraph("GachaLabel010").Args("").Tinted(Theme.Paper))
            .On(Plates.Glass)
            .Pad(24, 16)
            .Gap(8)
            .Width(1000)
            // High enough for the hint to click on to sit below its corner.
            .At(Anchor.Bottom, 0, 56)
            .SlidesIn(0, -60, 0.3f);

        var root = Box(ribbonBand, promoted, left, bottom).Fill().Named(typeof(T).Name).Hidden();
        panel.ribbon = root.Add<Animator>();
        var sound = root.Add<GachaSound>();
        var entry = panel.ribbon.AddState(
            "In",
            new Clip(0.9f)
                .Stretch(ribbonBand, Ease.OutBack, (0, new(0, 1, 1)), (0.35f, new(1, 1, 1)))
                .Scale(title.Transform, Ease.OutBack, (0.2f, 0.4f), (0.5f, 1))
                .Call(0.05f, sound.PlayShineSe)
        );
        if (promoted is null)
        {
            entry.With<StateEndTrigger>();
            return root;
        }

        entry.On(LevelUpTrigger, "LevelUp");
        var promotion = new Clip(1.6f)
            .Show(promoted.SceneObject, (0, true))
            .Scale(promoted, Ease.OutBack, (0, 2.2f), (0.35f, 1))
            .Spin(promoted, Ease.OutBack, (0, -12), (0.35f, -3))
            .Call(0, sound.PlayLevelUpSe);
        onPromotion?.Invoke(promotion, sound);
        panel.ribbon.AddState("LevelUp", promotion).With<StateEndTrigger>();
        return root;
    }
}
