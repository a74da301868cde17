/*
 * Drives the game client end to end through a Journey: taps, typed text and clock jumps go in,
 * pictures and assertions come out. Each test is one long chain in which later steps lean on the
 * state that earlier ones left, such as the upgraded headquarters that let the station be built.
 * Screens follow one rhythm: tap, wait for the view, wait until idle, take the picture, then close
 * it and wait for that before the next tap. Results are read from the screen objects, from the
 * client's cached user and from the player's record through Inspect. Construct, AllianceRows and
 * ChatLines serve the tests.
 */
using Vardok.Client.Tests.Tutorial;
using Vardok.Client.View;
using Vardok.Client.View.Communication;
using Vardok.Client.View.Home;
using Vardok.Client.View.Profile;
using Vardok.Client.View.Ranking;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using SharedConfig = Vardok.Structs.Config.Config;

namespace Vardok.Client.Tests.PlayThrough;

/// <summary>
/// A new player, just past the first run, meets the others: a friend asked for who answers on the server's clock and
/// whose base is visited, an alliance found and joined, its chat, the rankings, the presents, the missions, the side
/// menu and the settings; each screen is pictured in every state the player sees.
/// </summary>
public sealed class PlayNewSocialTests
{
    [Fact]
    public void ANewPlayerMakesAFriendVisitsHimJoinsAnAllianceChatsAndFindsTheRestOfTheOffice()
    {
        // The using declaration ends the journey when the method exits, also when an assertion
        // fails halfway.
        using var game = Journey.LogIn(Account.Stranger);
        TutorialJourney.ReadBeginnerMission(game);

        game.Tap("Profile");
        var profile = game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel005");
        game.WaitUntilIdle();
        game.Picture("PlayNew.Friends.none");
        game.Tap("ProfileLabel006");
        game.WaitUntilIdle();
        var search = profile.GetComponentInChildren<RecommendFriendSearch>()!;
        // ShownUserIds is read only after a first row exists, so that the index found below refers
        // to a filled list.
        game.WaitUntil(() => search.Rows.Any());
        game.Picture("PlayNew.Friends.search");
        // A rival far above the player turns him down, as a player would guess from the row's level.
        var ids = search.ShownUserIds.ToList();
        var near = ids.FindIndex(id => game.Server.Inspect(id, rival => rival.Level) < 10);
        // The index found in ShownUserIds is used on Rows, so both must keep the same order: with
        // levels 34, 8 and 12 the second row is tapped. If no rival is below level 10, FindIndex
        // gives -1 and ElementAt throws.
        game.Tap(search.Rows.ElementAt(near));
        game.Picture("PlayNew.Friends.ask");
        game.Tap(TextId.Button142);
        game.WaitFor(TextId.Popup018);
        game.Picture("PlayNew.Friends.asked");
        game.TapBandAway();
        // Single throws unless exactly one request is pending, so this line also proves that the
        // request was recorded. The id is kept to recognise the same rival as a friend and as the
        // visited player.
        var rivalId = game.Inspect(player => player.SentFriendRequests.Single());

        // The clock has to move before the friends tab is opened again, because the rival's answer
        // needs time to come. The wait below then holds until one row shows.
        game.JumpAhead(TimeSpan.FromMinutes(5));
        game.Tap("ProfileLabel005");
        game.WaitUntilIdle();
        var friends = profile.GetComponentInChildren<BattleFriendList>()!;
        game.WaitUntil(() => friends.Rows.Count() == 1);
        // FriendIds must hold this one id and nothing else, which ties the new friend to the row
        // tapped in the search instead of merely counting friends.
        Assert.Equal([rivalId], game.Inspect(player => player.FriendIds));
        game.Picture("PlayNew.Friends.one");
        game.Tap(friends.Rows.Single());
        game.Picture("PlayNew.Friends.popup");
        game.Tap("CommunicationLabel008");
        var visit = game.WaitFor<VisitView>();
        Assert.Equal(rivalId, visit.Visited!.UserId);
        game.Pass(1.5f);
        game.Picture("PlayNew.Visit");
        game.Escape();
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();

        // The visit ended on the home, so the profile is opened anew; the view objects found
        // before the visit are not used again.
        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel003");
        game.WaitFor(TextId.Friend233);
        game.WaitUntilIdle();
        game.Picture("PlayNew.Alliance.no-station");
        // These headquarters are too low for a station yet, so the question may only lead to where it is built.
        Assert.Contains("headquarters", Sight.Wording(TextId.Friend233));
        // This is a case-sensitive search for the letters, not for a whole word: a wording with
        // "know" in it would fail as well.
        Assert.DoesNotContain("now", Sight.Wording(TextId.Friend233));
        game.Tap(DialogText.Yes, inside: game.WaitFor<ConfirmView>());
        game.WaitFor<HomeShopView>();
        game.WaitUntilIdle();
        game.Picture("PlayNew.Alliance.shop");

        // The station needs the headquarters a level up: back on the map, the player upgrades them first.
        game.Tap("Military");
        game.WaitUntilIdle();
        game.Picture("PlayNew.Shop.military");
        game.Tap("Close");
        // The shop must be gone before the headquarters are touched, since the next step works on
        // the map behind it.
        game.WaitUntilClosed<HomeShopView>();
        game.WaitUntilIdle();
        // OpenMenu hands back the building itself, kept here so that its balloon can be watched
        // after the clock has jumped.
        var headquarters = game.OpenMenu(BuildingTypeId.Headquarters);
        game.OrderUpgrade();
        game.JumpAhead(TimeSpan.FromMinutes(1));
        game.WaitUntil(() => headquarters.Shows(IconBalloon.BalloonType.Complete));
        // The jump alone does not end the upgrade for the player: the balloon's button has to be
        // tapped before "Upgraded!" appears. The wait above makes sure that there is a balloon to
        // take the button from.
        game.Tap(headquarters.Balloon!.GetComponentInChildren<CustomButton>()!);
        game.WaitFor("Upgraded!");
        game.WaitUntilIdle();
        // Finishing the upgrade must not bring up this view. The check comes after the idle wait,
        // so a view that opens a little late is caught too.
        Assert.False(game.IsOpen<EvaluationView>());
        Assert.Equal(2, game.Inspect(player => player.Headquarters.Level));

        // Construct returns once the station's gauge is active, so the picture shows it still
        // being built.
        var station = Construct<CommunicationFacility>(game, BuildingTypeId.Communication);
        game.Picture("PlayNew.Station.building");
        game.JumpAhead(TimeSpan.FromMinutes(1));
        game.WaitUntil(() => station.Shows(IconBalloon.BalloonType.Complete));
        game.TapBuilding(station);
        game.WaitFor("Complete!");
        game.WaitUntilIdle();
        game.Picture("PlayNew.Station.built");

        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel003");
        game.WaitUntilIdle();
        game.Picture("PlayNew.Alliance.none");
        Assert.True(game.Sees("level 20"), "the founding form says when its Confirm opens");
        game.Tap("ProfileLabel004");
        // The rows come in after the tab is tapped; First below would throw on a list that is
        // still empty.
        game.WaitUntil(() => AllianceRows().Count > 0);
        game.Picture("PlayNew.Alliance.search");

        // Every alliance takes players from level 10, and founding one from level 20: a new player only looks.
        var open = AllianceRows().First(row => row.Alliance.Approval == AllianceApprovalType.Auto);
        game.Tap(open);
        game.WaitFor<OtherAllianceView>();
        game.WaitUntilIdle();
        game.Picture("PlayNew.Alliance.page");
        // The button must be there but disabled. Single fails when it is missing, so a page that
        // simply hides the button does not pass.
        Assert.False(Sight.Named("AllianceSend").Single().GetComponent<CustomButton>()!.Interactable);
        // Two layers are open: Back closes the alliance's page, and the Escape further down closes
        // the profile beneath it.
        game.Tap("Back");
        game.WaitUntilClosed<OtherAllianceView>();
        game.WaitUntilIdle();
        game.Escape();
        game.WaitUntilClosed<ProfileView>();
        game.WaitUntilIdle();

        // The same control opens the communication panel here and closes it after the chat
        // picture, so the taps must stay paired.
        game.Tap("CommunicationSlide");
        game.WaitUntilIdle();
        game.Picture("PlayNew.Signals");
        game.Tap("CommunicationLabel004");
        game.WaitUntilIdle();
        game.Picture("PlayNew.Chat");
        Assert.True(game.Sees("You belong to no alliance yet."));
        game.Tap("CommunicationSlide");
        game.WaitUntilIdle();

        game.Tap("Menu");
        game.WaitFor<HomeMenuView>();
        game.Tap("HomeMenuLabel011");
        game.WaitFor<RankingView>();
        game.WaitUntilIdle();
        game.Picture("PlayNew.Rankings");
        game.Escape();
        game.WaitUntilClosed<RankingView>();
        game.WaitUntilIdle();

        game.Tap("HomeLabel010");
        var box = game.WaitFor<PresentView>();
        game.WaitUntilIdle();
        // The first present is tapped next, so an empty box should fail here with a clear
        // assertion and not on the index.
        Assert.NotEmpty(box.PresentObjects);
        game.Picture("PlayNew.Presents");
        game.Tap(box.PresentObjects[0]);
        game.Picture("PlayNew.Presents.one");
        game.Tap("DetailReceive");
        game.WaitUntilIdle();
        game.Picture("PlayNew.Presents.received");
        game.Escape();
        game.WaitUntilClosed<PresentView>();
        game.WaitUntilIdle();

        // The first main mission asks for a harvest: the gold well's balloon, then the mission's claim.
        game.JumpAhead(TimeSpan.FromMinutes(20));
        var well = game.LookAt(BuildingTypeId.GoldProduction);
        // The twenty minutes give the well something to harvest; the wait ends when its Resource
        // balloon shows, whose button is tapped next.
        game.WaitUntil(() => well.Shows(IconBalloon.BalloonType.Resource));
        game.Tap(well.Balloon!.GetComponentInChildren<CustomButton>()!);
        game.WaitUntilIdle();
        game.Tap("HomeLabel009");
        var missions = game.WaitFor<MissionView>();
        game.WaitUntilIdle();
        game.Picture("PlayNew.Missions");
        // The first row is used again for the next mission after a claim, so a changed id in that
        // row is the sign that the claim went through.
        var claimed = missions.Rows[0].MissionStatus!.MissionId;
        // Read after the harvest and before the claim. Taken any earlier, the well's gold alone
        // could satisfy the later check and hide a mission that paid nothing.
        var gold = game.Inspect(player => player.Resource.Gold);
        game.Tap("Claim", missions.Rows[0]);
        game.WaitFor("Mission complete!");
        // A short settle time of its own lets the picture catch the claim before the row moves on
        // to the next mission.
        game.Picture("PlayNew.Missions.claiming", settleSeconds: 0.2f);
        game.WaitUntil(() => missions.Rows[0].MissionStatus!.MissionId != claimed);
        game.WaitUntilIdle();
        Assert.True(game.Inspect(player => player.Resource.Gold) > gold, "the mission paid its gold");
        game.Picture("PlayNew.Missions.claimed");
        game.Escape();
        game.WaitUntilClosed<MissionView>();
        game.WaitUntilIdle();

        // A page of the server holds the input for itself while it is open.
        foreach (
            var (entry, heading, picture) in new[]
            {
                ("HomeMenuLabel014", "The front is open", "PlayNew.News"),
                ("HomeMenuLabel016", "Welcome, Commander", "PlayNew.Help"),
            }
        )
        {
            game.Tap("Menu");
            game.WaitFor<HomeMenuView>();
            game.Tap(entry);
            // The heading is text of the page itself, so this waits for the page's content and not
            // just for an open frame.
            game.WaitFor(heading);
            game.Picture(picture);
            game.Escape();
            game.WaitUntilClosed<WebView>();
            game.WaitUntilIdle();
        }

        game.Tap("Menu");
        game.WaitFor<HomeMenuView>();
        game.Tap("HomeMenuLabel017");
        game.WaitFor<OptionView>();
        game.WaitUntilIdle();
        game.Picture("PlayNew.Settings");
        game.Escape();
        game.WaitUntilClosed<OptionView>();
    }

    /// <summary>
    /// No new player reaches the level that an alliance asks for, so a ready commander of level 20 joins one that is
    /// open to all, talks in its chat, leaves it, and after the wait founds his own.
    /// </summary>
    [Fact]
    public void AReadyCommanderJoinsAnOpenAllianceChatsLeavesAndFoundsHisOwn()
    {
        using var game = Journey.LogIn(Account.MidGame);
        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel004");
        game.WaitUntil(() => AllianceRows().Count > 0);
        var open = AllianceRows().First(row => row.Alliance.Approval == AllianceApprovalType.Auto);
        game.Tap(open);
        game.WaitFor<OtherAllianceView>();
        game.WaitUntilIdle();
        game.Picture("PlayNew.Ready.Alliance.page");
        game.Tap("Button135");
        game.WaitUntilClosed<OtherAllianceView>();
        // The client learns of the join with a delay, so its cached user is polled first; the
        // assertion below then checks the player's record for the same alliance.
        game.WaitUntil(() => UserService.Instance.Cache.Get<UserStruct>().AllianceId == open.Alliance.AllianceId);
        game.WaitUntilIdle();
        Assert.Equal(open.Alliance.AllianceId, game.Inspect(player => player.AllianceId));
        // The profile may or may not still be open after joining, and it is tapped only when
        // closed, so both cases go on from the same screen.
        if (!game.IsOpen<ProfileView>())
            game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel003");
        game.WaitFor(open.Alliance.Name!);
        game.WaitUntilIdle();
        game.Picture("PlayNew.Ready.Alliance.joined");
        game.Tap("Close");
        game.WaitUntilClosed<ProfileView>();
        game.WaitUntilIdle();

        game.Tap("CommunicationSlide");
        game.Tap("CommunicationLabel004");
        game.WaitUntilIdle();
        game.Tap("ChatInput");
        game.Type("Hello-crews!");
        game.Tap("ChatSend");
        // The message must come back as an active chat line with exactly this text; seeing it in
        // the input box would not count.
        game.WaitUntil(() => ChatLines().Any(line => line.ChatData.Message == "Hello-crews!"));
        game.Picture("PlayNew.Ready.Chat");
        game.Tap("CommunicationSlide");
        game.WaitUntilIdle();

        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel003");
        game.WaitUntilIdle();
        game.Tap("AllianceLeave");
        game.WaitFor("Friend137");
        game.Tap(DialogText.Yes, inside: game.WaitFor<ConfirmView>());
        game.WaitFor("Friend138");
        // An AllianceId of 0 means no alliance. Waiting for it keeps the founding below from
        // starting while the client still counts the player as a member.
        game.WaitUntil(() => UserService.Instance.Cache.Get<UserStruct>().AllianceId == 0);
        game.TapBandAway();
        game.Tap("Close");
        game.WaitUntilClosed<ProfileView>();

        // One second more than the penalty puts the clock clearly past its end instead of right on
        // the limit.
        game.JumpAhead(TimeSpan.FromSeconds(SharedConfig.AllianceEntryPenaltySecond + 1));
        // Read after the jump and just before the founding, so that the difference checked at the
        // end is the founding's price alone.
        var gold = game.Inspect(player => player.Resource.Gold);
        game.Tap("Profile");
        game.WaitFor<ProfileView>();
        game.Tap("ProfileLabel003");
        game.WaitFor("Friend042");
        game.WaitUntilIdle();
        game.Tap("AllianceName");
        game.Type("BrassHats");
        game.Tap("AllianceConfirm");
        game.WaitFor("Friend055");
        game.Picture("PlayNew.Ready.Alliance.founding");
        // Founding takes two taps on the same control: the first brings up Friend055, the second
        // goes through with it.
        game.Tap("AllianceConfirm");
        game.WaitFor("Friend240");
        // The new alliance's id is not known beforehand, unlike in the join above, so any id above
        // 0 will do.
        game.WaitUntil(() => UserService.Instance.Cache.Get<UserStruct>().AllianceId > 0);
        game.WaitFor("BrassHats");
        game.Picture("PlayNew.Ready.Alliance.founded");
        // The price is checked exactly: 40,000 gold before must leave 25,000. Any other gain or
        // cost between the two readings would break this.
        Assert.Equal(gold - 15000, game.Inspect(player => player.Resource.Gold));
        game.TapBandAway();
        game.WaitUntilIdle();
        game.Picture("PlayNew.Ready.Alliance.own");
    }

    /// <summary>Buys a building in the shop's military list and sets it on the nearest free meadow.</summary>
    private static T Construct<T>(Journey game, BuildingTypeId type)
        where T : Building
    {
        // The caller must pass a T and a type that belong together: type picks the shop's entry,
        // while T finds the building on the map.
        game.Tap("Shop");
        game.Tap("Military");
        game.Tap<BuildingShopButton>(entry => entry.Data.BuildingTypeId == type);
        var site = game.Find<T>();
        game.WaitUntilClosed<HomeShopView>();
        var corner = MapManager.GetPosition(site);
        // Tries every cell of the map, keeps those where the site may be set, and takes the one
        // closest to where it stands now: of free cells 6, 2 and 9 away, the second.
        var meadow = Enumerable
            .Range(0, MapManager.CellCount)
            .Select(index => new CellPosition(index))
            .Where(cell => MapManager.Instance.IsCanFixed(site, cell))
            .Select(cell => MapManager.GetPosition(cell))
            .MinBy(point => Vector3.Distance(point, corner));
        // Looks at the midpoint so that both ends of the drag lie around the middle of the screen:
        // from x 4 to x 10, the view centres on 7.
        game.Find<HomeUI>().SetLookAt((corner + meadow) / 2);
        game.Drag(corner, meadow);
        game.Picture("PlayNew.Station.placing");
        game.Tap("PlaceOk");
        // The active gauge tells the building now under construction from others of the same
        // class, and its absence would show that PlaceOk did not start the work.
        return game.Find<T>(building => building.GaugeActive);
    }

    /// <summary>
    /// Rows that exist but are hidden are left out, so the count stands for what the player sees.
    /// Each call searches the scenes afresh, which lets WaitUntil poll it.
    /// </summary>
    private static List<AllianceObject> AllianceRows() =>
        [.. Scenes.FindComponents<AllianceObject>().Where(row => row.SceneObject.ActiveInHierarchy)];

    /// <summary>
    /// Like AllianceRows, searched anew on each call and limited to active lines, so a hidden line
    /// cannot satisfy the chat's wait.
    /// </summary>
    private static List<ChatObject> ChatLines() =>
        [.. Scenes.FindComponents<ChatObject>().Where(line => line.SceneObject.ActiveInHierarchy)];
}
