using System.Collections;
using Vardok.Client.Tests.Core;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.UI;

public sealed class ScreenStackTests : CoreFixture
{
    private readonly List<string> seen = [];

    private static string Stack => string.Join(' ', Views.GetViews<ViewBase>().Select(view => view.SceneObject.Name));

    private static float Cover =>
        ModalService.Instance.GetComponentInChildren<TransitionEffect>(includeInactive: true)!.Background.Color.A;

    private string Seen => string.Join(' ', seen);

    private static bool AtRest => !ModalService.Instance.IsLocked && !Views.IsChangeView && Views.Pending == 0;

    [Fact]
    public void AScreenLoadsInvisiblyUnderTheLock()
    {
        var probe = Stock<Probe>(nameof(Probe), view => view.Seen = seen);
        Views.AddView(new Probe.Context { Number = 7 });
        Step(2);
        Assert.Equal(
            (0, true, false),
            (probe.GetComponent<CanvasGroup>()!.Alpha, ModalService.Instance.IsLocked, probe.IsLoaded)
        );

        Settle();
        Assert.Equal("Probe.before Probe.load7 Probe.after Probe.add Probe.animateAdd", Seen);
        Assert.Equal(
            (1, false, true),
            (probe.GetComponent<CanvasGroup>()!.Alpha, ModalService.Instance.IsLocked, probe.IsLoaded)
        );
    }

    [Fact]
    public void ARemovalTakesTheScreensAboveAlongAndDropsTheirOwnRemovals()
    {
        var (_, middle, top) = (Open("A"), Open("B"), Open("C"));
        Views.OnDestroyView.AddListener(view => seen.Add($"destroy{view.SceneObject.Name}"));
        Views.RemoveView(middle, () => seen.Add("doneB"));
        Views.RemoveView(top, () => seen.Add("doneC"));
        Settle();

        Assert.Equal("B.animateRemove destroyB C.willRemove B.willRemove doneB", Seen);
        Assert.Equal(("A", false, false), (Stack, top.IsAlive, ModalService.Instance.IsLocked));
        Assert.Null(Views.RemoveView(top));
    }

    [Fact]
    public void AReplacementHappensBehindTheCoverWhichClearsOnce()
    {
        Open("A");
        Open("B");
        var next = Stock<Probe>("N", view => view.Seen = seen);
        next.SceneObject.AddComponent<ViewTransitionEffect>();
        Views.ChangeView("N");
        for (var frame = 0; frame < 90; frame++)
        {
            Step();
            if (seen.LastOrDefault() is "N.before" or "N.load0" or "N.after")
                Assert.Equal((1, true), (Cover, Views.IsChangeView));
        }

        Assert.Equal(
            "B.willChange A.willChange B.willRemove A.willRemove N.before N.load0 N.after N.add N.animateAdd N.didChange",
            Seen
        );
        Assert.Equal(("N", 0, false, false), (Stack, Cover, Views.IsChangeView, ModalService.Instance.IsLocked));
    }

    /// <summary>
    /// The new screen is ready when the cover starts to clear, so clicks go through to it then; a change begun by such a
    /// click, or by anything else that takes the lock, covers the screen whole again before it swaps the screens, and
    /// the screen counts as changing until that second change is over, though the first ends before it.
    /// </summary>
    [Fact]
    public void AsTheCoverClearsClicksGoThroughAndAChangeBegunThenIsCoveredAgain()
    {
        Open("A");
        Stock<Probe>("N", view => view.Seen = seen);
        Stock<Probe>("M", view => view.Seen = seen);
        Views.ChangeView("N");
        for (var frame = 0; frame < 90 && !(Stack == "N" && Cover is > 0 and < 1); frame++)
            Step();
        Assert.Equal((true, true), (ModalService.Instance.IsLocked, ModalService.Instance.TakesInput));

        Views.ChangeView("M");
        Step();
        Assert.False(ModalService.Instance.TakesInput);
        for (var frame = 0; frame < 120 && !Seen.Contains("M.didChange"); frame++)
        {
            Assert.True(
                Views.IsChangeView,
                $"the change to M was under way, but the stack read as standing after {Seen}"
            );
            Step();
            if (seen.LastOrDefault() == "N.willRemove")
                Assert.Equal(1, Cover);
        }

        Assert.Contains("N.didChange", Seen);
        Settle();
        Assert.Contains("N.willRemove", Seen);
        Assert.Equal(("M", 0, false), (Stack, Cover, ModalService.Instance.IsLocked));
    }

    /// <summary>
    /// Over "A B", a change of screen, an opening, a removal of B, a hold on the lock (as a request's) or a hold marked
    /// ready (as a screen's that only unloads), and the second of them asked at every frame of the first: each change
    /// leaves its one screen in place of all it replaces, an old screen hears of its change at most once and never once
    /// it has gone, and at rest nothing is held, darkened or waiting and the cover is clear. An opening is not queued,
    /// so the screen it opens stands above or below the new one, or went with those replaced.
    /// </summary>
    [Theory]
    [InlineData("change N", "change M", "M")]
    [InlineData("change N", "add D", "N|N D|D N")]
    [InlineData("change N", "remove B", "N")]
    [InlineData("change N", "hold", "N")]
    [InlineData("change N", "ready", "N")]
    [InlineData("add D", "change N", "N|N D|D N")]
    [InlineData("remove B", "change N", "N")]
    [InlineData("hold", "change N", "N")]
    [InlineData("ready", "change N", "N")]
    public void OneRequestAtEveryFrameOfAnother(string first, string second, string outcomes)
    {
        for (var frame = 0; frame <= 40; frame++)
        {
            Open("A");
            var b = Open("B");
            Assert.True(Stack == "A B", $"the round {frame} frames apart began over {Stack}");
            foreach (var name in (first + " " + second).Split(' ').Where(word => word.Length == 1 && word != "B"))
                Stock<Probe>(name, view => view.Seen = seen);

            // An opening takes the lock only at the end of the frame it was asked in, so what was asked is waited for
            // by its handle as well.
            Routine?[] asked = [Ask(first, b), null];
            Step(frame);
            asked[1] = Ask(second, b);
            for (var wait = 0; wait < 300 && !AtRestAfter(asked); wait++)
                Step();

            var at = $"{second} {frame} frames into {first}";
            Assert.True(outcomes.Split('|').Contains(Stack), $"the stack read {Stack} with {at}");
            Assert.True(
                (AtRest, Cover, ModalService.Instance.FadeDepth, ModalService.Instance.TakesInput)
                    == (true, 0, 0, true),
                $"not at rest with {second} {frame} frames into {first}: {Seen}"
            );
            foreach (var old in new[] { "A", "B" })
            {
                var heard = seen.FindAll(note => note.StartsWith($"{old}.", StringComparison.Ordinal));
                Assert.True(
                    heard.Count(note => note.EndsWith(".willChange", StringComparison.Ordinal)) <= 1
                        && (heard.Count == 0 || heard[^1] == $"{old}.willRemove"),
                    $"{old} heard {string.Join(' ', heard)} with {at}"
                );
            }

            Views.RemoveView(Views.GetViews<ViewBase>().FirstOrDefault());
            Settle();
            seen.Clear();
        }

        Routine? Ask(string request, ViewBase lower)
        {
            switch (request.Split(' '))
            {
                case ["change", var name]:
                    Views.ChangeView(name);
                    return null;
                case ["add", var name]:
                    return Views.AddView(name);
                case ["remove", _]:
                    return Views.RemoveView(lower);
                default:
                    return Run(Held(request == "ready"));
            }
        }

        static bool AtRestAfter(Routine?[] asked) =>
            AtRest && Cover == 0 && !Array.Exists(asked, routine => routine is { IsRunning: true });

        static IEnumerator Held(bool ready)
        {
            using var hold = ModalService.Instance.ScopeLock();
            if (ready)
                hold.Ready();
            for (var frame = 0; frame < 10; frame++)
                yield return null;
        }
    }

    /// <summary>
    /// Whether the game takes input is worked out again as holds come and go: a request still out as the cover begins
    /// to clear over the new screen holds the clicks until its answer, and they go through from then on, while the
    /// cover still clears.
    /// </summary>
    [Fact]
    public void AHoldReleasedAsTheCoverClearsLetsTheClicksThroughFromThen()
    {
        Open("A");
        Stock<Probe>("N", view => view.Seen = seen);
        Views.ChangeView("N");
        for (var frame = 0; frame < 90 && !Seen.Contains("N.load0"); frame++)
            Step();
        var request = ModalService.Instance.ScopeLock();
        for (var frame = 0; frame < 90 && !(Stack == "N" && Cover is > 0 and < 0.8f); frame++)
            Step();
        Assert.False(ModalService.Instance.TakesInput);

        request.Dispose();
        Assert.Equal((true, true), (ModalService.Instance.TakesInput, Cover > 0));
        Settle();
        Assert.True(ModalService.IsSettled);
    }

    /// <summary>
    /// A screen that closes behind the cover leaves the screens beneath it standing: clicks go through to them as the
    /// cover clears, and still once it is clear while the closed screen is being unloaded. Not when a screen above goes
    /// along, which stays in sight until it is unloaded, nor when something is to follow the closing.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(true, false, false)]
    [InlineData(false, true, false)]
    public void AsTheCoverClearsOverTheScreensBeneathAClosedOneClicksGoThroughUntilItIsGone(
        bool followed,
        bool screenAbove,
        bool through
    )
    {
        Open("A");
        var closing = Open("B");
        if (screenAbove)
            Open("C");
        closing.SceneObject.AddComponent<FadingAway>();
        Views.RemoveView(closing, followed ? () => seen.Add("followed") : null);
        var (darkened, clearing, unloading) = (false, false, false);
        for (var frame = 0; frame < 120 && Stack != "A"; frame++)
        {
            Step();
            darkened |= Cover > 0.9f;
            if (darkened && Cover is > 0 and < 0.5f)
                clearing |= ModalService.Instance is { IsLocked: true, TakesInput: true };
            if (seen.LastOrDefault() == "B.willRemove")
                unloading = Cover == 0 && ModalService.Instance is { IsLocked: true, TakesInput: true };
        }

        Assert.Equal(("A", through, through), (Stack, clearing, unloading));
        Settle();
        Assert.False(ModalService.Instance.IsLocked);
    }

    /// <summary>
    /// A screen that fails as it opens, as it closes or in its closing animation is lost, and with it nothing else: the
    /// fault is logged, the screen is off the stack, the lock is free, and the next change of screen fades as any other
    /// and leaves a screen that takes a click. So too when the step fails at once, before anything waits for it, and
    /// when what fails is a listener told of the removal or what was to follow it.
    /// </summary>
    [Theory]
    [InlineData("load", 1)]
    [InlineData("willRemove", 1)]
    [InlineData("animateRemove", 1)]
    [InlineData("willRemove", 0)]
    [InlineData("animateRemove", 0)]
    [InlineData("destroyView", 0)]
    [InlineData("onDone", 0)]
    public void AFaultInAScreenCostsThatScreenAlone(string failsAt, int frames)
    {
        Open("A");
        var faulty = Stock<Faulty>("F", view => (view.FailsAt, view.Frames) = (failsAt, frames));
        faulty.SceneObject.AddComponent<ViewTransitionEffect>();
        Views.AddView("F");
        Settle();
        if (failsAt != "load")
        {
            Assert.Equal("A F", Stack);
            Action fail = () => throw new InvalidOperationException($"F failed at {failsAt}");
            Action<ViewBase> told = _ => fail();
            if (failsAt == "destroyView")
                Views.OnDestroyView.AddListener(told);
            Views.RemoveView(faulty, failsAt == "onDone" ? fail : null);
            Settle();
            Views.OnDestroyView.RemoveListener(told);
        }

        Assert.Contains($"F failed at {failsAt}", Assert.Single(Faults));
        Faults.Clear();
        Assert.Equal(("A", false), (Stack, ModalService.Instance.IsLocked));

        var next = Stock<Probe>("N", view => view.Seen = seen);
        var clicks = 0;
        var button = Kit.Box().Size(200, 100).Tappable(() => clicks++);
        Kit.OwnCanvas(button).Transform.SetParent(next.Transform, keepWorldPlacement: false);
        Views.ChangeView("N");
        var darkest = 0f;
        for (var frame = 0; frame < 120 && !(Stack == "N" && Cover == 0 && !ModalService.Instance.IsLocked); frame++)
        {
            Step();
            darkest = MathF.Max(darkest, Cover);
        }

        Assert.Equal(("N", 1, 0), (Stack, darkest, Cover));
        new Hands(() => Step()).TapAt(Hands.ScreenPointOf(button.Transform));
        Assert.Equal((true, 1), (ModalService.IsSettled, clicks));
    }

    /// <summary>
    /// A full screen darkens the cover as it begins to load and clears it once built; one that fails in between gives
    /// its darkening back, so that the next full screen still fades out and in.
    /// </summary>
    [Fact]
    public void AFullScreenThatFailsBehindTheCoverLeavesTheFadesWorking()
    {
        Open("A");
        Stock<Faulty>("F", view => view.FailsAt = "load").SceneObject.AddComponent<ViewTransitionEffect>();
        Views.AddView("F");
        Settle();
        Assert.Contains("F failed at load", Assert.Single(Faults));
        Faults.Clear();

        Stock<Probe>("N", view => view.Seen = seen).SceneObject.AddComponent<ViewTransitionEffect>();
        Views.AddView("N");
        var (darkest, clearest) = (0f, 1f);
        for (var frame = 0; frame < 90 && !Seen.Contains("N.load0"); frame++)
        {
            Step();
            clearest = MathF.Min(clearest, Cover);
        }
        for (var frame = 0; frame < 90 && ModalService.Instance.IsLocked; frame++)
        {
            darkest = MathF.Max(darkest, Cover);
            Step();
        }

        Assert.Equal(("A N", 0, 1, 0), (Stack, clearest, darkest, Cover));
    }

    /// <summary>
    /// A darkening clears only what it darkened, and once: the cover stays dark until the last one in force is cleared or
    /// given back, and one that clears without having darkened leaves the others alone.
    /// </summary>
    [Fact]
    public void EachDarkeningOfTheCoverGivesBackOnlyWhatItTook()
    {
        var modal = ModalService.Instance;
        using var hold = modal.ScopeLock();
        var (first, second) = (modal.ScopeFade(), modal.ScopeFade());
        Run(first.In());
        Run(first.Out());
        Run(first.Out());
        Settle();
        Run(second.Out());
        Run(second.In());
        Run(second.In());
        Settle();
        Assert.Equal((1, 1), (modal.FadeDepth, Cover));

        first.Dispose();
        first.Dispose();
        Settle();
        Assert.Equal((0, 0), (modal.FadeDepth, Cover));
        Run(second.Out());
        Settle();
        Assert.Equal((1, 1), (modal.FadeDepth, Cover));
        second.Dispose();
        Settle();
        Assert.Equal((0, 0), (modal.FadeDepth, Cover));
    }

    /// <summary>
    /// A change asked to replace a screen that a change asked before it replaces meanwhile replaces the screen put in its
    /// place, and the screens beneath stay: asked in the same frame as the first, as the first darkens, as its screen
    /// loads behind the cover or as the cover clears over it.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(8)]
    [InlineData(20)]
    [InlineData(30)]
    public void AChangeOfAScreenThatAnEarlierChangeReplacedTakesTheScreenInItsPlace(int frames)
    {
        // The game starts behind the cover: the first screen clears it, so that the first change darkens it again.
        var below = Stock<Probe>("A", view => view.Seen = seen);
        Views.ChangeView("A");
        Settle();
        var replaced = Open("B");
        Stock<Probe>("N", view => view.Seen = seen);
        Stock<Probe>("M", view => view.Seen = seen);
        Views.ChangeView("N", fromView: replaced);
        Step(frames);
        Views.ChangeView("M", fromView: replaced);
        Settle();
        Settle();

        Assert.Equal(("A M", true), (Stack, below.IsAlive));
        Assert.DoesNotContain("A.", Seen, StringComparison.Ordinal);
    }

    /// <summary>A screen that fails as it ends a change stands all the same, and the next change replaces it.</summary>
    [Fact]
    public void AScreenThatFailsAsItEndsAChangeIsReplacedByTheNext()
    {
        Open("A");
        Stock<Faulty>("F", view => view.FailsAt = "didChange");
        Views.ChangeView("F");
        Settle();
        Assert.Contains("F failed at didChange", Assert.Single(Faults));
        Faults.Clear();

        Stock<Probe>("N", view => view.Seen = seen);
        Views.ChangeView("N");
        Settle();
        Assert.Equal(("N", false, false, 0), (Stack, Views.IsChangeView, ModalService.Instance.IsLocked, Cover));
    }

    /// <summary>A change waits for the screens it replaces to finish opening, but not for one whose opening failed.</summary>
    [Fact]
    public void AChangeAskedWhileAScreenOpensGoesOnWhenThatOpeningFails()
    {
        Open("A");
        Stock<Faulty>("F", view => (view.FailsAt, view.Frames) = ("load", 10));
        Views.AddView("F");
        Step(3);
        Assert.Equal("A F", Stack);

        Stock<Probe>("N", view => view.Seen = seen);
        Views.ChangeView("N");
        Settle();
        Assert.Contains("F failed at load", Assert.Single(Faults));
        Faults.Clear();
        Assert.Equal(("N", false, false), (Stack, Views.IsChangeView, ModalService.Instance.IsLocked));
    }

    [Fact]
    public void ADialogOverAnotherOfItsKindClosesAlone()
    {
        var (lower, upper) = (Open("Dialog"), Open("Dialog"));
        Views.RemoveView(upper);
        Settle();
        Assert.Equal((true, false), (lower.IsAlive, upper.IsAlive));

        Views.RemoveView(Stock<Probe>("NeverStacked"));
        Settle();
        Assert.Equal("Dialog", Stack);
    }

    [Fact]
    public void AMissingScreenIsAFaultThatReleasesTheLock()
    {
        Views.AddView("Nowhere");
        Settle();
        Assert.Contains("Nowhere", Assert.Single(Faults));
        Assert.False(ModalService.Instance.IsLocked);
        Faults.Clear();
    }

    [Fact]
    public void DrawingOrderFollowsTheStackAndThenTheHierarchyPastNineSiblings()
    {
        var (lower, upper) = (Open("A"), Open("B"));
        var above = Sortable(upper);
        Canvas[] canvases = [.. Enumerable.Range(0, 12).Select(_ => Sortable(lower)), above];
        Step();
        Assert.Equal(canvases, canvases.Reverse().OrderBy(canvas => canvas.SortingOrder));

        static Canvas Sortable(ViewBase view) =>
            Place<Canvas>(canvas => canvas.SceneObject.AddComponent<SortableCanvas>(), view.Transform);
    }

    [Fact]
    public void TheBackKeyGoesToTheTopmostHandlerThatCanAct()
    {
        var (lower, upper) = (Open("A"), Open("B"));
        Place<BackButtonHandler>(handler => handler.BackEvent.Bind(() => seen.Add("lower")), lower.Transform);
        var button = Place<CustomButton>(close => close.OnClick.Bind(() => seen.Add("upper")), upper.Transform);
        Place<BackButtonHandler>(handler => handler.Buttons = [button], upper.Transform)
            .BackEvent.AddListener(() => seen.Add("unbound"));

        PressBack();
        button.Interactable = false;
        PressBack();
        using (ModalService.Instance.ScopeLock())
            PressBack();
        Config.PlatformType = PlatformType.Ios;
        PressBack();
        Assert.Equal("upper lower", Seen);

        static void PressBack()
        {
            Input.Feed.PressKey(Key.Escape);
            Input.Feed.ReleaseKey(Key.Escape);
            Step(2);
        }
    }

    private Probe Open(string name)
    {
        var probe = Stock<Probe>(name, view => view.Seen = seen);
        Views.AddView(name);
        Settle();
        seen.Clear();
        return probe;
    }

    /// <summary>A screen that throws at one step of its life.</summary>
    private sealed class Faulty : ViewBase, IViewAnimateRemoveHandler
    {
        public string FailsAt { get; set; } = "";

        public int Frames { get; set; } = 1;

        public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent) => Step("load");

        public IEnumerator OnViewAnimateRemove() => Step("animateRemove");

        public override IEnumerator OnViewWillRemove() => Step("willRemove");

        public override void OnViewDidChange()
        {
            if (FailsAt == "didChange")
                throw new InvalidOperationException($"{SceneObject.Name} failed at didChange");
        }

        private IEnumerator Step(string step)
        {
            for (var frame = 0; frame < Frames; frame++)
                yield return null;
            if (step == FailsAt)
                throw new InvalidOperationException($"{SceneObject.Name} failed at {step}");
        }
    }

    /// <summary>Hides its screen behind the cover as it closes, as a full screen does.</summary>
    private sealed class FadingAway : CachedBehaviour, IViewAnimateRemoveHandler
    {
        public IEnumerator OnViewAnimateRemove()
        {
            using var fade = ModalService.Instance.ScopeFade();
            yield return fade.Out();
            SceneObject.SetActive(false);
            yield return fade.In();
        }
    }

    private sealed class Probe
        : ViewBase,
            IViewDidLoadBeforeHandler,
            IViewDidLoadAfterHandler,
            IViewAnimateAddHandler,
            IViewAnimateRemoveHandler
    {
        public List<string> Seen { get; set; } = [];

        public IEnumerator OnViewDidLoadBefore(ViewLoadEvent viewLoadEvent) => Slowly("before");

        public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent) =>
            Slowly($"load{viewLoadEvent.GetContext<Context>()!.Number}");

        public IEnumerator OnViewDidLoadAfter(ViewLoadEvent viewLoadEvent) => Slowly("after");

        public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent) => Note("add");

        public IEnumerator OnViewAnimateAdd() => Slowly("animateAdd");

        public IEnumerator OnViewAnimateRemove() => Slowly("animateRemove");

        public override IEnumerator OnViewWillRemove() => Slowly("willRemove");

        public override void OnViewWillChange() => Note("willChange");

        public override void OnViewDidChange() => Note("didChange");

        private void Note(string step) => Seen.Add($"{SceneObject.Name}.{step}");

        private IEnumerator Slowly(string step)
        {
            Note(step);
            yield return null;
        }

        public sealed class Context : ViewContext
        {
            public int Number;
        }
    }
}
