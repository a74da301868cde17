/*
 * Fills one reusable balloon with a campaign stage and reports a tap on its attack button. Show
 * stores the stage and writes its texts before it switches the balloon on, and Sortie later hands
 * that stored stage to OnSortie. Hide only switches the object off, so Stage keeps the last one
 * shown.
 */
namespace Vardok.Client.View;

/// <summary>The balloon beside a stage's point, with its difficulty, its loot and the button that attacks it.</summary>
public sealed partial class StageDetailBalloon : CachedBehaviour
{
    /// <summary>
    /// Looked up by stage level minus one, so the order matters: level 1 takes the first id and
    /// level 6 the last.
    /// </summary>
    private static readonly string[] difficultyTextIds =
    [
        "SingleLevel001",
        "SingleLevel002",
        "SingleLevel003",
        "SingleLevel004",
        "SingleLevel005",
        "SingleLevel006",
    ];

    private CustomText stageName = null!;
    private CustomText difficulty = null!;
    private CustomText gold = null!;
    private CustomText oil = null!;
    private CustomText metal = null!;
    private CustomText gift = null!;
    private CustomButton sortieButton = null!;
    private SceneObject leftParts = null!;
    private SceneObject rightParts = null!;

    [field: Shared]
    public SingleBattleStageStruct Stage { get; private set; } = null!;

    public Action<SingleBattleStageStruct>? OnSortie { get; set; }

    public CustomButton SortieButton => sortieButton;

    public bool IsShow => SceneObject.ActiveSelf;

    /// <summary>Whether the pointer is on the left side rather than the right.</summary>
    public bool LeftArrow
    {
        get => leftParts.ActiveSelf;
        set
        {
            leftParts.SetActive(value);
            rightParts.SetActive(!value);
        }
    }

    public void Show(SingleBattleStageStruct stage)
    {
        Stage = stage;
        stageName.SetTextId(stage.Name);
        gold.SetTextParams(stage.Resource.Gold);
        oil.SetTextParams(stage.Resource.Oil);
        metal.SetTextParams(stage.Resource.Metal);
        gift.SetTextParams(stage.Gift.Total);
        // Level 0 gives index -1 and level 7 gives index 6; ElementAtOrDefault returns null for
        // both, so the text is left blank instead of an exception being thrown.
        difficulty.Text = difficultyTextIds.ElementAtOrDefault(stage.Level - 1) is { } textId
            ? LanguageService.Instance.Text(textId)
            : "";
        SceneObject.SetActive(true);
    }

    public void Hide() => SceneObject.SetActive(false);

    private void Sortie() => OnSortie?.Invoke(Stage);
}
