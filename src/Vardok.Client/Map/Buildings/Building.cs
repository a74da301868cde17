namespace Vardok.Client;

/// <summary>Anything placed on the base map: it ties a record to a cell and a model, and announces each step of its life.</summary>
public class Building : CachedBehaviour, MapManager.ILayoutObject
{
    public const string SETUPDATAS_EVENT = "OnSetupDatas";
    public const string CREATEDMODEL_EVENT = "OnCreatedModel";
    public const string PREVDELETEMODEL_EVENT = "OnPrevDeleteModel";
    public const string SELECTED_EVENT = "OnSelected";
    public const string UNSELECTED_EVENT = "OnUnSelected";
    public const string REMOVED_EVENT = "OnRemoved";
    public const string PositionSetupedEvent = "OnPositionSetuped";

    /// <summary>The lift of the model above the floor.</summary>
    public const float BuildingPositionY = 0.01f;

    /// <summary>How high above the building its time gauge stands.</summary>
    public const float GaugeHeight = 2 * MapManager.CellSize;

    private Gauge? gauge;

    /// <summary>What the path area's polygon has been multiplied by.</summary>
    private float pathAreaScale = 1;

    public CellPosition LayoutPosInternal { get; set; } = new(-1);

    /// <summary>The origin cell: the lowest column and row of the footprint. It is not valid while the building is lifted.</summary>
    public virtual CellPosition LayoutPosition => LayoutPosInternal;

    public CellBlock Footprint => new(LayoutPosition, SizeX, SizeY);

    public UserBuildingStruct Data { get; private set; } = null!;

    /// <summary>The record; assigning one, even the same again, sets the building up from it.</summary>
    public virtual object RawData
    {
        get => Data;
        set
        {
            Data = (value as UserBuildingStruct)!;
            SceneObject.Send(SETUPDATAS_EVENT);
        }
    }

    public ModelObject Model { get; private set; } = null!;

    public bool Selected { get; private set; }

    /// <summary>Whether the player is only placing it, for a construction order.</summary>
    public bool IsConstruction { get; set; }

    /// <summary>Floats over the building, hidden until someone shows it. Most walls never need theirs, so it is made on first use.</summary>
    public Gauge Gauge => gauge ??= CreateGauge();

    public CustomText GaugeText => field ??= Gauge.AddText(Gauge);

    public bool GaugeActive { get; set; }

    public IconBalloon? Balloon { get; set; }

    public int SizeX => Data.SizeX;

    public int SizeY => Data.SizeY;

    public bool IsCreateOrUpgrade => Data.BuildingStatus is BuildingStatus.Create or BuildingStatus.Upgrade;

    /// <summary>Of two buildings on one cell, the one with the higher order is on top.</summary>
    public virtual int Order => 0;

    /// <summary>The width in cells of the ring that the building closes to attackers, or opens when negative.</summary>
    public virtual int EntryImpossibleLength => 0;

    public virtual bool CanMove => false;

    public virtual bool CanSelect => true;

    public bool HasModel => !string.IsNullOrEmpty(Data.Model);

    public virtual bool IsModelLoaded => Data is not null && (!HasModel || Model.IsModelLoaded);

    /// <summary>What the map merges of this building: its model, but no marker or scaffolding.</summary>
    public virtual MeshRenderer[] MeshRenderers => Model.MeshRenderers;

    /// <summary>The middle of the footprint that the building is booked on.</summary>
    protected Vector3 FootprintCentre => MapManager.CalcPosition(MapManager.GetPosition(LayoutPosition), SizeX, SizeY);

    public virtual void OnSetupDatas()
    {
        ApplyData();
        CreateModel();
    }

    public virtual void ApplyData() { }

    public virtual void CreateModel()
    {
        if (HasModel)
            LoadModel(Model, PathHelper.BuildingModelPath(Data));
    }

    public virtual void OnCreatedModel(SceneObject model)
    {
        if (Data.TargetAngle != 0)
            SetRotate();

        var box = model.GetComponent<BoxCollider>();
        var isWall = this is Facility facility && MapHelper.IsWallFacility(facility);
        FitPathArea(box is null || isWall ? MapManager.CellSize * SizeX / 2 : box.Size.X / 2);

        model.Transform.LocalPosition += Vector3.Up * BuildingPositionY;
        GetComponent<BoxCollider>()?.Center += Vector3.Down * BuildingPositionY;
        if (Data.InvisibleType == BuildingInvisibleType.Through && box is not null)
            model.Layer = LayerHelper.ObstacleThroughLayer;
    }

    /// <summary>Turns the model's parts to the record's angle; its root, which carries the collider, stays.</summary>
    public virtual void SetRotate()
    {
        if (!Model.IsModelLoaded)
            return;
        foreach (var part in Model.CachedTransform.Children)
            part.LocalRotation = Quaternion.Euler(0, Data.TargetAngle, 0);
    }

    public virtual void Select(bool construction)
    {
        MapManager.Instance.Separate(this);
        Selected = true;
        SceneObject.Send(SELECTED_EVENT);
    }

    public virtual void Unselect()
    {
        MapManager.Instance.Combine(this);
        Selected = false;
        SceneObject.Send(UNSELECTED_EVENT);
    }

    /// <summary>Whether the buildings that are there already let this one stand on the cell.</summary>
    public virtual bool IsCanFixed(CellPosition cell) => !MapManager.Instance.IsExistBuilding(this, cell);

    /// <summary>Told, while the building is dragged, whether it may stand where it is.</summary>
    public virtual void OnCanFixed(bool can) { }

    /// <summary>Runs when a base is complete, and afterwards whenever the building is put on a cell or taken off the map.</summary>
    public virtual void OnLayout() { }

    public virtual void Removed()
    {
        SceneObject.Send(REMOVED_EVENT);
        if (Balloon != null)
            Balloon.SceneObject.Destroy();
    }

    protected static void LoadModel(ModelObject holder, string path) =>
        holder.CreateModel(path, async: true, forceAssetBundle: true, AssetBundleCacheLevel.Persistent);

    /// <summary>The path of the model that differs from the given one by a suffix.</summary>
    protected static string Variant(string path, string suffix) =>
        path.Replace(".prefab", $"{suffix}.prefab", StringComparison.Ordinal);

    /// <summary>The model's path, in the enemy's colours on another player's base.</summary>
    protected string OwnerModelPath()
    {
        var path = PathHelper.BuildingModelPath(Data);
        return IsConstruction || Data.UserId == UserService.Instance.UserId ? path : Variant(path, "_E");
    }

    /// <summary>A holder under the building whose models leave the combined meshes before they go.</summary>
    protected ModelObject NewModelHolder()
    {
        var holder = new ModelObject(CachedTransform);
        holder.OnPrevDeleteModel = _ =>
        {
            if (MapManager.Valid)
                MapManager.Instance.Separate(holder.MeshRenderers);
        };
        return holder;
    }

    protected override void OnCreated()
    {
        Model = NewModelHolder();
        Model.OnCreatedModel = model => SceneObject.Send(CREATEDMODEL_EVENT, model);
        Model.OnPrevDeleteModel += model => SceneObject.Send(PREVDELETEMODEL_EVENT, model);
    }

    protected override void OnDestroyed()
    {
        Model.StopLoad();
        if (gauge != null)
            gauge.SceneObject.Destroy();
    }

    private void FitPathArea(float halfWidth)
    {
        GetComponent<PathArea>()?.ScalePoints(halfWidth / pathAreaScale);
        pathAreaScale = halfWidth;
    }

    private Gauge CreateGauge()
    {
        var created = Gauge.CreateWorldGauge(CachedTransform);
        created.GetComponent<Billboard>()!.Offset = Vector3.Up * GaugeHeight;

        // The gauges of a row of walls would hide one another at full size.
        if (SizeX == 1)
            created.Transform.LocalScale *= 0.5f;
        created.SetActive(false);
        return created;
    }
}
