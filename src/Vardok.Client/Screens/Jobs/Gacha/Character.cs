namespace Vardok.Client.View.Gacha;

/// <summary>The scouted officer, large, with the animator that reveals them, lets them speak and promotes them.</summary>
public sealed class Character : CachedBehaviour
{
    private CharacterImage bustUp = null!;
    private CharacterImage wholeBody = null!;

    public Animator Animator => GetComponent<Animator>()!;

    public FaceController? FaceController => wholeBody.GetComponentInChildren<FaceController>(includeInactive: true);

    /// <summary>The large picture, whose sprite the walk-in's silhouettes borrow.</summary>
    public Sprite? Sprite => wholeBody.Image.Sprite;

    /// <summary>A holder that fills the screen, with the officer standing left of its middle.</summary>
    public static Character Build(out CharacterImage bustUp, out CharacterImage wholeBody, out RectTransform figure)
    {
        var (bust, whole) = (
            CharacterImage.Build(CharacterImageSize.Medium, CharacterImageType.Skill),
            CharacterImage.Build(CharacterImageSize.Large)
        );
        (bustUp, wholeBody) = (bust, whole);
        figure = Box(whole.Fill(), bust.Size(480, 600).At(Anchor.Bottom).Hidden())
            .Size(480, 600)
            .At(Anchor.Bottom, -150, -20)
            .Named("Figure");
        return Box(figure)
            .Fill()
            .Named("Character")
            .Add<Character>(holder => (holder.bustUp, holder.wholeBody) = (bust, whole));
    }

    public IEnumerator Set(CharacterStruct? character)
    {
        StartRoutine(bustUp.Setup(character));
        yield return wholeBody.Setup(character);
    }
}
