/*
 * Builds the objects and the animation that PlayEffect runs: three hidden covers, a hidden glow
 * and a padlock of two stacked pictures. The clip shakes the padlock, swaps closed for open,
 * enlarges padlock and glow, and fades the whole group out. Build also fills the fields that
 * PlayEffect reads.
 */
namespace Vardok.Client;

public sealed partial class UnlockEffect
{
    /// <summary>An effect that fills its parent. It starts inactive: activate it, then play it.</summary>
    public static UnlockEffect Build() =>
        Widget<UnlockEffect>(effect =>
        {
            // Times on the clip: the lock opens at Springs, just after the shaking stops at 0.5,
            // and glow and fade finish at Ends.
            const float Springs = 0.55f,
                Ends = 1.2f;
            var (closed, open) = (Icon("lock", 56), Icon("unlock", 56).Hidden());
            var padlock = Box(closed, open).Size(56);
            var rays = Surface(Plates.Glow).Tinted(Theme.Brass).Size(36);
            var root = Box(
                    Cover().As(out effect.editSlotPanel),
                    Cover().As(out effect.assignSlotPanel),
                    Cover().As(out effect.factoryLinePanel),
                    Box(rays).As(out effect.unlockParticle).Hidden(),
                    padlock
                )
                .Fill()
                .Named("UnlockEffect")
                .With(out CanvasGroup group)
                .With(out effect.lockAnim);

            // The trigger name must stay the one that PlayEffect sets.
            effect.lockAnim.AddState("Idle").On("Play", "Play");
            // Both Show tracks switch at Springs, so one padlock picture replaces the other
            // without a gap. PlayEffect needs the StateEndTrigger to learn when the state ends.
            effect
                .lockAnim.AddState(
                    "Play",
                    new Clip()
                        .Spin(
                            padlock,
                            Ease.InOutSine,
                            (0, 0),
                            (0.1f, 14),
                            (0.2f, -14),
                            (0.3f, 14),
                            (0.4f, -14),
                            (0.5f, 0)
                        )
                        .Show(closed.SceneObject, (0, true), (Springs, false))
                        .Show(open.SceneObject, (0, false), (Springs, true))
                        .Scale(padlock, Ease.OutBack, (Springs, 1), (0.8f, 1.35f))
                        .Scale(rays.Transform, Ease.OutCubic, (Springs, 0), (Ends, 2.6f))
                        .Value(alpha => group.Alpha = alpha, Ease.InQuad, (0.85f, 1), (Ends, 0))
                )
                .With<StateEndTrigger>();
            return root.Hidden();
        });

    /// <summary>
    /// Hidden at first, because PlayEffect shows only the cover that belongs to its effect type.
    /// </summary>
    private static Image Cover() => Surface(Plates.Glass).Fill().Hidden();
}
