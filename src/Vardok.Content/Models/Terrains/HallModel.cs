using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>The workshop hall in which the garage shows a tank, which stands at the origin.</summary>
internal static class HallModel
{
    private const float Half = 7;

    public static void Build(MeshKit kit)
    {
        using (kit.OnGround())
        {
            foreach (var (column, x) in Props.Slots(8, Half * 2).Index())
            foreach (var (row, z) in Props.Slots(8, Half * 2).Index())
                kit.Mark(Paving * ((column + row) % 2 == 0 ? 1 : .94f), x, -.06f, z, Half / 4, Half / 4);
            kit.Disc(Gold, 0, -.04f, 0, 2.15f, 32);
            kit.Disc(Asphalt, 0, -.02f, 0, 2, 32);
        }
        foreach (float bearing in Around(4))
            using (kit.At(yaw: bearing))
                Wall(kit, bearing);
    }

    /// <summary>The wall is a one-sided panel, so that a camera outside the hall still sees in.</summary>
    private static void Wall(MeshKit kit, float bearing)
    {
        kit.Panel(Plaster, 0, -.1f, Half + .05f, Half * 2.02f, 9);
        kit.Panel(Pine * .85f, 0, -.1f, Half, Half * 2, 1.3f);
        foreach (float x in Props.Slots(4, Half * 2))
        {
            kit.Panel(Slate, x + Half / 4 - .18f, 0, Half - .1f, .35f, 9);
            foreach (float pane in Props.Slots(3, 2.1f))
                kit.Panel(Glass * 1.2f, x + pane, 1.9f, Half, .62f, 1.5f);
        }
        kit.Hazard(0, -.03f, Half - 1.6f, Half * 2 - 3, .2f, 25);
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
