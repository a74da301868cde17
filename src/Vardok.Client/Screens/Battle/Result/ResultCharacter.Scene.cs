/*
 * Lays out one character's result card and fills the fields that the card's logic drives. The
 * texts start with placeholder arguments that Set replaces. The two effects are built by Flash,
 * which gives them the trigger and the state-end behaviour that PlayOnce depends on.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client.View;

public sealed partial class ResultCharacter
{
    internal static ResultCharacter Build() =>
        Widget<ResultCharacter>(card =>
        {
            var portrait = Box(
                    card.character = CharacterImage
                        .Build(CharacterImageSize.Small)
                        .Size(168, 210)
                        .At(Anchor.Bottom, 0, 1)
                )
                .On(Plates.Well)
                .Height(216);
            // A turn of the gauge must outlast the 0.82 that a flash takes. If it were shorter,
            // the next level would fire the trigger while the last flash was still running.
            card.expGauge = Bar(Theme.Sky, 14).Set(gauge => gauge.AnimationTime = 0.9f);
            card.expGauge.Holding(card.expAnimation = Flash(Glow(Theme.Sky), ExpTrigger));
            return Column(
                    portrait,
                    card.nameText = Label(TextId.Common073).Args("").Bold().Centered(),
                    Row(
                        card.levelText = Subheading(TextId.Common108).Args(0).Tinted(Theme.Brass),
                        Spacer(),
                        card.getExpText = Number("BattleResultLabel017").Tinted(Theme.Go)
                    ),
                    card.expGauge,
                    card.nextExpText = Caption("BattleResultLabel018").Args(0, 0).RightAligned(),
                    Divider(),
                    Row(
                            card.conditionIcon = ConditionFace(),
                            card.conditionText = Caption(TextId.Common073).Args("").Grow(),
                            card.conditionGauge = Bar(Theme.Go, 10).Width(52)
                        )
                        .Gap(6)
                        .Height(32),
                    card.levelupAnimation = Flash(
                        Box(
                                Surface(Plates.Rounded).Tinted(Theme.Brass.WithAlpha(0.25f)).Fill(),
                                SelectionFrame(),
                                Headline("BattleResultLabel019").FontSize(32).Turned(6).At(Anchor.Center, 0, 8).PopsIn()
                            )
                            .Fill(),
                        LevelUpTrigger
                    )
                )
                .On(Plates.Panel)
                .Pad(Theme.Unit)
                .Gap(4)
                .Width(192);
        });

    private static RectTransform Glow(Color color) =>
        Box(Surface(Plates.Disc).Tinted(color.Lighten(0.6f).WithAlpha(0.35f)).Fill(-2)).Fill();

    /// <summary>Lights the part up and lets it fade; it is over before the gauge can finish another turn.</summary>
    private static Animator Flash(RectTransform part, string trigger)
    {
        // The part starts hidden and is switched on by PlayOnce when its effect is due.
        part.With(out CanvasGroup group).With(out Animator animator).Hidden();
        animator.AddState("Idle").On(trigger, trigger);
        // Opacity rises to 1 by 0.08, holds until 0.7 and is back at 0 by 0.82. The end behaviour
        // sits on this state and not on Idle, so resting in Idle does not report an end and hide
        // the part too soon.
        animator
            .AddState(
                trigger,
                new Clip().Value(alpha => group.Alpha = alpha, Ease.Linear, (0, 0), (0.08f, 1), (0.7f, 1), (0.82f, 0))
            )
            .With<StateEndTrigger>();
        return animator;
    }
}
