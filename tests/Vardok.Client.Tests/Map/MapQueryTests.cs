/*
 * Compares two shortcut segment queries with the full one, RayHitCheckAll, over a random but
 * repeatable field of colliders. Each round draws a segment, a layer mask and perhaps a collider
 * to pass as self, then expects NearestRayHit to pick what BattleHelper.Nearest picks from the
 * full list, and IsRayClear to be true just when that list is empty. Counters prove at the end
 * that the rounds met enough ties and both outcomes.
 */
namespace Vardok.Client.Tests;

public sealed class MapQueryTests : IDisposable
{
    private readonly Journey game = Journey.Backstage(Account.Newcomer);

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheSegmentQueriesThatSkipOrderingAnswerAsTheOrderedOneDoes()
    {
        // The fixed seed repeats the same field and segments on each run. An added or moved draw
        // shifts all later ones and with them the counts checked at the end.
        var random = new System.Random(3);
        int[] layers = [LayerHelper.DefenseFacilityLayer, LayerHelper.ObstacleLayer, LayerHelper.AttackVardokLayer];
        var root = Scenes.Active.Add(new SceneObject("Bodies"));
        List<Collider> bodies = [];
        for (var i = 0; i < 80; i++)
        {
            var body = new SceneObject("Body", root.Transform) { Layer = layers[random.Next(layers.Length)] };
            body.Transform.Position = Point();
            bodies.Add(body.AddComponent<SphereCollider>(sphere => sphere.Radius = Between(0.1f, 0.6f)));
            // A box on the same object is exactly as near as the ball, so the order of the hits decides between them.
            if (i % 3 == 0)
                bodies.Add(body.AddComponent<BoxCollider>(box => box.Size = new Vector3(Between(0.2f, 1.5f))));
        }

        var (tiesDecided, clear) = (0, 0);
        for (var round = 0; round < 800; round++)
        {
            // About a quarter of the segments start at the centre of a body, so starting inside a
            // collider is covered too.
            var start = random.Next(4) == 0 ? bodies[random.Next(bodies.Count)].Transform.Position : Point();
            var end = Point();
            // A pick runs from 1 to 7, so at least one layer is always in the mask; the pattern
            // always matches and only names the number.
            var mask = random.Next(1, 8) is var pick ? Mask(pick) : 0;
            var self = random.Next(2) == 0 ? bodies[random.Next(bodies.Count)] : null;

            var ordered = MapHelper.RayHitCheckAll(start, end, mask, self);
            var nearest = BattleHelper.Nearest(ordered, start);
            var twins = ordered.Count(c => nearest is not null && c != nearest && c.SceneObject == nearest.SceneObject);
            var isClear = ordered.Count == 0;

            Assert.Equal(nearest, MapHelper.NearestRayHit(start, end, mask, self, start));
            Assert.Equal(isClear, MapHelper.IsRayClear(start, end, mask, self));
            tiesDecided += twins;
            clear += isClear ? 1 : 0;
        }

        // Without this the comparison could pass on rounds that never had a tie, or that were
        // nearly all clear or all blocked.
        Assert.True(tiesDecided > 10 && clear is > 50 and < 750, $"{tiesDecided} ties, {clear} clear");

        // Each bit of the pick selects one entry of layers: 5 is binary 101 and gives the mask of
        // the first and third.
        int Mask(int pick) =>
            Enumerable.Range(0, layers.Length).Where(i => (pick & (1 << i)) != 0).Sum(i => 1 << layers[i]);

        float Between(float min, float max) => min + random.NextSingle() * (max - min);

        Vector3 Point() => new(Between(-8, 8), 0, Between(-8, 8));
    }
}
