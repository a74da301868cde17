namespace Vardok.Client;

/// <summary>The tunnel at the edge of the map, which lights up while a freight train's track leads to it.</summary>
public sealed partial class TradeFieldFacility : LinkPiece
{
    /// <summary>The side of the block, at the field's far corner, that trains head for.</summary>
    private const int PortalCells = 4;

    private SceneObject upEffectTemplate = null!;
    private SceneObject tradeEffectTemplate = null!;
    private SceneObject tunnelEffectTemplate = null!;
    private SceneObject? tunnelEffect;

    /// <summary>True at first, so that a link which was there all along is not celebrated.</summary>
    private bool isLinked = true;

    public bool IsTrade =>
        MapManager.Instance.BuildingList.Exists(building =>
            building.Data.BuildingTypeId == BuildingTypeId.FreightTrain && Connects(building)
        );

    public override bool CanMove => false;

    public override Vector3 GetCenterPosition =>
        MapManager.CalcPosition(
            MapManager.GetPosition(LayoutPosition + new CellPosition(SizeX - PortalCells, SizeY - PortalCells)),
            PortalCells,
            PortalCells
        );

    /// <summary>The terrain draws the tunnel.</summary>
    public override void CreateModel() { }

    public override bool IsCanFixed(CellPosition cell) =>
        MapManager.Instance.GetMapObjets(this, cell).All(other => other is Forest);

    public override bool IsLink(Building building, CellPosition linkPosition) =>
        linkPosition.IdxX == LayoutPosition.IdxX
        && Math.Abs(linkPosition.IdxY - LayoutPosition.IdxY) <= SizeY - building.SizeY;

    /// <summary>The field's own link and every piece that can be reached from it, the nearest first.</summary>
    public List<LinkBehaviour> GetLinkRails()
    {
        List<LinkBehaviour> reached = [Link];
        for (var i = 0; i < reached.Count; i++)
            reached.AddRange(reached[i].Neighbours.Except(reached).ToArray());
        return reached;
    }

    /// <summary>Whether the rail under the train leads here.</summary>
    /// <remarks>The freight train asks this on every poll, so the walk reuses one list.</remarks>
    public bool Connects(Building train)
    {
        foreach (var building in MapManager.Instance.BuildingList)
            if (building is RailFacility rail && MapManager.InRange(rail, train.LayoutPosition))
                return Reaches(rail.Link);
        return false;
    }

    private static readonly List<LinkBehaviour> walked = [];

    private bool Reaches(LinkBehaviour target)
    {
        walked.Add(Link);
        var found = false;
        for (var i = 0; i < walked.Count && !found; i++)
        {
            found = walked[i] == target;
            foreach (var neighbour in walked[i].Links.Values)
                if (neighbour != null && !walked.Contains(neighbour))
                    walked.Add(neighbour);
        }
        walked.Clear();
        return found;
    }

    public void UpdateTradeEffect()
    {
        if (IsTrade)
            PlayTradeEffect();
        else
            SetActiveTunnelEffect(false);
    }

    public void PlayTradeEffect()
    {
        if (isLinked)
        {
            SetActiveTunnelEffect(true);
            return;
        }

        CreateUpEffect(upEffectTemplate);
        var effect = CreateTunnnelEffect(tradeEffectTemplate);
        effect
            .GetComponent<Animator>()
            ?.GetBehaviour<StateEndTrigger>()
            ?.OnStateEndAction = (_, _, _, _) =>
            {
                SetActiveTunnelEffect(true);
                effect.Destroy();
            };
    }

    public void SetActiveTunnelEffect(bool active)
    {
        isLinked = active;
        if (active)
        {
            tunnelEffect ??= CreateTunnnelEffect(tunnelEffectTemplate);
            return;
        }

        tunnelEffect?.Destroy();
        tunnelEffect = null;
    }

    protected override bool Joins(Building candidate) => candidate is RailFacility;

    private void CreateUpEffect(SceneObject template) =>
        SceneObjectHelper.Instantiate(template, LayerHelper.GetWorldCanvas().Transform).Transform.Position =
            CachedTransform.Position;

    private SceneObject CreateTunnnelEffect(SceneObject template) =>
        SceneObjectHelper.Instantiate(template, Vector3.Zero, Quaternion.Identity, CachedTransform);
}
