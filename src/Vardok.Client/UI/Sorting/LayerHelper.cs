namespace Vardok.Client;

/// <summary>The layers and layer masks of the map and the battle.</summary>
public static class LayerHelper
{
    public const string WorldCanvasTag = "WorldCanvas";
    public const string DefenseFacilityLayerName = "DefenserFacility";
    public const string DefenseVardokLayerName = "DefenserVardok";
    public const string GateFacilityLayerName = "DefenserNotHit";
    public const string DefenseThroughLayerName = "DefenseThrough";
    public const string ObstacleLayerName = "Obstacle";
    public const string ObstacleThroughLayerName = "ObstacleThrough";
    public const string AttackVardokLayerName = "Attacker";

    public static readonly int DefenseFacilityLayer = Layers.Define(DefenseFacilityLayerName);
    public static readonly int DefenseVardokLayer = Layers.Define(DefenseVardokLayerName);
    public static readonly int GateFacilityLayer = Layers.Define(GateFacilityLayerName);
    public static readonly int DefenseThroughLayer = Layers.Define(DefenseThroughLayerName);
    public static readonly int ObstacleLayer = Layers.Define(ObstacleLayerName);
    public static readonly int ObstacleThroughLayer = Layers.Define(ObstacleThroughLayerName);
    public static readonly int AttackVardokLayer = Layers.Define(AttackVardokLayerName);

    // Each side's projectiles.
    public static readonly int DefenserAttackLayer = Layers.Define("DefenserAttack");
    public static readonly int AttackerAttackLayer = Layers.Define("AttackerAttack");

    /// <summary>What the background camera draws, behind the world.</summary>
    public static readonly int BackLayer = Layers.Define("Back");

    /// <summary>What the first foreground camera draws, over the world.</summary>
    public static readonly int FrontLayer = Layers.Define("Front");

    /// <summary>What the second foreground camera draws, over that: the world canvas.</summary>
    public static readonly int Front2Layer = Layers.Define("Front2");

    /// <summary>The canvas of the gauges and balloons that float over the map: the newest screen's, or else the root scene's.</summary>
    /// <summary>The world canvas of the screen opened last.</summary>
    public static SceneObject GetWorldCanvas() =>
        Scenes.FindLastWithTag(WorldCanvasTag) ?? throw new InvalidOperationException("No world canvas is open.");

    public static int GetAllLayerMask() =>
        GetDefenserLayerMask() | Mask(ObstacleThroughLayer, AttackVardokLayer, DefenseThroughLayer);

    public static int GetDefenserLayerMask() => GetFacilityLayerMask() | Mask(DefenseVardokLayer, ObstacleLayer);

    public static int GetDefenserDamageLayerMask() =>
        GetFacilityLayerMask() | Mask(DefenseVardokLayer, DefenseThroughLayer);

    public static int GetFacilityLayerMask() => Mask(DefenseFacilityLayer, GateFacilityLayer);

    public static int GetAttackerLayerMask() => Mask(AttackVardokLayer);

    public static int GetProjectileLayerMask() => Mask(DefenserAttackLayer, AttackerAttackLayer);

    public static int GetVardokLayerMask() => Mask(AttackVardokLayer, DefenseVardokLayer);

    /// <summary>What stands in the way of a side's tanks: gates let only the defenders through.</summary>
    public static int GetAdvanseCheckLayerMask(BattleManager.BattleGroup battleGroup) =>
        Mask(DefenseFacilityLayer, DefenseThroughLayer)
        | (battleGroup == BattleManager.BattleGroup.Attacker ? Mask(GateFacilityLayer) : 0);

    /// <summary>Puts the object and all its descendants on the layer.</summary>
    public static void SetLayerChild(Transform t, int layer)
    {
        t.SceneObject.Layer = layer;
        foreach (var child in t.Children)
            SetLayerChild(child, layer);
    }

    private static int Mask(params ReadOnlySpan<int> layers)
    {
        var mask = 0;
        foreach (var layer in layers)
            mask |= 1 << layer;
        return mask;
    }
}
