namespace Vardok.Client;

/// <summary>
/// Fades a cover between clear and opaque. A fade asked while the other runs, as when a change of screen begins as the
/// cover clears, follows it; one asked of a cover that is not where it starts does nothing.
/// </summary>
public sealed class TransitionEffect : CachedBehaviour, ITransitionEffect
{
    /// <summary>In seconds.</summary>
    public float FadeTime = 0.5f;

    public Image Background { get; set; } = null!;

    public IEnumerator In(float? seconds = null) => Fade(0, 1, seconds ?? FadeTime);

    public IEnumerator Out(float? seconds = null) => Fade(1, 0, seconds ?? FadeTime);

    private IEnumerator Fade(float from, float to, float seconds)
    {
        if (Tween.Find(Background.SceneObject, TweenKind.Alpha) is { IsRunning: true } running)
            yield return running.Finished;
        if (Background.Color.A != from)
            yield break;

        yield return Tween
            .Value(
                Background.SceneObject,
                from,
                to,
                seconds,
                alpha => Background.Color = Background.Color.WithAlpha(alpha),
                Ease.InOutCubic,
                TweenKind.Alpha
            )
            .Finished;
    }
}
