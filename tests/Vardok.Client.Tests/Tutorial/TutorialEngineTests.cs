/*
 * Drives the tutorial engine without the real game's lessons, against a server that the test
 * answers itself. LogIn hands the client one progress record, OpenRoom opens the screen that the
 * segments belong to, and Advance moves the running segment on by a step. Serve has to follow
 * whatever may send a request: it runs the frames, answers what has come in and notes each saved
 * step in the list the tests compare. BuildController supplies the prefab, a controller with two
 * segments made from one script, and the private classes at the end are the least such a tutorial
 * needs.
 */
using System.Collections;
using Vardok.Client.Tests.Core;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>A two-segment tutorial: steps 1 and 2, then 3 and 4, both in one screen; step 5 completes it.</summary>
public sealed class TutorialEngineTests : CoreFixture
{
    private const TutorialType Type = TutorialType.Communication;

    private static readonly int[] AllSteps = [1, 2, 3, 4, 5];

    /// <summary>
    /// Filled by Serve with the step of each progress the client sends, in the order of sending.
    /// </summary>
    private readonly List<int> saved = [];
    /// <summary>
    /// Index of the next request that Serve has to answer; when it equals Server.Requests.Count,
    /// none is waiting.
    /// </summary>
    private int answered;

    /// <summary>
    /// The segments' conditions and the step methods refer to these names. Finish lies in neither
    /// segment, so reaching it ends the tutorial.
    /// </summary>
    private enum Lesson
    {
        One = 1,
        Two,
        Three,
        Four,
        Finish,
    }

    private static TutorialService Tutorials => TutorialService.Instance;

    /// <summary>
    /// Segments that have not started are passed over; Single throws unless exactly one has.
    /// </summary>
    private static Segment Running => Scenes.FindComponents<Segment>().Single(segment => segment.Started);

    [Fact]
    public void StepsAreSavedAtTheEndOfASegmentAndTheControllerGoesWithTheLast()
    {
        // The record stands at 2, in the middle of the first segment, yet the segment begins again
        // at its first step and shows "one". The first Advance goes from 1 to 2 and saves nothing;
        // the second leaves the segment and saves 3. Two more go through 3 and 4 and save 5.
        LogIn(step: 2, AllSteps);
        Assert.False(Tutorials.IsTutorial);
        var room = OpenRoom();
        var first = Running;
        Assert.Equal((true, true), (Tutorials.IsTutorial, room.HadTutorialWhileLoading));
        Assert.Equal(["one"], first.Shown);

        Advance();
        Assert.Empty(saved);
        Advance();
        Assert.Equal([3], saved);
        Assert.False(first.IsAlive);
        Assert.Equal(["three"], Running.Shown);

        Advance();
        Advance();
        Assert.Equal([3, 5], saved);
        Assert.Equal((false, null), (Tutorials.IsTutorial, Tutorials.GetComponentInChildren<TutorialBase>()));
    }

    /// <summary>
    /// What is saved depends on the steps listed in the record. With 1, 3 and 5 listed, skipping
    /// the first segment leads to 3 and skipping the second to 5. With 1 alone, no step of the
    /// second segment is left, so 5 is the only save.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, new[] { 3, 5 })]
    [InlineData(new[] { 1, 3, 5 }, new[] { 3, 5 })]
    [InlineData(new[] { 1 }, new[] { 5 })]
    public void LeavingTheScreenSkipsAndSavesItsSegments(int[] listed, int[] saves)
    {
        LogIn(step: 1, listed);
        var room = OpenRoom();
        Views.RemoveView(room);
        Serve();
        Assert.Equal(saves, saved);
        Assert.Equal((false, false), (room.IsAlive, ModalService.Instance.IsLocked));
    }

    [Fact]
    public void AnObjectThatNeverStartedDiesWithItsScreen()
    {
        LogIn(step: 1, AllSteps);
        // The controller must refuse before the room opens, or its segment would start there. When
        // it allows the start again, the room is gone, and calling all the starts must find
        // nothing left to run.
        var controller = Tutorials.GetComponentInChildren<Controller>()!;
        controller.IsAllowed = false;
        Views.RemoveView(OpenRoom());
        Serve();

        controller.IsAllowed = true;
        Tutorials.CallAllExecStartTutorial();
        Assert.False(Tutorials.IsTutorial);
    }

    [Fact]
    public void AFinishedTutorialCanBePlayedAgainInItsReopenedScreen()
    {
        // Step 5 with no steps left is a finished record, so opening the room brings no segment.
        LogIn(step: 5, []);
        var room = OpenRoom();
        Assert.Empty(Scenes.FindComponents<Segment>());

        // The next room must be in stock before the restart asks for it. The restart lists all the
        // steps again but sends nothing, since no segment has ended yet.
        var reopened = Stock<RoomView>(nameof(RoomView));
        Tutorials.RestartTutorial(Type, room, new RoomView.Context());
        Serve();
        Assert.Equal((false, true), (room.IsAlive, reopened.HadTutorialWhileLoading));
        Assert.Equal(AllSteps, Tutorials.GetProgress(Type)!.TutorialProgresses);
        Assert.Empty(saved);
    }

    [Fact]
    public void TheCacheIsSwappedOnlyOnceTheLoginHasFilledIt()
    {
        LogIn(step: 1, AllSteps);
        Run(Tutorials.ChangeTutorialCache(Type));
        Step(5);
        // Equal counts mean that the swap has sent no request so far: it waits until the user's
        // own cache has been loaded. After that, Serve answers it with user 99 in place of user 1.
        Assert.Equal(answered, Server.Requests.Count);

        Run(UserService.Instance.LoadCache());
        Serve();
        Assert.Equal(99, UserService.Instance.Cache.Get<UserStruct>().UserId);

        // Reverting twice must do no more than reverting once: the player's own cache, with user
        // 1, stays in place.
        Tutorials.RevertCache();
        Tutorials.RevertCache();
        Assert.Equal(1, UserService.Instance.Cache.Get<UserStruct>().UserId);
    }

    [Fact]
    public void TheGuideSpeaksOnlyOnceHerScreenStandsAndOneClickThenGoesOn()
    {
        LogIn(step: 1, AllSteps);
        // The room is made slow before it opens, so its loading hangs while the segment inside it
        // has already started.
        Stock<RoomView>(nameof(RoomView), room => room.IsSlow = true);
        Views.AddView(new RoomView.Context());
        Serve();
        var segment = Running;
        var room = segment.GetComponentInParent<RoomView>()!;
        var read = false;
        segment.StartRoutine(ReadTo(segment.WaitGuideMessageKeep(TextId.Tutorial001), () => read = true));
        // This click comes too early. It must neither bring up the guide nor be kept and counted
        // as the answer to words she has not yet spoken.
        segment.OnClick();
        Step(5);
        Assert.Equal((false, false), (segment.Guide.Visible, read));

        room.IsSlow = false;
        Serve();
        Assert.True(segment.Guide.Visible, "she speaks once her screen stands");
        segment.OnClick();
        Step(2);
        Assert.True(read, "one click on her words goes on");

        static IEnumerator ReadTo(IEnumerator wait, Action onRead)
        {
            yield return wait;
            onRead();
        }
    }

    /// <summary>
    /// While the cover clears over a screen that is ready, clicks go through unless a guide leads; when she stops
    /// leading, or begins, it is so from that moment, not only once the cover is clear.
    /// </summary>
    [Fact]
    public void AsTheCoverClearsTheClicksGoThroughFromTheMomentTheGuideStopsLeading()
    {
        LogIn(step: 1, AllSteps);
        OpenRoom();
        var segment = Running;
        var modal = ModalService.Instance;
        // Both scopes are held to the end of the test and released in reverse order, the fade
        // before the lock.
        using var screen = modal.ScopeLock();
        screen.Ready();
        using var fade = modal.ScopeFade();
        Run(fade.Out());
        Settle();
        Run(fade.In());
        // Two frames into the fade the cover is still clearing, the time in which TakesInput
        // depends on whether a guide leads. The checks below run without a further step, so a
        // change that took effect only later would fail.
        Step(2);
        Assert.False(modal.TakesInput, "the guide leads");

        segment.FinishTutorial();
        Assert.True(modal.TakesInput, "the guide no longer leads");
        var progress = new UserTutorialProgressStruct { UserTutorialProgress = 1 };
        Run(segment.StartTutorial(progress));
        Assert.False(modal.TakesInput, "the guide leads again");
    }

    /// <summary>A click wait stopped before its click, as when its lesson or screen goes first, takes its listener along.</summary>
    [Fact]
    public void AClickWaitThatIsStoppedLeavesNoListenerBehind()
    {
        LogIn(step: 1, AllSteps);
        OpenRoom();
        var segment = Running;

        var waiting = segment.StartRoutine(segment.WaitClick());
        Step(2);
        // Read before the stop and compared after it. Without the true value here, a wait that had
        // never listened would pass as well.
        var listened = segment.ClickEvent.HasListeners;
        waiting.Stop();

        Assert.Equal((true, false), (listened, segment.ClickEvent.HasListeners));
    }

    /// <summary>
    /// A step's wait on a state or a screen that is there already goes on in the same frame, so that a click meant for
    /// what follows is not lost to a frame of waiting; one that is not there yet goes on in the first frame it is.
    /// </summary>
    [Fact]
    public void AWaitThatIsMetAlreadyGoesOnInTheSameFrame()
    {
        LogIn(step: 1, AllSteps);
        var room = OpenRoom();
        var segment = Running;
        RoomView? found = null;
        var ready = false;
        var went = new List<string>();

        segment.StartRoutine(Then(TutorialWaits.Until(() => true), () => went.Add("state")));
        segment.StartRoutine(Then(TutorialWaits.View<RoomView>(open => found = open), () => went.Add("screen")));
        segment.StartRoutine(Then(TutorialWaits.Until(() => ready), () => went.Add("later")));
        // No frame has been run since the routines were started, so whatever is in the list was
        // reached within the calls themselves.
        Assert.Equal(["state", "screen"], went);
        Assert.Same(room, found);

        Step(2);
        ready = true;
        Step();
        Assert.Equal(["state", "screen", "later"], went);

        static IEnumerator Then(IEnumerator wait, Action after)
        {
            yield return wait;
            after();
        }
    }

    /// <summary>
    /// The folder in this path has to match the AssetPath that LogIn sets, or the controller would
    /// not be found.
    /// </summary>
    [Builds("Rehearsal/CommunicationTutorial.prefab", BuiltIn = true)]
    internal static SceneObject BuildController()
    {
        var guide = SceneObject.WithRect("Guide").AddComponent<GuideMessage>();
        guide.Message = guide.Name = SceneObject.WithRect("Text", guide.Transform).AddComponent<CustomText>();
        var portrait = SceneObject.WithRect("Portrait", guide.Transform);
        portrait.AddComponent<Image>();
        guide.Character = portrait.AddComponent<CharacterImage>();
        var script = SceneObject.WithRect("Segment").AddComponent<Segment>();
        (script.TutorialType, script.GuidePrefab) = (Type, guide.SceneObject);
        script.ClickArea = SceneObject.WithRect("ClickArea", script.Transform).AddComponent<Image>();

        var controller = new SceneObject("Controller").AddComponent<Controller>();
        // Both entries use the same script and the same screen; only the first and last step of
        // their conditions tell them apart.
        controller.TutorialInfos =
        [
            new(
                nameof(RoomView),
                script.SceneObject,
                new TutorialBase.Condition(Type, nameof(Lesson.One), nameof(Lesson.Two))
            ),
            new(
                nameof(RoomView),
                script.SceneObject,
                new TutorialBase.Condition(Type, nameof(Lesson.Three), nameof(Lesson.Four))
            ),
        ];
        return controller.SceneObject;
    }

    /// <summary>
    /// Leaves the client logged in with one progress record loaded. The asset path is set before
    /// connecting, so that it is in place when the record arrives and its controller is looked for.
    /// </summary>
    private void LogIn(int step, int[] listed)
    {
        Tutorials.AssetPath = "Rehearsal";
        Connect();
        UserService.Instance.SetUser(0, 1);
        Step(3);
        var record = new UserTutorialProgressStruct(1)
        {
            TutorialType = Type,
            UserTutorialProgress = step,
            TutorialProgresses = [.. listed],
            AllTutorialProgresses = [.. AllSteps],
        };
        Server.Answer(new UserTutorialProgressList { ListData = [record] });
        // The first request has just been answered by hand, so Serve has to begin with the second,
        // at index 1.
        answered = 1;
        Serve();
        Assert.True(Tutorials.IsLoadedTutorial);
    }

    /// <summary>
    /// The room is put in stock before its context is added, so the view that opens is the one
    /// returned here.
    /// </summary>
    private RoomView OpenRoom()
    {
        var room = Stock<RoomView>(nameof(RoomView));
        Views.AddView(new RoomView.Context());
        Serve();
        return room;
    }

    /// <summary>
    /// Calls for the running segment anew each time, since a step can end one segment and start the
    /// next.
    /// </summary>
    private void Advance()
    {
        Running.NextProgress();
        Serve();
    }

    /// <summary>
    /// Runs 60 frames and answers at most one request in each, the oldest first. A progress is
    /// noted and sent back unchanged, so a save of step 3 adds 3 to the list. The two caches get
    /// fixed users, 1 for the player's own and 99 for the tutorial's; any other request is echoed.
    /// </summary>
    private void Serve()
    {
        for (var frame = 0; frame < 60; frame++)
        {
            Step();
            if (answered == Server.Requests.Count)
                continue;

            var request = Server.Requests[answered++].GetDataStruct(true, true);
            if (request is UserTutorialProgressStruct progress)
                saved.Add(progress.UserTutorialProgress);
            Server.Answer(
                request switch
                {
                    UserDataCacheStruct => new UserDataCacheStruct(1),
                    TutorialUserDataCacheStruct => new TutorialUserDataCacheStruct { UserDataCache = new(99) },
                    _ => request,
                }
            );
        }
    }

    private sealed class RoomView : ViewBase
    {
        public bool HadTutorialWhileLoading { get; private set; }

        /// <summary>Whether the screen is still loading, as a slow machine keeps it.</summary>
        public bool IsSlow { get; set; }

        public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
        {
            // Taken once, as loading begins, because a segment that started only afterwards would
            // look the same to a test that checks later.
            HadTutorialWhileLoading = GetComponentsInChildren<Segment>().Any(segment => segment.Started);
            while (IsSlow)
                yield return null;
        }

        public sealed class Context : ViewContext;
    }

    private sealed class Controller : TutorialBase
    {
        /// <summary>
        /// Set to false, it holds back the start of the segments without touching the record.
        /// </summary>
        public bool IsAllowed { get; set; } = true;

        public override TutorialType TutorialType => Type;

        public override Type TutorialEnum => typeof(Lesson);

        public override bool CanTutorialStart() => IsAllowed;

        /// <summary>
        /// An empty enumerator ends at once, so the setup is over without costing a frame.
        /// </summary>
        protected override IEnumerator OnSetup() => Array.Empty<object>().GetEnumerator();

        protected override void OnTerminate() { }
    }

    /// <summary>
    /// The step methods are private and have no caller here; the engine finds them by the step's
    /// name at their end. Steps 2 and 4 have none, so Shown names only the first step of each
    /// segment.
    /// </summary>
    private sealed class Segment : TutorialObject<Lesson>
    {
        public List<string> Shown { get; } = [];

        public override bool CanTutorialStart() => true;

        protected override void OnInitialize() { }

        protected override IEnumerator OnStartTutorial() => Array.Empty<object>().GetEnumerator();

        protected override void OnFinishTutorial() { }

        private IEnumerator OnCallCoroutine_One()
        {
            Shown.Add("one");
            yield break;
        }

        private void OnCallBegin_Three() => Shown.Add("three");
    }
}
