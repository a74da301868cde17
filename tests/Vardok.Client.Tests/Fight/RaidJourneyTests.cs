/*
 * Fights raids through the client's screens against the local server and follows what comes of
 * them: replays, the log, loot, hired supporters, and raids cut short or refused. A test logs in,
 * opens a raid on a rival and confirms the deck, then reads the running battle from Director,
 * while Record and Inspect give the server's side to compare it with. Outcome condenses a battle's
 * end into one value, by which a fight and its replays are checked for equality.
 */
using System.Globalization;
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests;

public sealed class RaidJourneyTests
{
    private const long Rival = 1006;
    private const long StrongRival = 1020;

    [Fact]
    public void ARaidReplaysToTheSameEndAtBothSpeedsAndForTheDefender()
    {
        using var game = Journey.LogIn(Account.Veteran);
        // The defender is a test account rather than a rival of the server's own, so that the test
        // can log in as him later and watch the same raid from his side.
        var defenderId = game.Server.Transact(transaction =>
            Credentials.TestAccount(transaction, (long)Account.MidGame)
        );
        game.Server.Transact(transaction => Alliance.AllianceSteps.Lead(transaction.GetPlayer(defenderId)));
        game.OpenRaid(defenderId);
        game.SetOut();
        game.DeployEverything();
        game.Pass(1);
        game.Picture("BattleView.raid");
        game.TapThroughToExperience();
        // Read before the result is left, because Director serves the replays after that.
        var fought = Outcome();
        // Without a single ruin or lost tank, equal outcomes would say little about the replay.
        Assert.NotEmpty(fought.Deaths);
        game.TapResult();

        game.WaitFor<HomeView>();
        game.Tap("CommunicationSlide");
        game.Tap("Replay");
        var report = game.WaitFor<ReplayResultView>(LongestBattle);
        Assert.Equal(fought, Outcome());
        game.WaitUntilIdle();
        // The defender's side carries his alliance's emblem; the attacker, in none, keeps the plain mark.
        Assert.Equal(
            [false, true],
            report.GetComponentsInChildren<ReplayResuletEachSide>().Select(side => Emblem(side).Enabled)
        );
        game.Picture("ReplayResultView");

        game.Tap("ReplayResultLabel008");
        game.WaitUntilClosed<ReplayResultView>();
        // The button counts only while it is held, so the press lasts through the whole second
        // replay and is let go at Release.
        game.Press(game.Reach("PlaySpeed"));
        game.Picture("BattleView.replay", 3);
        Assert.Equal(2, FrameUpdateService.Instance.PlaySpeed);
        game.WaitFor<ReplayResultView>(LongestBattle);
        Assert.Equal(fought, Outcome());
        game.Release();

        game.SwitchTo(Account.MidGame);
        game.Tap("HomeNoticeLabel009");
        game.Tap("Replay");
        game.WaitFor<ReplayResultView>(LongestBattle);
        Assert.Equal(fought, Outcome());
    }

    /// <summary>A batch of the log that the server refuses is nothing the player sees: the battle goes on, its result
    /// comes, and no popup or error shows. The raid's start is dated ten seconds later here, so that the server finds
    /// the first batches ahead of its clock.</summary>
    [Fact]
    public void ABatchOfTheLogThatTheServerRefusesShowsThePlayerNothing()
    {
        using var game = Journey.LogIn(Account.Veteran);
        List<StatusCode> uploads = [];
        // Added before the raid opens, so that no answer to an upload is missed.
        var receiver = new WebAPIService.TypeReceiver<BattleActionList>(answer => uploads.Add(answer.StatusCode));
        WebAPIService.Instance.AddReceiver(receiver);
        game.OpenRaid(Rival);
        game.SetOut();
        var battleId = Director.BattleId;
        // This must follow SetOut, as the battle has no id before it. The record is stored again
        // under the same id with only its start moved: a batch sent five seconds into the fight
        // then reaches a server that counts five seconds before the start.
        game.Server.Transact(transaction =>
        {
            var battle = transaction.Documents.Find<Battle>(battleId)!;
            transaction.Documents.Put(
                battleId,
                new Battle
                {
                    Kind = battle.Kind,
                    Start = battle.Start,
                    StartedAt = battle.StartedAt + 10,
                    DefenderId = battle.DefenderId,
                }
            );
        });

        game.DeployEverything();
        game.TapThroughToExperience();
        game.Picture("BattleResultView.logRefused");
        WebAPIService.Instance.RemoveReceiver(receiver);

        // Unless one batch was really refused, the quiet screens above would prove nothing.
        Assert.Contains(StatusCode.Cancel, uploads);
    }

    /// <summary>The veteran's storages and dormitories are full but for a little gold.</summary>
    [Fact]
    public void TheLootTakenAndKeptReadsTheSameInTheResultTheLogAndTheReport()
    {
        const int Room = 100;
        using var game = Journey.LogIn(Account.Veteran, player => LeaveGoldRoom(player, Room));
        game.OpenRaid(Rival);
        game.SetOut();
        game.DeployEverything();
        var result = game.WaitFor<BattleResultView>(LongestBattle);
        // The result reveals itself in stages, and its figures are read only once this one has
        // ended.
        game.WaitUntil(() => result.IsEndState(BattleResultView.ResultState.Result));
        game.Picture("BattleResultView.raid-kept");
        // The server's log entry is the measure for all three screens: Resource is what was taken,
        // ReceivedResource what found room.
        var entry = game.Inspect(player => player.BattleLog.Attacks[0]);
        var (taken, kept) = (entry.Resource.Gold, entry.ReceivedResource!.Gold);
        // The take must exceed the room, or nothing would be left behind and both figures would be
        // the same.
        Assert.True(taken > Room);
        Assert.Equal(Room, kept);
        Assert.True(game.Sees(Figure(taken)) && game.Sees(Figure(kept)), "the result");
        // What was left behind is what the star bonus made of the take, less what was kept, both in view.
        Structs.Helper.BattleHelper.GetStarBonus(entry.Star, entry.Resource, entry.Gift, out _, out var gained, out _);
        Assert.True(game.Sees(Words(KeptLoot.TakenAndKept, gained.Gold, kept)), "the gold gained and kept");
        // With 1,200 gained and 100 kept, for example, the screen has to name 1,100.
        Assert.True(game.Sees(Words("BattleResultLabel040", gained.Gold - kept)), "the gold left behind");
        var (cakes, cakesKept) = (entry.Gift.Cake, entry.ReceivedGift!.Cake);
        Assert.True(cakes > cakesKept, "the rival's cakes find no room");
        var bothCakes = Words(KeptLoot.TakenAndKept, cakes, cakesKept);
        // The dormitories' cells go on, like the storages' rows, from what the star bonus made of the take.
        Structs.Helper.BattleHelper.GetStarBonus(entry.Star, entry.Resource, entry.Gift, out _, out _, out var gifts);
        Assert.True(gifts.Cake > cakes, "the star bonus adds to the cakes");
        Assert.True(game.Sees(Words(KeptLoot.TakenAndKept, gifts.Cake, cakesKept)), "the result's cakes");
        // This figure covers all kinds of gifts together, not the cakes alone.
        Assert.True(
            game.Sees(Words("BattleResultLabel041", gifts.Total - entry.ReceivedGift.Total)),
            "the gifts left behind"
        );

        game.TapThroughToExperience();
        game.TapResult();
        game.WaitFor<HomeView>();
        game.Tap("CommunicationSlide");
        game.WaitFor("Replay");
        game.WaitUntilIdle();
        game.Picture("CommunicationMenuView.raid-kept");
        // The log and the report set the bare take beside what was kept, where the result's rows
        // start from the take with its star bonus.
        var both = Words(KeptLoot.TakenAndKept, taken, kept);
        Assert.True(game.Sees(both) && game.Sees(bothCakes), "the log");

        game.Tap("Replay");
        game.WaitFor<ReplayResultView>(LongestBattle);
        game.Picture("ReplayResultView.raid-kept");
        Assert.True(game.Sees(both) && game.Sees(bothCakes), "the report");

        static string Figure(int amount) => amount.ToString("N0", CultureInfo.InvariantCulture);
        // Fills in the client's own wording for a text id, so that the test holds no copy of the
        // text and breaks only if the figures differ.
        static string Words(string textId, params object[] figures) =>
            string.Format(CultureInfo.InvariantCulture, Sight.Wording(textId), figures);
    }

    /// <summary>The strong rival's train carries a load, and its storages take several hits in one step.</summary>
    [Fact]
    public void TheLootLeftCountsDownByWhatTheResultSaysWasTaken()
    {
        using var game = Journey.LogIn(Account.Veteran);
        game.OpenRaid(StrongRival);
        game.SetOut();
        // Read before any unit is sent in, while the display still shows the whole offer.
        var offered = LootLeft(game.WaitFor<BattleView>());
        game.DeployEverything();
        var view = game.WaitFor<BattleView>();
        game.WaitUntil(Director.IsEnded, LongestBattle);
        var left = LootLeft(view);
        var result = game.WaitFor<BattleResultView>(LongestBattle);
        game.WaitUntil(() => result.IsEndState(BattleResultView.ResultState.Result));
        var entry = game.Inspect(player => player.BattleLog.Attacks[0]);
        int[] taken = [entry.Resource.Gold, entry.Resource.Oil, entry.Resource.Metal, entry.Gift.Total];
        // Both lists run gold, oil, metal, gifts, as LootLeft gives them. An offer of 500, 300,
        // 200 and 10 with 120, 0, 50 and 4 taken has to leave 380, 300, 150 and 6.
        Assert.Equal(offered.Zip(taken, (before, gone) => before - gone), left);
        Assert.True(game.Sees(taken[0].ToString("N0", CultureInfo.InvariantCulture)), "the result");
    }

    [Fact]
    public void AReplayShowsWhichTankIsUpAndWhoIsChargedButNoCallToDeploy()
    {
        using var game = Journey.LogIn(Account.Veteran);
        game.OpenRaid(Rival);
        game.SetOut();
        game.DeployEverything();
        game.TapThroughToExperience();
        game.TapResult();
        game.WaitFor<HomeView>();
        game.Tap("CommunicationSlide");
        game.Tap("Replay");
        // Valid is asked first, so that Director is not read before the replay has its battle.
        game.WaitUntil(() => BattleManager.Valid && Director.State == BattleManager.BattleState.In);
        // OfType passes over the slots that hold no icon.
        var first = game.Find<BattleUI>().UnitIcons.OfType<UnitIcon>().First();
        game.Step(2);
        Assert.True(first.VardokToggle.IsOn);
        Assert.False(game.Sees("BattleHudLabel014"));

        Director.SkillChargeMag = 20;
        game.WaitUntil(() => first.SkillGauge.Value == 1);
        game.Picture("BattleView.replaying");
        Assert.True(game.Sees("BattleHudLabel002"));
    }

    /// <summary>Every candidate has scrapped his leader's tank to no units; the one hired brings all it may take.</summary>
    [Fact]
    public void ASupporterWhoseLeaderHasNoUnitsIsHiredAndEntersWithAllTheUnitsItMayTake()
    {
        using var game = Journey.LogIn(Account.MidGame);
        // The offers are emptied on the server before the supporter screen is opened, so that the
        // client loads them in this state.
        foreach (var offer in game.Ask(SupporterList.GetFactory()).ListData)
            game.Server.Arrange(offer.Supporter.UserId, player => player.Tank(player.Leader.TankId).Unit = 0);
        var gold = game.Inspect(player => player.Resource.Gold);
        game.OpenRaid(StrongRival);
        game.Tap("SupporterSlot");
        var offers = game.WaitFor<SupporterSelectView>().Supporter;
        game.Tap(game.Find<UserParameterObject>());
        var hired = offers.SelectedSupporter!;
        // This shows that the arrangement reached the client; otherwise a full tank below would
        // prove nothing.
        Assert.Equal(0, hired.Supporter.LeaderVardok.Unit);
        game.Tap(DialogText.Ok);
        game.SetOut();

        var deck = Director.BattleData;
        // The supporter takes the last slot: in a deck of six its index is 5. The checks on the
        // last entry below rest on this.
        Assert.Equal(deck.AttackVardoks.Count - 1, deck.SupporterIndex);
        Assert.Equal(
            (hired.Supporter.LeaderVardok.UserVardokId, hired.Supporter.LeaderVardok.MaxUnit),
            (deck.AttackVardoks[^1]!.UserVardokId, deck.AttackVardoks[^1]!.Unit)
        );
        // The hire is paid from the player's gold on the server, at the offered cost and no more.
        Assert.Equal(gold - hired.SupporterCost, game.Inspect(player => player.Resource.Gold));
        // Nobody taps the deploy zone here: the supporter enters by itself.
        game.WaitUntil(() => deck.EntryCount[^1] > 0);
        game.Picture("BattleView.supporterWithoutUnits");
    }

    [Fact]
    public void ASupporterJoinsAtTenSecondsUsesItsSkillIsReportedWithoutLossesAndOfferedAsAFriend()
    {
        using var game = Journey.LogIn(Account.MidGame);
        var reports = game.Record<MultiBattleFinishStruct>();
        game.OpenRaid(StrongRival);
        game.Tap("SupporterSlot");
        game.WaitFor<SupporterSelectView>();
        game.Tap(game.Find<UserParameterObject>());
        game.Tap(DialogText.Ok);
        game.SetOut();
        Director.SkillChargeMag = 20;
        game.WaitUntil(() => Director.BattleData.EntryCount[^1] > 0);
        var helper = Director.BattleData.AttackVardoks[^1]!.UserVardokId;
        // The wait looks only once per step, so the entry may be seen slightly late; the tolerance
        // allows for that.
        Assert.Equal(10, Director.BattleElapsedTime, 0.15f);

        // The friend uses the skill as soon as it is charged, which empties the charge.
        var charge = Director.BattleData.SkillCharge;
        // The charge last seen, which Emptied replaces each time that the wait calls it.
        var before = charge[^1];
        game.WaitUntil(Emptied);
        game.Picture("BattleView.supporter");

        game.Retreat();
        game.WaitFor<BattleResultView>();
        game.TapResult();
        game.TapResult();
        game.WaitFor<FriendRequestView>();
        // This turns the offer down, as the last check finds neither a friend nor a request sent.
        game.Tap("BattleResultLabel029");
        game.TapResult();

        game.WaitFor<HomeView>();
        // The player sent in no tank of his own, so the supporter's has to be the only one
        // reported.
        Assert.Equal(helper, Assert.Single(reports.Single().SallyUserVardoks).UserVardokId);
        Assert.DoesNotContain(reports.Single().LostUserVardoks, row => row.UserVardokId == helper);
        Assert.Empty(game.Inspect(player => player.FriendIds.Concat(player.SentFriendRequests).ToList()));

        // The tuple is evaluated from left to right, so the old charge is read before the new one
        // overwrites it. Readings of 0.4, 0.9 and 0.1 give false for the second and true for the
        // third, where the charge falls.
        bool Emptied()
        {
            var (was, now) = (before, before = charge[^1]);
            return now < was;
        }
    }

    [Fact]
    public void ARaidThatTheClientDiesInIsFinishedAtTheNextLogin()
    {
        using var game = Journey.LogIn(Account.MidGame);
        var reports = game.Record<MultiBattleFinishStruct>();
        game.OpenRaid(Rival);
        game.SetOut();
        game.DeployEverything();
        // A ruined storage makes sure that there is loot for the restored finish to report.
        game.WaitUntil(
            () => Director.BattleObjectList.Exists(o => o is IBattleResultObject { IsStorage: true, Hp: 0 }),
            LongestBattle
        );
        // The least that the server must know after the next upload, cut to whole percent: 0.376
        // becomes 37.
        var rate = (int)(Director.DestroyRate * 100);

        // The log is uploaded every five seconds.
        game.Pass(7);
        // The most that it can know. Ruins since the last upload die with the client, so the
        // restored rate may lie anywhere between the two.
        var lastRate = (int)(Director.DestroyRate * 100);
        // The finish must come from the relaunch, not from a battle that ended in the meantime.
        Assert.Empty(reports);

        game.Relaunch();

        Assert.Equal(FinishType.Restore, Assert.Single(reports).FinishType);
        var entry = game.Inspect(player => player.BattleLog.Attacks.Single());
        Assert.InRange(entry.DestructionRate, rate, lastRate);
        Assert.NotEqual(0, entry.Resource.Total);
        // The restored finish also closes the battle, so no open one is left on the player.
        Assert.Equal(0, game.Inspect(player => player.OpenBattleId));
    }

    [Fact]
    public void ARaidStartRefusedForAnotherReasonLeadsHome()
    {
        using var game = Journey.LogIn(Account.MidGame);
        using var refusal = game.Server.Refuse<MultiBattleStartStruct>(
            MultiBattleStartStructRequestCode.Start,
            StatusCode.NoResource
        );
        game.OpenRaid(Rival);

        game.ConfirmDeck();

        game.WaitFor("BattleLabel001");
        game.WaitFor<HomeView>();
    }

    [Fact]
    public void ABaseThatWasRearrangedSendsThePlayerBackToTheSearch()
    {
        using var game = Journey.LogIn(Account.MidGame);
        game.OpenRaid(Rival);
        // The client has already loaded the base, so its copy is out of date by the time the deck
        // is confirmed.
        game.Server.Arrange(Rival, rival => rival.Headquarters.Angle += 90);

        game.ConfirmDeck();

        game.WaitFor(TextId.Popup087);
        game.WaitUntil(game.IsOpen<BattleUserFindView>);
    }

    /// <summary>
    /// A battle's end as a value that compares by its content. The fallen are named by their places
    /// in the list of battle objects, such as "3 17 42", so a replay matches only if it creates its
    /// objects in the same order. Time counts in whole seconds, while the rate has to match
    /// exactly.
    /// </summary>
    private static (int Stars, float Rate, int Seconds, string Deaths) Outcome() =>
        (
            Director.Star,
            Director.DestroyRate,
            (int)Director.BattleElapsedTime,
            string.Join(
                ' ',
                Director.BattleObjectList.Index().Where(entry => entry.Item.Hp == 0).Select(entry => entry.Index)
            )
        );

    /// <summary>
    /// Inactive objects are searched too, so that a side that hides its emblem still yields an
    /// image to examine.
    /// </summary>
    private static Image Emblem(ReplayResuletEachSide side) =>
        side.GetComponentInChildren<AllianceEmblem>(includeInactive: true)!.GetComponent<Image>()!;
}
