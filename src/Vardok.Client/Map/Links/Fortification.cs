namespace Vardok.Client;

/// <summary>A piece of a wall line, whose neighbours redraw without it when it falls.</summary>
public abstract class Fortification : LinkPiece
{
    public override void ApplyData()
    {
        base.ApplyData();
        AttributeMask |= BattleManager.Attribute.Wall;
    }

    public override void OnHitDamageAfter(IDamage damage, float magnification)
    {
        base.OnHitDamageAfter(damage, magnification);
        if (Hp != 0)
            return;
        Link.UpdateNeighbours(selected: false);
        Link.LinkUpdate(selected: false);
    }

    protected bool IsBeside(Building other) =>
        other.LayoutPosition - LayoutPosition is { IdxX: >= -1 and <= 1, IdxY: >= -1 and <= 1 };
}
