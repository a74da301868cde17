/*
 * Builds the part of a tank above its deck: turret or superstructure, crew, fittings and gun.
 * Armament is the entry and takes one of three paths by turret shape: fixed shapes leave the
 * superstructure on the hull and turn only the gun mount, carriage shapes put a cradle in the
 * turret part, and the rest set a turret on a ring. Each path ends in Gun. Positions are relative
 * to the kit's open scopes, so the order in which parts are opened decides what moves with what.
 */
using Vardok.Structs.Config;
using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

public sealed partial class TankModel
{
    private const float RingHeight = .06f;

    private bool IsArtillery => design.Type == VardokType.Self;

    /// <summary>Half the turret's width.</summary>
    private float Reach => width * (design.Type == VardokType.Heavy || IsArtillery ? .38f : .35f);

    /// <summary>
    /// Artillery has a fixed height; the others grow with width, so a medium tank of width 1 has
    /// Reach .35 and height .16 + .168 = .328.
    /// </summary>
    private float TurretHeight => IsArtillery ? .6f : .16f + Reach * .48f;

    private void Armament()
    {
        using var ring = kit.At(0, deck, look.TurretShift);
        if (look.Turret is TurretShape.Casemate or TurretShape.Shield)
        {
            // The superstructure is drawn before the turret part opens, so it belongs to the hull,
            // and the height it returns places the mount.
            float height = Superstructure();
            using var mount = kit.Part("turret", 0, height * .45f, Reach * .85f);
            kit.Ball(Armour * .85f, 0, 0, .04f, .21f, Roundness - 1);
            Gun(0, 0);
            return;
        }

        using var turret = kit.Part("turret");
        if (look.Turret is TurretShape.Mount or TurretShape.Rack or TurretShape.Mortar)
        {
            Cradle();
            Gun(.38f, 0);
            return;
        }
        kit.Cylinder(Soot * 1.3f, 0, 0, 0, Reach * .92f, RingHeight, Roundness);
        using var raised = kit.At(y: RingHeight);
        Turret();
        Gun(TurretHeight * .52f, Reach * .8f);
    }

    private void Turret()
    {
        var (r, h) = (Reach, TurretHeight);
        var plate = Armour * 1.06f;
        switch (look.Turret)
        {
            case TurretShape.Round:
                kit.Lathe(plate, 0, 0, 0, Roundness, (r, 0), (r, h * .8f), (r * .84f, h));
                break;
            case TurretShape.Dome:
                kit.Lathe(plate, 0, 0, 0, Roundness, (r * 1.12f, 0), (r * 1.05f, h * .5f), (r * .66f, h));
                break;
            case TurretShape.Box:
                kit.Block(plate, 0, 0, -r * .1f, r * 1.85f, h, r * 2.1f, .08f);
                break;
            case TurretShape.Wedge:
                kit.Prism(
                    plate,
                    0,
                    r * 2.1f,
                    .72f,
                    (-r, 0),
                    (-r * 1.5f, h * .4f),
                    (-r * 1.35f, h),
                    (r * .45f, h),
                    (r * 1.25f, h * .3f),
                    (r, 0)
                );
                break;
            case TurretShape.Rocking:
                kit.Cylinder(Armour * .85f, 0, 0, 0, r, h * .5f, Roundness);
                kit.Prism(
                    plate,
                    0,
                    r * 1.55f,
                    .85f,
                    (-r * 1.75f, h * .42f),
                    (-r * 1.75f, h),
                    (r * .4f, h),
                    (r * 1.2f, h * .6f),
                    (r * 1.2f, h * .3f)
                );
                break;
            default:
                // Armament has already returned for the fixed and carriage shapes, so Open is the
                // one that comes here. A new shape without its own case would land here too, but
                // with roof fittings.
                kit.Ring(plate, 0, r * .92f, r * 1.1f, h, 6);
                kit.Disc(Soot, 0, h * .4f, 0, r, 6);
                Gunner(-r * .3f, h * .75f, -r * .3f);
                break;
        }
        RoofFittings(h, roofed: look.Turret != TurretShape.Open);
    }

    private float Superstructure()
    {
        var (r, plate) = (Reach, Armour * 1.06f);
        if (look.Turret == TurretShape.Casemate)
        {
            // A casemate grows with tier: .285 at tier 1 and .6 at tier 8.
            float low = .24f + design.Tier * .045f;
            kit.Prism(plate, 0, r * 2.5f, .7f, (-r * 1.4f, -.1f), (-r * 1.2f, low), (r * .55f, low), (r * 1.6f, -.1f));
            RoofFittings(low, roofed: true);
            return low;
        }

        float height = IsArtillery ? .66f : .5f;
        kit.Prism(plate, 0, r * 2, .9f, (r * .8f, 0), (r * .5f, height), (r * .65f, height), (r * 1.05f, 0));
        foreach (float side in Sides)
            kit.Prism(
                plate,
                side * r * .95f,
                .07f,
                1,
                (-r * 1.2f, -.05f),
                (-r * 1.1f, height * .55f),
                (r * .6f, height),
                (r * .95f, -.05f)
            );
        kit.Mark(Soot, 0, Skin, -r * .15f, r * 1.8f, r * 1.9f);
        Gunner(r * .45f, .3f, -r * .5f);
        Badges(r * .99f, height * .38f);
        return height;
    }

    private void Cradle()
    {
        kit.Cylinder(Iron, 0, 0, 0, Reach, .1f, Roundness);
        float x = look.Turret == TurretShape.Mount ? .24f : .4f;
        foreach (float side in Sides)
            kit.Prism(Armour * 1.06f, side * x, .12f, 1, (-.42f, .1f), (-.16f, .54f), (.14f, .54f), (.38f, .1f));
        Badges(x + .06f, .3f);
        Masts(.1f);
    }

    private void Gunner(float x, float y, float z)
    {
        // The given y is shoulder height: the body hangs .3 below it, and the head and helmet end
        // .19 above.
        kit.Cylinder(Olive, x, y - .3f, z, .12f, .3f, 5);
        kit.Cylinder(Sand * 1.1f, x, y, z, .085f, .1f, 5);
        kit.Cylinder(marking, x, y + .1f, z, .12f, .09f, 6, taper: .55f);
    }

    private void RoofFittings(float roof, bool roofed)
    {
        // Starting below the roof keeps the aerial's foot inside a dome: it is .74 Reach from the
        // centre, outside the dome's .66 at the roof but inside its .82 at this height. An open
        // turret gets masts too.
        Masts(roof * .8f);
        if (!roofed)
            return;
        kit.Disc(marking, -Reach * .24f, roof, Reach * .12f, Reach * .36f, Liveries.Of(design.Nation).Corners);
        bool cupola = Has(TankFeatures.Cupola);
        // Without a cupola, a detailed tank still gets a hatch .04 high in its place.
        if (cupola || detailed)
            kit.Cylinder(
                Armour * .9f,
                Reach * .28f,
                roof,
                -Reach * .28f,
                Reach * .36f,
                cupola ? .15f : .04f,
                Roundness - 1,
                taper: .88f
            );
        // The band keeps the full radius while the cupola tapers, so it stands just proud and
        // shows.
        if (cupola && detailed)
            kit.Cylinder(Glass * .7f, Reach * .28f, roof + .06f, -Reach * .28f, Reach * .36f, .04f, Roundness - 1);
        if (Has(TankFeatures.Radar))
            using (kit.At(0, roof + .16f, -Reach, pitch: 55))
                kit.Dish(White, .24f);
        if (look.Turret == TurretShape.Box)
            Badges(Reach * .925f, roof * .45f);
    }

    private void Masts(float y)
    {
        if (Has(TankFeatures.Aerial))
            kit.Rod(Iron, new(-Reach * .5f, y, -Reach * .55f), new(-Reach * .55f, y + .5f, -Reach * .8f), .02f, 3);
        if (!Has(TankFeatures.Banner))
            return;
        float z = -Reach * .8f;
        kit.Cylinder(Iron, -Reach * .5f, y, z, .025f, .8f, 3);
        kit.Box(marking, -Reach * .5f, y + .3f, z - .14f, .02f, .48f, .26f);
    }

    private void Badges(float x, float y)
    {
        foreach (float side in Sides)
            using (kit.Upright(side * x, y, 0, side * 90))
                kit.Disc(marking, 0, 0, 0, .13f, Liveries.Of(design.Nation).Corners);
    }

    private void Gun(float y, float z)
    {
        // A negative pitch lifts the muzzle, by 30 degrees for artillery and 3 for the rest.
        using var barrel = kit.Part("barrel", 0, y, z, pitch: IsArtillery ? -30 : -3);
        float reach = look.GunLength;
        // The marker is set before the recoil part opens, so it belongs to the barrel and stays
        // put when the recoil part moves.
        kit.Marker("muzzle", 0, 0, reach);
        using var tube = kit.Part("recoil");
        if (look.Turret == TurretShape.Rack)
        {
            // A rack has no tubes, so Twin, Brake and the tier rings have no effect on it.
            Rockets(reach);
            return;
        }

        float bore = design.Type switch
        {
            VardokType.Self => look.Turret == TurretShape.Mortar ? .3f : .13f,
            VardokType.Heavy => .09f,
            VardokType.Destroyer or VardokType.Medium => .072f,
            _ => .055f,
        };
        int sides = detailed ? 10 : 5;
        foreach (float x in Spread(Has(TankFeatures.Twin) ? 2 : 1, -bore * 1.7f, bore * 1.7f))
        {
            kit.Tube(Armour * .88f, x, 0, IsArtillery ? -.35f : -.05f, reach * .3f, bore + .06f, sides);
            kit.Tube(Iron * 1.25f, x, 0, reach * .3f, reach, bore, sides);
            if (Has(TankFeatures.Brake))
                kit.Box(Iron, x, -bore * 1.15f, reach - .07f, bore * 3.2f, bore * 2.3f, .18f);
            if (!detailed)
                continue;
            // The brake's box ends at reach + .02, so this dark mouth, ending at reach + .025,
            // still shows in front of it.
            kit.Tube(Soot * .5f, x, 0, reach, reach + .025f, bore * .72f, sides);
            // One ring for each tier, going back from the muzzle in steps of .08: the first covers
            // .72 to .76 of the reach and the sixth .32 to .36, the last ahead of the sleeve that
            // ends at .3.
            for (int ring = 0; ring < design.Tier; ring++)
                kit.Tube(
                    marking,
                    x,
                    0,
                    reach * (.72f - ring * .08f),
                    reach * (.76f - ring * .08f),
                    bore + .008f,
                    sides
                );
        }
    }

    private void Rockets(float reach)
    {
        // The box runs from -.55 to reach - .05, exactly where the rockets start, and they stick
        // out to reach + .2. Its top at .36 carries the mark.
        kit.Block(Armour * 1.06f, 0, -.12f, reach / 2 - .3f, .72f, .48f, reach + .5f, .04f);
        foreach (float x in Props.Slots(3, .66f))
        foreach (float y in Spread(2, 0, .22f))
            kit.Tube(Red, x, y, reach - .05f, reach + .2f, .1f, detailed ? 8 : 4, taper: .1f);
        kit.Mark(marking, 0, .36f, reach * .6f, .64f, .14f);
    }
}
