using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>The showroom hall in which the garage shows a tank, which stands at the origin on a lit turntable.</summary>
internal static class HallModel
{
    private const float Half = 7;
    private const float Platform = 2;
    private const float LampRing = 4.4f;

    public static void Build(MeshKit kit)
    {
        Floor(kit);
        Turntable(kit);
        foreach (float bearing in Around(4))
            using (kit.At(yaw: bearing))
                Wall(kit, bearing);
        foreach (float bearing in Around(3, 60))
            using (kit.At(yaw: bearing))
                Spotlight(kit);
    }

    /// <summary>Dark tiles, brightening in rings towards the pool of light in which the tank stands.</summary>
    private static void Floor(MeshKit kit)
    {
        using (kit.OnGround())
        {
            foreach (var (column, x) in Props.Slots(8, Half * 2).Index())
            foreach (var (row, z) in Props.Slots(8, Half * 2).Index())
                kit.Mark(Slate * ((column + row) % 2 == 0 ? .6f : .54f), x, -.12f, z, Half / 4, Half / 4);
            foreach (var (i, radius) in Spread(5, 5.4f, Platform + .5f).Index())
                kit.Disc(Paving * (.6f + .09f * i), 0, -.11f + .01f * i, 0, radius, 40);
        }
    }

    /// <summary>A dark disc with a glowing brass rim and the faint lines of its segments.</summary>
    private static void Turntable(MeshKit kit)
    {
        kit.Ring(Ember * 1.15f, -.06f, Platform, Platform + .14f, .08f, 40);
        kit.Ring(Brass * .8f, -.06f, Platform + .14f, Platform + .24f, .05f, 40);
        using (kit.OnGround())
        {
            kit.Disc(Asphalt * .8f, 0, -.04f, 0, Platform, 40);
            kit.Disc(Asphalt * .95f, 0, -.03f, 0, Platform * .72f, 40);
            kit.Disc(Asphalt * .85f, 0, -.02f, 0, Platform * .68f, 40);
        }
    }

    /// <summary>A lamp on a stand, its lit face turned to the turntable.</summary>
    private static void Spotlight(MeshKit kit)
    {
        kit.Cylinder(Soot, 0, -.1f, LampRing, .35f, .1f, 8);
        kit.Cylinder(Iron, 0, 0, LampRing, .05f, 1.5f, 6);
        kit.Box(Soot, 0, 1.3f, LampRing, .62f, .46f, .36f, taper: .9f);
        kit.Panel(White * 1.25f, 0, 1.36f, LampRing - .19f, .46f, .32f);
        kit.Panel(Ember * 1.1f, 0, 1.39f, LampRing - .2f, .36f, .24f);
    }

    /// <summary>The wall is a one-sided panel, so that a camera outside the hall still sees in.</summary>
    private static void Wall(MeshKit kit, float bearing)
    {
        kit.Panel(Iron * 1.05f, 0, -.12f, Half + .05f, Half * 2.02f, 9);
        kit.Panel(Soot * 1.4f, 0, -.12f, Half, Half * 2, 1.3f);
        kit.Panel(Brass * .9f, 0, 1.18f, Half - .01f, Half * 2, .06f);
        kit.Panel(White * 1.2f, 0, 4.6f, Half - .02f, Half * 2, .16f);
        foreach (float x in Props.Slots(4, Half * 2))
        {
            kit.Panel(Slate * .8f, x + Half / 4 - .18f, 0, Half - .1f, .35f, 9);
            foreach (float pane in Props.Slots(3, 2.1f))
                kit.Panel(Glass * .9f, x + pane, 1.9f, Half, .62f, 1.5f);
        }
        kit.Hazard(0, -.05f, Half - 1.6f, Half * 2 - 3, .2f, 25);
        float shift = Noise.Between(-1, 1, (int)bearing);
        foreach (var (i, x) in Spread(3, -4.4f, -3.3f).Index())
            kit.Drum(i == 1 ? Red : Oil, x + shift, 0, Half - .6f);
        kit.Crate(Timber, 3 + shift, 0, Half - .7f, .9f);
        kit.Crate(Olive, 3.1f + shift, .77f, Half - .7f, .6f);
        kit.Block(Red, shift, 0, Half - .5f, 1.6f, .7f, .6f, .04f);
        foreach (float x in Props.Slots(2, 1.5f))
        foreach (float y in Spread(3, .1f, .48f))
            kit.Panel(Red * .7f, shift + x, y, Half - .8f, .62f, .13f);
        kit.IngotStack(Steel, shift, .7f, Half - .5f, 2, .45f);
    }
}
