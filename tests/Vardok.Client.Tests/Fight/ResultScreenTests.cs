/*
 * Drives the battle result screen without fighting a battle. Most tests build a finish struct with
 * Finish, change the fields under test and hand it to Open, which adds the view and waits for it;
 * they then tap, wait or step through its pages. The game field joins client and server, so
 * Arrange and Inspect change and read the player whose result is shown. Officer records passed to
 * Open stand for the time before the battle, so a test about experience must take them before it
 * trains the officers.
 */
using Vardok.Client.View;
using Vardok.Client.View.BluePrint;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests;

public sealed class ResultScreenTests : IDisposable
{
    /// <summary>
    /// The player whose record is handed in as the supporter. The friend request sent from the
    /// screen must carry this same id.
    /// </summary>
    private const long Supporter = 1012;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each one gets its own game
    /// and no player state carries over.
    /// </summary>
    private readonly Journey game = Journey.Backstage(Account.MidGame);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ARaidResultOffersTheEventItemAndThenOneFriendRequest()
    {
        var finish = Finish<MultiBattleFinishStruct>(star: 2);
        // Finish already gives 3,000 of the third resource from storage, so these 7,000 make the
        // 10,000 looked for below. The 11,000 beside it is a tenth more.
        finish.LootResourcesFromProduction = [new() { resource = new ResourceStruct(0, 0, 7_000) }];
        (finish.DiffMedal, finish.RankBonus) = (12, new ResourceStruct(330, 330, 330));
        // The present is recorded from the server's player, so the event item reaches the screen
        // in the form the server would send.
        finish.EventReward = game.Inspect(player => player.Record(new Present(1, "", "", Items.Stone, 30, 0)));
        Open(finish, game.Server.Inspect(Supporter, player => player.SupporterRecord()));

        game.TapResult();
        game.Picture("BattleResultView.raid");
        // The medal change must appear with its plus sign; looking for "-12" as well catches a
        // gain shown as a loss.
        Assert.True(game.Sees("10,000") && game.Sees("11,000") && game.Sees("+12") && !game.Sees("-12"));
        game.TapThroughToExperience();
        game.TapResult();
        game.WaitFor<EventItemRewardView>();
        game.Picture("EventItemRewardView");
        game.Tap(DialogText.Ok);
        game.TapResult();
        game.WaitFor<FriendRequestView>();
        game.Picture("FriendRequestView");
        game.Tap("BattleResultLabel030");
        game.WaitFor(TextId.Popup018);
        game.TapResult();

        game.WaitFor<HomeView>();
        // The request has been sent but is still open at this point. Only after the five-minute
        // jump does the supporter appear among the friends.
        Assert.Equal([Supporter], game.Inspect(player => player.SentFriendRequests));
        game.JumpAhead(TimeSpan.FromMinutes(5));
        Assert.Equal([Supporter], game.Inspect(player => player.FriendIds));
    }

    [Fact]
    public void TheRaidPageComesInWithoutAFrameOfTheOtherKindsParts()
    {
        var result = Open(Finish<MultiBattleFinishStruct>(star: 1));
        // Each frame on the way to the end state is checked, because a part that flashed up for
        // one frame would be gone by the time the page has settled.
        while (!result.IsEndState(BattleResultView.ResultState.Result))
        {
            game.Step();
            Assert.False(game.Sees("BattleResultLabel013"));
        }
    }

    /// <summary>The alliance battle's attacks loot nothing, so their stars add nothing to it.</summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void TheStarBonusIsShownOnlyWhereThereIsLootForIt(bool isMatch, bool shown)
    {
        // Both cases carry three stars, so the star count cannot explain the difference. The match
        // result has empty loot, while Finish supplies 12,400, 8,250 and 3,000.
        BaseBattleFinishStruct finish = isMatch
            ? new MatchBattleFinishStruct
            {
                BattleId = 1,
                Star = 3,
                DestructionRate = 100,
                LootResourceFromStorage = new(),
                LootGiftFromStorage = new(),
                Alliance = new() { Name = "Ours" },
                EnemyAlliance = new() { Name = "Theirs" },
                TotalStar = 9,
            }
            : Finish<MultiBattleFinishStruct>(star: 3);
        var result = Open(finish);
        game.WaitUntil(() => result.IsEndState(BattleResultView.ResultState.Result));
        // The extra time gives the negative case its weight: a bonus label that came in late would
        // still be caught.
        game.Pass(1.5f);
        Assert.Equal(shown, game.Sees("Star bonus"));
    }

    /// <summary>A rich take that finds little room, with and without the star bonus beside it; the metal fits only
    /// without it.</summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(1, 2)]
    public void TheNoteOnAFullStorageLeavesItsFiguresInView(int star, int full)
    {
        // With one star the take stays as it is: 188,888 exceeds a room of 12,345, 99,999 fits
        // exactly into 99,999, and 12,345 finds no room at all, which makes two notes. With three
        // stars the bonus pushes the second amount over its room too, which makes three.
        var finish = Finish<MultiBattleFinishStruct>(star);
        finish.LootResourceFromStorage = new ResourceStruct(188_888, 99_999, 12_345);
        var result = Open(finish, room: new ResourceStruct(12_345, 99_999, 0));
        game.WaitUntil(() => result.IsEndState(BattleResultView.ResultState.Result));
        game.Pass(1.5f);

        // Note objects can be present but hidden, so only those active in the hierarchy count as
        // shown.
        var notes = result
            .GetComponentsInChildren<CustomText>()
            .Where(text => text.SceneObject.Name == "StorageFull" && text.SceneObject.ActiveInHierarchy)
            .ToList();
        Assert.Equal(full, notes.Count);
        foreach (var note in notes)
        {
            // The figures are the other texts under the note's own parent. The note itself is left
            // out, since it would overlap itself.
            var figures = note.Transform.Parent!.GetComponentsInChildren<CustomText>().Where(text => text != note);
            Assert.All(
                figures,
                figure =>
                    Assert.False(note.RectTransform.WorldRect.Overlaps(figure.RectTransform.WorldRect), figure.Text)
            );
        }
        // The star count in the name keeps the two cases from sharing one picture name.
        game.Picture("BattleResultView.storage-full-" + star);
    }

    [Fact]
    public void AreaRewardsComeOnePerTapBeforeTheUnlock()
    {
        // All three announcements are set at once, so the test proves their order and that each
        // waits for its own tap: area cleared, area completed, next area unlocked.
        var finish = Finish<SingleBattleFinishStruct>(star: 3);
        finish.AreaClearReward = new() { AreaName = "AreaName002", VardokId = 203 };
        finish.AreaCompleteReward = new()
        {
            AreaName = "AreaName002",
            VardokId = 303,
            SaleMilitaryCurrency = 150,
        };
        finish.UnlockAreaName = "AreaName003";
        Open(finish);
        game.TapThroughToExperience();

        // The order of the titles is the expected order on screen. Each reward leads through a
        // blueprint, which has to be tapped away before the next tap can bring up the following
        // title.
        foreach (var title in new[] { "Area 2 cleared!", "Area 2 mastered!" })
        {
            game.TapResult();
            game.WaitFor(title);
            game.Picture("BattleResultView.area");
            game.Tap("BattleResultLabel024");
            game.TapThroughBlueprint();
        }

        game.TapResult();
        game.WaitFor("Area 3 is now open!");
        game.TapResult();
        game.WaitFor<HomeView>();
    }

    [Fact]
    public void OpenedWithoutAContextTheScreenShowsASampleVictoryAndLeadsHome()
    {
        // The view is opened by name alone, so no finish struct reaches it and it has to fill
        // itself with a victory of its own.
        ViewService.Instance.ChangeView(nameof(BattleResultView));

        game.TapThroughToExperience();
        Assert.True(game.Sees("BattleResultLabel001"));
        game.TapResult();

        game.WaitFor<HomeView>();
    }

    [Fact]
    public void TheLevelCountsUpOneTurnOfTheGaugeAtATime()
    {
        // The record is taken before the training, so the expected end of the gauge is its Exp
        // plus the 40 gained.
        var leader = game.Inspect(player => player.Record(player.Officer(player.Leader.OfficerId)));
        // A second officer, three levels lower, supplies a believable earlier state. For a leader
        // at level 10 it would be level 7, and the card would count 7, 8, 9, 10.
        var before = game.Inspect(player => player.Record(player.AddOfficer(1004, leader.Level - 3)));
        // Under the leader's id the lower record passes for the leader's own state before the
        // battle, so the card counts from it up to the leader's present level.
        before.UserCharacterId = leader.UserCharacterId;
        game.Arrange(player => player.Train(player.Officer(leader.UserCharacterId), 40));
        var result = Open(Finish<SingleBattleFinishStruct>(star: 1), characters: [before]);
        game.WaitUntil(() => result.IsEndState(BattleResultView.ResultState.Result));
        game.TapResult();

        // Three levels gained make four levels to show, the starting one included. Waiting for
        // each in turn fails if the count jumps over one.
        foreach (var level in Enumerable.Range(before.Level, 4))
            game.WaitFor($"Lv {level}", seconds: 2);
        game.Pass(3);

        var gauge = game.Find<ResultCharacter>().GetComponentInChildren<Gauge>()!;
        Assert.True(game.Sees($"Lv {leader.Level}"));
        // At rest the gauge must start at the experience where the leader's level begins, not at
        // zero or at the start of the lower level.
        Assert.Equal((leader.BaseExp, leader.Exp + 40), (gauge.MinValue, gauge.SliderValue));
    }

    /// <summary>Two officers of the first level gain the first battle's 100 XP, which takes them to the fourth: the
    /// card tells what the fifth still needs after the battle, once, and it holds on every level the card counts up.</summary>
    [Fact]
    public void WhatIsStillNeededNamesTheLevelItLeadsToWhileTheLevelCountsUp()
    {
        var officers = game.Inspect(player => player.Officers.Take(2).Select(officer => officer.Id).ToList());
        game.Arrange(player => officers.ForEach(id => player.Officer(id).Exp = 0));
        // These records must be taken between the reset and the training; taken later, they would
        // already hold the 100 XP and nothing would count up.
        var before = game.Inspect(player => officers.ConvertAll(id => player.Record(player.Officer(id))));
        game.Arrange(player => officers.ForEach(id => player.Train(player.Officer(id), 100)));
        var result = Open(Finish<SingleBattleFinishStruct>(star: 3), characters: before);
        game.WaitUntil(() => result.IsEndState(BattleResultView.ResultState.Result));
        game.TapResult();

        // A set keeps one entry per distinct text, however many frames show it. Both officers go
        // through the same levels, so their two cards add the same four entries.
        HashSet<string> seen = [];
        for (var frame = 0; frame < 150; frame++)
        {
            game.Step();
            foreach (var card in game.Find<BattleResultView>().GetComponentsInChildren<ResultCharacter>())
            {
                var texts = card.GetComponentsInChildren<CustomText>().Select(text => text.Text).ToList();
                // The level and the hint are joined into one string per card and frame. A frame
                // with a missing, repeated or different hint therefore adds an entry of its own
                // and breaks the comparison.
                seen.Add(string.Join(", ", texts.Where(text => text.StartsWith("Lv ") || text.Contains(" XP to Lv "))));
            }
        }

        Assert.Equal(
            ["Lv 1, 50 XP to Lv 5", "Lv 2, 50 XP to Lv 5", "Lv 3, 50 XP to Lv 5", "Lv 4, 50 XP to Lv 5"],
            seen.Order()
        );
        game.Picture("BattleResultView.cards");
    }

    /// <summary>
    /// Builds a result with the loot and losses that the kinds of battle have in common. The
    /// destruction rate follows the stars: one gives 50, two give 75 and three give 100. The lost
    /// tanks are the player's own, so their ids can be found.
    /// </summary>
    private T Finish<T>(int star)
        where T : BaseBattleFinishStruct, new() =>
        new()
        {
            BattleId = 1,
            Star = star,
            DestructionRate = 25 * (star + 1),
            LootResourceFromStorage = new ResourceStruct(12_400, 8_250, 3_000),
            LootGiftFromStorage = new GiftStruct(3, 0, 12, 1),
            LostUserVardoks = game.Inspect(player =>
                player
                    .Tanks.Take(Player.SlotsPerDeck)
                    .Select(tank => new LostUserVardok { UserVardokId = tank.Id, LostCount = 2 })
                    .ToList()
            ),
        };

    /// <summary>
    /// Shows the result screen over the current view and returns it once it is there. Without
    /// characters, the player's first officers are recorded as they are now, so the screen has no
    /// gain to count up unless a test supplies earlier records.
    /// </summary>
    private BattleResultView Open(
        BaseBattleFinishStruct finish,
        SupporterStruct? supporter = null,
        List<UserCharacterStruct>? characters = null,
        ResourceStruct? room = null
    )
    {
        characters ??= game.Inspect(player => player.Officers.Take(Player.SlotsPerDeck).Select(player.Record).ToList());
        ViewService.Instance.AddView(
            new BattleResultView.Context
            {
                FinishStruct = finish,
                Supporter = supporter,
                ParticipatedCharacter = characters,
                StorageRoom = room,
            }
        );
        return game.WaitFor<BattleResultView>();
    }
}
