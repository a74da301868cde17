/*
 * Describes the skill models as named actions that draw on a MeshKit. The three lists bind colours
 * and sizes to the private builders, and nothing is drawn until an action is given a kit. Drop and
 * Bomber open named parts, whose using scopes decide which shapes belong to them; Missile and
 * Rocket draw straight onto the kit.
 */
using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>What skills send onto the field: supply drops, bombers, bombs and rockets; whatever flies points along +z.</summary>
public static class SkillModels
{
    /// <summary>
    /// Position sets the name: Red is first and becomes Asm_Par_01, Oil is seventh and becomes
    /// Asm_Par_07, so a colour put in the middle renames those after it.
    /// </summary>
    private static readonly Swatch[] DropColours = [Red, Green, Blue, Gold, White * .9f, Orange, Oil];

    public static IEnumerable<(string Name, Action<MeshKit> Build)> Drops =>
        DropColours.Select((colour, i) => ($"Asm_Par_{i + 1:00}", (Action<MeshKit>)(kit => Drop(kit, colour))));

    public static IEnumerable<(string Name, Action<MeshKit> Build)> Bombers =>
        [
            ("AP_Bomber_01", kit => Bomber(kit, Slate * 1.25f, Orange, enginesPerWing: 1)),
            ("UN_Bomber_01", kit => Bomber(kit, Steel * 1.15f, Blue, enginesPerWing: 2)),
        ];

    public static IEnumerable<(string Name, Action<MeshKit> Build)> Missiles =>
        [
            ("Asm_Gas_01", kit => Missile(kit, Iron, Oil, 1.1f, .26f)),
            ("Asm_Gas_02", kit => Missile(kit, Iron, Red, 1.1f, .26f)),
            ("Asm_Gas_03", kit => Missile(kit, Iron, Green, 1.1f, .26f)),
            ("Asm_Inb_01", kit => Missile(kit, Red, Gold, 1.3f, .3f)),
            ("Asm_Atr_01", kit => Rocket(kit, Olive, Gold, 1.6f, .15f)),
            ("Asm_Roc_01", kit => Rocket(kit, White, Red, 2.1f, .22f)),
            ("Asm_Hex_01", kit => Missile(kit, Brass, Soot, 1.2f, .3f)),
        ];

    private static void Drop(MeshKit kit, Swatch colour)
    {
        kit.Box(Timber, 0, 0, 0, 1, .75f, 1);
        kit.Box(colour, 0, .25f, 0, 1.03f, .26f, 1.03f);
        kit.Mark(colour.Towards(White, .6f), 0, .75f, 0, .85f, .85f);
        using (kit.Part("lid", 0, .77f, .54f))
        {
            // The part's origin lies on the lid's +z edge, and the -.54, half the lid's depth,
            // brings it back over the crate. Turning the part therefore swings the lid about that
            // edge.
            kit.Box(Timber * 1.12f, 0, 0, -.54f, 1.08f, .14f, 1.08f);
            kit.Star(colour, 0, .14f, -.54f, .42f);
        }

        using var canopy = kit.Part("canopy", y: .9f);
        // The count is even so that colour and white still alternate where the last gore meets the
        // first.
        const int Gores = 10;
        (float Radius, float Y)[] profile = [(1.55f, 1.7f), (1.35f, 2.3f), (.8f, 2.75f), (.12f, 2.92f)];
        foreach (var (i, bearing) in Around(Gores).Index())
        {
            float next = bearing + 360f / Gores;
            kit.Rod(White, Polar(bearing, .3f), Polar(bearing, 1.55f, 1.7f), .025f, 3);
            // Four profile points give three bands, so ten gores take thirty sheets. The lowest
            // point, radius 1.55 at height 1.7, is also where the cords end.
            foreach (var (low, high) in profile.Zip(profile.Skip(1)))
                kit.Sheet(
                    i % 2 == 0 ? colour : White,
                    Polar(bearing, low.Radius, low.Y),
                    Polar(next, low.Radius, low.Y),
                    Polar(next, high.Radius, high.Y),
                    Polar(bearing, high.Radius, high.Y)
                );
        }
    }

    private static void Bomber(MeshKit kit, Swatch skin, Swatch marking, int enginesPerWing)
    {
        using var aircraft = kit.Part("reference");
        // The pitch lays the upright lathe along z, so its heights run from the tail at -3 to the
        // nose at 2, where the dome closes it.
        using (kit.At(pitch: 90))
        {
            kit.Lathe(skin, 0, 0, 0, 8, (.14f, -3), (.45f, -.8f), (.55f, 1), (.45f, 2));
            kit.Dome(Glass, 0, 2, 0, .45f, .55f, 8);
        }
        kit.Block(Glass, 0, .35f, 1.2f, .55f, .4f, .9f, .16f);
        foreach (float side in Sides)
        {
            Wing(kit, skin * 1.08f, side, .5f, 4, 1.7f);
            Wing(kit, skin * 1.08f, side, -2.55f, 1.4f, .85f);
            kit.Disc(marking, side * 3.1f, .18f, .4f, .4f);
            kit.Disc(White, side * 3.1f, .2f, .4f, .33f, sides: 3);
            // One engine per wing brings twin fins at 1.35 each side, just inside the tailplane's
            // 1.4 tips; otherwise the fin stands on the centre line.
            kit.Prism(
                marking,
                enginesPerWing == 1 ? side * 1.35f : 0,
                .1f,
                1,
                (-3, 0),
                (-3.05f, 1),
                (-2.7f, 1),
                (-2.1f, 0)
            );
            foreach (float x in Spread(enginesPerWing, 1.15f, 2.15f))
            {
                kit.Tube(skin * .85f, side * x, .05f, .1f, 1.5f, .22f, taper: 1.4f);
                kit.Tube(marking, side * x, .05f, 1.5f, 1.85f, .3f, taper: .3f);
                foreach (float roll in Spread(2, 35, 125))
                    using (kit.At(side * x, .05f, 1.75f, roll: roll))
                        kit.Box(Soot, 0, -.5f, 0, .11f, 1, .04f);
            }
        }
    }

    private static void Wing(MeshKit kit, Swatch colour, float side, float z, float span, float chord)
    {
        // The root spans a whole chord and the tip .45 of one: at z .5 and chord 1.7 the root runs
        // from 1.35 to -.35 and the tip from .755 to -.01.
        Vector3[] Outline(float y) =>
            [
                new(0, y, z + chord / 2),
                new(side * span, y, z + chord * .15f),
                new(side * span, y, z - chord * .3f),
                new(0, y, z - chord / 2),
            ];
        kit.Loft(colour, Outline(.04f), Outline(.18f));
    }

    private static void Missile(MeshKit kit, Swatch body, Swatch tip, float length, float radius)
    {
        kit.Tube(body, 0, 0, length * .2f, -length / 2, radius, taper: .55f);
        // The second cone starts at .8 of the radius to meet the taper of the first. For length
        // 1.1 the body ends at -.55 and the nose at .638.
        kit.Tube(tip, 0, 0, length * .2f, length * .38f, radius, taper: .8f);
        kit.Tube(tip, 0, 0, length * .38f, length * .58f, radius * .8f, taper: .1f);
        foreach (float roll in Around(4, 45))
            using (kit.At(roll: roll))
                kit.Prism(
                    tip,
                    0,
                    .04f,
                    1,
                    (-length / 2, 0),
                    (-length * .56f, radius * 1.7f),
                    (-length * .4f, radius * 1.7f),
                    (-length * .15f, 0)
                );
    }

    private static void Rocket(MeshKit kit, Swatch body, Swatch tip, float length, float radius)
    {
        Missile(kit, body, tip, length, radius);
        // The flame starts at the body's tail and doubles the reach behind the origin: length 2.1
        // puts it from -1.05 to -2.1.
        kit.Tube(Ember * 1.3f, 0, 0, -length / 2, -length, radius * .7f, 5, taper: 0);
    }
}
