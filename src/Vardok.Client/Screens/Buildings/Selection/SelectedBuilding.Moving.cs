namespace Vardok.Client.View;

public sealed partial class SelectedBuilding
{
    /// <summary>From the floor under the finger to the base's origin cell, as the drag began.</summary>
    public Vector3 Offset { get; private set; }

    /// <summary>Stands a building on a cell and registers it there.</summary>
    public static void PutDown(Building building, CellPosition cell)
    {
        MapManager.SetCellPosition(building, cell);
        Map.RegistBuilding(building, cell, updateLayout: true);
        building.SceneObject.Send("OnPuted");
    }

    public void MoveBegine(Vector2 position)
    {
        if (BaseSelected is not { } first || !MapUI.PlaneToRayPosition(position, out var hit))
            return;

        Offset = MapManager.GetPosition(first.Building) - hit;
        Lift();
    }

    /// <summary>One step of a drag; <paramref name="fix"/> drops the selection.</summary>
    public void MoveSelected(Vector2 position, bool fix)
    {
        if (!MapUI.PlaneToRayPosition(position, out var hit))
            return;

        var cell = MapManager.GetCellPosition(hit + Offset);
        Announce(fix ? "OnMoveEnd" : "OnMoving");
        if (fix || cell != CellPosition)
            SetPosition(cell, fix);
    }

    /// <summary>Moves the base to the cell and the others with it; they are fixed only when all may stand there.</summary>
    public void SetPosition(CellPosition cp, bool fix)
    {
        if (selected.Count == 0)
            return;

        var shift = cp - CellPosition;
        var canStand = true;
        foreach (var item in selected)
            canStand &= item.SetPosition(item.CellPosition + shift);

        if (canStand && fix)
        {
            fixCellPosition = cp;
            foreach (var item in selected.ToList())
                item.FixPosition(item.CellPosition, item.IsConstruction);
            rotateCount = 0;
        }

        if (marker != null)
            marker.SetCanFixed(canStand);
    }

    /// <summary>Turns the arrangement a quarter turn around the base.</summary>
    public void MultiRotate()
    {
        if (selected.Count == 0)
            return;

        var origin = CellPosition;
        foreach (var item in selected)
        {
            var offset = item.CellPosition - origin;
            item.CellPosition = origin + new CellPosition(offset.IdxY, -offset.IdxX);
        }

        Lift();
        Announce("OnMoveEnd");
        SetPosition(origin, fix: true);
        if (!IsFixPosition())
            rotateCount++;
    }

    public void TurretRotate(int angle) => BaseSelected?.TurretRotate(angle);

    /// <summary>Reads every item's cell again from where its building is shown.</summary>
    public void UpdatePosition() => selected.ForEach(item => item.UpdatePosition());

    private void Lift()
    {
        foreach (var item in selected.Where(item => !item.IsGone))
            Map.UnregistBuilding(item.Building);
        Announce("OnMoveBegin");
    }

    private void Announce(string message)
    {
        foreach (var item in selected.Where(item => !item.IsGone))
            item.Building.SceneObject.Send(message);
    }
}
