namespace Vardok.Client.View;

/// <summary>The buildings that the player has picked on the home map; the first of them is the base.</summary>
public sealed partial class SelectedBuilding
{
    private static readonly CellPosition NoCell = new(-1);

    private readonly List<Selected> selected = [];

    /// <summary>The cells of the last two buildings ordered, the older first.</summary>
    private readonly CellPosition[] prevConstructPos = new CellPosition[2];

    private readonly Dictionary<long, UserBuildingStruct> moveList = [];

    private LayoutMarker? marker;

    /// <summary>Where the base stood when the arrangement was last fixed.</summary>
    private CellPosition fixCellPosition = NoCell;

    /// <summary>Quarter turns of the line since it was last fixed.</summary>
    private int rotateCount;

    public IReadOnlyList<Selected> Selects => selected;

    public Selected? BaseSelected => selected.FirstOrDefault();

    public CellPosition CellPosition => BaseSelected?.CellPosition ?? NoCell;

    public bool CanMove => selected.TrueForAll(item => item.IsConstruction || item.Building.CanMove);

    /// <summary>The live records of the buildings fixed or turned since the map was last saved, by id.</summary>
    public Dictionary<long, UserBuildingStruct> MoveList => moveList;

    public Action<Selected>? OnSelected { get; set; }

    public Action<Selected>? OnReleased { get; set; }

    /// <summary>An item was to be fixed off the grid; the owner decides what becomes of it.</summary>
    public Action<Selected>? OnNotLayout { get; set; }

    public Action? OnReleasedAll { get; set; }

    public Func<Selected, bool>? OnCanMenuOkEnable { get; set; }

    public Func<Selected, bool>? OnCanMenuCancelEnable { get; set; }

    private static MapManager Map => MapManager.Instance;

    public void Select(Building? building, bool construction, bool usemarker)
    {
        if (building == null)
            return;

        SoundService.Instance.PlaySe(SeId.Se003);
        AddSelected(building, construction, usemarker);
    }

    public Selected? AddSelected(Building building, bool construction, bool usemarker)
    {
        if (!building.CanSelect)
            return null;

        var light = resLight[building.Data.BuildingTypeId == BuildingTypeId.TradeField ? 1 : 0];
        var item = new Selected(this, building, light, construction ? resConstructionMenu : null);
        selected.Add(item);
        if (selected.Count == 1)
        {
            rotateCount = 0;
            SetFirst(item, usemarker);
        }

        item.Select();
        OnSelected?.Invoke(item);
        return item;
    }

    public void SetFirst(Selected? item, bool usemarker)
    {
        if (item is not { IsGone: false })
            return;

        var cell = item.Building.LayoutPosition;
        fixCellPosition = !usemarker || Map.IsCanFixed(item.Building, cell) ? cell : NoCell;
        if (usemarker)
            SetMarker(item, cell);
    }

    /// <summary>Takes an item that has let go of its building out of the list.</summary>
    public void Release(Selected item)
    {
        var usemarker = marker != null;
        if (item == BaseSelected)
            DestroyMarker();
        selected.Remove(item);
        SetFirst(BaseSelected, usemarker);
        OnReleased?.Invoke(item);
    }

    /// <summary>Lets everything go; unless cancelled, only when it can be fixed where it stands.</summary>
    public bool ReleaseAll(bool cancel)
    {
        if (selected.Count == 0)
            return true;
        if (!cancel && !IsFixPosition())
            return false;

        ReleaseEach(cancel ? null : offset => offset);
        return true;
    }

    /// <summary>Puts the last fixed arrangement back and lets it go; false when there has been none.</summary>
    public bool BackFixPosition()
    {
        if (!fixCellPosition.Valid)
            return false;

        var turns = rotateCount % 4;
        ReleaseEach(offset =>
            turns switch
            {
                1 => new(-offset.IdxY, offset.IdxX),
                2 => new(-offset.IdxX, -offset.IdxY),
                3 => new(offset.IdxY, -offset.IdxX),
                _ => offset,
            }
        );
        return true;
    }

    /// <summary>Empties the selection without a word, for buildings that have left the map.</summary>
    public void Forget()
    {
        DestroyMarker();
        selected.ForEach(item => item.Forget());
        selected.Clear();
    }

    public bool IsFixPosition() =>
        selected.TrueForAll(item => item.IsGone || Map.IsCanFixed(item.Building, item.CellPosition));

    public bool IsInRange(CellPosition cp) => selected.Exists(item => item.IsInRange(CellPosition, cp));

    /// <summary>Widens the selection to the longer of the two lines of like buildings through the base.</summary>
    public void MultiSelect(bool marker)
    {
        if (BaseSelected is not { Building: var first, CellPosition: var origin })
            return;

        var candidates = Map.BuildingList.FindAll(building => building.Data.RoleTypeId == first.Data.RoleTypeId);
        KeepOnlyBase();
        List<Building> alongX = [.. Walk(new(first.SizeX, 0)), .. Walk(new(-first.SizeX, 0))];
        List<Building> alongY = [.. Walk(new(0, first.SizeY)), .. Walk(new(0, -first.SizeY))];
        foreach (var building in alongX.Count > alongY.Count ? alongX : alongY)
            AddSelected(building, construction: false, marker);

        IEnumerable<Building> Walk(CellPosition step)
        {
            for (var cell = origin + step; ; cell += step)
            {
                var found = candidates.FindAll(building => building.LayoutPosition == cell && building != first);
                if (found.Count == 0)
                    yield break;
                foreach (var building in found)
                    yield return building;
            }
        }
    }

    public void SingleSelect(bool marker)
    {
        if (IsFixPosition())
            KeepOnlyBase();
    }

    /// <summary>Takes over every item of another model.</summary>
    public void MoveSelected(SelectedBuilding other, bool marker)
    {
        if (other.selected.Count == 0)
            return;

        other.selected.ForEach(item => item.Owner = this);
        selected.AddRange(other.selected);
        other.selected.Clear();
        SetFirst(BaseSelected, marker);
        rotateCount = other.rotateCount;
        if (!marker)
            other.DestroyMarker();
        UpdatePosition();
    }

    public void SetMarker(Selected? item, CellPosition cellPosition)
    {
        if (item is null || marker != null)
            return;

        var building = item.Building;
        marker = resMarker[building.SizeX - 1].CloneObject(building.Transform);
        LayerHelper.SetLayerChild(marker.Transform, LayerHelper.FrontLayer);
        marker.SetCanFixed(Map.IsCanFixed(building, cellPosition));
        marker.SetupArrow(building);
        Map.UpdateCombine(building);
    }

    public void DestroyMarker()
    {
        if (marker == null)
            return;

        Map.UpdateCombine(marker.GetComponentInParent<Building>()!);
        marker.SceneObject.DestroyNow();
        marker = null;
    }

    public void AddMove(Building building)
    {
        if (building.CanMove)
            moveList[building.Data.UserBuildingId] = building.Data;
    }

    /// <summary>Starts placing another copy beside <paramref name="cp"/>, along the line of the last two orders.</summary>
    public void CreateContinue(BuildingStruct buildingStruct, CellPosition cp)
    {
        var run = prevConstructPos[0] - prevConstructPos[1];
        if (ViewService.Instance.GetView<HomeView>() is not { } home)
            return;

        home.OnConstruct(buildingStruct);
        if (BaseSelected is not { Building: var copy })
            return;

        CellPosition[] alongX = [new(copy.SizeX, 0), new(-copy.SizeX, 0)];
        CellPosition[] alongY = [new(0, copy.SizeY), new(0, -copy.SizeY)];
        foreach (var offset in Math.Abs(run.IdxX) < Math.Abs(run.IdxY) ? alongY.Concat(alongX) : alongX.Concat(alongY))
        {
            if (!Map.IsCanFixed(copy, cp + offset))
                continue;

            // It was made at the camera's cell, where a wall would otherwise stay joined to its neighbours.
            Lift();
            SetPosition(cp + offset, fix: true);
            return;
        }
    }

    private void KeepOnlyBase()
    {
        foreach (var item in selected.Skip(1).Reverse().ToList())
            item.Release();
    }

    /// <param name="fixedOffset">Where an item is fixed relative to the last fixed base cell; null fixes none.</param>
    private void ReleaseEach(Func<CellPosition, CellPosition>? fixedOffset)
    {
        var (anchor, origin) = (fixCellPosition, CellPosition);

        // The callbacks may change the list.
        foreach (var item in Enumerable.Reverse(selected).ToList())
        {
            if (fixedOffset is not null)
                item.FixPosition(anchor + fixedOffset(item.CellPosition - origin), construction: false);
            item.Release();
        }

        selected.Clear();
        OnReleasedAll?.Invoke();
    }
}
