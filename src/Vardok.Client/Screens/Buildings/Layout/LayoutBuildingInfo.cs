/*
 * Shows the name and level of a single selected building, or the count of several, with the
 * buttons that suit them. Build wires the buttons to LayoutUI methods and leaves the panel hidden;
 * LayoutUI sets SelectedBuilding and calls ShowUpdate when the selection changes. ShowUpdate
 * decides whether the panel is visible, and UpdateDraw then chooses its parts by two questions: is
 * it exactly one building, and are they all walls.
 */
namespace Vardok.Client.View;

/// <summary>The layout editor's panel that names the selection and offers what can be done with it.</summary>
public sealed class LayoutBuildingInfo : CachedBehaviour
{
    private CustomText levelText = null!;
    private CustomText nameText = null!;
    private CustomText multiText = null!;
    private CustomButton keepButton = null!;
    private CustomButton multiButton = null!;
    private CustomButton singleButton = null!;
    private CustomButton multiRotateButton = null!;
    private CustomButton rotateButton = null!;

    public SelectedBuilding? SelectedBuilding { get; set; }

    public bool Disp
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public static LayoutBuildingInfo Build(LayoutUI ui) =>
        Widget<LayoutBuildingInfo>(info =>
            Row(
                    Column(
                            info.nameText = Subheading("HomeLayoutLabel012").Args(""),
                            info.levelText = Label(TextId.Common108).Args(1).Bold().Tinted(Theme.Brass),
                            info.multiText = Subheading("HomeLayoutLabel013").Args(2)
                        )
                        .Gap(0)
                        .Pad(Theme.Unit, 0)
                        .MinWidth(160),
                    info.multiButton = Tool("select_line", "HomeLayoutLabel007", ui.LineSelect),
                    info.singleButton = Tool("select_one", "HomeLayoutLabel008", ui.SingleSelect),
                    info.multiRotateButton = Tool("rotate", "HomeLayoutLabel009", ui.LineRotate),
                    info.rotateButton = Tool("rotate", "HomeLayoutLabel009", ui.TurretRotate),
                    info.keepButton = Tool("store", "HomeLayoutLabel010", ui.KeepSelected)
                )
                .On(Plates.Glass)
                .Blocking()
                .Pad(Theme.Unit)
                .FadesIn()
                .Hidden()
                .Named(nameof(LayoutBuildingInfo))
        );

    public void ShowUpdate()
    {
        Disp = SelectedBuilding?.Selects.Count > 0;
        if (Disp)
            UpdateDraw();
    }

    public void UpdateDraw()
    {
        // Gone items are dropped here but still count in ShowUpdate. SelectedBuilding must be set
        // by now, which ShowUpdate checks before it calls.
        var buildings = SelectedBuilding!.Selects.Where(item => !item.IsGone).Select(item => item.Building).ToList();
        var only = buildings is [var one] ? one.Data : null;
        // isSingle is false for several buildings and for none, since the list pattern matches
        // exactly one element. One wall gets the line-select button, three walls get single-select
        // and line-rotate, and a wall mixed with another kind of building gets none of these.
        var (isSingle, areWalls) = (only is not null, buildings.TrueForAll(IsWall));

        Show(nameText, isSingle);
        Show(levelText, isSingle && only!.BuildingTypeId != BuildingTypeId.Rail);
        Show(multiText, !isSingle);
        Show(multiButton, isSingle && areWalls);
        Show(singleButton, !isSingle && areWalls);
        Show(multiRotateButton, !isSingle && areWalls);
        Show(rotateButton, only?.Rotate == true);
        // One building that cannot move blocks the shelf button for the entire selection.
        keepButton.Interactable = buildings.TrueForAll(building => building.CanMove);
        multiText.SetTextParams(buildings.Count);
        // Name and level are hidden for a group, so their old text can stay.
        if (only is null)
            return;

        nameText.SetTextParams(LanguageService.Instance.Text(only.Name));
        levelText.SetTextParams(only.Level);
    }

    private static bool IsWall(Building building) =>
        building is Facility facility && MapHelper.IsWallFacility(facility);

    private static void Show(Component part, bool isShown) => part.SceneObject.SetActive(isShown);

    private static CustomButton Tool(string icon, string textId, Action onClick) =>
        TileButton(icon, textId, onClick, Tone.Secondary, size: 76).Width(84);
}
