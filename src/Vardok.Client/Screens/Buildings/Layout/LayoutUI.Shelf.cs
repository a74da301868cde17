/*
 * Moves buildings between the map and the shelf. Keep turns a building into a record stacked on
 * the shelf entry with its key; TakeFromShelf does the reverse once a drag rises above the shelf,
 * and then starts an ordinary map drag. From there keepDragging routes the list's drag events
 * through ForwardShelfDrag and DropFromShelf into OnMoving and OnMoveEnd.
 */
namespace Vardok.Client.View;

public sealed partial class LayoutUI
{
    private KeepList keepList = null!;
    private KeepDraggableObject entryTemplate = null!;

    /// <summary>The drag that began on the shelf now carries a building over the map.</summary>
    private bool keepDragging;

    public void KeepSelected()
    {
        var buildings = selected.Selects.Where(item => !item.IsGone).Select(item => item.Building).ToList();
        selected.Forget();
        buildings.ForEach(Keep);
        layoutBuildingInfo.ShowUpdate();
        UpdateMultiButton();
    }

    public void AllKeep()
    {
        selected.ReleaseAll(cancel: true);
        Map.BuildingList.FindAll(building => building.CanMove).ForEach(Keep);
        UpdateMultiButton();
    }

    private void Keep(Building building)
    {
        AddKeep(building.Data);
        Map.RemoveBuilding(building);
    }

    private void AddKeep(UserBuildingStruct record)
    {
        // Records with equal keys share an entry: the first creates it and a second only adds to
        // its stack. Saving needs an empty shelf, so a new entry disables the button.
        var entry = keepList.GetByKey(KeepDraggableObject.CreateKey(record));
        if (entry is null)
        {
            entry = entryTemplate.CloneObject(keepList.Content);
            entry.DraggingAction = (dragged, pointer) => TakeFromShelf((KeepDraggableObject)dragged, pointer);
            keepList.Add(entry);
            saveButton.Interactable = false;
        }

        entry.Push(record);
    }

    private void TakeFromShelf(KeepDraggableObject entry, PointerEvent pointer)
    {
        var (shelf, oldPosition) = (keepList.RectTransform, pointer.Position - pointer.Delta);
        var isAboveShelf = shelf.ScreenToLocal(pointer.Position, out var local) && local.Y > shelf.Rect.YMax;
        // keepDragging limits one drag to one building. Leaving the shelf sideways or downwards
        // takes nothing out.
        if (keepDragging || !isAboveShelf || !TryGetCell(oldPosition, out var cell))
            return;

        // First, or a pending rectangle pick would take this drag for its own.
        UIMode = Mode.Layout;
        if (!selected.ReleaseAll(cancel: false))
            KeepSelected();

        var record = entry.Pop();
        // Destroyed at once, so that IsEmpty no longer counts the entry when the drop updates the
        // save button.
        if (entry.Count == 0)
            entry.SceneObject.DestroyNow();

        var building = Map.CreateBuilding(record, construct: false)!.GetComponent<Building>()!;
        Map.UnregistBuilding(building);
        // Half the size is subtracted to centre the building on the pointer: a 3 by 3 building
        // with the pointer on cell (10, 10) is set at (9, 9).
        MapManager.SetCellPosition(building, cell - new CellPosition(record.SizeX / 2, record.SizeY / 2));
        Pick(building);
        OnMoveBegin(pointer.Position, oldPosition);
        keepDragging = true;
    }

    private bool ForwardShelfDrag(PointerEvent pointer)
    {
        if (keepDragging)
            OnMoving(pointer.Position, pointer.Position - pointer.Delta);
        // False withholds the drag from the list, which would otherwise go on handling it as its
        // own.
        return !keepDragging;
    }

    private bool DropFromShelf(PointerEvent pointer)
    {
        if (keepDragging)
            OnMoveEnd(pointer.Position, pointer.Position - pointer.Delta);
        keepDragging = false;
        // True lets the list finish its own drag and forget the entry.
        return true;
    }
}
