/*
 * Adds ready-made props to MeshKit as extension methods composed of its solids and markings. They
 * draw into whatever piece and frame the kit currently has, so a caller places or turns a prop by
 * opening a scope around the call. Methods that open a scope of their own close it before they
 * return, leaving the kit as it was. Slots supplies the even spacing for rows of panes, stripes
 * and ingots.
 */
using static Vardok.Content.Models.MeshKit;
using static Vardok.Content.Models.Palette;

namespace Vardok.Content.Models;

/// <summary>The small things that many models share: windows, drums, crates, flags, masts and plants.</summary>
public static class Props
{
    extension(MeshKit kit)
    {
        /// <summary>A row of panes on each wall of a box with the given centre and size.</summary>
        public void Windows(
            float x,
            float y,
            float z,
            float width,
            float depth,
            int across,
            int along,
            float height = .42f
        )
        {
            // Side -1 gives bearing 180 on the front wall and side 1 gives 0 on the back; the side
            // walls get -90 and 90, so the panes face outward.
            foreach (float side in Sides)
            {
                // Three panes on a width of 3 sit at -1, 0 and 1; a count of zero leaves the wall
                // blank.
                foreach (float offset in Slots(across, width))
                    kit.Window(x + offset, y, z + side * depth / 2, 90 - side * 90, height);
                foreach (float offset in Slots(along, depth))
                    kit.Window(x + side * width / 2, y, z + offset, side * 90, height);
            }
        }

        public void Window(float x, float y, float z, float bearing = 180, float height = .42f)
        {
            // Within this scope local z runs up the wall and local y points out of it, so height /
            // 2 centres the marks above the lower edge.
            using var wall = kit.Upright(x, y, z, bearing);
            kit.Mark(Slate * .7f, 0, 0, height / 2, .4f, height + .1f);
            // Mark adds its own Skin, so the pane floats at .03 in front of the frame at .015 and
            // the two do not share a plane.
            kit.Mark(Glass, 0, Skin, height / 2, .3f, height);
        }

        public void Door(Swatch colour, float x, float y, float z, float width = .55f, float height = .8f)
        {
            kit.Box(White, x, y, z, width + .16f, height + .08f, .1f);
            // The frame is .1 deep about z, so its front lies at z - .05, where the panel is
            // drawn. The door faces bearing 180 unless the caller turns the kit.
            kit.Panel(colour, x, y, z - .05f, width, height);
        }

        /// <summary>A striped canopy that slopes out from a front wall.</summary>
        public void Awning(Swatch colour, float x, float y, float z, float width, int stripes = 5)
        {
            // Each prism is as wide as its slot, so the stripes touch; an odd count ends in the
            // main colour on both sides.
            foreach (var (i, offset) in Slots(stripes, width).Index())
                kit.Prism(
                    i % 2 == 0 ? colour : White,
                    x + offset,
                    width / stripes,
                    1,
                    (z, y + .3f),
                    (z - .55f, y),
                    (z - .55f, y - .12f),
                    (z, y - .12f)
                );
        }

        public void Drum(Swatch colour, float x, float y, float z)
        {
            kit.Cylinder(colour, x, y, z, .23f, .55f, 7);
            // Seven sides, as on the drum, keep the corners of the disc in line with those of the
            // lid.
            kit.Disc(colour.Towards(White, .45f), x, y + .55f, z, .16f, 7);
        }

        public void Crate(Swatch colour, float x, float y, float z, float size = .5f)
        {
            kit.Box(colour, x, y, z, size, size * .85f, size);
            // The band stands out by Skin on the top, front and back, which keeps those faces off
            // the crate's own planes.
            kit.Box(colour * .72f, x, y, z, size * .22f, size * .85f + Skin, size + 2 * Skin);
        }

        public void Ingot(Swatch colour, float x, float y, float z, float length = .7f) =>
            kit.Box(colour, x, y, z, length * .5f, length * .32f, length, taper: .78f);

        /// <summary>A pyramid of ingots with the given number in its lowest row.</summary>
        public void IngotStack(Swatch colour, float x, float y, float z, int rows, float length = .7f)
        {
            // With three rows of length .7 the lowest ingots sit at -.364, 0 and .364 and the next
            // at -.182 and .182, over the gaps. The step of .32 equals an ingot's height, so rows
            // rest on each other.
            for (int row = 0; row < rows; row++)
                foreach (float offset in Slots(rows - row, (rows - row) * length * .52f))
                    kit.Ingot(colour * (.9f + .06f * row), x + offset, y + row * length * .32f, z, length);
        }

        public void Chimney(Swatch colour, Swatch band, float x, float y, float z, float radius, float height)
        {
            kit.Cylinder(colour, x, y, z, radius, height, 8, taper: .75f);
            // Starts .3 below the rim and is .32 high, so it ends .02 above the shaft, level with
            // the soot disc's base height.
            kit.Cylinder(band, x, y + height - .3f, z, radius * .92f, .32f, 8);
            kit.Disc(Soot, x, y + height + .02f, z, radius * .65f, 8);
        }

        public void Flag(Swatch colour, float x, float y, float z, float height, float size = .6f)
        {
            kit.Cylinder(White, x, y, z, .045f, height, 4);
            kit.Cone(Brass, x, y + height, z, .09f, .16f, 4);
            // The cloth is drawn in units of size. For height 2 and size .6 the hoist starts at
            // 1.58 and the cloth reaches 1.97, just under the pole's top.
            using var hoist = kit.At(x, y + height - size * .7f, z, yaw: 45, scale: size);
            kit.Sheet(colour, new(0, 0, 0), new(0, .65f, 0), new(.55f, .62f, -.14f), new(.55f, -.03f, -.14f));
            // Repeats the far edge of the first panel; the corners must stay equal or the cloth
            // splits at its fold.
            kit.Sheet(
                colour,
                new(.55f, -.03f, -.14f),
                new(.55f, .62f, -.14f),
                new(1.1f, .6f, .04f),
                new(1.1f, 0, .04f)
            );
        }

        /// <summary>An aerial dish at the origin that opens upward.</summary>
        public void Dish(Swatch colour, float radius)
        {
            using var size = kit.At(scale: radius);
            // The profile climbs the outside to the rim at radius 1 and returns down the inside,
            // which gives the bowl its thickness.
            kit.Lathe(
                colour,
                0,
                0,
                0,
                10,
                (.2f, -.1f),
                (.7f, .08f),
                (1, .35f),
                (.92f, .36f),
                (.6f, .14f),
                (.15f, .04f)
            );
            kit.Cone(Iron, 0, 0, 0, .1f, .75f, 4);
            kit.Box(Red, 0, .62f, 0, .17f, .17f, .17f);
        }

        public void Lamp(float x, float y, float z, float height = 1.2f)
        {
            kit.Cylinder(Iron, x, y, z, .05f, height, 4);
            kit.Box(Ember.Towards(White, .5f), x, y + height, z, .16f, .2f, .16f, taper: 1.3f);
            kit.Cone(Iron, x, y + height + .2f, z, .19f, .12f, 4);
        }

        /// <summary>Four leaning legs, braced on every side at each storey.</summary>
        public void Lattice(
            Swatch colour,
            float x,
            float y,
            float z,
            float foot,
            float top,
            float height,
            int storeys,
            float bar = .11f
        )
        {
            Vector3 Joint(int corner, float level)
            {
                // Halved because foot and top are full widths, while the quadrants are signs on
                // either side of the centre.
                float reach = float.Lerp(foot, top, level) / 2;
                return new(
                    x + Quadrants[corner % 4].X * reach,
                    y + height * level,
                    z + Quadrants[corner % 4].Z * reach
                );
            }

            for (int corner = 0; corner < 4; corner++)
            {
                kit.Beam(colour, Joint(corner, 0), Joint(corner, 1), bar);
                // The counter is a float so that storey / storeys yields a fraction rather than
                // zero.
                for (float storey = 0; storey < storeys; storey++)
                {
                    // Swaps the brace's ends on odd storeys, so each brace starts at the joint
                    // where the one below it ended and they form a zigzag.
                    int flip = (int)storey % 2;
                    kit.Rod(
                        colour * .88f,
                        Joint(corner + flip, storey / storeys),
                        Joint(corner + 1 - flip, (storey + 1) / storeys),
                        bar * .45f,
                        3
                    );
                }
            }
        }

        /// <summary>An arc of sandbags about the origin.</summary>
        public void Sandbags(float radius, float y, float from, float to, int count)
        {
            // The arc between neighbouring bags: radius 1.2 from -60 to 60 with five bags gives
            // about .63. It needs at least two bags, since n bags leave n - 1 gaps.
            float length = radius * MathF.Abs(to - from) / (count - 1) * MathF.PI / 180;
            foreach (var (i, bearing) in Spread(count, from, to).Index())
                using (kit.At(yaw: bearing))
                    kit.Box(Sand * (i % 2 == 0 ? 1 : .9f), 0, y, radius, length * 1.02f, .26f, .36f, taper: .78f);
        }

        /// <summary>A level strip of warning stripes that runs along x.</summary>
        public void Hazard(float x, float y, float z, float width, float depth, int stripes = 7)
        {
            foreach (var (i, offset) in Slots(stripes, width).Index())
                kit.Mark(i % 2 == 0 ? Gold : Soot, x + offset, y, z, width / stripes, depth);
        }

        public void Conifer(Swatch colour, float x, float z, float height, int tiers = 3, Swatch? tip = null)
        {
            // The yaw comes from the position, so trees differ from place to place yet stay the
            // same on each build.
            using var spot = kit.At(x, 0, z, yaw: x * 71 + z * 37, scale: height);
            kit.Cylinder(Bark, 0, 0, 0, .055f, .2f, 4, taper: .8f);
            // The heights are set so that the last cone ends at 1, the full tree height. Three
            // tiers start at .15, .37 and .59 and end at .68, .84 and 1.
            for (int tier = 0; tier < tiers; tier++)
            {
                float level = tier / (float)tiers;
                var needles = tier == tiers - 1 && tip is { } top ? top : colour * (.9f + .34f * level);
                kit.Cone(
                    needles,
                    0,
                    .15f + .66f * level,
                    0,
                    .33f - .2f * level,
                    .85f - .66f * level - .16f * (tiers - 1 - tier),
                    6
                );
            }
        }

        public void Broadleaf(Swatch colour, float x, float z, float height, bool bushy = true)
        {
            using var spot = kit.At(x, 0, z, yaw: x * 53 + z * 29, scale: height);
            kit.Cylinder(Bark, 0, 0, 0, .07f, .45f, 4, taper: .7f);
            // Its underside at about .34 hides the trunk's top at .45, and it reaches up to about
            // .99 of the height.
            kit.Ball(colour, 0, .66f, 0, .36f);
            if (!bushy)
                return;
            kit.Ball(colour * 1.12f, .22f, .52f, -.1f, .23f, 5);
            kit.Ball(colour * .9f, -.22f, .5f, .08f, .22f, 5);
        }
    }

    /// <summary>The middles of equal slots that fill a length centred on zero.</summary>
    public static IEnumerable<float> Slots(int count, float length) =>
        Enumerable.Range(0, count).Select(i => ((i + .5f) / count - .5f) * length);
}
