/*
 * Walks the client's screens at one small window size and fails when a label is cut by the
 * window's edge or a list cannot be brought to its end. Each test starts with the private LogIn,
 * opens screen after screen and hands each to Shoot; ScrollToEnd wheels a list to its end and then
 * calls Shoot itself. Leave and CloseBuildingMenu clear the way for the next screen. The size is
 * passed in the VARDOK_SCREEN environment variable, set in the constructor and restored in
 * Dispose. That variable belongs to the whole process, so a test running at the same time would
 * see it too.
 */
using Vardok.Client.Tests.UnitCare;
using Vardok.Client.Tests.Units;
using Vardok.Client.View;
using Vardok.Client.View.Factory;
using Vardok.Client.View.Home;
using Vardok.Client.View.Laboratory;
using Vardok.Client.View.Ranking;
using Vardok.Client.View.Scout;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;
using SharedConfig = Vardok.Structs.Config.Config;

namespace Vardok.Client.Tests.PlayThrough;

/// <summary>
/// The account with everything at its limit, played through every screen in a 4:3 window of 1024 x 768: each
/// picture must show its texts whole, its lists scrolled to their last row, and nothing across the window's edges.
/// </summary>
public sealed class PlaySmallJourneyTests : IDisposable
{
    /// <summary>
    /// Used in three places that must agree: the environment variable, the comparison with the real
    /// screen in LogIn, and the pictures' folder in Shoot. Keep the form width, a small x, height.
    /// </summary>
    private const string Size = "1024x768";

    /// <summary>The window size that the other tests of the run play at.</summary>
    private readonly string? usual = Environment.GetEnvironmentVariable("VARDOK_SCREEN");

    /// <summary>The journeys open their window, and keep their pictures, at the small size.</summary>
    public PlaySmallJourneyTests() => Environment.SetEnvironmentVariable("VARDOK_SCREEN", Size);

    /// <summary>
    /// The field was filled before the constructor's body changed the variable, so it holds the
    /// earlier value. If there was none, it is null, and setting null removes the variable again.
    /// </summary>
    public void Dispose() => Environment.SetEnvironmentVariable("VARDOK_SCREEN", usual);

    [Fact]
    public void TheHomeItsMenusAndEveryBuildingsMenuFitTheWindow()
    {
        using var game = LogIn();
        var home = game.WaitFor<HomeView>();
        // Pictures of the home wait for its opening notices to end, which could otherwise cover it
        // or swallow the first tap.
        game.WaitUntil(() => home.IsEndNotice);
        Shoot(game, "Home");

        game.Tap("Menu");
        game.WaitFor<HomeMenuView>();
        Shoot(game, "HomeMenu");
        game.Escape();
        game.WaitUntilClosed<HomeMenuView>();

        // One building stands for each type, the one with the lowest id, so that each run opens
        // the same ones: of walls 12, 7 and 30 it is 7.
        var kinds = MapManager
            .Instance.BuildingList.GroupBy(building => building.Data.BuildingTypeId)
            .Select(group => group.OrderBy(building => building.Data.UserBuildingId).First())
            .ToList();
        // Without this check a base that loaded only in part would shorten the loop below and
        // still pass.
        Assert.True(kinds.Count >= 10, $"the largest base shows only {kinds.Count} kinds of building");
        foreach (var building in kinds)
        {
            game.OpenMenu(building);
            Shoot(game, $"BuildingMenu.{building.Data.BuildingTypeId}");
            game.Escape();
            // The menu must have gone before the next building is opened, or the wait for the next
            // menu could be met by the old one.
            game.WaitUntil(() => !BuildingMenu.Instance.IsShowAnimated);
            game.WaitUntilIdle();
        }

        game.Tap("Shop");
        var shop = game.WaitFor<HomeShopView>();
        game.WaitUntilIdle();
        Shoot(game, "Shop");
        foreach (var tab in new[] { "Defences", "Resources", "Support", "Alliance" })
        {
            // The shop may stand at its overview or inside a tab. Back is tapped only when it can
            // be, which returns to where the next tab can be chosen.
            if (game.CanTap("Back"))
                game.Tap("Back", inside: shop);
            game.Tap(tab, inside: shop);
            game.WaitUntilIdle();
            Shoot(game, $"Shop.{tab}");
        }
        Leave<HomeShopView>(game);

        game.Tap("Shop");
        game.Tap("Defences", inside: game.WaitFor<HomeShopView>());
        game.Tap<BuildingShopButton>(entry => entry.Data.BuildingTypeId == BuildingTypeId.Wall);
        game.WaitUntilClosed<HomeShopView>();
        // The shop closing is not enough: the picture needs the home in its construction mode,
        // with the wall waiting to be placed.
        game.WaitUntil(() => game.Find<HomeUI>().UIMode == HomeUI.Mode.Construct);
        Shoot(game, "Construction");
        // The wall is cancelled and not set, so the base stays as it was; the wait then accepts
        // any mode other than Construct.
        game.Tap("PlaceCancel");
        game.WaitUntil(() => game.Find<HomeUI>().UIMode != HomeUI.Mode.Construct);
        game.WaitUntilIdle();

        game.Tap("Layout");
        game.WaitUntilIdle();
        Shoot(game, "Layout");
        game.Escape();
        game.WaitUntilIdle();
    }

    [Fact]
    public void TheTanksAndOfficersScreensShowFullListsToTheirEnd()
    {
        using var game = LogIn();
        var decks = game.OpenDecks();
        game.WaitUntilIdle();
        Shoot(game, "DeckEdit");
        game.Tap(decks.DeckSlotList[0].VardokSlot);
        game.WaitUntilIdle();
        // Kept for the garage below, whose list must hold exactly as many entries as the player
        // has tanks.
        var tanks = game.Inspect(player => player.Tanks.Count);
        ScrollToEnd(game, "DeckEdit.Tanks");
        Leave<DeckEditView>(game);

        var garage = game.OpenGarage();
        // Compares all list entries, not just those in view, so a list that was filled only in
        // part fails before its end is pictured.
        Assert.Equal(tanks, garage.VardokList.ListObjects.Count());
        Shoot(game, "Garage");
        ScrollToEnd(game, "Garage.End");
        game.Tap("Paint");
        game.WaitUntil(() => garage.Show);
        game.WaitUntilIdle();
        Shoot(game, "Garage.Paints");
        game.Escape();
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();

        game.OpenHangar();
        Shoot(game, "Hangar");
        ScrollToEnd(game, "Hangar.End");
        game.Escape();
        game.WaitUntilClosed<HangarView>();

        var dormitory = game.OpenDormitory();
        // The same completeness check as in the garage, here for officers, and made before any tab
        // changes what the list shows.
        Assert.Equal(game.Inspect(player => player.Officers.Count), dormitory.CharacterList.ListObjects.Count());
        Shoot(game, "Dormitory");
        ScrollToEnd(game, "Dormitory.End");
        foreach (var tab in new[] { TextId.Dormitory010, TextId.Dormitory011, TextId.Dormitory012 })
        {
            game.ShowList(dormitory, tab);
            Shoot(game, $"Dormitory.{tab}");
        }
        game.Escape();
        game.WaitUntilClosed<DormitoryView>();

        foreach (var book in new[] { "HomeMenuLabel008", "HomeMenuLabel009" })
        {
            game.Tap("Menu");
            game.Tap(book, inside: game.WaitFor<HomeMenuView>());
            game.WaitFor<DirectoryView>();
            game.WaitUntilIdle();
            // The picture is named after the menu entry, so the two books do not overwrite each
            // other.
            Shoot(game, $"Book.{book}");
            ScrollToEnd(game, $"Book.{book}.End");
            game.Escape();
            game.WaitUntilClosed<DirectoryView>();
            game.WaitUntilIdle();
        }
    }

    [Fact]
    public void TheJobsBattleAndReplayFitTheWindow()
    {
        using var game = LogIn();
        game.OpenLaboratory();
        game.WaitUntilIdle();
        Shoot(game, "Laboratory");
        Leave<LaboratoryView>(game);
        CloseBuildingMenu(game);

        game.OpenMenu(BuildingTypeId.Factory);
        game.Tap("BuildingMenuLabel012");
        game.WaitFor<FactoryView>();
        game.WaitUntilIdle();
        Shoot(game, "Factory");
        Leave<FactoryView>(game);
        CloseBuildingMenu(game);

        game.Tap("HomeLabel007");
        game.WaitFor<ScoutView>();
        game.WaitUntilIdle();
        Shoot(game, "Scout");
        game.Escape();
        game.WaitUntilClosed<ScoutView>();
        game.WaitUntilIdle();

        game.Tap("Attack");
        game.WaitFor<ModeSelectView>();
        Shoot(game, "ModeSelect");
        game.Tap("Campaign");
        var campaign = game.WaitFor<ModeSingleBattleView>();
        game.WaitUntilIdle();
        Shoot(game, "Campaign");
        // Takes the furthest stage still open in the order that GetStageBases gives: with the
        // first three unlocked and the fourth locked, the third. Last throws if every stage is
        // locked.
        game.Tap(campaign.GetStageBases().Last(stage => !stage.Lock).Button);
        game.Tap("To battle");
        game.WaitFor<BattleDeckSelectView>();
        Shoot(game, "BattleDeckSelect");
        game.SetOut();
        // Taken before anything is deployed, so that the battle's controls are seen in their full
        // state.
        Shoot(game, "Battle");
        game.DeployEverything();
        game.TapThroughToExperience();
        Shoot(game, "BattleResult");
        game.TapResult();
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();
    }

    [Fact]
    public void TheSocialAndRewardScreensShowFullListsToTheirEnd()
    {
        using var game = LogIn();
        game.WaitUntil(() => game.WaitFor<HomeView>().IsEndNotice);

        game.Tap("HomeLabel010");
        var box = game.WaitFor<PresentView>();
        game.WaitUntilIdle();
        Shoot(game, "Presents");
        ScrollToEnd(game, "Presents.End");
        game.Escape();
        game.WaitUntilClosed<PresentView>();
        game.WaitUntilIdle();

        game.Tap("HomeLabel009");
        game.WaitFor<MissionView>();
        game.WaitUntilIdle();
        Shoot(game, "Missions");
        ScrollToEnd(game, "Missions.End");
        game.Escape();
        game.WaitUntilClosed<MissionView>();
        game.WaitUntilIdle();

        game.Tap("Ranking");
        game.WaitFor<RankingView>();
        game.WaitUntilIdle();
        Shoot(game, "Rankings");
        ScrollToEnd(game, "Rankings.End");
        game.Escape();
        game.WaitUntilClosed<RankingView>();
        game.WaitUntilIdle();

        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.WaitUntilIdle();
        Shoot(game, "Profile");
        // The search is kept inside the profile, so the same wording elsewhere on the screen
        // cannot be tapped by mistake.
        game.Tap("Alliance", inside: game.Find<ProfileView>());
        game.WaitUntilIdle();
        Shoot(game, "Profile.Alliance");
        game.Tap("ProfileLabel005");
        game.WaitUntilIdle();
        // Builds the expected text from the player's record: 60 friends must read "60 / 60". The
        // limit is written out here, so it has to change along with the friend limit of this
        // account.
        Assert.True(
            game.Sees($"{game.Inspect(player => player.FriendIds.Count)} / 60"),
            "the friend count reads in full"
        );
        Shoot(game, "Friends");
        ScrollToEnd(game, "Friends.End");
        game.Escape();
        game.WaitUntilClosed<ProfileView>();
        game.WaitUntilIdle();

        game.Tap("Menu");
        game.Tap("HomeMenuLabel017", inside: game.WaitFor<HomeMenuView>());
        game.WaitFor<OptionView>();
        game.WaitUntilIdle();
        Shoot(game, "Options");
        game.Escape();
        game.WaitUntilClosed<OptionView>();
    }

    [Fact]
    public void TheLoginBonusSignalsRaidAndReplayFitTheWindow()
    {
        using var game = LogIn(player =>
        {
            // The last bonus is dated one day back, so today's is due at login: if today is day
            // 100, the last one counts as taken on day 99.
            player.TakesLoginBonuses = true;
            player.LoginBonusDay = player.Today - 1;
        });
        var home = game.WaitFor<HomeView>();
        // Ends on either outcome. If the notices finish without a bonus, the assertion below says
        // so, where waiting for the view alone would only run out of time.
        game.WaitUntil(() => game.IsOpen<LoginBonusView>() || home.IsEndNotice);
        Assert.True(game.IsOpen<LoginBonusView>(), "the day's login bonus never showed");
        // The picture waits for the animation to stop, since labels still in motion could be
        // caught at the wrong place.
        game.WaitUntil(() => game.Find<LoginBonusView>().State != LoginBonusView.ShowingState.PlayingAnimation);
        Shoot(game, "LoginBonus");
        game.TakeLoginBonuses();

        game.Tap("CommunicationSlide");
        game.WaitUntilIdle();
        Shoot(game, "Signals");
        foreach (var tab in new[] { "CommunicationLabel003", "CommunicationLabel004", "CommunicationLabel002" })
        {
            game.Tap(tab);
            game.WaitUntilIdle();
            Shoot(game, $"Signals.{tab}");
        }
        game.Tap("CommunicationSlide");
        game.WaitUntilIdle();

        // The raid needs another player as its defender; the id of the MidGame test account is
        // fetched inside a server transaction.
        var defenderId = game.Server.Transact(transaction =>
            LocalServer.Credentials.TestAccount(transaction, (long)Account.MidGame)
        );
        game.OpenRaid(defenderId);
        game.SetOut();
        game.DeployEverything();
        game.Pass(1);
        Shoot(game, "Raid");
        game.TapThroughToExperience();
        Shoot(game, "RaidResult");
        game.TapResult();
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();

        // The attack log comes after the raid on purpose: the battle just fought gives it an entry
        // whose Replay can be tapped.
        game.Tap("CommunicationSlide");
        game.WaitUntilIdle();
        Shoot(game, "Signals.AttackLog");
        game.Tap("Replay");
        // The result shows only after the replay has run its course, so this wait is given the
        // length of the longest battle.
        game.WaitFor<ReplayResultView>(LongestBattle);
        Shoot(game, "ReplayResult");
    }

    [Fact]
    public void FiguresAtTheirMostFitTheirBoxes()
    {
        // Chosen to lie above what the home's box can show, so that the shortened "999,999+" is
        // put to the test.
        const int Most = 9_999_999;
        using var game = LogIn(player =>
        {
            player.Medal = SharedConfig.MaxUserMedal;
            (player.Stone, player.Ring, player.MilitaryCurrency) = (Most, Most, Most);
        });
        game.WaitUntil(() => game.WaitFor<HomeView>().IsEndNotice);
        Shoot(game, "Most.Home");
        Assert.True(game.Sees("999,999+"), "the stones read as the most that the box shows");

        game.Tap("Shop");
        var shop = game.WaitFor<HomeShopView>();
        game.Tap("Support", inside: shop);
        game.WaitUntilIdle();
        Shoot(game, "Most.Shop");
        Leave<HomeShopView>(game);

        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.WaitUntilIdle();
        Shoot(game, "Most.Profile");
        // The medals sit at their own configured maximum and must be readable as a full number on
        // the profile.
        Assert.True(game.Sees("999,999"), "the medals read in full");
        Leave<ProfileView>(game);

        game.Tap("Ranking");
        game.WaitFor<RankingView>();
        game.WaitUntilIdle();
        Shoot(game, "Most.Rankings");
    }

    /// <summary>The account at its limits, whose friend list is full as well: every rival with room for a friend.</summary>
    private static Journey LogIn(Action<LocalServer.Player>? arrange = null)
    {
        var game = Journey.LogIn(
            Account.Veteran,
            player =>
            {
                // The test's own changes come first, so the friend limit read below already takes
                // them into account.
                arrange?.Invoke(player);
                // Rivals are loaded one at a time as the loop asks for them; those whose own list
                // is full are passed over, and Take stops at the player's limit. With too few
                // rivals that have room, the list simply ends up shorter.
                foreach (
                    var rival in player
                        .World.Rivals.Select(rival => player.Transaction.GetPlayer(rival.Id))
                        .Where(rival => rival.HasRoomForFriend)
                        .Take(player.Limits.FriendMax)
                )
                    player.Befriend(rival);
            }
        );
        // If the window ignored the variable and opened larger, the edge checks would pass without
        // proving anything, so the real size is checked first.
        Assert.Equal(Size, $"{Screen.Size.X}x{Screen.Size.Y}");
        return game;
    }

    private static void Leave<T>(Journey game)
        where T : ViewBase
    {
        // One Escape may close only an inner layer, such as an open shop tab, so it is repeated
        // until the view is gone. T must be a view that Escape closes in the end, as the loop has
        // no other way out.
        while (game.IsOpen<T>())
        {
            game.Escape();
            game.Step(5);
        }
        game.WaitUntilIdle();
    }

    /// <summary>Closes the building's menu that the home keeps open after a screen that it led to.</summary>
    private static void CloseBuildingMenu(Journey game)
    {
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();
        // Escape is sent only while the menu shows; with no menu open it would act on the home
        // itself.
        if (BuildingMenu.Instance.IsShowAnimated)
            game.Escape();
        game.WaitUntil(() => !BuildingMenu.Instance.IsShowAnimated);
        game.WaitUntilIdle();
    }

    /// <summary>Takes the picture and fails on a label that the window's edges cut.</summary>
    private static void Shoot(Journey game, string name)
    {
        game.Picture($"PlaySmall.{name}");
        // Makes sure that the pictures go to this size's own folder and do not replace those taken
        // at the usual size.
        Assert.Equal(Pictures.Folder, Repository.PathOf("artifacts", "screens", Size));
        // A margin of one absorbs rounding: at 1024 x 768 a label may reach from -1 to 1025 across
        // and from -1 to 769 down.
        var window = new Rect(Vector2.Zero, Screen.Size).Inflate(1);
        // Only labels on screen canvases count; those in the world or without a canvas are left
        // out, and so are those in a scroll view, which may rightly be clipped. A label wholly
        // outside is skipped as well, like one on a panel that has slid away. Across a width of
        // 1024, a label from 990 to 1040 is reported, and one from 1030 to 1080 is not.
        var cut = Sight
            .Labels.Where(label => label.GetComponentInParent<Canvas>() is { InWorld: false })
            .Where(label => label.GetComponentInParent<ScrollView>() is null)
            .Where(label => ScreenRectOf(label.RectTransform) is var rect && !rect.IsEmpty && window.Overlaps(rect))
            .Where(label =>
                ScreenRectOf(label.RectTransform) is var rect
                && (
                    rect.XMin < window.XMin
                    || rect.YMin < window.YMin
                    || rect.XMax > window.XMax
                    || rect.YMax > window.YMax
                )
            )
            .Select(label =>
                $"\"{label.Text}\" at {Hands.PathOf(label.Transform)}, {ScreenRectOf(label.RectTransform)}"
            )
            .ToList();
        // All cut labels are listed at once with their text, path and place, so one run shows
        // everything wrong with the screen.
        Assert.True(cut.Count == 0, $"In PlaySmall.{name}.png the window's edges cut:\n{string.Join('\n', cut)}");
    }

    /// <summary>Turns the wheel over the open screen's longest list until it stands at its end, and takes the picture there.</summary>
    private static void ScrollToEnd(Journey game, string name)
    {
        // The list is picked by the area of its content, not by its length alone: 400 x 3000 wins
        // over 900 x 800. First throws when no active list is on the screen.
        var list = Scenes
            .FindComponents<ScrollView>()
            .Where(view => view.IsActiveAndEnabled && view.Content is not null)
            .OrderByDescending(view => view.Content.Rect.Width * view.Content.Rect.Height)
            .First();
        // The wheel turns over the middle of the viewport, because the content's own centre may
        // lie far outside the window.
        var point = list.Viewport.ScreenCenter;
        // Content no larger than its viewport, after scaling and with one unit to spare, has
        // nothing to scroll and counts as being at its end.
        bool Fits() =>
            list.Horizontal
                ? list.Content.Size.X * list.Content.LocalScale.X <= list.Viewport.Size.X + 1
                : list.Content.Size.Y * list.Content.LocalScale.Y <= list.Viewport.Size.Y + 1;
        // The two directions run opposite ways: a horizontal list ends at position 1, a vertical
        // one starts at 1 and ends at 0. The small tolerance allows for a position that stops just
        // short.
        bool AtEnd() =>
            Fits()
            || (
                list.Horizontal ? list.HorizontalNormalizedPosition > 0.999f : list.VerticalNormalizedPosition < 0.001f
            );
        // Turns both directions into one measure that grows towards the end: a vertical position
        // of 0.75 gives 0.25 travelled.
        float Travelled() => list.Horizontal ? list.HorizontalNormalizedPosition : 1 - list.VerticalNormalizedPosition;
        var notches = -3f;
        // The limit of 300 turns makes a list that will not move fail at the assertion below
        // instead of running forever.
        for (var turn = 0; turn < 300 && !AtEnd(); turn++)
        {
            var before = Travelled();
            game.Wheel(point, notches);
            game.Step(3);
            // The first turn settles the wheel's direction: if the list moved away from its end,
            // -3 becomes 3 and stays so for the remaining turns.
            if (turn == 0 && Travelled() < before)
                notches = -notches;
        }
        Assert.True(AtEnd(), $"the list of {name} never came to its end");
        game.Pass(0.5f);
        // Going through Shoot puts the end of the list under the same edge check as its beginning.
        Shoot(game, name);
    }

    /// <summary>
    /// The element must lie under a canvas, which is used to work out its place on the screen;
    /// Shoot therefore filters out labels without one before it calls this.
    /// </summary>
    private static Rect ScreenRectOf(RectTransform element) =>
        element.ScreenRectOn(element.GetComponentInParent<Canvas>());
}
