/*
 * Builds the projectile's object and fills the private fields that its flight and its streak read.
 * One list of weapons yields both the streak widths and the hit effects, each looked up by
 * BulletEffect when a shot flies or lands, so a new weapon needs a single row here.
 */
namespace Vardok.Client;

public sealed partial class Bullet
{
    /// <summary>
    /// The streak's first point is its tail, which gets this alpha and brightens to the full tracer
    /// colour at the head.
    /// </summary>
    private const float TailOpacity = 0.4f;

    private static readonly Color attackerTracer = Color.Rgb(0xFFF6B8);
    private static readonly Color defenserTracer = Color.Rgb(0xFF5A36);

    [Builds("Bullet/Bullet.prefab")]
    internal static Bullet Build()
    {
        var root = new SceneObject(nameof(Bullet));
        var bullet = root.AddComponent<Bullet>();
        bullet.line = root.AddComponent<LineRenderer>();
        bullet.line.Material = Material.Overlay("Tracer", Color.White);
        bullet.line.Enabled = false;
        // Nine cells take 0.5 seconds straight, and 0.9 in an arc at the speed below.
        bullet.directSpeed = 18;
        bullet.curveSpeed = 10;
        // Halfway through the flight the head is at 0.75 of the way; it arrives after two thirds,
        // and the tail then closes up on it.
        bullet.lengthScale = 1.5f;
        bullet.curveY = 5.5f;
        bullet.quality = 6;

        // The camera sees the whole of an arc, so no part of it is left out.
        bullet.curveNotDispMin = bullet.curveNotDispMax = 1;
        (BulletEffect Weapon, float Width, HitLook Direct, HitLook Indirect)[] weapons =
        [
            (BulletEffect.Machinegun_01, 0.9f, HitLook.Ricochet, HitLook.Ricochet),
            (BulletEffect.Tank_01, 1.5f, HitLook.SmallShot, HitLook.SmallShell),
            (BulletEffect.Tank_02, 1.9f, HitLook.SmallShot, HitLook.SmallShell),
            (BulletEffect.Tank_03, 2.3f, HitLook.LargeShot, HitLook.LargeShell),
            (BulletEffect.Common_01, 1.8f, HitLook.SmallShot, HitLook.SmallShell),
            (BulletEffect.Common_02, 2.2f, HitLook.LargeShot, HitLook.SmallShell),
            (BulletEffect.Common_03, 2.6f, HitLook.LargeShot, HitLook.LargeShell),
            (BulletEffect.RailwayGun_01, 3.2f, HitLook.LargeShot, HitLook.SmallShell),
            (BulletEffect.RailwayGun_02, 3.6f, HitLook.LargeShot, HitLook.SmallShell),
            (BulletEffect.RailwayGun_03, 4, HitLook.LargeShot, HitLook.LargeShell),
        ];
        // The width multiplies lineWidth: 1.9 on 0.02 draws 0.038. A weapon missing here is drawn
        // at factor 1.
        bullet.bulletLineScales = [.. weapons.Select(w => new BulletScalePair(w.Weapon, w.Width))];
        // The looks are cast to effect numbers, so their enum values must match the numbered hit
        // effects. A weapon without an entry gets 0, which plays none.
        bullet.hitEffectNumbers =
        [
            .. weapons.Select(w => new HitEffect(
                w.Weapon,
                vardokAP: (int)w.Direct,
                vardokHE: (int)w.Indirect,
                facilityAP: GunfireEffects.OnMasonry(w.Direct),
                facilityHE: GunfireEffects.OnMasonry(w.Indirect)
            )),
        ];
        return bullet;
    }
}
