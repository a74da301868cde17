/*
 * Fetches the campaign areas, loads the default terrain and clones one list button for each stage.
 * A press runs LoadMap, whose routine fetches that stage's map and hands it to CreateMap. There
 * the buildings and the marked entry cells on the shared MapManager are replaced by those of the
 * stage.
 */
using System.Globalization;

namespace Vardok.Client.View;

/// <summary>Shows any campaign stage's map with its deploy zone, for checking the stages.</summary>
public sealed partial class MapEditView : ViewBase
{
    private Image loadingImage = null!;
    private Transform listContent = null!;
    private SceneObject listRoot = null!;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // Stays null when no list comes back; the loop below then runs over an empty sequence and
        // the screen opens without stage rows.
        SingleBattleAreaList? areas = null;
        yield return WebAPIService.Instance.SendCoroutine(SingleBattleAreaList.GetFactory(), answer => areas = answer);
        yield return MapManager.Instance.LoadTerrain(MapManager.DefaultTerrainName);

        // The first child is only a pattern. It is switched off before cloning, so each clone has
        // to be switched on again.
        var template = listContent.GetChild(0).SceneObject;
        template.SetActive(false);
        foreach (var stage in areas?.ListData.SelectMany(area => area.Stages.ListData) ?? [])
        {
            var row = SceneObjectHelper.Instantiate(template, listContent);
            row.SetActive(true);
            row.GetComponentInChildren<CustomText>()!.Text = stage.StageId.ToString(CultureInfo.InvariantCulture);
            row.GetComponent<CustomButton>()!.OnClick.AddListener(() => LoadMap(stage.StageId));
        }

        // A new array holds only false, so no cell is marked as an entry until a stage has been
        // chosen.
        var map = MapManager.Instance;
        (map.EntryPlane.WriteEnable, map.EntryPlane.Mode) = (true, EntryPlane.RandeMode.Fixed);
        map.SetEntryPossible(new bool[MapManager.CellCount]);
    }

    public void LoadMap(int singleMapId) => StartRoutine(LoadMapRoutine(singleMapId));

    public void CreateMap(SingleBattleStageMapStruct stage)
    {
        var map = MapManager.Instance;
        // The buildings of the stage shown before have to go first, or the new ones would be added
        // among them.
        map.AllRemoveBuilding();
        foreach (var building in stage.Buildings.ListData)
            map.CreateBuilding(building, new CellPosition(building.PlaceX, building.PlaceY), construct: false);
        map.SetEntryPossible(EntryMask(stage));
    }

    public void MenuDisp(bool on) => listRoot.SetActive(on);

    /// <summary>A flag for each cell of the grid, set on the stage's entry cells; those off the grid are left out.</summary>
    public static bool[] EntryMask(SingleBattleStageMapStruct stage)
    {
        var mask = new bool[MapManager.CellCount];
        foreach (var entry in stage.Entries.ListData)
        {
            // A negative index means a cell off the grid and is skipped; the pattern tests the
            // index and names it in one step. Two entries on the same cell simply set one flag
            // twice.
            if (CellPosition.ConvertIdx(entry.PlaceX, entry.PlaceY) is >= 0 and var index)
                mask[index] = true;
        }

        return mask;
    }

    private IEnumerator LoadMapRoutine(int singleMapId)
    {
        loadingImage.Enabled = true;
        SingleBattleStageMapStruct? stage = null;
        yield return WebAPIService.Instance.SendCoroutine(
            SingleBattleStageMapStruct.GetFactory(singleMapId),
            answer => stage = answer
        );
        // An answer that is missing or not Ok leaves the previous map standing, and the spinner is
        // turned off in either case.
        if (stage is { StatusCode: StatusCode.Ok })
            CreateMap(stage);
        loadingImage.Enabled = false;
    }

    public sealed class Context : ViewContext { }
}
