namespace Vardok.Client;

/// <summary>A facility of the link network; unless it says otherwise, its neighbours find it at its origin cell.</summary>
public abstract class LinkPiece : Facility, LinkFacility
{
    public LinkBehaviour Link { get; private set; } = null!;

    public Building MyBuilding => this;

    public virtual Vector3 GetCenterPosition => FootprintCentre;

    public virtual bool IsLink(Building building, CellPosition linkPosition) => linkPosition == LayoutPosition;

    public override void OnLayout() => Link.OnLayout(selected: false);

    /// <summary>Whether the candidate is of a kind, and in a state, that this piece joins.</summary>
    protected abstract bool Joins(Building candidate);

    protected override void OnCreated()
    {
        base.OnCreated();
        Link = GetComponent<LinkBehaviour>()!;
        Link.Predicate = Joins;
    }
}
