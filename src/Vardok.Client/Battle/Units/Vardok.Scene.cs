namespace Vardok.Client;

public sealed partial class Vardok
{
    /// <summary>A unit's components step in the order in which they are added here, and stored replays depend on it.</summary>
    internal static SceneObject BuildTemplate(BattleManager.BattleGroup side, Transform parent)
    {
        var root = new SceneObject(side.ToString(), parent);
        VardokAI.AddTo(root, side);
        var unit = root.AddComponent<Vardok>();
        unit.turretCtrl = root.AddComponent<RotateController>(turret =>
        {
            // A gun that fires directly keeps this tiny length, and so its lowest pitch at any distance.
            turret.PitchLength = 0.01f;
            turret.PitchAngleMin = 3;
            turret.PitchAngleMax = 45;
        });
        unit.attackBehaviour = root.AddComponent<TargetAttackBehaviour>();
        Trajectory.AddTo(root, parent);

        // Both sides drive the same tanks, so a ring on the ground tells friend from foe.
        var color = side == BattleManager.BattleGroup.Attacker ? Theme.Sky : Theme.Alert;
        var ring = new GroundShape().Ring(color, 0.185f, 0.225f, slices: 32).ToMesh();
        unit.sideRing = GroundShape.Mark("SideRing", root.Transform, ring, Color.White).SceneObject;
        return root;
    }
}
