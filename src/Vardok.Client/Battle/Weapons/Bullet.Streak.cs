namespace Vardok.Client;

public sealed partial class Bullet
{
    private float lineWidth = 0.02f;
    private BulletScalePair[] bulletLineScales = [];

    /// <summary>How far the streak's head runs ahead of its tail.</summary>
    private float lengthScale;

    /// <summary>The height factor of an arc.</summary>
    private float curveY;

    /// <summary>The number of segments of an arc's streak.</summary>
    private int quality;

    // The stretch of an arc, from 0 to 1, over which the shell is out of sight.
    private float curveNotDispMin;
    private float curveNotDispMax;

    private LineRenderer line = null!;

    private void StartStreak(Flight flight)
    {
        var scale = Array.Find(bulletLineScales, pair => pair.Key == BulletEffect)?.Value ?? 1;
        line.StartWidth = line.EndWidth = lineWidth * scale;
        line.EndColor = Shooter.BattleGroup == BattleManager.BattleGroup.Attacker ? attackerTracer : defenserTracer;
        line.StartColor = line.EndColor.WithAlpha(TailOpacity);
        line.PositionCount = flight.Tangent is null ? 2 : quality + 1;
        line.Enabled = false;
        StopAllRoutines();
        StartRoutine(Streak(flight));
    }

    private IEnumerator Streak(Flight flight)
    {
        for (var elapsed = 0f; elapsed < flight.Seconds; )
        {
            var tail = elapsed / flight.Seconds;
            elapsed += Time.Delta;
            DrawStreak(flight, tail, MathF.Min(MathF.Min(elapsed / flight.Seconds, 1) * lengthScale, 1));
            yield return null;
        }

        line.Enabled = false;
    }

    private void DrawStreak(Flight flight, float tail, float head)
    {
        var arcs = flight.Tangent is not null;
        line.Enabled = !(arcs && tail > curveNotDispMin && head < curveNotDispMax);
        if (arcs && tail < curveNotDispMin && curveNotDispMin < head)
            head = curveNotDispMin;
        else if (arcs && tail < curveNotDispMax && curveNotDispMax < head)
            tail = curveNotDispMax;

        for (var i = 0; i < line.PositionCount; i++)
            line.SetPosition(i, flight.PointAt(Maths.Lerp(tail, head, (float)i / (line.PositionCount - 1))));
    }

    private sealed record BulletScalePair(BulletEffect Key, float Value);

    /// <summary>A straight way, or with a starting tangent an arc that comes down as steeply as it rose.</summary>
    private readonly record struct Flight(Vector3 Start, Vector3 End, Vector3? Tangent, float Seconds)
    {
        public Vector3 PointAt(float t) =>
            Tangent is { } rise
                ? MathHelper.Hermite(Start, End, rise, rise.WithY(-rise.Y), t)
                : Vector3.Lerp(Start, End, t);
    }
}
