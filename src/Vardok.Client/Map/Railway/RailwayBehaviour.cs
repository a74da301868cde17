namespace Vardok.Client;

/// <summary>A train: it asks for routes over the rails and drives along them on the logical steps.</summary>
public sealed partial class RailwayBehaviour : CachedBehaviour, IFrameUpdate, IViewWillRemoveHandler
{
    /// <summary>In cells a second.</summary>
    public const float Speed = 4;

    /// <summary>The fraction of a route position that is the middle of a rail; a train reaches as far to each side.</summary>
    private const float Middle = 0.5f;

    /// <summary>The train's middle along the route: the index of a rail, and the fraction across it.</summary>
    private float routeInterp = Middle;

    /// <summary>Where the train stands while it is not squarely on one rail.</summary>
    private Stretch? stretch;

    private SoundPlayer? movingNoice;
    private CellPosition originalPosition;

    /// <summary>Whether driving has moved the train, and its record, off the cell that it was placed on.</summary>
    private bool onTrip;

    public enum RailwayState
    {
        None = 0,
        PathFinding = 1,
    }

    public Facility Facility => field ??= GetComponent<Facility>()!;

    public PathRequester PathRequester => field ??= GetComponent<PathRequester>()!;

    /// <summary>The rails to travel; the train reverses on one that is listed twice in a row.</summary>
    public List<RailFacility> route { get; private set; } = [];

    public RailwayState State { get; private set; }

    public bool IsMove => route.Count > 0 && CanDrive;

    /// <summary>Whether the train stands on a rail with nowhere to go.</summary>
    public bool IsIdle =>
        Enabled && State == RailwayState.None && route.Count == 0 && CanDrive && GetOnRail(false) != null;

    private bool CanDrive => !Facility.Selected && !Facility.IsUpgrade;

    /// <summary>The rail under the train, or under the cell that it was placed on.</summary>
    public RailFacility? GetOnRail(bool original)
    {
        // A standing train asks this on every step, so the map's list is walked in place.
        var cell = original ? originalPosition : Facility.LayoutPosition;
        if (!cell.Valid)
            return null;
        foreach (var building in MapManager.Instance.BuildingList)
            if (building is RailFacility rail && rail.LayoutPosition == cell)
                return rail;
        return null;
    }

    /// <summary>A train may stand on bare ground, or exactly on a rail that is not another gun's start.</summary>
    public bool IsCanFixed(CellPosition cp)
    {
        var others = MapManager.Instance.GetMapObjets(Facility, cp).ToList();
        return others.Count == 0
            || others.TrueForAll(other => other is RailFacility)
                && others[0] is RailFacility rail
                && (rail.StartUserBuildingId == 0 || rail.StartUserBuildingId == Facility.UserBuildingId)
                && rail.LayoutPosition == cp;
    }

    /// <summary>Asks for the way to the rail nearest the goal.</summary>
    public void RequestRoute(Vector3 goal)
    {
        if (trailers.Length == 0 || !Enabled || !CanDrive || GetOnRail(false) is not { } onRail)
            return;
        State = RailwayState.PathFinding;
        MapManager.Instance.RailwayManager.RequestRoute(this, goal, onRail);
    }

    public void RandomRoute()
    {
        var count = 0;
        foreach (var building in MapManager.Instance.BuildingList)
            if (building is RailFacility)
                count++;
        if (count == 0)
            return;
        var pick = Dice.Range(0, count);
        foreach (var building in MapManager.Instance.BuildingList)
            if (building is RailFacility rail && pick-- == 0)
            {
                RequestRoute(rail.CachedTransform.Position);
                return;
            }
    }

    /// <summary>Takes the route that was found from <paramref name="rail"/>, turning the train if need be.</summary>
    public void OnSetRoute(List<RailFacility> route, RailFacility rail)
    {
        if (State != RailwayState.PathFinding)
            return;
        State = RailwayState.None;

        // A moving train may have left the route's first rail while the search ran.
        if (route.Count <= 1 || trailers.Length == 0 || route[0].LayoutPosition != Facility.LayoutPosition)
        {
            StopRoute();
            return;
        }

        // The list is the caller's to reuse, so the train keeps a copy in its own.
        this.route.Clear();
        this.route.AddRange(route);
        if (stretch is { } between && between.Behind != null && between.Ahead != null)
            SetOutFrom(between);
        else
            SetOutFrom(rail);
    }

    public void StopRoute() => route.Clear();

    /// <summary>Stops the train, and drops the route that is still being searched for as well.</summary>
    public void CancelRoute()
    {
        StopRoute();
        State = RailwayState.None;
    }

    /// <summary>Stops the train and lays it on the rail of its cell.</summary>
    public void Puted()
    {
        CancelRoute();
        SetupRailTransform(GetOnRail(false));
    }

    public void ResetOriginalPosition()
    {
        MapManager.Instance.RegistBuilding(Facility, originalPosition, updateLayout: false);
        MapManager.SetCellPosition(Facility, originalPosition);
        Puted();
        onTrip = false;
    }

    public void FrameUpdate()
    {
        if (trailers.Length == 0)
            return;

        if (IsMove)
            Drive();
        else
            StopNoise();

        if (movingNoice != null)
            movingNoice.Mute =
                UserService.Instance.UserPreData.SeMute
                || ViewService.Instance.GetView<HomeView>() is { IsShowHome: false };
    }

    /// <summary>On a trip the record holds the cell driven to, which is no new place for the train.</summary>
    public void OnSetupDatas()
    {
        var recorded = new CellPosition(Facility.Data.PlaceX, Facility.Data.PlaceY);
        if (!onTrip || recorded != Facility.LayoutPosition)
            originalPosition = recorded;
    }

    public void OnPositionSetuped()
    {
        originalPosition = Facility.LayoutPosition;
        onTrip = false;
    }

    /// <summary>The cars stand straight while the player holds them.</summary>
    public void OnSelected()
    {
        onTrip = false;
        CancelRoute();
        SetupRailTransform(null);
    }

    public void OnMoveBegin() => CachedTransform.Rotation = Quaternion.Identity;

    public void OnPuted() => Puted();

    public void OnLinkUpdate() => Puted();

    /// <summary>Driving writes the train's cell into its cached record, which must not outlast the screen.</summary>
    public IEnumerator OnViewWillRemove()
    {
        ResetOriginalPosition();
        yield break;
    }

    protected override void OnCreated() =>
        Enabled = ViewService.Instance.GetView<HomeLayoutView>() is not { Active: true };

    protected override void OnDisabled() => ReleaseNoise();

    protected override void OnDestroyed() => ReleaseNoise();

    private void SetOutFrom(RailFacility rail)
    {
        routeInterp %= 1;
        var behind = trailers[0].front.inRail as RailFacility;
        var ahead = trailers[0].front.outRail as RailFacility;
        if (behind == null && ahead == null)
        {
            routeInterp = Middle;
            return;
        }

        if (ahead == route[1] || ahead == route[0])
            return;

        Forward = !Forward;
        routeInterp = 1 - routeInterp;

        // To take a side branch the train backs out of the junction first; with no rail to back onto it only turns.
        if (behind == null)
            StopRoute();
        else if (behind != route[1])
        {
            // In place, as a train turns at every junction.
            route.Insert(0, behind);
            route.Insert(0, behind);
            route.Insert(0, rail);
        }
    }

    /// <summary>Goes on from between two rails, where a route was cut short; the new one starts on either.</summary>
    private void SetOutFrom(Stretch between)
    {
        if (route[0] == between.Ahead ? route[1] == between.Behind : route[1] != between.Ahead)
            between = TurnAbout(between);
        if (route[0] == between.Ahead)
            route.Insert(0, between.Behind);

        // With its nose in the wrong branch of a junction the train backs out first.
        var nose = trailers[0].front.outRail;
        if (route.Count > 2 && !ReferenceEquals(nose, between.Ahead) && !ReferenceEquals(nose, route[2]))
        {
            between = TurnAbout(between);
            route.Insert(0, between.Ahead);
            route.Insert(0, between.Behind);
        }

        stretch = between;
        routeInterp = Middle + between.Progress;
    }

    private Stretch TurnAbout(Stretch between)
    {
        Forward = !Forward;
        return new Stretch(between.Ahead, between.Behind, 1 - between.Progress);
    }

    private void Drive()
    {
        var position = routeInterp + FrameUpdateService.SecondPerFrame * Speed / Facility.SizeX;
        var head = position + Middle;
        var arrives = (int)head >= route.Count;
        if (arrives)
        {
            head = route.Count - 0.001f;
            position = head - Middle;
        }

        var index = (int)head;
        var onRail = route[index];
        if (onRail == null || IsTakenByAnother(onRail))
        {
            StopRoute();
            return;
        }

        var reverses = index > 0 && onRail == route[index - 1];
        if (reverses && index != (int)(routeInterp + Middle))
        {
            Forward = !Forward;
            position += 1;
        }

        routeInterp = position;
        stretch = arrives || reverses || index == 0 ? null : new Stretch(route[index - 1], onRail, head - index);
        UpdateMapPosition(onRail);
        LayAlongRoute();
        if (arrives)
            StopRoute();
        StartNoise();
    }

    private bool IsTakenByAnother(RailFacility rail)
    {
        foreach (var other in MapManager.Instance.RailwayManager.Railways)
            if (other != this && other.Facility.LayoutPosition == rail.LayoutPosition)
                return true;
        return false;
    }

    private void UpdateMapPosition(RailFacility onRail)
    {
        CachedTransform.Position = onRail.CachedTransform.Position;
        MapManager.Instance.RegistBuilding(Facility, onRail.LayoutPosition, updateLayout: false);
        onTrip = true;
    }

    // The train stops and sets off again all the time on the home, so it keeps its one player between trips.
    private void StartNoise()
    {
        if (movingNoice != null && !movingNoice.IsEnding)
            return;
        if (movingNoice != null)
        {
            movingNoice.Volume = 1;
            movingNoice.Play(loop: true);
            return;
        }
        var sound = Facility.Data.BuildingTypeId == BuildingTypeId.RailwayGun ? SeId.Se024 : SeId.Se023;
        movingNoice = SoundService.Instance.PlayMapSe(sound, CachedTransform, loop: true);
        movingNoice?.IsEndDestroy = false;
    }

    private void StopNoise()
    {
        if (movingNoice != null && !movingNoice.IsEnding)
            movingNoice.Stop();
    }

    private void ReleaseNoise()
    {
        if (movingNoice != null)
        {
            movingNoice.IsEndDestroy = true;
            movingNoice.Stop();
        }
        movingNoice = null;
    }

    /// <summary>The way from the middle of one rail to that of the next, and the share of it that is covered.</summary>
    private readonly record struct Stretch(RailFacility Behind, RailFacility Ahead, float Progress);
}
