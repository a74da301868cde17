/*
 * Binds a stage to its map point and reports a tap by passing on the point itself. Set does the
 * binding and can run again, as points are reused between areas; Stage is null until the first
 * call. IsSelect and Lock store nothing themselves but read the active state of scene objects.
 */
namespace Vardok.Client.View;

/// <summary>One stage's point on the campaign map: its base, its number and the stars won there.</summary>
public sealed partial class StageBase : CachedBehaviour
{
    private const int StagesPerArea = 10;

    private CustomButton selectionButton = null!;
    private SceneObject selectionGlow = null!;
    private CustomText stageName = null!;
    private SceneObject lockRoot = null!;
    private SceneObject unlockRoot = null!;
    private DefenseBaseIcon baseIcon = null!;
    private SceneObject nextMark = null!;
    private SceneObject[] stars = [];

    [field: Shared]
    public SingleBattleStageStruct Stage { get; private set; } = null!;

    public CustomButton Button => selectionButton;

    public bool IsSelect
    {
        get => selectionGlow.ActiveSelf;
        set => selectionGlow.SetActive(value);
    }

    public bool Lock
    {
        get => lockRoot.ActiveSelf;
        set
        {
            lockRoot.SetActive(value);
            unlockRoot.SetActive(!value);
            selectionButton.Interactable = !value;
        }
    }

    public void Set(SingleBattleStageStruct stage, Action<StageBase> onClick)
    {
        Stage = stage;
        Lock = stage.Locked;
        // Numbers run on across areas: stage 3 of area 2 shows (2 - 1) * 10 + 3 = 13. Max keeps
        // area 0 from giving a negative offset.
        stageName.Text =
            LanguageService.Instance.Text("single003") + (Math.Max(stage.AreaId - 1, 0) * StagesPerArea + stage.Number);
        selectionButton.OnClick.RemoveAllListeners();
        selectionButton.OnClick.AddListener(() => onClick(this));
        baseIcon.SetIcon(stage.HeadquartersLevel, destroyed: stage.Star == AreaButton.MaxStar);
        // The mark lies under unlockRoot, so a locked stage doesn't show it despite having no
        // stars.
        nextMark.SetActive(stage.Star == 0);
        foreach (var (index, star) in stars.Index())
            star.SetActive(index < stage.Star);
    }
}
