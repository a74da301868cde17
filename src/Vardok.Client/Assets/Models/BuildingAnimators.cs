/*
 * Builds the animators of buildings, scenery and decorations when their models are finished.
 * Finish gives the root its Idle, Fire and Collapse states, then looks for stocks, gates, garages
 * and stands by part name and gives each an animator of its own. Those run apart from the root's,
 * so a gate can swing while the building works. The clips are built once, from the pose the parts
 * have at that moment.
 */
namespace Vardok.Client;

/// <summary>Gives a building's model its animators, going by the names of its parts.</summary>
public static class BuildingAnimators
{
    private const float LoopSeconds = 8;
    private const float CollapseSeconds = .6f;
    private const float GateSeconds = .2f;

    /// <summary>The root's animator comes first in the model, which is the one that facilities fire and collapse.</summary>
    [FinishesModel(ModelFinishers.Building)]
    internal static void Finish(SceneObject root, string argument)
    {
        var model = root.Transform;
        var animator = root.AddComponent<Animator>();
        animator.AddState("Idle", Working(model));
        animator.AddState("Fire", model.Recoil(.07f)).Then("Idle");
        // No state follows Collapse, so the building stays down once it has fallen.
        animator.AddState("Collapse", Collapse(model)).With<StateEndTrigger>();
        animator.OnTrigger("Collapse", "Collapse");
        // The condition keeps a late shot from pulling a collapsing building back into Fire and
        // from there to Idle.
        animator.OnTrigger("Fire", "Fire", self => !self.GetCurrentState().IsName("Collapse"));

        foreach (var stock in model.Parts("stock"))
            AnimateStock(stock);
        foreach (var gate in model.Parts("reference"))
            AnimateGate(gate);
        foreach (var garage in model.Parts("Store_Tank_01"))
            AnimateArrival(garage);
        foreach (var stand in model.Parts("Tank_01"))
            AnimateAssignment(stand);
    }

    [FinishesModel(ModelFinishers.Scenery)]
    internal static void FinishScenery(SceneObject root, string argument) =>
        root.AddComponent<Animator>().AddState("Idle", Working(root.Transform));

    /// <summary>Woods, rocks and bushes each face their own way, so that a row of them does not look stamped out.</summary>
    [FinishesModel(ModelFinishers.Decoration)]
    internal static void FinishDecoration(SceneObject root, string argument) => root.AddComponent<RandomRotate>();

    /// <summary>
    /// Builds the endless working motion. A lap runs evenly from 0 to 1 in LoopSeconds, and each
    /// motion has to end a lap at the angle where it began, or the part would jump when the clip
    /// starts over. Hence the full turns and the whole numbers of sine waves.
    /// </summary>
    private static Clip Working(Transform model)
    {
        var clip = new Clip(LoopSeconds).Loop();
        void Drive(string name, Func<float, Vector3> anglesAtLap)
        {
            foreach (var part in model.Parts(name))
            {
                // The angles are put on top of the modelled rotation, which is read once here;
                // reading it inside the lambda would add each frame's turn to the last.
                var rest = part.LocalRotation;
                clip.Value(
                    lap => part.LocalRotation = rest * Quaternion.Euler(anglesAtLap(lap)),
                    Ease.Linear,
                    (0, 0),
                    (LoopSeconds, 1)
                );
            }
        }

        // After 2 of the 8 seconds the lap is 0.25: a spin part has turned 90 degrees and a wheel
        // 180.
        Drive("spin", lap => new(0, 360 * lap, 0));
        Drive("wheel", lap => new(720 * lap, 0, 0));
        // Three swings a lap, each reaching 14 degrees to both sides; the first peak comes at lap
        // 1/12.
        Drive("rock", lap => new(14 * MathF.Sin(3 * MathF.Tau * lap), 0, 0));
        Drive("flutter", lap => new(0, 18 * MathF.Sin(2 * MathF.Tau * lap), 0));
        return clip;
    }

    private static Clip Collapse(Transform model)
    {
        var clip = new Clip(CollapseSeconds);
        // A part that holds a muzzle stays in place, and its children are tried instead, down to
        // the muzzle itself.
        foreach (var part in model.Children.SelectMany(FreeToFall))
        {
            var rest = part.LocalPosition;
            // Each part jolts to one side and back within 0.12 seconds, then drops one unit below
            // its rest position, faster and faster.
            clip.Move(
                part,
                Ease.InQuad,
                (0, rest),
                (.06f, rest + new Vector3(.02f, .02f, 0)),
                (.12f, rest - new Vector3(.02f, 0, 0)),
                (CollapseSeconds, rest - Vector3.UnitY)
            );
        }
        return clip;
    }

    /// <summary>The largest parts that can move without taking a muzzle along, since the battle reads those.</summary>
    private static IEnumerable<Transform> FreeToFall(Transform part) =>
        part.Parts().Prepend(part).Any(each => each.SceneObject.Name.StartsWith("muzzle", StringComparison.Ordinal))
            ? part.Children.SelectMany(FreeToFall)
            : [part];

    /// <summary>A "fill" rises, a "pile" grows and "item" parts appear one after another.</summary>
    private static void AnimateStock(Transform stock)
    {
        // At a length of one second, a key's time is also the share of the clip that has passed.
        var clip = new Clip(1);
        foreach (var fill in stock.Parts("fill"))
            clip.Stretch(fill, Ease.OutQuad, (0, new(1, ModelParts.Gone, 1)), (1, Vector3.One));
        // The pile jumps to 0.45 of its size within the first fiftieth, so that even a small stock
        // can be seen.
        foreach (var pile in stock.Parts("pile"))
            clip.Scale(pile, Ease.OutQuad, (0, ModelParts.Gone), (.02f, .45f), (1, 1));
        var items = stock.Parts("item").ToList();
        // Of four items, the first appears at 0.005 and the others at 0.255, 0.505 and 0.755. The
        // small offset keeps the first one hidden at exactly 0.
        foreach (var (i, item) in items.Index())
            clip.Scale(item, Ease.Step, (0, ModelParts.Gone), ((float)i / items.Count + .005f, 1));

        var animator = stock.SceneObject.AddComponent<Animator>();
        // At speed 0 the clip doesn't run on by itself, so the stock rests at the point it is set
        // to.
        animator.Speed = 0;
        animator.AddState("Fluctuation", clip).With<FluctuationBehaviour>();
    }

    private static void AnimateGate(Transform gate)
    {
        // Part throws if the name is missing, so a gate needs both leaves.
        var (left, right) = (gate.Part("leaf_left"), gate.Part("leaf_right"));
        // The leaves turn in opposite directions: Swing(0, 90) takes the left one to -90 and the
        // right one to 90, while a negative angle opens them to the other side.
        Clip Swing(float from, float to) =>
            new Clip()
                .Rotate(left, Ease.OutQuad, (0, new(0, -from, 0)), (GateSeconds, new(0, -to, 0)))
                .Rotate(right, Ease.OutQuad, (0, new(0, from, 0)), (GateSeconds, new(0, to, 0)));

        var animator = gate.SceneObject.AddComponent<Animator>();
        var closed = animator.AddState("Closed");
        foreach (var (flag, angle) in new[] { ("OpenFront", 90f), ("OpenBack", -90f) })
        {
            closed.When(self => self.GetBool(flag), flag);
            // Each side has its own closing state, which swings back from that side's angle. Both
            // lead to Closed, so a gate shuts before it opens the other way.
            animator.AddState(flag, Swing(0, angle)).Then($"{flag}Closing", self => !self.GetBool(flag));
            animator.AddState($"{flag}Closing", Swing(angle, 0)).Then("Closed");
        }
    }

    /// <summary>A tank rolls in through the hangar's door, where the last pose hides it.</summary>
    private static void AnimateArrival(Transform garage)
    {
        var tank = garage.Part("arrival");
        var animator = garage.SceneObject.AddComponent<Animator>();
        animator.AddState("Idle");
        animator.AddState(
            "AddVardok",
            new Clip()
                .Move(tank, Ease.InOutQuad, (0, new(0, 0, -.8f)), (1.2f, Vector3.Zero))
                .Scale(tank, Ease.OutBack, (0, ModelParts.Gone), (.25f, 1.2f))
        );
    }

    /// <summary>The defence deck's first tank rolls out of the bunker onto its stand.</summary>
    private static void AnimateAssignment(Transform stand)
    {
        var animator = stand.SceneObject.AddComponent<Animator>();
        animator.AddState("Idle");
        // The positions are absolute, with no rest pose added as in Collapse, so the tank ends at
        // its parent's origin.
        animator.AddState(
            "AssignedVardok",
            new Clip()
                .Move(stand, Ease.OutQuad, (0, new(0, 0, -.4f)), (1, Vector3.Zero))
                .Scale(stand, Ease.OutQuad, (0, .4f), (.6f, 1))
        );
    }
}
