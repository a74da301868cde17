namespace Vardok.Content.Models;

public sealed partial class MeshKit
{
    /// <summary>How far a marking floats off the face that it is drawn on.</summary>
    public const float Skin = .015f;

    public void Box(
        Swatch colour,
        float x,
        float y,
        float z,
        float width,
        float height,
        float depth,
        float taper = 1
    ) => Loft(colour, Rectangle(x, y, z, width, depth), Rectangle(x, y + height, z, width * taper, depth * taper));

    /// <summary>A box with bevelled upper edges.</summary>
    public void Block(
        Swatch colour,
        float x,
        float y,
        float z,
        float width,
        float height,
        float depth,
        float bevel = .1f
    ) =>
        Loft(
            colour,
            Rectangle(x, y, z, width, depth),
            Rectangle(x, y + height - bevel, z, width, depth),
            Rectangle(x, y + height, z, width - 2 * bevel, depth - 2 * bevel)
        );

    public void Cylinder(
        Swatch colour,
        float x,
        float y,
        float z,
        float radius,
        float height,
        int sides = 10,
        float taper = 1
    ) => Lathe(colour, x, y, z, sides, (radius, 0), (radius * taper, height));

    public void Cone(Swatch colour, float x, float y, float z, float radius, float height, int sides = 8) =>
        Cylinder(colour, x, y, z, radius, height, sides, taper: 0);

    public void Dome(Swatch colour, float x, float y, float z, float radius, float height, int sides = 10) =>
        Lathe(
            colour,
            x,
            y,
            z,
            sides,
            (radius, 0),
            (radius * .9f, height * .45f),
            (radius * .6f, height * .82f),
            (radius * .2f, height)
        );

    /// <summary>A sphere, placed by its centre.</summary>
    public void Ball(Swatch colour, float x, float y, float z, float radius, int sides = 6) =>
        Lathe(
            colour,
            x,
            y,
            z,
            sides,
            (radius * .45f, -radius * .9f),
            (radius, -radius * .3f),
            (radius * .92f, radius * .42f),
            (radius * .4f, radius * .92f)
        );

    /// <summary>Turns a profile of radii and heights about an upright axis.</summary>
    public void Lathe(Swatch colour, float x, float y, float z, int sides, params (float Radius, float Y)[] profile) =>
        Loft(colour, [.. profile.Select(step => Circle(x, y + step.Y, z, step.Radius, sides))]);

    /// <summary>A round wall about the origin, open in the middle.</summary>
    public void Ring(Swatch colour, float y, float inner, float outer, float height, int sides = 12)
    {
        Vector3[][] rings =
        [
            Circle(0, y, 0, outer, sides),
            Circle(0, y + height, 0, outer, sides),
            Circle(0, y + height, 0, inner, sides),
            Circle(0, y, 0, inner, sides),
        ];
        foreach (var face in Walls(colour, rings))
            Add(face);
    }

    /// <summary>A convex side view given a width; the top may be narrower than the bottom.</summary>
    public void Prism(Swatch colour, float x, float width, float taper, params (float Z, float Y)[] side)
    {
        var (bottom, top) = (side.Min(point => point.Y), side.Max(point => point.Y));
        Vector3[] Flank(float sign) =>
            [
                .. side.Select(point => new Vector3(
                    x + sign * width / 2 * float.Lerp(1, taper, (point.Y - bottom) / (top - bottom)),
                    point.Y,
                    point.Z
                )),
            ];
        Loft(colour, Flank(-1), Flank(1));
    }

    /// <summary>A convex front view given a depth.</summary>
    public void Extrude(Swatch colour, float z, float depth, params (float X, float Y)[] front) =>
        Loft(
            colour,
            [
                .. Sides.Select(side =>
                    front.Select(point => new Vector3(point.X, point.Y, z + side * depth / 2)).ToArray()
                ),
            ]
        );

    /// <summary>A pitched roof with eaves over two gables, its ridge running front to back.</summary>
    public void Roof(Swatch tiles, Swatch gable, float x, float y, float z, float width, float height, float depth)
    {
        const float Eave = .16f;
        const float Thickness = .12f;
        Extrude(gable, z, depth, (x - width / 2, y), (x, y + height), (x + width / 2, y));
        float edgeY = y - Eave * height / (width / 2);
        foreach (float side in Sides)
        {
            float edgeX = x + side * (width / 2 + Eave);
            Extrude(
                tiles,
                z,
                depth + 2 * Eave,
                (edgeX, edgeY),
                (edgeX, edgeY + Thickness),
                (x, y + height + Thickness),
                (x, y + height)
            );
        }
        Box(tiles * .78f, x, y + height + .04f, z, .18f, .13f, depth + 2 * Eave + .04f);
    }

    /// <summary>A roof that slopes on all four sides up to a ridge or a point.</summary>
    public void HipRoof(Swatch tiles, float x, float y, float z, float width, float height, float depth)
    {
        float run = MathF.Min(width, depth) * .92f;
        Loft(
            tiles,
            Rectangle(x, y, z, width, depth),
            Rectangle(x, y + .1f, z, width, depth),
            Rectangle(x, y + height, z, width - run, depth - run)
        );
    }

    /// <summary>Half a lying cylinder, its axis running front to back.</summary>
    public void Vault(
        Swatch colour,
        float x,
        float y,
        float z,
        float width,
        float height,
        float depth,
        int segments = 7
    ) =>
        Extrude(
            colour,
            z,
            depth,
            [
                .. Spread(segments + 1, -90, 90)
                    .Select(angle => Polar(angle, 1))
                    .Select(point => (x + point.X * width / 2, y + point.Z * height)),
            ]
        );

    /// <summary>A round bar between two points.</summary>
    public void Rod(Swatch colour, Vector3 from, Vector3 to, float radius, int sides = 6, float taper = 1)
    {
        var along = Vector3.Normalize(to - from);
        var across = Vector3.Normalize(Vector3.Cross(MathF.Abs(along.Y) > .99f ? Vector3.UnitZ : Vector3.UnitY, along));
        var up = Vector3.Cross(along, across);
        Vector3[] End(Vector3 centre, float size) =>
            [.. Circle(0, 0, 0, size, sides).Select(point => centre + across * point.X + up * point.Z)];
        Loft(colour, End(from, radius), End(to, radius * taper));
    }

    /// <summary>A square bar between two points.</summary>
    public void Beam(Swatch colour, Vector3 from, Vector3 to, float thickness) =>
        Rod(colour, from, to, thickness * .707f, sides: 4);

    /// <summary>A round bar that lies along z.</summary>
    public void Tube(
        Swatch colour,
        float x,
        float y,
        float fromZ,
        float toZ,
        float radius,
        int sides = 8,
        float taper = 1
    ) => Rod(colour, new(x, y, fromZ), new(x, y, toZ), radius, sides, taper);

    /// <summary>A disc on an axle along x, placed by its centre.</summary>
    public void Wheel(Swatch colour, float x, float y, float z, float radius, float width, int sides = 8) =>
        Rod(colour, new(x - width / 2, y, z), new(x + width / 2, y, z), radius, sides);

    /// <summary>An irregular lump; each seed gives another.</summary>
    public void Boulder(Swatch colour, float x, float y, float z, float radius, float height, int seed, int sides = 6)
    {
        Vector3[] Ring(float size, float level, int index) =>
            [
                .. Around(sides, seed * 47)
                    .Select(
                        (bearing, i) =>
                            new Vector3(x, y, z)
                            + Polar(
                                bearing,
                                radius * size * Noise.Between(.8f, 1.12f, seed, i),
                                height * level * Noise.Between(.88f, 1.08f, seed, i, index)
                            )
                    ),
            ];
        Loft(colour, Ring(.92f, 0, 0), Ring(1, .5f, 1), Ring(.52f, 1, 2));
    }

    /// <summary>A rectangle drawn on a level face.</summary>
    public void Mark(Swatch colour, float x, float y, float z, float width, float depth) =>
        Patch(colour, Rectangle(x, y + Skin, z, width, depth));

    /// <summary>A regular polygon drawn on a level face.</summary>
    public void Disc(Swatch colour, float x, float y, float z, float radius, int sides = 10) =>
        Patch(colour, Circle(x, y + Skin, z, radius, sides));

    /// <summary>A four-pointed star drawn on a level face.</summary>
    public void Star(Swatch colour, float x, float y, float z, float radius)
    {
        var centre = new Vector3(x, y + Skin, z);
        foreach (float bearing in Around(4))
            Patch(
                colour,
                centre,
                centre + Polar(bearing - 45, radius * .42f),
                centre + Polar(bearing, radius),
                centre + Polar(bearing + 45, radius * .42f)
            );
    }

    /// <summary>A rectangle drawn on a wall that faces the given bearing, placed by the middle of its lower edge.</summary>
    public void Panel(Swatch colour, float x, float y, float z, float width, float height, float bearing = 180)
    {
        using (Upright(x, y, z, bearing))
            Mark(colour, 0, 0, height / 2, width, height);
    }

    private static Vector3[] Rectangle(float x, float y, float z, float width, float depth) =>
        [.. Quadrants.Select(corner => new Vector3(x + corner.X * width / 2, y, z + corner.Z * depth / 2))];

    private static Vector3[] Circle(float x, float y, float z, float radius, int sides) =>
        [.. Around(sides, 180f / sides).Select(bearing => new Vector3(x, y, z) + Polar(bearing, radius))];
}
