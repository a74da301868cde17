namespace Vardok.Client;

/// <summary>A facility that shows how full it is and gives up its stock as it loses hit points.</summary>
public abstract class StockFacility : Facility
{
    protected abstract int Stock { get; }

    protected abstract int Capacity { get; }

    /// <summary>Poses the fill; with <paramref name="damage"/> it sinks with the hit points.</summary>
    public void UpdateValue(bool damage)
    {
        var rate = Stock == 0 ? 0 : Maths.Clamp01((float)Stock / Capacity);
        MapHelper.Fluctuation(this, damage ? rate * HpRate : rate);
        MapManager.Instance.UpdateCombine(this);
    }

    public override void OnCreatedModel(SceneObject model)
    {
        base.OnCreatedModel(model);
        UpdateValue(damage: false);
    }

    public override void OnHitDamageAfter(IDamage damage, float magnification)
    {
        GiveUpLoot(BattleHelper.LostShare(this));
        base.OnHitDamageAfter(damage, magnification);
        UpdateValue(damage: true);
    }

    /// <summary>
    /// Takes from the battle's loot what that share of the stock comes to, less what was taken before. Hits of one
    /// step are all reckoned from the hit points it began with, so the one applied last may leave more standing than
    /// the one before: what is left to take then grows again, and it always agrees with what the result counts.
    /// </summary>
    protected abstract void GiveUpLoot(double lost);
}
