/*
 * Plays the home screen from login onwards through a Journey, which taps, waits and reads the
 * screen, while Inspect reads the player's record on the local server. Tests that need a certain
 * opening first override or refuse the HomeStruct request and then relaunch, because the home asks
 * for that summary as it opens. IsEndNotice marks the end of the opening's notices, so tests wait
 * for it before they judge what follows. Overrides are declared after the game, so they are
 * disposed before it.
 */
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;

namespace Vardok.Client.Tests;

public sealed class HomeJourneyTests
{
    private static bool IsSpeaking => SoundService.Instance.IsPlaying(SoundService.Group.Voice);

    /// <summary>
    /// Exactly one caption must stand, so two at once fail just as none does. Each voice in the
    /// view's list needs a written line, since a missing one is not handled here.
    /// </summary>
    private static bool IsCaptioned(Journey game) =>
        HomeCharacterView.Voices.Count(voice => game.Sees(LeaderLines.Of(voice)!)) == 1;

    [Fact]
    public void TheLoginLeadsThroughTheCoverAndTheLoadingBarToTheBaseAndTheLeadersGreeting()
    {
        using var game = new Journey(Account.MidGame);
        game.Launch();
        game.WaitFor<TitleView>();
        game.Tap("TouchArea");
        game.Find<Loading>();
        game.WaitUntil(() => ViewService.Instance.GetView<HomeView>() is { IsLoaded: true });
        // Loaded is not yet open: the view exists here but must not take taps until the wait below
        // has seen it arrive.
        Assert.False(game.CanTap("Shop"));

        var home = game.WaitFor<HomeView>();
        game.WaitUntil(() => IsSpeaking);
        var greeting = LeaderLines.Of(VoiceId.Voice3)!;
        game.WaitFor(greeting, seconds: 1);
        // Taken without settling time, because the caption leaves again with the voice.
        game.Picture("HomeView.Greeting", settleSeconds: 0);
        var face = home.Thumbnail.GetComponent<FaceController>()!;
        // A single look cannot show that the face moves, so each part's sprite is remembered and
        // the wait ends once another one has replaced it.
        foreach (var part in new[] { face.Mouth, face.Eye }.Select(part => part.GetComponent<Image>()!))
        {
            var shown = part.Sprite;
            game.WaitUntil(() => part.Sprite != shown);
        }
        game.WaitUntil(() => !IsSpeaking && !game.Sees(greeting), seconds: 5);

        Assert.True(home is { IsShowHome: true, IsEndNotice: true });
        // The server must have noted the greeting as heard, and the map must hold as many
        // buildings as the server's record of the player.
        Assert.Contains(game.Inspect(player => player.HeardVoices), heard => heard.VoiceId == VoiceId.Voice3);
        Assert.Equal(game.Inspect(player => player.Buildings.Count), MapManager.Instance.BuildingList.Count);
        Assert.All(["Veteran", "Lv 20", "3 / 3", "3,000"], text => Assert.True(game.Sees(text), text));

        // The shortcuts to the missions, presents and rankings are live.
        Assert.All(["Missions", "Presents", "Ranking"], built => Assert.True(game.CanTap(built), built));

        // The map file's export and import are for development builds only.
        Assert.False(game.Sees("HomeLabel014") || game.Sees("HomeLabel015"));
        game.Picture("HomeView");
    }

    [Fact]
    public void TheOpeningViewShowsTheWholeBaseClearOfTheBottomBar()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        var home = game.WaitFor<HomeView>();
        game.WaitUntil(() => home.IsEndNotice);
        game.Picture("HomeView-Opening");
        // Screen Y grows upwards, so a building clears the bar when its point lies higher than the
        // sortie button's. The filter below leans on the order of BuildingTypeId: the values under
        // Forest are taken as the base.
        var barTop = Sight.ScreenPointOf(home.SortieButton.Transform).Y;
        // Trees and rocks grow all over the map; only the base itself must be clear of the bar.
        Assert.All(
            MapManager.Instance.BuildingList.Where(building => building.Data.BuildingTypeId < BuildingTypeId.Forest),
            building =>
                Assert.True(
                    Sight.ScreenPointOf(building.Transform.Position).Y > barTop,
                    $"{building.Data.BuildingTypeId} at {Sight.ScreenPointOf(building.Transform.Position)} under {barTop}"
                )
        );
    }

    [Fact]
    public void TheCameraFollowsDragWheelAndZoomButtonsAndTheBarFolds()
    {
        using var game = Journey.LogIn(Account.Newcomer);
        var map = game.Find<HomeUI>();
        game.Picture("HomeView-Newcomer");

        game.Drag(Screen.Size / 2, Screen.Size / 2 + new Vector2(200, 0));
        // The distance is measured from the world's origin, so the drag must leave the camera
        // looking at a point more than half a unit away from it.
        Assert.True(CameraService.Instance.LookAt.Position.Length() > 0.5f);
        var near = map.ZoomDistance;
        // A wheel step of -1 must move the camera away just as the ZoomOut button does, so the
        // three distances have to rise strictly.
        game.Wheel(Screen.Size / 2, -1);
        var middle = map.ZoomDistance;
        game.Tap("ZoomOut");
        Assert.True(near < middle && middle < map.ZoomDistance);

        game.Tap("Fold");
        // Gives the bar time to fold before the check that its Scout button can no longer be
        // tapped.
        game.Pass(0.6f);
        Assert.False(game.CanTap("Scout"));
        game.Tap("Fold");
        game.Reach("Scout");
    }

    [Fact]
    public void NoticesComeOneAtATimeAndTheExperienceAfterThem()
    {
        using var game = new Journey(Account.MidGame);
        // Has to be in place before the relaunch, since the notices are drawn from the summary
        // fetched then. It fills every kind at once, so only the client's own queue can keep them
        // apart.
        using var summary = Answering(
            game,
            (request, home) =>
            {
                home.SupporterNotice = new(home.UserId) { FromFriendCount = 3 };
                home.BattleNotices = new()
                {
                    ListData =
                    [
                        Attack(request, 1001, 0, 12),
                        Attack(request, 1002, 2, -20),
                        Attack(request, 1003, 1, 5),
                    ],
                };
                home.TextInspectionNotices = new()
                {
                    ListData = [new() { UserId = home.UserId, InspectionType = InspectionType.AllianceDescription }],
                };
                home.AllianceJoinNotice = new() { AllianceId = 7 };
                home.GrowthStatus = new(home.UserId) { AddExp = 40 };
            }
        );
        game.Relaunch();

        game.WaitFor("Sorties for friends: 3");
        // While the support notice stands, neither the alliance's text nor the inspection's may
        // show. Closing it with the back key brings the next one.
        Assert.False(game.Sees("alliance members") || game.Sees("HomeNoticeLabel006"));
        Assert.True(game.CanTap("Present box"));
        game.Picture("HomeNoticeView-Support");
        game.Escape();

        game.WaitFor("-13");
        // One log entry for each of the three attacks in the summary.
        Assert.Equal(3, Scenes.FindComponents<AttackedLog>().Length);
        game.Picture("HomeNoticeView");
        game.Tap("Defence log");
        game.WaitUntil(() =>
            ViewService.Instance.GetView<CommunicationMenuView>()?.State == CommunicationMenuView.WindowState.ShowLarge
        );

        game.WaitFor("Friend249");
        game.Tap(DialogText.No);
        game.WaitFor("Friend246");
        // The end is not reached while the last dialog is open, but it is by the time the
        // experience shows, which proves that the gain comes after the notices.
        Assert.False(game.Find<HomeView>().IsEndNotice);
        game.WaitFor("+40 EXP");
        Assert.True(game.Find<HomeView>().IsEndNotice);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void TheHeaderNamesWhatItCountsAndTheShieldReadsNoneOrItsTimeLeft(int shieldHours)
    {
        // Zero hours stores an expiry of 0, which the header reads as no shield; 2 hours stores
        // the server's present time plus 7200 seconds.
        using var game = Journey.LogIn(
            Account.Newcomer,
            player => player.ShieldExpireDate = shieldHours == 0 ? 0 : player.Now + shieldHours * 3600L
        );
        game.WaitFor<HomeView>();

        Assert.All(["Engineers", "Shield", "Rings", "Stones"], name => Assert.True(game.Sees(name), name));
        // The name alone may match more than the header's entry, so the one that carries a button
        // is taken.
        var shield = Sight.Named("shield").First(item => item.GetComponent<CustomButton>() is not null);
        // The expected time is worked out from the client's cached expiry, through the same helper
        // that words such times, so the test does not fix a format of its own.
        var expiry = UserService.Instance.Cache.Get<UserStruct>().ShieldExpireDate;
        var shown = Sight.Labels.Where(label => label.Transform.IsChildOf(shield)).Select(label => label.Text);
        Assert.Equal(["Shield", shieldHours == 0 ? "None" : TimeHelper.NowTimeToPassTime(expiry)], shown);
        game.Picture($"HomeView-Shield-{shieldHours}h");
    }

    [Theory]
    [InlineData(9, "+9 EXP")]
    [InlineData(12345, "+12,345 EXP")]
    public void TheExperienceGainRisesBesideTheLeaderPanelAndNeverOverThePanels(int gain, string shown)
    {
        using var game = new Journey(Account.MidGame);
        using var summary = Answering(game, (_, home) => home.GrowthStatus = new(home.UserId) { AddExp = gain });
        game.Relaunch();

        game.WaitFor(shown);
        // The panels are measured once, before the loop, while the rising text is measured anew in
        // each frame.
        var panels = new[] { "Commander", "Status" }.Select(name => ScreenRect(Sight.Named(name).Single())).ToArray();
        var frames = 0;
        for (; game.Sees(shown); frames++)
        {
            var ink = Ink(Sight.Labels.Single(label => label.Text == shown));
            Assert.All(panels, panel => Assert.False(ink.Overlaps(panel), $"{shown} at {ink} lies over {panel}"));
            if (frames == 15)
                game.Picture($"HomeView-ExpGain-{gain}", 0);
            game.Step();
        }
        // The lower bound keeps the test from passing on a text that vanished at once and was
        // hardly checked; the upper one limits how long the gain may stay.
        Assert.InRange(frames, 30, 60);
    }

    /// <summary>
    /// The item must have a RectTransform, or the cast throws. Corners can swap places on the way
    /// to the screen, so the smaller values become the origin: (300, 80) and (100, 20) give origin
    /// (100, 20) and size (200, 60).
    /// </summary>
    private static Rect ScreenRect(Transform item)
    {
        var rect = (RectTransform)item;
        var (min, max) = (rect.LocalToScreen(rect.Rect.Min), rect.LocalToScreen(rect.Rect.Max));
        return new(Vector2.Min(min, max), Vector2.Abs(max - min));
    }

    /// <summary>Where the text's letters lie on the screen: its box, narrowed to the width they take.</summary>
    private static Rect Ink(TextGraphic text)
    {
        var (box, width) = (text.RectTransform.Rect, text.Measure(Axis.Horizontal));
        // In a box from 0 to 200, a text 60 wide starts at 70 when centred, at 140 when aligned to
        // the end and at 0 otherwise.
        var left = text.HorizontalAlign switch
        {
            Align.Center => box.Center.X - width / 2,
            Align.End => box.XMax - width,
            _ => box.XMin,
        };
        var (min, max) = (
            text.RectTransform.LocalToScreen(new Vector2(left, box.YMin)),
            text.RectTransform.LocalToScreen(new Vector2(left + width, box.YMax))
        );
        return new(Vector2.Min(min, max), Vector2.Abs(max - min));
    }

    [Fact]
    public void ALevelUpPlaysOutAndTellsWhatItUnlocked()
    {
        using var game = Journey.LogIn(
            Account.Newcomer,
            player => player.GainExp(player.World.PlayerLevel(10).NeedExp)
        );
        // The player has the experience from the start, yet the header opens on the old level and
        // turns to 10 only once the level-up has played.
        Assert.True(game.Sees("Lv 1") && !game.Sees("Lv 10"));

        game.WaitFor("Level up!");
        Assert.True(game.Sees("LevelNotice002"));
        game.Picture("HomeView-LevelUp", settleSeconds: 0.3f);
        game.WaitFor("Lv 10");
        game.WaitUntil(() => game.Find<HomeView>().IsEndNotice);
        Assert.True(UserService.Instance.UserData.Unlock.Check(UserUnlock.UnlockType.AttackDeckSlot));
    }

    [Fact]
    public void AtTheTopLevelTheExperienceBarReadsFull()
    {
        using var game = Journey.LogIn(Account.Veteran);
        game.WaitUntil(() => game.Find<HomeView>().IsEndNotice);

        var top = game.Inspect(player => player.World.PlayerLevel(player.Level).NeedExp);
        // The bar is known by its maximum, the experience the present level needs; Single fails if
        // another gauge shares that value.
        var bar = Scenes.FindComponents<Gauge>().Single(gauge => gauge.MaxValue == top);
        Assert.Equal(1, bar.GaugeValues[0].Slider.NormalizedValue);
    }

    [Fact]
    public void NeitherRefusedMissionsNorALevelUpWithoutNoticesHoldTheOpeningUp()
    {
        using var game = new Journey(Account.MidGame);
        // Two troubles are laid into one opening: the missions are refused, and the level-up comes
        // with an empty notice record. The opening must still end and leave the menu usable.
        using var missions = game.Server.Refuse<UserMissionStruct>(StructRequestCode.Get, StatusCode.Cancel);
        using var summary = Answering(
            game,
            (_, home) =>
                home.GrowthStatus = new(home.UserId)
                {
                    AddExp = 5,
                    IsLevelUp = true,
                    UserLevelNotices = new(),
                }
        );
        game.Relaunch();

        game.WaitUntil(() => game.Find<HomeView>().IsEndNotice);
        game.Tap("Menu");
        game.WaitFor<HomeMenuView>();
    }

    [Fact]
    public void ARefusedSummaryEndsInTheFatalPopup()
    {
        using var game = new Journey(Account.MidGame);
        using var summary = game.Server.Refuse<HomeStruct>(StructRequestCode.Get, StatusCode.Cancel);

        // Relaunch itself throws when the popup appears, so it is passed as a delegate and the
        // reason is read from the exception's message.
        Assert.Contains("fatal popup", Assert.Throws<JourneyException>(game.Relaunch).Message);
    }

    [Fact]
    public void DuringTheFirstTutorialTheBaseIsBuiltWithoutASummaryOrAnOpening()
    {
        using var game = Journey.Backstage(Account.Newcomer);
        // The same refusal ends in the fatal popup where the summary is asked for, so this run can
        // only pass if the home does without it.
        using var summary = game.Server.Refuse<HomeStruct>(StructRequestCode.Get, StatusCode.Cancel);
        // Set before the view changes, so that the home already finds the Start tutorial under way
        // when it opens.
        TutorialService.Instance.TutorialProgressList!.ListData =
        [
            new()
            {
                UserId = game.UserId,
                TutorialType = TutorialType.Start,
                UserTutorialProgress = 1,
                TutorialProgresses = [1, 2],
                AllTutorialProgresses = [1, 2],
            },
        ];

        ViewService.Instance.ChangeView(new HomeView.Context());
        var home = game.WaitFor<HomeView>();
        // An opening that must not happen cannot be waited for, so time is given in which it would
        // have shown itself.
        game.Pass(2);

        Assert.True(MapManager.Instance.IsBuildingsCreated);
        Assert.False(home.IsEndNotice || IsSpeaking);
    }

    [Fact]
    public void TheNewsOfASecessionClosesWithoutTakingTheOverlaysAlong()
    {
        using var game = Journey.Backstage();
        ViewService.Instance.ChangeView(new HomeView.Context { isSecededAlliance = true, OpenEventView = true });

        game.WaitFor("Popup095");
        game.Tap(DialogText.Ok);
        game.WaitUntilClosed<ConfirmView>();
        game.WaitUntil(() => game.Find<HomeView>().IsEndNotice);
        // Both overlays must still be registered after the confirmation has closed.
        Assert.NotNull(ViewService.Instance.GetView<CommunicationMenuView>());
        Assert.NotNull(ViewService.Instance.GetView<HomeLayoutView>());
    }

    [Fact]
    public void AMenuEntryClosesTheMenuFirstButASortieWithoutUnitsOnlyShowsABand()
    {
        using var game = Journey.LogIn(
            Account.MidGame,
            player =>
            {
                // Tanks without units make a sortie impossible, and 120 presents push the badge
                // past its two digits to "99+".
                player.Tanks.ForEach(tank => tank.Unit = 0);
                for (var i = 0; i < 120; i++)
                    player.SendPresent("NoRoomPresent001", "NoRoomPresent002", Items.Gold);
            }
        );
        game.WaitFor("99+");
        game.Tap("Attack");
        game.WaitFor("Popup031");
        // The band must still stand 2.7 seconds after it was seen and be gone at 3.2.
        game.Pass(2.7f);
        Assert.True(game.Sees("Popup031"));
        game.Pass(0.5f);
        Assert.False(game.Sees("Popup031"));

        game.Tap("Menu");
        var menu = game.WaitFor<HomeMenuView>();
        game.Picture("HomeMenuView");
        Assert.All(["Missions", "Rankings", "Presents"], built => Assert.True(game.CanTap(built), built));
        // The home has an Attack button too, so the tap is confined to the menu. The refused
        // sortie leaves the menu open, which is why Settings can be tapped next.
        game.Tap("Attack", inside: menu);
        game.WaitFor("Popup031");
        game.Tap("Settings");
        game.WaitFor<OptionView>();
        Assert.False(game.IsOpen<HomeMenuView>());

        game.Escape();
        game.WaitUntilClosed<OptionView>();
        // The next back key is meant for the home, so the closing settings must be done with
        // first.
        game.WaitUntilIdle();
        game.Escape();
        game.WaitFor("Popup081");
        game.Tap(DialogText.Yes);
        game.WaitFor<TitleView>();
        game.TapTitle();
        game.WaitFor<HomeView>();
    }

    [Fact]
    public void TheLeaderAnswersEveryClickWithACaptionedLineAndSpeaksUpAfterThreeIdleMinutesOnTheBase()
    {
        using var game = Journey.LogIn();
        game.Tap("Leader");
        game.WaitFor<HomeCharacterView>();
        game.Picture("HomeCharacterView");
        Assert.False(IsCaptioned(game), "no caption stands before the leader speaks");
        for (var tap = 0; tap < 2; tap++)
        {
            // The second round must not take the first line's voice or caption for its own, so
            // both have to be over before the tap.
            game.WaitUntil(() => !IsSpeaking && !IsCaptioned(game));
            game.Tap("Character");
            game.WaitUntil(() => IsSpeaking, seconds: 1);
            Assert.True(IsCaptioned(game), "the line is written out while it is spoken");
        }
        game.Picture("HomeCharacterViewCaption");

        game.WaitUntil(() => !IsSpeaking && !IsCaptioned(game), seconds: 4);
        // 200 seconds would be enough on the base, but the leader stays silent while her own view
        // is open.
        Assert.False(SpeaksAfter(200));
        game.Escape();
        game.WaitUntilClosed<HomeCharacterView>();
        Assert.False(SpeaksAfter(170));
        // The waits add up: about 171 seconds after the return she is still silent, and 12 more
        // carry the idle time past 180.
        Assert.True(SpeaksAfter(12));

        bool SpeaksAfter(int seconds)
        {
            game.JumpAhead(TimeSpan.FromSeconds(seconds));
            game.Pass(0.5f);
            return IsSpeaking;
        }
    }

    /// <summary>
    /// Replaces the whole summary until disposed. Each request gets a new record for the asking
    /// player, and what fill leaves alone keeps the constructor's value.
    /// </summary>
    private static IDisposable Answering(Journey game, Action<Request, HomeStruct> fill) =>
        game.Server.Override<HomeStruct>(
            StructRequestCode.Get,
            (request, _) =>
            {
                var home = new HomeStruct(request.Player.UserId);
                fill(request, home);
                return home;
            }
        );

    /// <summary>
    /// The star count also sets the age, so that no two notices share a time: 0 stars lie 600
    /// seconds back, 1 star 5600 and 2 stars 10600.
    /// </summary>
    private static UserBattleNoticeStruct Attack(Request request, long rivalId, int star, int medal) =>
        new()
        {
            UserId = request.Player.UserId,
            EnemyUser = request.GetPlayer(rivalId).OtherUserRecord(),
            Star = star,
            Medal = medal,
            BattleDate = request.Now - 600 - 5000 * star,
        };
}
