/*
 * Composes the styles of BattleParticles into one effect per number, with radii chosen by hand for
 * each. The path in a Builds attribute has the form that EffectHelper.GetPath produces, so
 * Effect.Explosion with 1 gives Effects/Explosion/Prefab/Explosion_01.prefab, and the method
 * receives "1". Explosion, Rexplosion and the larger mines share Blast, so a change there alters
 * them all. A number added to an attribute without its own case takes the default arm.
 */
using static Vardok.Client.BattleParticles;

namespace Vardok.Client;

/// <summary>The effects of damage and of driving: smoke, fire, explosions and dust. Higher numbers are for larger things.</summary>
internal static class DamageEffects
{
    /// <summary>
    /// Both smouldering layers of Explosion use this duration, so fire and smoke last equally long.
    /// </summary>
    private const float SmoulderSeconds = 10;

    [Builds("Effects/Smoke/Prefab/Smoke_0{0}.prefab", "1", "2", "3", "4")]
    internal static SceneObject Smoke(string number) =>
        Particles.InWorld(
            nameof(Smoke),
            number switch
            {
                "1" => Plume(0.11f, 0.16f),
                "2" => Plume(0.24f, 0.5f),
                "3" => Plume(0.3f, 0.55f),
                _ => Plume(0.26f, 0.35f),
            }
        );

    [Builds("Effects/Burning/Prefab/Burning_0{0}.prefab", "1", "2", "3")]
    internal static SceneObject Burning(string number) =>
        Particles.InWorld(
            nameof(Burning),
            number switch
            {
                "1" => Flames(0.28f, 0.48f),
                "2" => Flames(0.34f, 0.52f),
                _ => Flames(0.26f, 0.3f),
            }
        );

    /// <summary>Number 1 is a tank's. Whatever blows up goes on smouldering for a while.</summary>
    [Builds("Effects/Explosion/Prefab/Explosion_0{0}.prefab", "1", "2", "3", "4", "5")]
    internal static SceneObject Explosion(string number)
    {
        // Numbers 4 and 5 both take the last arm and look the same.
        var radius = number switch
        {
            "1" => 0.28f,
            "2" => 0.36f,
            "3" => 0.48f,
            _ => 0.62f,
        };
        // The smouldering layers turn Loop off and set a Duration instead, because
        // EffectHelper.PlayEffect never destroys a copy whose effect loops. The flames start at
        // 0.3 and the smoke at 0.5, after the flash of 0.13 has gone. Their radius grows slower
        // than the blast: 0.28 gives 0.08 + 0.084 = 0.164.
        return Particles.InWorld(
            nameof(Explosion),
            [
                Plume(0.08f + radius * 0.3f, 0.25f) with
                {
                    Loop = false,
                    Delay = 0.5f,
                    Duration = SmoulderSeconds,
                    Rate = 3,
                },
                Flames(0.08f + radius * 0.3f, 0.17f) with
                {
                    Loop = false,
                    Delay = 0.3f,
                    Duration = SmoulderSeconds,
                    Rate = 8,
                },
                .. Blast(radius),
            ]
        );
    }

    [Builds("Effects/Rexplosion/Prefab/Rexplosion_01.prefab")]
    internal static SceneObject Rexplosion() => Particles.InWorld(nameof(Rexplosion), Blast(0.42f));

    /// <summary>Number 1 throws up the earth of every mine; the larger ones add their fire to it.</summary>
    [Builds("Effects/Mine/Prefab/Mine_0{0}.prefab", "1", "2", "3")]
    internal static SceneObject Mine(string number) =>
        Particles.InWorld(
            nameof(Mine),
            number switch
            {
                "1" =>
                [
                    Cloud(0.26f, 4, Earth.Darken(0.35f)) with
                    {
                        Spread = 15,
                        Speed = (1, 3),
                    },
                    Debris(0.3f, 6),
                    Fireball(0.22f, 3),
                    Flash(0.35f),
                ],
                "2" => Blast(0.34f),
                _ => Blast(0.45f),
            }
        );

    /// <summary>Its rate follows the tank's speed.</summary>
    [Builds("Effects/TankDust/Prefab/TankDust_01.prefab")]
    internal static SceneObject TankDust() =>
        Particles.InWorld(
            nameof(TankDust),
            Cloud(0.08f, 0, Earth.Lighten(0.3f)) with
            {
                Loop = true,
                Trails = true,
                Direction = new(0, 0.35f, -1),
                Spread = 30,
                Radius = 0.17f,
                AlphaOverLife = [0.6f, 0.35f, 0],
            }
        );

    /// <summary>
    /// The soot waits 0.15, just longer than the flash lives, so it does not hide the flash. The
    /// factors spread the layers around one radius: for 0.28 the shock wave gets 0.56, the soot
    /// 0.224 and the flash 0.392.
    /// </summary>
    private static ParticleStyle[] Blast(float radius) =>
        [
            ShockWave(radius * 2),
            DustRing(radius, 7),
            Cloud(radius * 0.8f, 4, Soot) with
            {
                Delay = 0.15f,
                Radius = radius * 0.6f,
                Spread = 40,
            },
            Fireball(radius, 7),
            Debris(radius, 10),
            Flash(radius * 1.4f),
        ];
}
