/*
 * Plays the guide's lessons on the scout, research and factory screens as a player would, by
 * clicks on a running client. A test logs in, puts the beginner mission's words behind it where
 * the account has them, and reaches its screen through Open. PlayThrough then walks the five
 * texts, and takes the text ids from Texts and the control that each middle step frames from
 * Framed. Steps count from 1 throughout. The client's services and scenes are reached through
 * static state, so the helpers see whatever the running journey shows at that moment.
 */
using Vardok.Client.View;
using Vardok.Client.View.Factory;
using Vardok.Client.View.Home;
using Vardok.Client.View.Laboratory;
using Vardok.Client.View.Scout;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Helper;
using static Vardok.Client.Tests.Tutorial.TutorialJourney;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>A new player's first visit of a job screen: five guide texts, once; its help button plays them again.</summary>
public sealed class FeatureTutorialJourneyTests
{
    public static TheoryData<TutorialType> Screens => [TutorialType.Scout, TutorialType.Research, TutorialType.Factory];

    [Theory]
    [MemberData(nameof(Screens))]
    public void TheFirstVisitExplainsTheScreenOnceAndTheHelpButtonReplaysIt(TutorialType type)
    {
        using var game = Journey.LogIn(Account.Stranger);
        TutorialJourney.ReadBeginnerMission(game);
        // Taken before the screen opens, so that a line begun during the opening still counts
        // towards the first step.
        var voices = Voices;
        var saves = game.Record<UserTutorialProgressStruct>();
        var screen = Open(game, type);

        PlayThrough(game, type, screen, voices, takePictures: true);
        // The list must hold exactly one entry: the five steps together send a single save, with
        // 100 as its progress.
        Assert.Equal([(type, 100)], Saved(saves));
        Assert.Equal(100, game.Inspect(player => player.TutorialStep(type)));
        Assert.False(TutorialService.Instance.IsTutorial);
        Assert.Empty(Scripts());

        game.Escape();
        game.WaitFor<HomeView>();
        screen = Open(game, type);
        // Open has waited for the client to be idle, so a guide who meant to speak again would
        // already be here.
        Assert.False(game.CanTap(ClickArea));
        Assert.DoesNotContain(Texts(type)[0], game.Texts);

        voices = Voices;
        // The recorder keeps filling the same list; without the clearing, the first visit's save
        // would stand before the replay's and the comparison below would fail.
        saves.Clear();
        game.Tap(screen.GetComponentInChildren<CommonHeader>()!.HelpButton!);
        // The help button does not restart the lesson in place: the screen is destroyed and
        // another of the same type is opened. The cover must be fully drawn when the old one goes,
        // so the player sees no gap, and be gone once the new one is idle.
        game.WaitUntil(() => !screen.IsAlive);
        Assert.Equal(1, Cover);
        // The new instance has to be looked up, since PlayThrough checks at each frame that the
        // very screen it was given is still on top.
        var reopened = (ViewBase)game.Find<ViewBase>(view => view.GetType() == screen.GetType() && view.IsLoaded);
        game.WaitUntilIdle();
        Assert.Equal(0, Cover);
        PlayThrough(game, type, reopened, voices, takePictures: false);
        Assert.Equal([(type, 100)], Saved(saves));
        Assert.Equal(100, game.Inspect(player => player.TutorialStep(type)));
        Assert.Empty(Scripts());
    }

    [Fact]
    public void TheGuideHoldsTheScreenUntilSheIsDoneAndAPlayerWhoQuitsHearsHerFromTheStart()
    {
        using var game = Journey.LogIn(Account.Stranger);
        TutorialJourney.ReadBeginnerMission(game);
        var screen = Open(game, TutorialType.Factory);
        game.WaitFor(Texts(TutorialType.Factory)[0]);
        game.Tap(ClickArea);
        game.WaitFor(Texts(TutorialType.Factory)[1]);

        game.Escape();
        // Ten frames give a wrongly accepted Escape the time to close the screen before the
        // checks.
        game.Step(10);
        Assert.Same(screen, Sight.Views.Last());
        Assert.True(game.Sees(Texts(TutorialType.Factory)[1]));

        game.Relaunch();
        Open(game, TutorialType.Factory);
        game.WaitFor(Texts(TutorialType.Factory)[0]);
        // The player had reached the second text, yet the server still holds step 1, which is why
        // the lesson begins again from its first text.
        Assert.Equal(1, game.Inspect(player => player.TutorialStep(TutorialType.Factory)));
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void EachFrameStaysOnItsControlThroughEveryChangeOfTheWindowsSize(TutorialType type)
    {
        using var game = Journey.LogIn(Account.Stranger);
        TutorialJourney.ReadBeginnerMission(game);
        var screen = Open(game, type);
        PlayThrough(game, type, screen, Voices, takePictures: false, resizing: true);
    }

    [Fact]
    public void TheReadyAccountsHaveSeenEveryTutorial()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        Open(game, TutorialType.Scout);
        Assert.False(game.CanTap(ClickArea));
        // Rules out that the guide is absent only because the tutorials have not been loaded yet.
        Assert.True(TutorialService.Instance.IsLoadedTutorial);
        Assert.Null(TutorialService.Instance.GetComponentInChildren<TutorialBase>());
    }

    /// <summary>
    /// Each text is spoken and waits for a click; a framed control is only shown, and a click on it does not press it.
    /// </summary>
    /// <param name="resizing">Changes the window's size at each frame, to two shapes and back, and takes their pictures.</param>
    private static void PlayThrough(
        Journey game,
        TutorialType type,
        ViewBase screen,
        int voices,
        bool takePictures,
        bool resizing = false
    )
    {
        var texts = Texts(type);
        for (var step = 1; step <= texts.Length; step++)
        {
            game.WaitFor(texts[step - 1]);
            // The count covers the other spoken lines too, so it is compared with at least: from a
            // baseline of 7, step 3 waits until 10 have begun.
            game.WaitUntil(() => Voices >= voices + step);
            if (takePictures && step == 1)
                game.Picture($"Tutorial.{TutorialHelper.GetProgressString(type, step)}");
            // Checked while the balloon is still up, because the click below takes it away and
            // leaves the frame alone.
            if (step is >= 2 and <= 4)
                FirstRunPlay.AssertTheGuideLeavesInView(
                    game,
                    Framed(type, screen, step),
                    takePictures ? $"Tutorial.{TutorialHelper.GetProgressString(type, step)}.Guide" : null
                );
            game.Tap(ClickArea);
            game.WaitUntilIdle();
            // The first and fifth texts frame nothing, so their click leads straight on; the steps
            // between need a second click, on the frame.
            if (step is < 2 or > 4)
                continue;

            var frame = Frame();
            var framed = Framed(type, screen, step);
            Assert.InRange(Vector2.Distance(Centre(frame), Centre(framed)), 0, 1);
            if (takePictures)
                game.Picture($"Tutorial.{TutorialHelper.GetProgressString(type, step)}");
            if (resizing)
                Resize(game, $"Tutorial.{TutorialHelper.GetProgressString(type, step)}", frame, framed);
            // The click lands on the framed control itself. It must only move the lesson on, so
            // the same screen still has to be the last view afterwards.
            game.TapAt(Sight.ScreenPointOf(framed));
            game.WaitUntilIdle();
            Assert.Same(screen, Sight.Views.Last());
        }
        game.WaitUntil(() => !Scripts().Any());
        game.WaitUntilIdle();
    }

    /// <summary>Changes the window's size to two shapes and back; the frame lies over its control at each.</summary>
    private static void Resize(Journey game, string picture, RectTransform frame, RectTransform framed)
    {
        var usual = (Screen.Width, Screen.Height);
        // The usual size comes last, which both checks the way back and leaves the window as the
        // next step expects it.
        foreach (var (width, height) in new[] { (1000, 500), (900, 1200), usual })
        {
            Screen.FitInto(width, height);
            game.Step();
            // Both corners are compared, since a frame of the wrong size could still share its
            // control's centre.
            var (lit, shown) = (frame.WorldRect, framed.WorldRect);
            Assert.True(
                Vector2.Distance(lit.Min, shown.Min) < 1 && Vector2.Distance(lit.Max, shown.Max) < 1,
                $"at {width}x{height} the frame lies from {lit.Min} to {lit.Max}, {framed.SceneObject.Name} from {shown.Min} to {shown.Max}"
            );
            if ((width, height) != usual)
                game.Picture($"{picture}.{width}x{height}");
        }
    }

    /// <summary>The tutorials' steps that the client has saved, in order.</summary>
    internal static (TutorialType, int)[] Saved(List<UserTutorialProgressStruct> saves) =>
        [.. saves.Select(save => (save.TutorialType, save.UserTutorialProgress))];

    /// <summary>How far the cover that fades between screens is drawn.</summary>
    private static float Cover =>
        ModalService.Instance.GetComponentInChildren<TransitionEffect>(includeInactive: true)!.Background.Color.A;

    /// <summary>The guide's lines, among the others, that have begun so far.</summary>
    private static int Voices => CharacterVoiceService.Instance.VoicesBegun;

    /// <summary>
    /// Starts from the home screen and returns only when the job screen is idle. Every type but
    /// scout and research falls to the factory.
    /// </summary>
    private static ViewBase Open(Journey game, TutorialType type)
    {
        game.WaitFor<HomeView>();
        game.Tap(
            type switch
            {
                TutorialType.Scout => "HomeLabel007",
                TutorialType.Research => "HomeLabel006",
                _ => "HomeLabel005",
            }
        );
        ViewBase screen = type switch
        {
            TutorialType.Scout => game.WaitFor<ScoutView>(),
            TutorialType.Research => game.WaitFor<LaboratoryView>(),
            _ => game.WaitFor<FactoryView>(),
        };
        game.WaitUntilIdle();
        return screen;
    }

    /// <summary>
    /// The step is padded to three digits, so the scout screen's second text is TutorialScout002,
    /// found at index 1.
    /// </summary>
    private static string[] Texts(TutorialType type) =>
        [
            .. Enumerable
                .Range(1, 5)
                .Select(step => $"Tutorial{(type == TutorialType.Research ? "Research" : type)}{step:D3}"),
        ];

    /// <summary>
    /// Callers ask only for steps 2 to 4, so the arm without a number stands for step 4. The
    /// screen's class is matched as well, and a type paired with another screen throws instead of
    /// giving a wrong control.
    /// </summary>
    private static RectTransform Framed(TutorialType type, ViewBase screen, int step) =>
        (
            (type, step, screen) switch
            {
                (TutorialType.Scout, 2, ScoutView scout) => scout.ScoutButton,
                (TutorialType.Scout, 3, ScoutView scout) => scout.CharacterSlots[0],
                (TutorialType.Scout, _, ScoutView scout) => scout.BoostButton,
                (TutorialType.Research, 2, LaboratoryView laboratory) => laboratory.CharacterSlots[0],
                (TutorialType.Research, 3, LaboratoryView laboratory) => laboratory.ResearchButton,
                (TutorialType.Research, _, LaboratoryView laboratory) => laboratory.BoostButton,
                (_, 2, FactoryView factory) => factory.BottomFrame,
                (_, 3, FactoryView factory) => factory.ProductionPanels[0].OperationButton,
                (_, _, FactoryView factory) => (Component)factory.SkipButton,
                _ => throw new InvalidOperationException($"{screen} is not the screen of {type}."),
            }
        ).RectTransform;

    /// <summary>
    /// Single makes this a check too: it throws if no frame is active, or if two are.
    /// </summary>
    private static RectTransform Frame() =>
        Scenes
            .FindComponents<RectTransform>()
            .Single(rect => rect.SceneObject.Name == "TutorialFocus" && rect.SceneObject.ActiveInHierarchy);

    /// <summary>
    /// Corners 0 and 2 lie opposite each other, so their mean is the middle: (0, 0) and (10, 4)
    /// give (5, 2).
    /// </summary>
    private static Vector2 Centre(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return ((corners[0] + corners[2]) * 0.5f).XY;
    }

    /// <summary>The job screens' scripts; the base's own wait in it for their moment.</summary>
    private static IEnumerable<ITutorialObject> Scripts() =>
        Scenes
            .FindComponents<ITutorialObject>()
            .Where(script =>
                script.TutorialType is TutorialType.Scout or TutorialType.Research or TutorialType.Factory
            );
}
