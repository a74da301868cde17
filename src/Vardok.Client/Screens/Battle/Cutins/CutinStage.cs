namespace Vardok.Client.View;

/// <summary>The look of every cut-in: a slanted band, an officer who sweeps in from one side, a caption from the other.</summary>
internal sealed record CutinStage(Animator Animator, Image Portrait, Image Caption)
{
    private const float EnteredSeconds = 0.22f;
    private const float LeavingSeconds = 1.3f;
    private const float EndSeconds = 1.5f;
    private const float BandWidth = 1500;
    private const float BandHeight = 280;

    /// <summary>A line with a soft rim, which stays smooth at a slant.</summary>
    private static readonly Plate Edge = new(Theme.Paper, 0) { Shadow = Theme.Paper, ShadowBlur = 2 };

    /// <summary>The stage starts inactive, and plays when it is activated.</summary>
    public static CutinStage Build(Color color, string wordId, CharacterInEffect side, SeId sound)
    {
        var inwards = side == CharacterInEffect.Left ? 1 : -1;
        var clip = new Clip().Call(0, () => SoundService.Instance.PlaySe(sound));
        var band = Box([
                Surface(new Plate(color, color.Darken(0.6f), 0)).Fill(),
                .. Enumerable.Range(0, 9).Select(i => Streak(i, inwards, clip)),
                Surface(Edge).Height(5).Dock(Anchor.Top, -2),
            ])
            .Size(BandWidth, BandHeight);

        // The bust stands on the band's lower edge and rises out of it.
        var portrait = Picture().Size(432, 540).At(Anchor.Center, 0, 270 - BandHeight / 2);
        var caption = Picture().Size(704, 176);
        var words = Box(caption.At(Anchor.Center, 0, -16), Tag(wordId, Theme.Paper).At(Anchor.Center, 0, 96));
        var strip = Box(band, portrait, Surface(Edge).Size(BandWidth, 5).At(Anchor.Center, 0, -BandHeight / 2), words)
            .At(Anchor.Center, 0, -60)
            .Turned(4 * inwards);
        var root = Box(Solid(Theme.Ink.WithAlpha(0.45f)).Fill(), strip)
            .Fill()
            .With(out CanvasGroup group)
            .With(out Animator animator)
            .Hidden();

        group.Alpha = 0;
        clip.Value(alpha => group.Alpha = alpha, Ease.Linear, (0, 0), (0.1f, 1), (LeavingSeconds, 1), (EndSeconds, 0))
            .Stretch(band, Ease.OutCubic, (0, new(1, 0, 1)), (0.15f, Vector3.One));
        Sweep(portrait.RectTransform, -320 * inwards, inwards);
        Sweep(words, 230 * inwards, -inwards);
        animator.AddState("Cutin", clip);
        return new CutinStage(animator, portrait, caption);

        void Sweep(RectTransform part, float x, int direction)
        {
            var y = part.AnchoredPosition.Y;
            clip.Slide(
                part,
                Ease.OutQuad,
                (0, new(x - 700 * direction, y)),
                (EnteredSeconds, new(x - 20 * direction, y)),
                (LeavingSeconds, new(x + 10 * direction, y)),
                (EndSeconds, new(x + 160 * direction, y))
            );
        }
    }

    /// <summary>One of the lines that race along the band; the number scatters them.</summary>
    private static Image Streak(int number, int direction, Clip clip)
    {
        var streak = Surface(Plates.Disc)
            .Tinted(Color.White.WithAlpha(0.22f))
            .Size(220 + number * 131 % 300, 3 + number % 3 * 3);
        var (y, head, speed) = ((number - 4) * 29f, number * 577 % BandWidth, 1400 + number * 263 % 900);
        clip.Value(
            seconds =>
                streak.RectTransform.AnchoredPosition = new(
                    direction * ((head + speed * seconds) % (BandWidth + 400) - BandWidth / 2 - 200),
                    y
                ),
            Ease.Linear,
            (0, 0),
            (EndSeconds, EndSeconds)
        );
        return streak;
    }
}
