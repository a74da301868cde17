/*
 * Checks that the step methods of tutorial scripts, which are found by name at run time, agree
 * with the steps that exist. One direction goes over the script types and reports methods that
 * could never be called; the other builds the controllers and reports steps of a segment for which
 * its script has no method. Both rest on StepMethods and on the part of a method's name after the
 * underscore. The nested Misspelt script proves that both directions do report.
 */
using System.Collections;
using System.Reflection;

namespace Vardok.Client.Tests.Content;

public sealed partial class ContentCheck
{
    /// <summary>The kinds of step method that a tutorial script's state machine looks up by the step's name.</summary>
    private static readonly string[] StepKinds = ["OnCallCoroutine_", "OnCallBegin_", "OnCallUpdate_", "OnCallEnd_"];

    private const string Controllers = "Tutorial/Controllers/";

    [Fact]
    public void EveryTutorialStepMethodNamesAStepAndEveryStepOfASegmentHasOne()
    {
        // Reading the property starts the host and opens the bundles, which has to happen before
        // the builders below run.
        _ = Content;
        // The search covers the assembly of TutorialBase, so the faulty Misspelt script declared
        // in these tests is not among the results.
        var scripts = typeof(TutorialBase)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && StepsOf(type) is not null)
            .ToList();
        // Each entry of a controller becomes one segment: where it is, the script on its prefab
        // and the steps it must handle. The list is made at once so that the controllers are built
        // only a single time.
        var segments = BuilderRegistry
            .All.Where(builder => builder.Path.StartsWith(Controllers, StringComparison.Ordinal))
            .Select(builder => ((SceneObject)builder.Build()).GetComponent<TutorialBase>()!)
            .SelectMany(controller =>
                controller.TutorialInfos.Select(info =>
                    (
                        Where: $"{controller.SceneObject.Name} in {info.ViewName}",
                        Script: info.Prefab.GetComponent<ITutorialObject>()!.GetType(),
                        Steps: SegmentSteps(controller, info)
                    )
                )
            )
            .ToList();

        // Guards against an empty search: with no scripts or segments found, the check for faults
        // would pass without having looked at anything.
        Assert.Contains(typeof(HomeConstructTutorial), scripts);
        Assert.Contains(segments, segment => segment.Script == typeof(HomeConstructTutorial));
        AssertNone(
            scripts
                .SelectMany(MisnamedStepMethods)
                .Concat(
                    segments.SelectMany(segment => MissingStepMethods(segment.Where, segment.Script, segment.Steps))
                )
        );
    }

    [Fact]
    public void TheStepCheckSeesAMisspeltMethodAndAStepLeftWithout()
    {
        // The lists are compared in order, so the messages must stand in the order in which
        // reflection returns the methods.
        Assert.Equal(
            [
                "Misspelt.OnCallCoroutine_Tow names no step of Lesson, so it never runs",
                "Misspelt.OnCallBegin_One is public or takes parameters, so it is never found",
            ],
            MisnamedStepMethods(typeof(Misspelt))
        );
        // Step One counts as covered although its method has a wrong shape, since only names are
        // compared here. Step Two is missing because Tow does not match it.
        Assert.Equal(
            ["Misspelt, in a test's segment, has no method for step Two"],
            MissingStepMethods("a test's segment", typeof(Misspelt), ["One", "Two"])
        );
    }

    /// <summary>The enumeration of a script's steps, or null for a type that is no tutorial script.</summary>
    private static Type? StepsOf(Type type)
    {
        // Climbs the base types, so a script that derives from another script is recognised too.
        // For Misspelt the first base is TutorialObject<Lesson>, which gives Lesson.
        for (var at = type; at is not null; at = at.BaseType)
            if (at.IsGenericType && at.GetGenericTypeDefinition() == typeof(TutorialObject<>))
                return at.GetGenericArguments()[0];
        return null;
    }

    /// <summary>
    /// Only methods that the type declares itself are returned, so a step method inherited from a
    /// base script does not count for the derived one.
    /// </summary>
    private static IEnumerable<MethodInfo> StepMethods(Type script) =>
        script
            .GetMethods(
                BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
            )
            .Where(method => StepKinds.Any(kind => method.Name.StartsWith(kind, StringComparison.Ordinal)));

    /// <summary>Step methods that the state machine would never call: a name that is no step, or a wrong shape.</summary>
    private static IEnumerable<string> MisnamedStepMethods(Type script)
    {
        // The type must be a tutorial script; for any other, StepsOf gives null and the loop below
        // would fail.
        var steps = StepsOf(script)!;
        foreach (var method in StepMethods(script))
        {
            var where = $"{script.Name}.{method.Name}";
            // Cuts at the first underscore: OnCallBegin_One gives One, and a step name with an
            // underscore of its own stays whole.
            var step = method.Name[(method.Name.IndexOf('_') + 1)..];
            if (!Enum.GetNames(steps).Contains(step))
                yield return $"{where} names no step of {steps.Name}, so it never runs";
            else if (method.IsPublic || method.GetParameters().Length > 0)
                yield return $"{where} is public or takes parameters, so it is never found";
            else if (
                method.Name.StartsWith(StepKinds[0], StringComparison.Ordinal)
                && method.ReturnType != typeof(IEnumerator)
            )
                yield return $"{where} returns no routine, so nothing runs";
        }
    }

    private static IEnumerable<string> MissingStepMethods(string where, Type script, IEnumerable<string> steps)
    {
        // One method of any kind is enough for a step, so a step with only an OnCallEnd_ method is
        // not reported.
        var named = StepMethods(script).Select(method => method.Name[(method.Name.IndexOf('_') + 1)..]).ToHashSet();
        return steps
            .Where(step => !named.Contains(step))
            .Select(step => $"{script.Name}, in {where}, has no method for step {step}");
    }

    /// <summary>The steps of the controller's own tutorial that a segment's windows hold.</summary>
    private static IEnumerable<string> SegmentSteps(TutorialBase controller, TutorialBase.Info info)
    {
        // Progress is held as a name, so it is turned into its number to compare ranges. A name
        // that is no step makes Enum.Parse throw, which fails the test.
        int Step(string name) => Convert.ToInt32(Enum.Parse(controller.TutorialEnum, name));
        // Both ends of a window belong to it: from One to Two gives both steps. Windows may
        // overlap, hence the Distinct at the end, and conditions on other tutorials are ignored.
        return info
            .Conditions.Where(condition => condition.Type == controller.TutorialType)
            .SelectMany(condition =>
                Enum.GetValues(controller.TutorialEnum)
                    .Cast<Enum>()
                    .Where(step => Convert.ToInt32(step) >= Step(condition.MinProgress))
                    .Where(step => Convert.ToInt32(step) <= Step(condition.MaxProgress))
                    .Select(step => step.ToString())
            )
            .Distinct();
    }

    private enum Lesson
    {
        One = 1,
        Two,
    }

    /// <summary>
    /// Its two step methods carry the faults that the test above expects, so they must not be put
    /// right.
    /// </summary>
    private sealed class Misspelt : TutorialObject<Lesson>
    {
        public override bool CanTutorialStart() => true;

        protected override void OnInitialize() { }

        protected override IEnumerator OnStartTutorial()
        {
            yield break;
        }

        protected override void OnFinishTutorial() { }

        internal IEnumerator OnCallCoroutine_Tow()
        {
            yield break;
        }

        /// <summary>
        /// Being internal, it is reported for its parameter alone.
        /// </summary>
        internal void OnCallBegin_One(int _) { }
    }
}
