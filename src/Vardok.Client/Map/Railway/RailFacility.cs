/*
 * Draws a piece of track whose model and turn follow from which of its four sides are linked. A
 * relink through Link calls CreateModel, which picks the model by the track's number; the yaw is
 * applied only in OnCreatedModel, once that model exists. Laying a rail out also rescans the paths
 * on a finished base.
 */
namespace Vardok.Client;

/// <summary>A piece of track, which takes its shape from the pieces around it.</summary>
public sealed class RailFacility : LinkPiece
{
    /// <summary>
    /// The numbers go into the model path as its option, so they must keep matching the models.
    /// </summary>
    private enum Track
    {
        Lone = 1,
        End = 2,
        Straight = 3,
        Curve = 4,
        Junction = 5,
        Crossing = 6,
    }

    /// <summary>The id of the railway gun that starts on this rail, or 0.</summary>
    public long StartUserBuildingId
    {
        get;
        set
        {
            // An unchanged id returns early, which spares a reload of the model.
            if (field == value)
                return;
            field = value;
            CreateModel();
        }
    }

    /// <summary>
    /// Worked out afresh from the links at each read, with the sides in the order X-plus, X-minus,
    /// Y-plus, Y-minus. Two opposite links make a straight and two adjacent ones a curve: X-plus
    /// with Y-minus gives a curve turned by 180 degrees. All sixteen combinations are listed.
    /// </summary>
    private (Track Track, float Yaw) Shape =>
        (
            Has(MapDefine.Around.XPlus),
            Has(MapDefine.Around.XMinus),
            Has(MapDefine.Around.YPlus),
            Has(MapDefine.Around.YMinus)
        ) switch
        {
            (false, false, false, false) => (Track.Lone, 0),
            (true, false, false, false) => (Track.End, 0),
            (false, false, false, true) => (Track.End, 90),
            (false, true, false, false) => (Track.End, 180),
            (false, false, true, false) => (Track.End, 270),
            (true, true, false, false) => (Track.Straight, 0),
            (false, false, true, true) => (Track.Straight, 90),
            (false, true, true, false) => (Track.Curve, 0),
            (true, false, true, false) => (Track.Curve, 90),
            (true, false, false, true) => (Track.Curve, 180),
            (false, true, false, true) => (Track.Curve, 270),
            (true, true, true, false) => (Track.Junction, 0),
            (true, false, true, true) => (Track.Junction, 90),
            (true, true, false, true) => (Track.Junction, 180),
            (false, true, true, true) => (Track.Junction, 270),
            (true, true, true, true) => (Track.Crossing, 0),
        };

    public override void CreateModel()
    {
        var path = PathHelper.BuildingModelPath(Data, (int)Shape.Track);
        LoadModel(Model, StartUserBuildingId == 0 ? path : Variant(path, "_s"));
    }

    public override void OnCreatedModel(SceneObject model)
    {
        base.OnCreatedModel(model);
        Hp = 0;
        // Rotate adds to the rotation the model already has, so this must run once for each
        // created model.
        model.Transform.Rotate(new Vector3(0, Shape.Yaw, 0));
    }

    /// <summary>A rail may be slid under a train, but only exactly.</summary>
    public override bool IsCanFixed(CellPosition cell)
    {
        // An empty cell is always allowed. Otherwise everything there must have a
        // RailwayBehaviour, and the first object found must have this very cell as its origin.
        var others = MapManager.Instance.GetMapObjets(this, cell).ToList();
        return others.Count == 0
            || others.TrueForAll(other => other.GetComponent<RailwayBehaviour>() is not null)
                && others[0].LayoutPosition == cell;
    }

    public override void OnLayout()
    {
        base.OnLayout();
        // The scan follows the relink, and is skipped while the base is still being created, so
        // that loading does not scan once for each rail.
        if (MapManager.Instance.IsBuildingsCreated)
            MapManager.Instance.ScanPaths();
    }

    /// <summary>
    /// The trade field counts as a neighbour, so a rail next to it shapes itself as if track went
    /// on there.
    /// </summary>
    protected override bool Joins(Building candidate) => candidate is RailFacility or TradeFieldFacility;

    private bool Has(MapDefine.Around side) => Link[side] is not null;
}
