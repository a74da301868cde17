/*
 * Builds the muzzle flashes, hits and flak from the styles of BattleParticles, which it scales by
 * weapon or by kind of hit. Weapons and Hits supply the two-digit numbers that fill the paths of
 * Shelling and Hit, and those methods turn a number back into its enum value. OnMasonry and Hit
 * must agree on MasonryOffset, since one adds it and the other divides by it. The remaining
 * effects have fixed paths and sizes.
 */
using System.Globalization;
using static Vardok.Client.BattleParticles;

namespace Vardok.Client;

/// <summary>The effects of shots: muzzle flashes, hits and flak.</summary>
internal static class GunfireEffects
{
    /// <summary>The hits on buildings are numbered after those on armour.</summary>
    private const int MasonryOffset = (int)HitLook.LargeShell;

    /// <summary>
    /// Only values below Mine_01 count as weapons here, so a new weapon has to be placed before it
    /// in the enum to get a muzzle flash.
    /// </summary>
    private static IEnumerable<string> Weapons =>
        Enum.GetValues<BulletEffect>()
            .Where(weapon => weapon < BulletEffect.Mine_01)
            .Select(weapon => $"{(int)weapon:00}");

    /// <summary>
    /// Two runs of five looks, 01 to 05 on armour and 06 to 10 on masonry.
    /// </summary>
    private static IEnumerable<string> Hits => Enumerable.Range(1, 2 * MasonryOffset).Select(number => $"{number:00}");

    public static int OnMasonry(HitLook look) => (int)look + MasonryOffset;

    [Builds("Effects/Shelling/Prefab/Shelling_{0}.prefab", ValuesFrom = nameof(Weapons))]
    internal static SceneObject Shelling(string number)
    {
        // Enum.Parse also accepts the digits of a value, with leading zeros.
        var weapon = Enum.Parse<BulletEffect>(number);
        if (weapon == BulletEffect.Machinegun_01)
            return Particles.InWorld(nameof(Shelling), Flash(0.09f));

        // The order matters: the comparison catches whatever lies below RailwayGun_01 and was not
        // named above it.
        var radius = weapon switch
        {
            BulletEffect.Tank_01 => 0.08f,
            BulletEffect.Tank_02 or BulletEffect.Common_01 => 0.1f,
            < BulletEffect.RailwayGun_01 => 0.13f,
            _ => 0.22f,
        };
        return Particles.InWorld(
            nameof(Shelling),
            Cloud(radius, 2, Ash.Lighten(0.6f)) with
            {
                Direction = Vector3.Forward,
                Spread = 25,
                Trails = true,
            },
            Fireball(radius, 3) with
            {
                Direction = Vector3.Forward,
                Spread = 10,
                Lifetime = (0.12f, 0.2f),
                Speed = (radius * 4, radius * 16),
            },
            Flash(radius * 1.5f)
        );
    }

    [Builds("Effects/Hit/Prefab/Hit_{0}.prefab", ValuesFrom = nameof(Hits))]
    internal static SceneObject Hit(string number)
    {
        // Subtracting 1 first keeps the last armour look in its own run: 05 gives (0, 4),
        // LargeShell on armour, whereas 5 undiminished would give (1, 0). 08 gives (1, 2), so
        // LargeShot on masonry.
        var (onMasonry, index) = Math.DivRem(int.Parse(number, CultureInfo.InvariantCulture) - 1, MasonryOffset);
        var (radius, flames) = (HitLook)(index + 1) switch
        {
            HitLook.Ricochet => (0.07f, 0),
            HitLook.SmallShot => (0.11f, 2),
            HitLook.LargeShot => (0.15f, 3),
            HitLook.SmallShell => (0.19f, 4),
            _ => (0.25f, 5),
        };
        // The flame count drives the other layers. A ricochet has 0, so neither cloud nor fire
        // appears, only the flash with 4 sparks or 2 chips; LargeShot has 3, which integer
        // division turns into 1 puff.
        return Particles.InWorld(
            nameof(Hit),
            Cloud(radius, flames / 2, onMasonry > 0 ? Earth : Soot),
            Fireball(radius, flames),
            onMasonry > 0 ? Debris(radius, 2 + flames) : Sparks(radius, 4 + flames),
            Flash(radius)
        );
    }

    [Builds("Effects/Landing/Prefab/Landing_01.prefab")]
    internal static SceneObject Landing() =>
        Particles.InWorld(nameof(Landing), Cloud(0.16f, 4, Earth), Debris(0.1f, 4));

    [Builds("Effects/AircraftAttack/Prefab/AircraftAttack_01.prefab")]
    internal static SceneObject Flak() =>
        Particles.InWorld(
            nameof(Flak),
            Cloud(0.35f, 6, Soot) with
            {
                Area = Vector3.One,
                Spread = 180,
            },
            Fireball(0.25f, 4) with
            {
                Area = Vector3.One * 0.7f,
            },
            Flash(0.3f) with
            {
                Burst = 3,
                Area = Vector3.One * 0.7f,
            }
        );

    /// <summary>
    /// With Loop off, EffectHelper.PlayEffect can remove the copy once it has played; the Plume and
    /// Flames it starts from would loop.
    /// </summary>
    [Builds("Effects/AircraftAttack/Prefab/AircraftAttack_02.prefab")]
    internal static SceneObject StrickenAircraft() =>
        Particles.InWorld(
            nameof(StrickenAircraft),
            Plume(0.25f, 0) with
            {
                Loop = false,
                Rate = 24,
                Speed = 0.1f,
            },
            Flames(0.2f, 0) with
            {
                Loop = false,
                Rate = 24,
                Lifetime = 0.2f,
            }
        );
}
