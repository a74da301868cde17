/*
 * Describes the countries a terrain can be dressed in: a set of colours, a density and a function
 * that puts down one plant. The order of All matters, because TerrainGenerator numbers its scenes
 * by it, gives the trade line to the first entry and reuses the second for the match field.
 * TerrainModel calls Plant with a spot and a variety, and that one number picks the kind of plant
 * as well as its size or tint.
 */
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>The colours and the plants of one kind of country.</summary>
/// <param name="Plant">Puts one plant at x and z; the last argument is a number from 0 to 1 to vary it by.</param>
/// <param name="Density">The share of the spots around the field on which something stands.</param>
public sealed record Landscape(
    Swatch Field,
    Swatch Patches,
    Swatch Outside,
    Swatch Road,
    Swatch River,
    Swatch Rock,
    float Density,
    Action<MeshKit, float, float, float> Plant
)
{
    /// <summary>The home meadow, then the autumn farmland, the desert and the snowfield of the campaign.</summary>
    public static IReadOnlyList<Landscape> All { get; } =
    [
        new(
            Swatch.Hex(0x8FCB5C),
            Swatch.Hex(0xA6D465),
            Swatch.Hex(0x6DB351),
            Sand,
            Water,
            Stone * 1.1f,
            .8f,
            MeadowPlant
        ),
        new(
            Swatch.Hex(0xB4C45C),
            Swatch.Hex(0xCFC968),
            Swatch.Hex(0xA3A94C),
            Earth * 1.1f,
            Water * .92f,
            Stone,
            .65f,
            AutumnPlant
        ),
        new(
            Swatch.Hex(0xEBD097),
            Swatch.Hex(0xE0BC7E),
            Swatch.Hex(0xDBB173),
            Paving,
            Swatch.Hex(0x4FCFCB),
            Brick * 1.08f,
            .5f,
            DesertPlant
        ),
        new(
            Swatch.Hex(0xE6EEF5),
            Swatch.Hex(0xD2E1EE),
            Swatch.Hex(0xCBDAE8),
            Paving,
            Glass,
            Slate * 1.3f,
            .75f,
            SnowPlant
        ),
    ];

    private static void MeadowPlant(MeshKit kit, float x, float z, float variety)
    {
        // Conifers take variety up to .62 and grow from 3.6 to about 5.5. Broadleaf trees take the
        // rest, from about 3 to 4.2.
        if (variety < .62f)
            kit.Conifer(Pine.Towards(Leaf, variety * .6f), x, z, 3.6f + variety * 3, tiers: 2);
        else
            kit.Broadleaf(Leaf.Towards(Gold, (variety - .7f) * .9f), x, z, 1 + variety * 3.2f, bushy: false);
    }

    private static void AutumnPlant(MeshKit kit, float x, float z, float variety)
    {
        // The lowest .15 gives a stack that narrows to a point at 1.8, the next .2 a conifer of
        // fixed size, and the rest trees that turn from red to gold.
        if (variety < .15f)
            kit.Lathe(Gold.Towards(Sand, .5f), x, 0, z, 6, (.9f, 0), (.85f, .9f), (0, 1.8f));
        else if (variety < .35f)
            kit.Conifer(Pine, x, z, 4.6f, tiers: 2);
        else
            kit.Broadleaf(Red.Towards(Gold, (variety - .3f) * 1.4f), x, z, 3 + variety * 1.4f, bushy: false);
    }

    private static void DesertPlant(MeshKit kit, float x, float z, float variety)
    {
        if (variety < .45f)
        {
            // The seed comes from the position, so neighbouring rocks differ but a rebuilt terrain
            // has the same ones.
            kit.Boulder(
                Brick.Towards(Sand, variety * 1.4f),
                x,
                0,
                z,
                1 + variety * 3,
                1 + variety * 5,
                (int)(x * 7 + z),
                5
            );
            return;
        }
        // Variety is at least .45 here, so the heading runs from 405 to 900 degrees: over a full
        // turn, which lets plants of similar size face different ways.
        using var spot = kit.At(x, 0, z, yaw: variety * 900, scale: .6f + variety * .7f);
        var green = Pine.Towards(Leaf, variety);
        kit.Cylinder(green, 0, 0, 0, .3f, 2.4f, 5, taper: .75f);
        kit.Box(green, 0, .95f, 0, 1.5f, .3f, .3f);
        // The arms are .65 and 1.05 high, so that the plant is not symmetrical.
        foreach (float side in MeshKit.Sides)
            kit.Box(green, side * .66f, .95f, 0, .32f, .85f + side * .2f, .32f, taper: .75f);
    }

    private static void SnowPlant(MeshKit kit, float x, float z, float variety) =>
        kit.Conifer(Pine.Towards(Slate, variety * .5f), x, z, 3.4f + variety * 2.4f, tiers: 2, tip: White);
}
