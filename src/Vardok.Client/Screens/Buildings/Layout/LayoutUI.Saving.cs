/*
 * Saves or undoes the edits of a layout session. TakeSnapshot records each building's cell and
 * angle when editing begins and again after a save, and IsMove and PutBack compare against that
 * record. Save sends the moved records; Restore refills the map from the shelf and puts buildings
 * back. Both end in Close, which empties MoveList, selects the former base building again and
 * turns the view off.
 */
namespace Vardok.Client.View;

public sealed partial class LayoutUI
{
    /// <summary>Every building's place when the editing began, by id.</summary>
    private Dictionary<long, MoveData> saveBuildings = [];

    private bool CanSave => keepList.IsEmpty && selected.IsFixPosition();

    /// <summary>
    /// An id absent from the snapshot is compared with a default MoveData. A building moved away
    /// and then back to its old cell and angle counts as unmoved, so CancelLayout does not ask
    /// about it.
    /// </summary>
    public bool IsMove(UserBuildingStruct building) =>
        saveBuildings.GetValueOrDefault(building.UserBuildingId)
        != new MoveData(new CellPosition(building.PlaceX, building.PlaceY), building.TargetAngle);

    public void SaveLayout()
    {
        if (!CanSave)
            return;

        selected.SetPosition(selected.CellPosition, fix: true);
        Ask(TextId.Popup015, Save);
    }

    public void CancelLayout()
    {
        if (selected.MoveList.Values.Any(IsMove))
            Ask(TextId.Popup016, Restore);
        else
            Restore();
    }

    private static void Ask(string questionId, Action onYes) =>
        Dialogs.Ask(LanguageService.Instance.Text(TextId.Popup014), LanguageService.Instance.Text(questionId), onYes);

    private static IEnumerator CombineWhenLoaded(Building? stillSelected)
    {
        // The lock is held across frames until the routine ends. The list is copied because the
        // map may change between those frames.
        using var _ = ModalService.Instance.ScopeLock();
        foreach (var building in Map.BuildingList.ToList())
            if (building != null && !building.IsModelLoaded)
                yield return null;

        // Rails and trains that were on the shelf are new objects, which know nothing of the track yet.
        Map.PositionSetuped();
        Map.CombineAll();
        if (stillSelected != null)
            Map.Separate(stillSelected);
    }

    private void TakeSnapshot()
    {
        saveBuildings = [];
        foreach (var building in Map.BuildingList)
            saveBuildings[building.Data.UserBuildingId] = new(building.LayoutPosition, building.Data.TargetAngle);
    }

    private void Save()
    {
        if (selected.MoveList.Count > 0)
        {
            WebAPIService.Instance.SendAsync(UserBuildingList.MoveFactory([.. selected.MoveList.Values]));
            Map.PositionSetuped();
        }

        TakeSnapshot();
        Close(keepSelected: ReleaseBase());
        Map.UpdateCombineAll();
    }

    private void Restore()
    {
        var first = ReleaseBase();
        // The shelf entries hold the records, so the buildings are created before RemoveAll
        // destroys the entries. PutBack comes last so that it reaches the recreated buildings too.
        foreach (var record in keepList.Entries.SelectMany(entry => entry.List))
            Map.CreateBuilding(record, construct: false);
        keepList.RemoveAll();
        Map.BuildingList.ForEach(PutBack);

        Close(keepSelected: first);
        // Runs on HomeView, since Close has just made the layout view inactive.
        ViewService.Instance.GetView<HomeView>()?.StartRoutine(CombineWhenLoaded(first));
    }

    private void PutBack(Building building)
    {
        if (!saveBuildings.TryGetValue(building.Data.UserBuildingId, out var saved))
        {
            Log.Info($"Building {building.Data.UserBuildingId} was not on the map when the editing began.");
            return;
        }

        if (building.LayoutPosition != saved.Pos)
            SelectedBuilding.PutDown(building, saved.Pos);
        if (building.Data.TargetAngle != saved.Angle)
            Map.SetRotate(building, saved.Angle);
    }

    private Building? ReleaseBase()
    {
        // Read before ReleaseAll ends the selection.
        var first = selected.BaseSelected?.Building;
        selected.ReleaseAll(cancel: true);
        return first;
    }

    private void Close(Building? keepSelected)
    {
        selected.MoveList.Clear();
        Pick(keepSelected);
        view.Active = false;
    }

    private readonly record struct MoveData(CellPosition Pos, int Angle);
}
