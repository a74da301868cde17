namespace Vardok.Client.View;

/// <summary>The home map's input: taps select buildings, and drags move the camera or the building being placed.</summary>
public sealed partial class HomeUI : MapUI, IViewDidAddHandler
{
    private Mode mode;
    private bool isDragMapObj;
    private Building? tappedBuilding;
    private Building? lastTappedBuilding;

    public enum Mode
    {
        Normal,
        Construct,
        Layout,
    }

    public SelectedBuilding Selected { get; private set; } = null!;

    /// <summary>Lets a tutorial put another building, or none, in the place of the one tapped.</summary>
    public Func<Building?, Building?>? InterruptTapBuilding { get; set; }

    public Func<SelectedBuilding.Selected, bool>? OnCanConstructionMenuOkEnable
    {
        set => Selected.OnCanMenuOkEnable = value;
    }

    public Func<SelectedBuilding.Selected, bool>? OnCanConstructionMenuCancelEnable
    {
        set => Selected.OnCanMenuCancelEnable = value;
    }

    public bool canDragMapObj => mode != Mode.Normal;

    /// <summary>Every change takes a building that has not been ordered yet off the map.</summary>
    public Mode UIMode
    {
        get => mode;
        set
        {
            mode = value;
            foreach (var item in Selected.Selects.Where(item => item.IsConstruction).ToList())
                item.Release();

            LayoutView.Active = mode == Mode.Layout;
            forceEntryPlane.SetActive(mode != Mode.Normal);
            resource.SetActive(mode != Mode.Layout);
            if (mode != Mode.Normal)
                return;
            Map.BuildingList.OfType<TradeFieldFacility>().FirstOrDefault()?.UpdateTradeEffect();
            Map.RailwayManager.SetRailwayActive(true);
        }
    }

    private static MapManager Map => MapManager.Instance;

    private static HomeLayoutView LayoutView => ViewService.Instance.GetView<HomeLayoutView>()!;

    private Building[] SelectedBuildings => [.. Selected.Selects.Select(item => item.Building!)];

    public void OnViewDidAdd(ViewLoadEvent viewLoadEvent) => StartRoutine(Setup());

    public void OnTap(Vector2 position)
    {
        if (mode == Mode.Construct || !PlaneToRayPosition(position, out var point))
            return;

        var building = Map.GetMapObjet(MapManager.GetCellPosition(point));
        (lastTappedBuilding, tappedBuilding) = (tappedBuilding, building);
        if (InterruptTapBuilding is not null)
            building = InterruptTapBuilding(building);

        var before = Selected.BaseSelected?.Building;
        Selected.ReleaseAll(cancel: true);
        if (building == null)
            return;
        if (building != before)
            SelectBuilding(building, marker: false);

        // The menu was left open for this building, which may have dealt with the tap itself.
        if (Selected.Selects.Count == 0)
            CloseMenu();
    }

    public void OnMoveBegin(Vector2 position, Vector2 oldPosition)
    {
        if (!PlaneToRayPosition(oldPosition, out var point))
            return;
        isDragMapObj =
            mode == Mode.Construct && Selected.IsInRange(MapManager.GetCellPosition(point)) && Selected.CanMove;
        if (isDragMapObj)
            Selected.MoveBegine(oldPosition);
        OnMoveBeginMap(position, oldPosition);
    }

    public void OnMoving(Vector2 position, Vector2 oldPosition)
    {
        if (isDragMapObj)
            Selected.MoveSelected(position, fix: false);
        else
            OnMovingMap(position, oldPosition);
    }

    public void OnMoveEnd(Vector2 position, Vector2 oldPosition)
    {
        if (isDragMapObj)
            Selected.MoveSelected(position, fix: true);
        else
            OnMoveEndMap(position, oldPosition);
    }

    public void SelectBuilding(Building? building, bool marker) =>
        Selected.Select(building, mode == Mode.Construct, marker);

    public void ConstructBuilding(BuildingStruct building, CellPosition cell)
    {
        Map.RailwayManager.ResetOriginalPosition();
        ReleaseBuilding();
        UIMode = Mode.Construct;
        var start = IsFree(cell) ? cell : NearestFreeCell() ?? cell;
        SelectBuilding(Map.CreateBuilding(building, start, construct: true)?.GetComponent<Building>(), marker: true);

        // A new building starts on the free ground nearest the middle of the view rather than on top of the
        // headquarters there; with nothing free nearby it starts in the middle as before.
        bool IsFree(CellPosition origin) =>
            origin.Valid
            && new CellBlock(origin, building.SizeX, building.SizeY) is var block
            && Map.IsBuildable(block)
            && !Map.BuildingList.Exists(other => other.Footprint.Overlaps(block));

        CellPosition? NearestFreeCell()
        {
            const int reach = 16;
            for (var ring = 1; ring <= reach; ring++)
            {
                CellPosition? best = null;
                var bestDistance = int.MaxValue;
                for (var dx = -ring; dx <= ring; dx++)
                for (var dy = -ring; dy <= ring; dy++)
                {
                    var candidate = new CellPosition(cell.IdxX + dx, cell.IdxY + dy);
                    var distance = dx * dx + dy * dy;
                    if (Math.Max(Math.Abs(dx), Math.Abs(dy)) == ring && distance < bestDistance && IsFree(candidate))
                        (best, bestDistance) = (candidate, distance);
                }
                if (best != null)
                    return best;
            }
            return null;
        }
    }

    /// <summary>False when the layout editor holds a building that may not stand where it is.</summary>
    public bool ReleaseBuilding()
    {
        if (mode == Mode.Layout)
            return LayoutView.ReleaseAll();

        // No tap is about to select another building, so the menu has to close with the selection.
        tappedBuilding = null;
        return Selected.ReleaseAll(cancel: true);
    }

    /// <summary>
    /// Closes a balloon open over the building's menu, or else lets go of the chosen building and closes its menu;
    /// false when nothing was chosen.
    /// </summary>
    public bool CloseTopmost()
    {
        if (mode != Mode.Normal || (Selected.BaseSelected is null && !BuildingMenu.Instance.IsShow))
            return false;
        if (BuildingMenu.Instance.IsShow && BuildingMenu.Instance.Item<MenuItemFreightTrain>().CloseBalloon())
            return true;
        ReleaseBuilding();
        return true;
    }

    public void ChangeModeLayout() => UIMode = Mode.Layout;

    public void AddZoom(float changeValue) => SetZoomDistance(ZoomDistance + changeValue);

    /// <summary>Widens the selection to the line of like buildings.</summary>
    public void MultiSelect(bool menu)
    {
        Selected.MultiSelect(marker: false);
        if (menu)
            RedrawMenu();
    }

    public void SingleSelect(bool menu)
    {
        Selected.SingleSelect(marker: false);
        if (menu)
            RedrawMenu();
    }

    private static void CloseMenu()
    {
        if (BuildingMenu.Instance.IsShow)
            BuildingMenu.Instance.Hide(force: false);
    }

    private void RedrawMenu() => BuildingMenu.Instance.ShowUpdate(SelectedBuildings, force: true);

    private IEnumerator Setup()
    {
        while (ViewService.Instance.GetView<HomeLayoutView>() == null)
            yield return null;

        BuildingMenu.Instance.EventDisplay.AddListener(OnBuildingDisplay);
        UIMode = Mode.Normal;
        Selected.OnSelected = OnSelected;
        Selected.OnReleased = _ => LeaveConstruction();
        Selected.OnReleasedAll = OnReleasedAll;
        LayoutView.OnActiveChange += OnActiveChange;
        StartRoutine(WatchVoice());
    }

    private void OnSelected(SelectedBuilding.Selected item)
    {
        // Stopped first: a building that deals with the tap itself is released again, which lets the trains go on.
        Map.RailwayManager.SetRailwayActive(false);
        if (mode != Mode.Normal)
            return;
        if (item.IsConstruction)
            UIMode = Mode.Construct;
        else if (Selected.Selects.Count == 1)
            OfferMenu(item.Building!);
    }

    private void OfferMenu(Building building)
    {
        var wantsMenu = true;
        foreach (var behaviour in building.GetComponents<BuildingBehaviour>())
            wantsMenu &= behaviour.SelectedMenu();

        if (wantsMenu)
            BuildingMenu.Instance.ShowUpdate(SelectedBuildings, force: false);
        else
            Selected.ReleaseAll(cancel: false);
    }

    private void LeaveConstruction()
    {
        if (mode == Mode.Construct)
            UIMode = Mode.Normal;
    }

    private void OnReleasedAll()
    {
        // A tap on another building leaves the menu to that one.
        if (mode == Mode.Normal && (tappedBuilding == null || tappedBuilding == lastTappedBuilding))
            CloseMenu();
        LeaveConstruction();
        Map.RailwayManager.SetRailwayActive(true);
    }

    private void OnActiveChange(bool isEditing)
    {
        if (!isEditing)
            UIMode = Mode.Normal;
        Map.RailwayManager.SetRailwayActive(!isEditing && Selected.Selects.Count == 0);
        if (isEditing)
            Map.RailwayManager.ResetOriginalPosition();

        LayoutView.MoveSelected(Selected, isEditing);
        ShowHud(!isEditing);
        if (isEditing)
            return;
        if (Selected.Selects.Count == 0)
            BuildingMenu.Instance.Hide(force: true);
        else
            RedrawMenu();
    }
}
