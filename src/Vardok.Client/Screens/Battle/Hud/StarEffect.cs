namespace Vardok.Client;

/// <summary>Celebrates one star as it is gained in a battle.</summary>
public sealed partial class StarEffect : CachedBehaviour
{
    private Animator animator = null!;

    /// <summary>The captions, in the order of the evaluations.</summary>
    private Image[] textImages = [];

    public enum PlayType
    {
        Single,
        Multi,
    }

    public IEnumerator Play(Context context)
    {
        animator.Play(StateOf(context.PlayType, context.StarCount));
        for (var i = 0; i < textImages.Length; i++)
            textImages[i].SetActive(i == (int)context.StarEvalutionId);
        yield return Wait.Until(() => animator.GetCurrentState().NormalizedTime >= 1);
    }

    private static string StateOf(PlayType type, int starCount) => $"StarEffect{type}{starCount:00}";

    /// <summary>The star that was gained; the count includes it.</summary>
    public record struct Context(BattleManager.StarEvalutionId StarEvalutionId, int StarCount, PlayType PlayType);
}
