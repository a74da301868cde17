/*
 * Turns the live particles into one batch of camera-facing or flat quads. For each particle, Draw
 * takes its age from the shared clock, asks FlightAt for its place and velocity, AxesOf for the
 * two directions its quad spans, and Sample for its size, tint and opacity at that age. Drawing
 * leaves the clock and the particle list unchanged; OnLateFrame is what advances them.
 */
namespace Vardok.Platform;

public partial class ParticleSystem
{
    public override void Draw(DrawPass pass)
    {
        if (particles.Count == 0)
            return;
        var sprite = Style.Sprite ?? ParticleShapes.SpriteOf(Style.Shape);

        // An upright particle would be cut by the ground or the model it bursts on, so only flat ones can be hidden.
        var style = new TriangleStyle(
            sprite.Texture,
            Premultiplied: true,
            TestsDepth: Style.Facing == ParticleFacing.Ground
        );
        // The batch is given the object's position for sorting, not that of any single particle.
        var vertices = pass.Reserve(
            particles.Count * Quads.VertexCount,
            style,
            SortingLayer,
            SortingOrder,
            Transform.Position
        );
        // Spawn has already put trailing particles into world space; transforming them again would
        // drag them along with the object.
        var toWorld = Style.Trails ? Matrix4x4.Identity : Transform.LocalToWorld;
        // Only the X axis is measured, so size and gravity assume an even scale.
        var scale = Transform.LocalToWorld.X.AsVector3().Length();
        var uv = sprite.Uv;
        for (var i = 0; i < particles.Count; i++)
        {
            var particle = particles[i];
            var age = clock - particle.Birth;
            var life = age / particle.Lifetime;
            var (center, velocity) = FlightAt(particle, age, toWorld, scale);
            var (right, up) = AxesOf(pass, particle.Angle + particle.Spin * age, velocity);
            var halfSize = particle.Size * Sample(Style.SizeOverLife, life, float.Lerp) * scale / 2;
            right *= halfSize;
            up *= halfSize * Style.Stretch;
            var tint = particle.Color * Sample(Style.ColorOverLife, life, Color.Lerp);
            var alpha = tint.A * Sample(Style.AlphaOverLife, life, float.Lerp);
            var color = Color32.Premultiply(tint.WithAlpha(alpha), Style.Additive);
            Quads.Write(
                vertices[(i * Quads.VertexCount)..],
                new(center - right + up, uv.Min, color),
                new(center + right + up, new Vector2(uv.XMax, uv.Y), color),
                new(center + right - up, uv.Max, color),
                new(center - right - up, new Vector2(uv.X, uv.YMax), color)
            );
        }
    }

    /// <summary>
    /// Drag slows the starting velocity but not the fall, which is added after the transform so
    /// that it points down the world's Y however the object is turned. With gravity 10, scale 1 and
    /// age 2, fall is -20 and the drop 20.
    /// </summary>
    private (Vector3 Position, Vector3 Velocity) FlightAt(
        in Particle particle,
        float age,
        in Matrix4x4 toWorld,
        float scale
    )
    {
        var speedLeft = MathF.Exp(-Style.Drag * age);
        // The integral of the decaying speed: drag 2 at age 1 gives about 0.43 seconds' worth of
        // flight. Without drag it would divide by zero, so the age itself is used.
        var coasted = Style.Drag > 0 ? (1 - speedLeft) / Style.Drag : age;
        var fall = Vector3.UnitY * (-Style.Gravity * scale * age);
        return (
            Vector3.Transform(particle.Origin + particle.Velocity * coasted, toWorld) + fall * (age / 2),
            Vector3.TransformNormal(particle.Velocity * speedLeft, toWorld) + fall
        );
    }

    private (Vector3 Right, Vector3 Up) AxesOf(DrawPass pass, float degrees, Vector3 velocity)
    {
        var (right, up) =
            Style.Facing == ParticleFacing.Ground ? (Vector3.UnitX, Vector3.UnitZ) : (pass.Right, pass.Up);
        // A positive angle tips up towards right. For Flight the angle brings up onto the velocity
        // as seen by the viewer, so Stretch lengthens the particle along its path, and Angle and
        // Spin have no effect.
        var (sin, cos) = MathF.SinCos(
            Style.Facing == ParticleFacing.Flight
                ? MathF.Atan2(Vector3.Dot(velocity, right), Vector3.Dot(velocity, up))
                : float.DegreesToRadians(degrees)
        );
        return (right * cos - up * sin, up * cos + right * sin);
    }

    /// <summary>
    /// Needs at least one stop. With stops 1, 1, 0 a life of 0.75 falls at position 1.5 and blends
    /// to 0.5. At life 1 the index is the last stop, so its neighbour is capped to stay in range.
    /// </summary>
    private static T Sample<T>(T[] stops, float life, Func<T, T, float, T> blend)
    {
        var position = Maths.Clamp01(life) * (stops.Length - 1);
        var index = (int)position;
        return blend(stops[index], stops[Math.Min(index + 1, stops.Length - 1)], position - index);
    }
}
