/*
 * Builds the executer in code, together with the templates for the range circle, the cursor, the
 * recovery effect and the presentations. The circle is sized through an animation:
 * CreateSkillRangeObject stops the animator and picks the moment whose scale fits the wanted
 * radius. The state's key times and scales therefore have to be changed together with the formula
 * there.
 */
namespace Vardok.Client;

public sealed partial class SkillExecuter
{
    private const string RangeState = "Size";

    /// <summary>The service with its templates, for the world of the battle screen.</summary>
    public static SkillExecuter Build() =>
        new SceneObject(nameof(SkillExecuter)).AddComponent<SkillExecuter>(executer =>
        {
            // Stands in for the range of a single-target skill, whose own range value is a marker
            // and not a distance.
            executer.minSkillRange = 24;
            executer.rangeTemplate = BuildRangeCircle();
            executer.skillTargetCursorTemplate = SkillCursor.Build();
            executer.unitRecoverTemplate = UnitRecoverEffect.Build().SceneObject;
            executer.skillParachute = Carrier<SkillParachute>();
            executer.skillBomber = Carrier<SkillBomber>();
            executer.skillBomb = Carrier<SkillBomb>();
            executer.skillOutScreen = SkillOutScreen.Build();
        });

    private static SceneObject Carrier<T>()
        where T : SkillModel, new() => new SceneObject(typeof(T).Name).AddComponent<T>().SceneObject;

    /// <summary>Over its one state the circle grows from one cell across to 101.</summary>
    private static SceneObject BuildRangeCircle()
    {
        var root = new SceneObject("SkillRange");

        // In front of the buildings, which would otherwise hide most of it.
        var circle = new SceneObject("Circle", root.Transform) { Layer = LayerHelper.FrontLayer };
        circle.Transform.LocalPosition = new Vector3(0, 0.03f, 0);
        circle.AddComponent<MeshRenderer>(renderer =>
        {
            // Colours blend between neighbouring rings, so the two close radii 0.945 and 0.95 make
            // a sharp edge.
            renderer.Mesh = RingsMesh(
                (0, Theme.Brass.WithAlpha(0.14f)),
                (0.7f, Theme.Brass.WithAlpha(0.22f)),
                (0.945f, Theme.Brass.WithAlpha(0.55f)),
                (0.95f, Theme.Paper),
                (1, Theme.Paper)
            );
            renderer.Material = new Material("SkillRange") { Lit = false, Blend = BlendMode.Alpha };
            (renderer.CastsShadow, renderer.Combinable) = (false, false);
        });
        // A radius of 3 cells is played at (2 * 3 - 1) / 100 = 0.05, where the scale is 0.5 + 0.05
        // * 50 = 3 cells; this needs linear easing.
        root.AddComponent<Animator>()
            .AddState(
                RangeState,
                new Clip().Scale(
                    circle.Transform,
                    Ease.Linear,
                    (0, 0.5f * MapManager.CellSize),
                    (1, 50.5f * MapManager.CellSize)
                )
            );
        return root;
    }

    /// <summary>A flat disc that is shaded from ring to ring.</summary>
    private static Mesh RingsMesh(params (float Radius, Color Color)[] rings)
    {
        const int Sides = 48;
        // The vertices go ring after ring, 48 in each, so index + 48 is the same angle on the next
        // ring.
        var vertices = (
            from ring in rings
            from side in Enumerable.Range(0, Sides)
            let angle = side * MathF.Tau / Sides
            select (Position: new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * ring.Radius, ring.Color)
        ).ToArray();
        // Two triangles join each vertex to its neighbour and to the next ring; the last ring
        // starts none. The neighbour wraps within its ring: 47 gives 0, and 95 gives 48.
        var indices =
            from inner in Enumerable.Range(0, vertices.Length - Sides)
            let next = inner - inner % Sides + (inner + 1) % Sides
            from index in (int[])[inner, inner + Sides, next + Sides, inner, next + Sides, next]
            select index;
        return new Mesh().Set(
            [.. vertices.Select(vertex => vertex.Position)],
            [.. indices],
            colors: [.. vertices.Select(vertex => (Color32)vertex.Color)]
        );
    }
}
