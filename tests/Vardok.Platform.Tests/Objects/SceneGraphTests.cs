/*
 * Checks the life of scene objects: hooks, destruction, searches, scene loading, cloning,
 * messages, and placement with its rotations. Objects made by Witnessed carry a script that writes
 * each hook and message into a story shared with the test, so the order across several objects can
 * be compared as one list. Hooks stay silent until an object is active in a scene, and loading,
 * reloading and Destroy need a Tick to take effect. The tests of placement and rotation compare
 * numbers directly, mostly within a small tolerance.
 */
using System.Numerics;
using CsCheck;

namespace Vardok.Platform.Tests;

public sealed class SceneGraphTests : HostTest
{
    private readonly List<string> story = [];

    [Fact]
    public void HooksRunInOrderAndOnlyOnceTheObjectIsActiveInAScene()
    {
        var root = Witnessed("a");
        var sleeper = Witnessed("b", root.Transform);
        sleeper.SetActive(false);
        Assert.Empty(story);

        // Only queues the load: the factory's object enters the scene during the next Tick.
        var load = Scenes.LoadAsync("Screen", () => root);
        Assert.False(load.IsDone);
        Tick();
        sleeper.SetActive(true);
        // Destroy lets the objects live through the next frame, which is why both still write
        // "frame". The second call must not run the closing hooks again.
        root.Destroy();
        root.Destroy();
        Tick(2);

        Assert.Equal(
            [
                "a created",
                "a enabled",
                "a first",
                "a frame",
                "b created",
                "b enabled",
                "b first",
                "a frame",
                "b frame",
                "a disabled",
                "a destroyed",
                "b disabled",
                "b destroyed",
            ],
            story
        );
    }

    [Fact]
    public void ADestroyedComponentTestsAsAbsentAlsoThroughAnInterface()
    {
        var witness = Scenes.Active.Add(Witnessed("a")).GetComponent<Witness>();
        IWitness? viewed = witness;
        witness!.SceneObject.DestroyNow();

        // The component reference itself is not null; this comparison goes through the component
        // type's own operator.
        Assert.True(witness == null);
        // Comparing through the interface would only test the reference, so the check has to go
        // through Exists.
        Assert.False(SceneEntity.Exists(viewed));
        Assert.Null(Scenes.FindComponent<IWitness>(includeInactive: true));
    }

    [Fact]
    public void TheFirstComponentAndTheLastTaggedObjectAreThoseOfTheFullSearch()
    {
        SceneObject Tagged(string name, SceneObject? parent, string tag = "Canvas") =>
            new(name, parent?.Transform) { Tag = tag };
        // In search order the active Canvas objects are first, inner, later and nested. The one
        // under asleep carries the tag too, but its parent is off, so it must never be found.
        var first = Tagged("first", null);
        var inner = Tagged("inner", Tagged("middle", first, tag: ""));
        var asleep = Tagged("asleep", null);
        Tagged("under asleep", asleep);
        asleep.SetActive(false);
        Scenes.Load("Older", first);
        Scenes.Load("Sleeping", asleep);
        var later = Tagged("later", null);
        var nested = Tagged("nested", later);
        Witnessed("witness", nested.Transform);
        Tagged("sibling", Tagged("untagged", later, tag: ""), tag: "Other");
        Scenes.Load("Newer", later);

        // Each object that ends the search is switched off in turn, so that the next one back must be found.
        foreach (var expected in new[] { nested, later, inner, first })
        {
            // The quick search from the end must agree with the last item of the full list.
            Assert.Equal(Scenes.FindAllWithTag("Canvas").Last(), Scenes.FindLastWithTag("Canvas"));
            Assert.Same(expected, Scenes.FindLastWithTag("Canvas"));
            Assert.Equal(
                Scenes.FindComponents<Witness>(includeInactive: true).FirstOrDefault(),
                Scenes.FindComponent<Witness>(includeInactive: true)
            );
            // The witness sits under nested, so from the second round on this compares null with
            // null, while the search above that includes inactive objects still finds it.
            Assert.Equal(Scenes.FindComponents<Witness>().FirstOrDefault(), Scenes.FindComponent<Witness>());
            expected.SetActive(false);
        }
        Assert.Null(Scenes.FindLastWithTag("Canvas"));
        Assert.Null(Scenes.FindComponent<Witness>());
        Assert.NotNull(Scenes.FindComponent<Witness>(includeInactive: true));
    }

    [Fact]
    public void ReloadingTheRootDestroysEverythingBeforeBuildingAnew()
    {
        var builds = 0;
        // The factory is kept and called again on reload, so the count gives the new root another
        // name than the old one.
        Scenes.LoadRoot("Game", () => Witnessed($"root{++builds}"));
        Scenes.Load("Screen", Witnessed("screen"));
        Scenes.ReloadRoot();
        // Leaves only what the reload does, since its work waits for the Tick below.
        story.Clear();
        Tick();

        Assert.Equal(
            ["screen destroyed", "root1 destroyed", "root2 created"],
            story.Where(line => line.EndsWith("destroyed") || line.EndsWith("created"))
        );
    }

    [Fact]
    public void ACloneIsWiredToItselfAndDropsRunTimeListeners()
    {
        var outsider = Spawn("outsider");
        var original = new SceneObject("template").AddComponent<Wired>();
        var child = new SceneObject("child", original.Transform);
        // The row is a plain object inside a list. The clone needs a row of its own, or pointing
        // it at the copied child would change the original as well.
        original.Rows.Add(new Row { Target = child });
        // The key lies inside the cloned tree and must become the copied child; the value lies
        // outside and must stay the same object.
        original.ByObject[child] = outsider;
        original.Cache = "stale";
        original.Clicked.Bind(original.Count);
        // The lambda captures child. The copy's listener must act on the copied child instead, so
        // the captured reference has to be replaced too.
        original.Clicked.Bind(() => child.Name = "clicked");
        // Added as a run-time listener, so the copy must not have it: its count would be 2 instead
        // of 1.
        original.Clicked.AddListener(original.Count);

        var copy = original.CloneObject();
        copy.Clicked.Invoke();

        var copiedChild = copy.Transform.GetChild(0).SceneObject;
        Assert.Equal((0, "child", 1, "clicked"), (original.Clicks, child.Name, copy.Clicks, copiedChild.Name));
        Assert.Same(copiedChild, copy.Rows[0].Target);
        Assert.Same(child, original.Rows[0].Target);
        Assert.Same(outsider, copy.ByObject[copiedChild]);
        Assert.Equal("fresh", copy.Cache);
    }

    [Fact]
    public void MessagesReachPrivateMethodsOfActiveObjectsWithOrWithoutTheArgument()
    {
        var root = Scenes.Active.Add(Witnessed("a"));
        Witnessed("b", root.Transform);
        Witnessed("c", root.Transform).SetActive(false);
        story.Clear();

        // Broadcast goes down the tree but skips c, which is inactive. Send stays on the object
        // itself, so b does not nod.
        root.Broadcast("OnHail", "ahoy");
        // OnNod takes no parameter, so the argument is dropped and the method is called all the
        // same.
        root.Send("OnNod", "ignored");
        // A message without a receiver is no error.
        root.Send("OnNobodyListens");

        Assert.Equal(["a ahoy", "b ahoy", "a nod"], story);
    }

    [Fact]
    public void ReparentingKeepsEitherTheWorldOrTheLocalPlacement()
    {
        var parent = Spawn().Transform;
        (parent.Position, parent.EulerAngles, parent.LocalScale) = (
            new Vector3(1, 0, 0),
            new Vector3(0, 90, 0),
            new Vector3(2)
        );
        var (kept, carried) = (Spawn().Transform, Spawn().Transform);
        kept.Position = carried.Position = Vector3.Forward;

        kept.SetParent(parent);
        // The local position (0, 0, 1) is doubled by the parent's scale, turned by 90 degrees onto
        // the x axis and moved by 1, which gives (3, 0, 0).
        carried.SetParent(parent, keepWorldPlacement: false);

        AssertNear(Vector3.Forward, kept.Position);
        AssertNear(Vector3.One, kept.WorldScale);
        AssertNear(new Vector3(3, 0, 0), carried.Position);
        AssertNear(Vector3.Right, carried.Forward);
    }

    [Fact]
    public void AnchoredRectanglesFollowTheirParent()
    {
        var parent = SceneObject.WithRect().RectTransform;
        var bar = SceneObject.WithRect("bar", parent).RectTransform;
        // The bar spans the parent's top edge, hangs from the middle of its own top, sits 10 below
        // that edge and is 20 narrower than the parent.
        bar.Place(new Vector2(0, 1), Vector2.One, new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(-20, 30));

        // Resized after the bar was placed, so the bar must work out its rectangle from the
        // parent's present size.
        parent.SizeDelta = new Vector2(400, 200);

        // The width is 400 - 20 = 380. Measured from the pivot at the top middle, the rectangle
        // starts at -190 and -30. The parent's top edge is at 100, so the bar stands at 90.
        Assert.Equal(new Rect(-190, -30, 380, 30), bar.Rect);
        Assert.Equal(new Vector3(0, 90, 0), bar.Position);
    }

    /// <summary>
    /// Angles read back from 0 up to 360, so -10 becomes 350. At a pitch of 90 yaw and roll turn
    /// about the same axis, and the yaw must still come back as 45 with no roll.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30, 10, 20, 30)]
    [InlineData(-10, -90, 0, 350, 270, 0)]
    [InlineData(90, 45, 0, 90, 45, 0)]
    [InlineData(0, 180, 0, 0, 180, 0)]
    public void EulerAnglesReadBackInAFullTurn(float x, float y, float z, float readX, float readY, float readZ)
    {
        var rotation = Quaternion.Euler(x, y, z);
        AssertNear(new Vector3(readX, readY, readZ), rotation.EulerAngles);
        AssertNear(rotation * Vector3.Forward, Quaternion.LookRotation(rotation * Vector3.Forward) * Vector3.Forward);
    }

    /// <summary>
    /// The comparison has no tolerance, so a change to the arithmetic of one property must be
    /// matched in the other. The random quaternions are not normalised; those close to zero length
    /// are left out because they hold no direction.
    /// </summary>
    [Fact]
    public void TheYawAloneIsTheYawOfTheEulerAnglesToTheBit()
    {
        // Turns all round, and the pitches at and beside straight up and down, where the yaw is read another way.
        Gen.Select(Gen.Float[-1, 1], Gen.Float[-1, 1], Gen.Float[-1, 1], Gen.Float[-1, 1])
            .Select((x, y, z, w) => new Quaternion(x, y, z, w))
            .Where(rotation => rotation.LengthSquared() > 1e-6f)
            .Sample(rotation => Assert.Equal(rotation.EulerAngles.Y, rotation.Yaw));
        foreach (var pitch in new[] { 90f, -90f, 89.99f, 270.01f })
        {
            var rotation = Quaternion.Euler(pitch, 35, 0);
            Assert.Equal(rotation.EulerAngles.Y, rotation.Yaw);
        }
    }

    [Fact]
    public void DegenerateDirectionsAreHarmless()
    {
        // A zero vector has no direction and a NaN cannot be scaled to length one, so both fall
        // back to a fixed value. Opposite directions have no single axis between them, yet some
        // half turn must be chosen.
        Assert.Equal(Quaternion.Identity, Quaternion.LookRotation(Vector3.Zero));
        Assert.Equal(Vector3.Zero, new Vector3(float.NaN).Normalized);
        AssertNear(Vector3.Back, Quaternion.FromToRotation(Vector3.Forward, Vector3.Back) * Vector3.Forward);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"{actual} is not {expected}");

    /// <summary>
    /// The object is in no scene by itself; its hooks wait until it, or the parent given here, is
    /// put into one.
    /// </summary>
    private SceneObject Witnessed(string name, Transform? parent = null) =>
        new SceneObject(name, parent).AddComponent<Witness>(witness => witness.Story = story).SceneObject;

    /// <summary>
    /// Empty on purpose of the searches: it lets them look for a component by interface instead of
    /// by class.
    /// </summary>
    private interface IWitness;

    private sealed class Witness : Script, IWitness
    {
        public List<string> Story = [];

        protected override void OnCreated() => Tell("created");

        protected override void OnEnabled() => Tell("enabled");

        protected internal override void OnFirstFrame() => Tell("first");

        protected internal override void OnFrame() => Tell("frame");

        protected override void OnDisabled() => Tell("disabled");

        protected override void OnDestroyed() => Tell("destroyed");

#pragma warning disable IDE0051 // Sent by name, as a message.
        private void OnHail(string greeting) => Tell(greeting);
#pragma warning restore IDE0051

#pragma warning disable IDE0051 // Sent by name, as a message.
        private void OnNod() => Tell("nod");
#pragma warning restore IDE0051

        private void Tell(string what) => Story.Add($"{SceneObject.Name} {what}");
    }

    private sealed class Row
    {
        public SceneObject? Target;
    }

    private sealed class Wired : Script
    {
        public readonly List<Row> Rows = [];
        public readonly Dictionary<SceneObject, SceneObject> ByObject = [];
        public readonly Signal Clicked = new();

        /// <summary>
        /// Left out of the copy, which keeps the value from its own field initializer.
        /// </summary>
        [NotCloned]
        public string Cache = "fresh";
        public int Clicks;

        public void Count() => Clicks++;
    }
}
