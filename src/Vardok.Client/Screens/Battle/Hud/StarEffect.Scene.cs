/*
 * Builds the star celebration with one animator state for each play type and star count, six in
 * all. The clip of a state stamps the newest star into its socket, shows the earlier ones in place
 * and fades the whole group in and out. Play finds the state through the same StateOf that names
 * it here and waits for its end. The captions are not in the clips; Play activates one by its
 * index.
 */
namespace Vardok.Client;

public sealed partial class StarEffect
{
    /// <summary>
    /// The moment the star lands. Glow and sound start from it too, so they stay together if it
    /// changes.
    /// </summary>
    private const float StampSeconds = 0.25f;
    private const float EndSeconds = 1.5f;

    /// <summary>
    /// One sound for each star; the length of this array also sets the number of stars, glows and
    /// states.
    /// </summary>
    private static readonly SeId[] StarSounds = [SeId.Se062, SeId.Se063, SeId.Se064];

    public static StarEffect Build() =>
        Widget<StarEffect>(effect =>
        {
            Image[] stars = [.. StarSounds.Select(_ => Icon("star", 84).Hidden())];
            Image[] glows = [.. StarSounds.Select(_ => Surface(Plates.Glow).Size(40).Hidden())];
            var sockets = stars.Zip(glows, (star, glow) => Box(glow, Icon("star_empty", 72), star).Size(88));
            // Play compares the index in this array with the value of StarEvalutionId, so the
            // order has to follow that enum.
            effect.textImages = [Banner("BattleHudLabel009"), Banner("BattleHudLabel010"), Banner("BattleHudLabel011")];
            var root = Box([Row([.. sockets]).At(Anchor.Center, 0, 30), .. effect.textImages])
                .Size(560, 200)
                .Named(nameof(StarEffect))
                .With(out CanvasGroup group)
                .With(out effect.animator);

            // Counts start at 1 and include the new star, while Stamp takes an index. Multi with
            // count 2 becomes StarEffectMulti02 and stamps stars[1] with the alert colour.
            foreach (var type in Enum.GetValues<PlayType>())
                for (var count = 1; count <= stars.Length; count++)
                    effect.animator.AddState(
                        StateOf(type, count),
                        Stamp(count - 1, type == PlayType.Single ? Theme.Brass : Theme.Alert)
                    );
            return root;

            Clip Stamp(int newest, Color glowColor)
            {
                var (glow, sound) = (glows[newest], StarSounds[newest]);
                var clip = new Clip()
                    .Value(
                        alpha => group.Alpha = alpha,
                        Ease.Linear,
                        (0, 0),
                        (0.12f, 1),
                        (EndSeconds - 0.25f, 1),
                        (EndSeconds, 0)
                    )
                    .Scale(stars[newest].Transform, Ease.InQuad, (0, 3), (StampSeconds, 0.9f), (StampSeconds + 0.1f, 1))
                    .Spin(stars[newest].Transform, Ease.InQuad, (0, 70), (StampSeconds, 0))
                    .Show(glow.SceneObject, (0, false), (StampSeconds, true))
                    .Scale(glow.Transform, Ease.OutCubic, (StampSeconds, 1), (0.9f, 3))
                    .Tint(
                        color => glow.Color = color,
                        Ease.InQuad,
                        (StampSeconds, glowColor),
                        (1.1f, glowColor.WithAlpha(0))
                    )
                    .Call(StampSeconds, () => SoundService.Instance.PlaySe(sound));
                // All states share the same images, so each clip sets every star: with newest at
                // 1, stars 0 and 1 show and star 2 is hidden, whatever the clip before left
                // behind.
                foreach (var (i, star) in stars.Index())
                    clip.Show(star.SceneObject, (0, i <= newest));
                return clip;
            }
        });

    private static Image Banner(string textId) =>
        Pill(Subheading(textId)).Pad(24, 6).At(Anchor.Center, 0, -44).Hidden().GetComponent<Image>()!;
}
