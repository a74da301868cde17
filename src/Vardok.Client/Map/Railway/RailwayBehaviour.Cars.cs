namespace Vardok.Client;

public sealed partial class RailwayBehaviour
{
    public const string BodyName = "Vehicle";
    public const string FrontName = "train_front";
    public const string BackName = "train_back";

    /// <summary>How far a curve's tangents reach, against the distance from a rail's edge to its middle.</summary>
    private const float CurveTension = 1.5f;

    private bool forward = true;
    private ModelObject? constructionModel;

    /// <summary>The cars, the leading one first.</summary>
    public Trailer[] trailers { get; private set; } = [];

    /// <summary>Whether the train travels the way its cars face.</summary>
    public bool Forward
    {
        get => forward;
        private set
        {
            if (forward == value)
                return;
            forward = value;
            Array.ForEach(trailers, car => car.Reverse());
            SortLeadingFirst(trailers);
        }
    }

    /// <summary>Orders the cars by how far ahead their fronts are, keeping the order of equals; it sorts in place.</summary>
    private static void SortLeadingFirst(Trailer[] cars)
    {
        for (var i = 1; i < cars.Length; i++)
        {
            var car = cars[i];
            var j = i;
            for (; j > 0 && cars[j - 1].front.interp < car.front.interp; j--)
                cars[j] = cars[j - 1];
            cars[j] = car;
        }
    }

    /// <summary>Looks from the last car to the leading one.</summary>
    public Quaternion Rotation =>
        trailers.Length == 0
            ? Quaternion.Identity
            : Quaternion.LookRotation(trailers[0].body.Position - trailers[^1].body.Position);

    private Vector3 MiddleOfCars => (trailers[0].body.Position + trailers[^1].body.Position) / 2;

    private float Length => Facility.SizeX * MapManager.CellSize;

    /// <summary>Measures the cars, which a new model has lined up along z.</summary>
    public void OnCreatedModel(SceneObject model)
    {
        forward = true;
        trailers = [.. PartsNamed(model.Transform, BodyName).Select(Measure)];
        Puted();
    }

    public void OnCreatedConstructModel(ModelObject model)
    {
        constructionModel = model;
        SetupConstructionTransform();
    }

    /// <summary>Lays the cars on the rail, or in a straight line without one.</summary>
    public void SetupRailTransform(RailFacility? onRail)
    {
        Forward = true;
        stretch = null;
        if (onRail == null)
            LayStraight();
        else
            LayOn(onRail);
        SetupConstructionTransform();
    }

    protected override void OnFrame()
    {
        if (Facility.Balloon != null && trailers.Length >= 2)
            Facility.Balloon.Billboard.Offset = MiddleOfCars - CachedTransform.Position;
    }

    private static IEnumerable<Transform> PartsNamed(Transform root, string prefix) =>
        root.Parts().Where(part => part.SceneObject.Name.StartsWith(prefix, StringComparison.Ordinal));

    private static IEnumerable<LinkFacility> LinkedPieces(RailFacility rail) =>
        rail.Link.Neighbours.Select(link => (LinkFacility)link.Building);

    private Trailer Measure(Transform body)
    {
        var front = PartsNamed(body, FrontName).First().Position.Z;
        var back = PartsNamed(body, BackName).First().Position.Z;
        var middle = CachedTransform.Position.Z;
        return new Trailer
        {
            body = body,
            interp = Maths.InverseLerp(front, back, body.Position.Z),
            front = { interp = (front - middle) / Length },
            back = { interp = (back - middle) / Length },
        };
    }

    private void LayStraight()
    {
        foreach (var car in trailers)
        {
            car.front.inRail = car.front.outRail = car.back.inRail = car.back.outRail = null;
            Lay(car, At(car.front), At(car.back));
        }

        Vector3 At(Trailer.Fixture point) => CachedTransform.Position + Vector3.Forward * Length * point.interp;
    }

    private void LayOn(RailFacility onRail)
    {
        routeInterp = Middle;
        var (prev, next) = (LinkedPieces(onRail).ElementAtOrDefault(0), LinkedPieces(onRail).ElementAtOrDefault(1));
        UpdateMapPosition(onRail);
        foreach (var car in trailers)
        {
            car.front.inRail = car.back.inRail = prev;
            car.front.outRail = car.back.outRail = next;
            Lay(car, At(car.front), At(car.back));
        }

        Vector3 At(Trailer.Fixture point) => CalcPosition(prev, onRail, next, point.interp + Middle);
    }

    private void LayAlongRoute()
    {
        foreach (var car in trailers)
        {
            var front = CalcPosition(routeInterp + car.front.interp, ref car.front);
            Lay(car, front, CalcPosition(routeInterp + car.back.interp, ref car.back));
        }
    }

    private void Lay(Trailer car, Vector3 front, Vector3 back)
    {
        var direction = forward ? front - back : back - front;
        if (direction.LengthSquared() <= float.Epsilon)
            Log.Info("look = 0");
        car.body.Position = front + (back - front) * car.interp;
        car.body.Rotation = Quaternion.LookRotation(direction);
    }

    private void SetupConstructionTransform()
    {
        if (constructionModel is not { IsModelLoaded: true } || trailers.Length == 0)
            return;
        constructionModel.CachedTransform.Rotation = Rotation;
        constructionModel.CachedTransform.Position = MiddleOfCars;
    }

    /// <summary>The point at a route position; the fixture learns which pieces lie behind and ahead of it there.</summary>
    private Vector3 CalcPosition(float totalInterp, ref Trailer.Fixture fixture)
    {
        if (!GetInterpolation(totalInterp, fixture, out var idx, out var t, out fixture.inRail, out fixture.outRail))
            return CachedTransform.Position;
        return CalcPosition(fixture.inRail, route[idx], fixture.outRail, t);
    }

    private bool GetInterpolation(
        float interp,
        Trailer.Fixture fixture,
        out int idx,
        out float t,
        out LinkFacility? rail_in,
        out LinkFacility? rail_out
    )
    {
        (idx, t) = ((int)interp, interp % 1);
        (rail_in, rail_out) = (null, null);
        if (idx >= route.Count)
            return false;

        var (rail, next) = (route[idx], route.ElementAtOrDefault(idx + 1));
        rail_in =
            idx == 0 ? fixture.inRail
            : route[idx - 1] == rail ? FirstLinkBut(next)
            : route[idx - 1];
        rail_out = next is not null && next != rail ? next : FirstLinkBut(rail_in as RailFacility);
        return true;

        // Every step of a moving train asks this, so it walks the sides without a sequence.
        LinkFacility? FirstLinkBut(RailFacility? excluded) =>
            rail.Link.FirstNeighbourBut(excluded) is { } found ? (LinkFacility)found.Building : null;
    }

    /// <summary>The point at fraction <paramref name="t"/> across a piece, on the way from one neighbour to another.</summary>
    private Vector3 CalcPosition(LinkFacility? prev, LinkFacility now, LinkFacility? next, float t)
    {
        var centre = now.GetCenterPosition;
        var inward = (centre - prev?.GetCenterPosition) / 2;
        var outward = (next?.GetCenterPosition - centre) / 2;
        if ((inward ?? outward) is not { } entry)
            return centre + Vector3.Left * (t - Middle) * Length;

        var exit = outward ?? entry;
        var (from, to) = (centre - entry, centre + exit);
        return from.X != to.X && from.Z != to.Z
            ? MathHelper.Hermite(from, to, CurveTension * entry, CurveTension * exit, t)
            : from + (to - from) * t;
    }

    /// <summary>One car, which rides on the track at two points.</summary>
    public sealed class Trailer
    {
        public Transform body = null!;

        /// <summary>Where the body lies between the two points: 0 at the front one, 1 at the back one.</summary>
        public float interp;

        public Fixture front;
        public Fixture back;

        /// <summary>Swaps front and back, for travel the other way.</summary>
        public void Reverse()
        {
            (front, back) = (back.Reversed, front.Reversed);
            interp = 1 - interp;
        }

        /// <summary>A point at which a car rides on the track.</summary>
        public struct Fixture
        {
            /// <summary>How far ahead of the train's middle it lies, in train lengths.</summary>
            public float interp;

            /// <summary>The pieces behind and ahead of the rail that it is on.</summary>
            public LinkFacility? inRail;

            public LinkFacility? outRail;

            internal readonly Fixture Reversed =>
                new()
                {
                    interp = -interp,
                    inRail = outRail,
                    outRail = inRail,
                };
        }
    }
}
