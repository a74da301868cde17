using static Vardok.Client.MapDefine;

namespace Vardok.Client;

/// <summary>Keeps track of the pieces that lie next to a link piece on its four sides.</summary>
public sealed class LinkBehaviour : CachedBehaviour
{
    private static readonly Around[] Sides = Enum.GetValues<Around>();

    public delegate bool PredicateDelegate(Building candidate);

    /// <summary>The neighbour on each side, or null.</summary>
    [field: NotCloned]
    public Dictionary<Around, LinkBehaviour?> Links { get; } =
        Sides.ToDictionary(side => side, _ => (LinkBehaviour?)null);

    /// <summary>Which buildings the piece may link to; without it the piece never links.</summary>
    public PredicateDelegate? Predicate { get; set; }

    public Building Building => field ??= GetComponent<Building>()!;

    /// <summary>The neighbours that there are, in the order of the sides.</summary>
    public LinkBehaviour[] Neighbours => [.. Sides.Select(side => this[side]).OfType<LinkBehaviour>()];

    /// <summary>The first neighbour in the order of the sides whose building is not the one given; it walks in place.</summary>
    public LinkBehaviour? FirstNeighbourBut(Building? excluded)
    {
        foreach (var side in Sides)
            if (this[side] is { } neighbour && !ReferenceEquals(neighbour.Building, excluded))
                return neighbour;
        return null;
    }

    public LinkBehaviour? this[Around around] => Links[around] is var link && link != null ? link : null;

    public IEnumerator<LinkBehaviour?> GetEnumerator() => Sides.Select(side => this[side]).GetEnumerator();

    /// <summary>Relinks the piece and, on a finished base, its old and its new neighbours.</summary>
    /// <param name="selected">Whether a move begins, so that the pieces which are lifted let go.</param>
    public void OnLayout(bool selected)
    {
        var isBaseComplete = MapManager.Instance.IsBuildingsCreated;
        if (isBaseComplete)
            UpdateNeighbours(selected);
        LinkUpdate(selected);
        if (isBaseComplete)
            UpdateNeighbours(selected);
    }

    public void UpdateNeighbours(bool selected)
    {
        foreach (var neighbour in Neighbours)
            neighbour.LinkUpdate(selected);
    }

    /// <summary>Relinks this piece alone, redraws it and tells the train that stands on it.</summary>
    public void LinkUpdate(bool selected)
    {
        if (Predicate is null)
            return;

        LinkFacility[]? links = null;
        foreach (var side in Sides)
            LinkAroundUpdate(ref links, side, selected);
        Building.CreateModel();

        var cell = Building.LayoutPosition;
        foreach (
            var other in MapManager.Instance.BuildingList.FindAll(other =>
                other.LayoutPosition == cell && other != Building
            )
        )
            other.SceneObject.Send("OnLinkUpdate");
    }

    public void OnMoveBegin() => OnLayout(selected: true);

    public void OnCreatedModel() => MapManager.Instance.UpdateCombine(Building);

    /// <param name="links">The candidates, which the first side that must search collects for all four.</param>
    private void LinkAroundUpdate(ref LinkFacility[]? links, Around around, bool selected)
    {
        var cp = NeighbourCell(around);
        if (this[around]?.Building is LinkFacility held && Predicate!(held.MyBuilding) && held.IsLink(Building, cp))
            return;

        links ??= [.. MapManager.Instance.BuildingList.Where(other => Predicate!(other)).OfType<LinkFacility>()];
        var found =
            selected && Building.Selected
                ? null
                : Array.Find(links, link => link.IsLink(Building, cp) && !(selected && link.MyBuilding.Selected));
        Links[around] = found?.GetComponent<LinkBehaviour>();
    }

    private CellPosition NeighbourCell(Around around) =>
        Building.LayoutPosition
        + around switch
        {
            Around.XPlus => new CellPosition(Building.SizeX, 0),
            Around.XMinus => new CellPosition(-Building.SizeX, 0),
            Around.YPlus => new CellPosition(0, Building.SizeY),
            _ => new CellPosition(0, -Building.SizeY),
        };
}
