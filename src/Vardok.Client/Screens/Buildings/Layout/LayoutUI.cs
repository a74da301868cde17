/*
 * Turns taps and drags into selection changes, building moves or camera moves. OnViewDidAdd wires
 * the callbacks of the selection and the shelf, and Setup must run before editing, as it takes the
 * snapshot that later comparisons use. A drag passes through OnMoveBegin, OnMoving and OnMoveEnd:
 * in LayoutMulti it picks a rectangle, otherwise isDragMapObj chooses between the building and the
 * map. Selection changes come back through OnSelectionChanged, which refreshes the panel and, in
 * Layout mode, the multi-select button.
 */
namespace Vardok.Client.View;

/// <summary>The layout editor's input: picking, dragging and turning buildings, and panning the camera otherwise.</summary>
public sealed partial class LayoutUI : MapUI, IViewDidAddHandler
{
    /// <summary>Degrees added by one press of a rotate button.</summary>
    public const int TurretRotateAngle = 45;

    private HomeLayoutView view = null!;
    private SelectedBuilding selected = null!;
    private LayoutBuildingInfo layoutBuildingInfo = null!;
    private CustomButton saveButton = null!;
    private SceneObject multiSelectGlow = null!;
    private CustomButton multiSelectButton = null!;
    private LineRenderer multiLine = null!;

    /// <summary>
    /// Settled when a drag begins in Layout mode and kept to its end, so the building stays in hand
    /// even if the pointer runs ahead of it.
    /// </summary>
    private bool isDragMapObj;
    private Mode mode;
    private CellPosition pressPosition;

    public enum Mode
    {
        /// <summary>A tap picks one building and a drag carries it.</summary>
        Layout,

        /// <summary>A drag picks everything in a rectangle.</summary>
        LayoutMulti,
    }

    public Mode UIMode
    {
        get => mode;
        set
        {
            // Entering LayoutMulti only lights the button, as the outline waits for OnMoveBegin.
            // Leaving it hides both.
            mode = value;
            multiSelectGlow.SetActive(mode == Mode.LayoutMulti);
            if (mode != Mode.LayoutMulti)
                multiLine.SceneObject.SetActive(false);
        }
    }

    private static MapManager Map => MapManager.Instance;

    public void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        UIMode = Mode.Layout;
        selected.OnSelected = selected.OnReleased = _ => OnSelectionChanged();
        selected.OnReleasedAll = OnSelectionChanged;
        selected.OnNotLayout = _ =>
        {
            if (mode == Mode.Layout)
                KeepSelected();
        };
        keepList.OnCallDragAction = ForwardShelfDrag;
        keepList.OnCallEndDragAction = DropFromShelf;
        view.Active = false;
    }

    public void Setup()
    {
        UIMode = Mode.Layout;
        layoutBuildingInfo.SelectedBuilding = selected;
        TakeSnapshot();
        saveButton.Interactable = true;
        OnSelectionChanged();
    }

    public void MoveSelected(SelectedBuilding other, bool inLayout)
    {
        if (inLayout)
            selected.MoveSelected(other, marker: true);
        else
            other.MoveSelected(selected, marker: false);
    }

    public bool ReleaseBuilding() => selected.ReleaseAll(cancel: false);

    public void OnMoveBegin(Vector2 position, Vector2 oldPosition)
    {
        // Tests the earlier point, where the pointer was before this movement, so a fast start
        // still catches the building that was pressed.
        if (!TryGetCell(oldPosition, out var cell))
            return;

        pressPosition = cell;
        if (mode == Mode.LayoutMulti)
            multiLine.SceneObject.SetActive(true);
        else
        {
            isDragMapObj = selected.IsInRange(cell) && selected.CanMove;
            if (isDragMapObj)
                selected.MoveBegine(oldPosition);
        }

        OnMoveBeginMap(position, oldPosition);
    }

    public void OnMoving(Vector2 position, Vector2 oldPosition)
    {
        if (mode == Mode.LayoutMulti)
            PickRectangle(position);
        else if (isDragMapObj)
            selected.MoveSelected(position, fix: false);
        else
            OnMovingMap(position, oldPosition);
    }

    public void OnMoveEnd(Vector2 position, Vector2 oldPosition)
    {
        if (mode == Mode.LayoutMulti)
        {
            // One press of the button gives one rectangle. OnSelectionChanged leaves the
            // multi-select button alone during LayoutMulti, so it is brought up to date here,
            // after the mode has changed.
            UIMode = Mode.Layout;
            UpdateMultiButton();
            return;
        }

        if (isDragMapObj)
            selected.MoveSelected(position, fix: true);
        else
            OnMoveEndMap(position, oldPosition);
        UpdateSaveButton();
    }

    public void OnTap(Vector2 position)
    {
        if (!TryGetCell(position, out var cell))
            return;

        // The former building is read before the release, so that tapping the selected building
        // again only deselects it. When ReleaseAll returns false, the selection goes back through
        // BackFixPosition and nothing new is picked.
        var (tapped, former) = (Map.GetMapObjet(cell), selected.BaseSelected?.Building);
        if (!selected.ReleaseAll(cancel: false))
            selected.BackFixPosition();
        else if (tapped != former)
            Pick(tapped);
        UpdateSaveButton();
    }

    public void MultiSelect() => UIMode = mode == Mode.Layout ? Mode.LayoutMulti : Mode.Layout;

    public void LineSelect()
    {
        selected.MultiSelect(marker: true);
        UpdateSaveButton();
    }

    public void SingleSelect() => selected.SingleSelect(marker: false);

    public void LineRotate()
    {
        selected.MultiRotate();
        UpdateSaveButton();
    }

    public void TurretRotate() => selected.TurretRotate(TurretRotateAngle);

    public void UpdateMultiButton() => multiSelectButton.Interactable = selected.Selects.Count == 0;

    public void UpdateSaveButton() => saveButton.Interactable = CanSave;

    // The camera stays where the home screen has it.
    protected override void OnFirstFrame() { }

    private static bool TryGetCell(Vector2 screenPoint, out CellPosition cell)
    {
        var isHit = PlaneToRayPosition(screenPoint, out var hit);
        // Computed even on a miss, so the cell means something only when the result is true.
        cell = MapManager.GetCellPosition(hit);
        return isHit;
    }

    private void Pick(Building? building) => selected.Select(building, construction: false, usemarker: true);

    private void OnSelectionChanged()
    {
        layoutBuildingInfo.ShowUpdate();
        if (mode == Mode.Layout)
            UpdateMultiButton();
    }

    /// <summary>Selects what stands between the pressed cell and the pointer's, the farther corner left out.</summary>
    private void PickRectangle(Vector2 position)
    {
        if (!TryGetCell(position, out var cell))
            return;

        var start = MapManager.GetPosition(pressPosition);
        var end = MapManager.GetPosition(cell);
        multiLine.SetPositions([start, start with { X = end.X }, end, start with { Z = end.Z }, start]);

        // The smaller indices give the corner whichever way the drag runs. From (2, 3) to (5, 3)
        // or back, the corner is (2, 3), the width 3 and the height max(1, 0) = 1, so a straight
        // drag still covers one row.
        var corner = new CellPosition(Math.Min(pressPosition.IdxX, cell.IdxX), Math.Min(pressPosition.IdxY, cell.IdxY));
        var span = cell - pressPosition;
        var (width, height) = (Math.Max(1, Math.Abs(span.IdxX)), Math.Max(1, Math.Abs(span.IdxY)));
        var inside = Map.BuildingList.FindAll(building =>
            building.CanMove && MapManager.InRange(building, width, height, corner)
        );
        // Only the difference is applied: buildings that are still inside stay selected untouched.
        // Both sequences are copied first, because Release and Pick change the selection they read
        // from.
        foreach (var item in selected.Selects.Where(item => !inside.Contains(item.Building)).ToList())
            item.Release();
        foreach (var building in inside.Except(selected.Selects.Select(item => item.Building)).ToList())
            Pick(building);
    }
}
