/*
 * Lays out the recovery display and the spark that flies to it. Build draws the plus sign and
 * digit, defines the Recover animation and fills the fields that Play reads. BuildTrajectory makes
 * the prefab that Play loads under TrajectoryAssetName, with the line on its root because Play
 * looks for it there.
 */
namespace Vardok.Client;

public sealed partial class UnitRecoverEffect
{
    /// <summary>
    /// Play takes entry count - 1, so the order must follow the counts from 1, and the length sets
    /// the highest count that can be shown.
    /// </summary>
    private static readonly Symbol[] Digits =
    [
        new("M8.5 8L13 4.5V19.5", 3.6f),
        new("M7 8.5C7 3 17 3 17 8.5C17 12.5 7 15 7 19.5H17.5", 3.6f),
        new(
            "M7 6.5C10 2.5 17 4 16.5 8C16.2 10.5 13.5 11.5 11.5 11.5C19.5 11.5 18.5 19.5 12 19.5C9.5 19.5 7.8 18.8 6.8 17.5",
            3.6f
        ),
        new("M15 19.5V4.5L6 15.5H18.5", 3.6f),
        new("M16.5 4.5H8.5L7.5 11.5C12 8.5 17.5 10.5 17.3 15C17 20.5 9.5 20.8 7 17.5", 3.6f),
    ];

    public static UnitRecoverEffect Build() =>
        Widget<UnitRecoverEffect>(effect =>
        {
            var digit = Picture().Size(34);
            var count = Row(Mark(Symbols.Plus, 24), digit)
                .On(Plates.Gloss)
                .Tinted(Theme.Go.Darken(0.1f))
                .Pad(14, 4)
                .Gap(0)
                .At(Anchor.Center);
            var flash = Surface(Plates.Rounded).Tinted(Theme.Go.WithAlpha(0.45f)).Fill();
            // The group holds both the flash and the count, so one alpha fades the two together.
            // This box starts hidden, and Play switches it through its animator.
            var show = Box(flash, count).Fill().With(out CanvasGroup group).With(out effect.animator).Hidden();
            // The count springs to 1.2 times its size in 0.25 seconds and climbs for 0.9, with the
            // fade over the last 0.3. Play waits for the end of this state, so a longer clip also
            // delays the update of the card.
            effect.animator.AddState(
                "Recover",
                new Clip()
                    .Scale(count, Ease.OutBack, (0, 0.3f), (0.25f, 1.2f))
                    .Slide(count, Ease.OutCubic, (0, new(0, -40)), (0.9f, new(0, 10)))
                    .Value(alpha => group.Alpha = alpha, Ease.InQuad, (0.6f, 1), (0.9f, 0))
            );
            (effect.recoverNumberSprites, effect.recoverNumberImages) = ([.. Digits], [digit]);
            return Box(show).Fill().Named(nameof(UnitRecoverEffect));
        });

    [Builds(TrajectoryAssetName)]
    internal static SceneObject BuildTrajectory()
    {
        var sparks = Particles.OnScreen(
            "Sparks",
            new ParticleStyle
            {
                Rate = 90,
                Loop = true,
                Trails = true,
                Shape = ParticleShape.Sparkle,
                Lifetime = (0.2f, 0.35f),
                Speed = (10, 50),
                Size = (20, 38),
                SizeOverLife = [1, 0.2f],
                Palette = [Theme.Go.Lighten(0.4f), Color.White],
            }
        );
        sparks.AddComponent<SortableParticle>();
        // The sparks are a child of the line's object, so they travel with it when Fly moves that
        // object.
        return Box(sparks.Transform)
            .Named("UnitTrajectory")
            .With(
                (LineRenderer line) =>
                {
                    // The last point is the head of the flight, so the line runs from a thin,
                    // faint tail to a broad, bright head.
                    line.Material = new Material("UnitTrajectory") { Lit = false, Blend = BlendMode.Alpha };
                    (line.StartWidth, line.EndWidth) = (3, 12);
                    (line.StartColor, line.EndColor) = (Theme.Go.WithAlpha(0.2f), Theme.Go.Lighten(0.7f));
                }
            )
            .With((SortableRenderer _) => { })
            .SceneObject;
    }
}
