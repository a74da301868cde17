/*
 * Plays rounds of game actions on a logged-in client and harms the network around each request in
 * a way drawn from the seed. Each action is a Case that knows how to send its request and how to
 * describe the server's state, so one loop can compare the state before and after, count how often
 * the request was carried out and look for drift in the cache. The iterators that yield the cases
 * also prepare the server for them, and they run lazily: the code after a yield starts only when
 * the previous action has been checked. Actions of a round share one session and build on one
 * another, so their order matters.
 */
using Vardok.Client.Tests.Alliance;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using Vardok.Structs.Helper;
using static Vardok.Structs.Config.BuildingTypeId;
using ServerAlliance = Vardok.LocalServer.Alliance;

namespace Vardok.Client.Tests.Faults;

/// <summary>
/// Paid and state-changing requests whose connection is cut, whose frames are lost, late, doubled or overtaken, or whose
/// server is out of reach until the game starts again: each is carried out and charged once, and the client's cache ends
/// as the server keeps it.
/// </summary>
public sealed class PaidActionFaultTests
{
    /// <summary>
    /// The limit for the waits that follow a harm: for the popup of an outage, for the answer, and
    /// for a client that is connected and unlocked again.
    /// </summary>
    private const float LongPatience = 240;

    /// <summary>
    /// A fault is drawn by casting a random number below the count of members, so the values must
    /// run from zero without gaps. A new member also changes which fault a given seed draws.
    /// </summary>
    private enum Fault
    {
        /// <summary>
        /// Nothing is harmed. It is drawn like the others, and it is also used to send a request
        /// again that an outage kept from the server.
        /// </summary>
        None,
        Cut,
        LostRequest,
        LostAnswer,
        /// <summary>
        /// The delay is drawn between zero and four seconds; a draw of 0.5 gives two seconds.
        /// </summary>
        Late,
        Doubled,

        /// <summary>The answer is lost, and the player's own record changes, as a raid changes it, before the request
        /// goes again.</summary>
        Overtaken,

        /// <summary>The server stays out of reach until the client gives up and shows the popup; the player starts again.</summary>
        Outage,
    }

    /// <summary>The actions of one part of the game, played one after the other in one session.</summary>
    public enum Round
    {
        BaseAndShop,
        UnitCare,
        Rewards,
        Alliance,
    }

    [Theory]
    [InlineData(Round.BaseAndShop)]
    [InlineData(Round.UnitCare)]
    [InlineData(Round.Rewards)]
    [InlineData(Round.Alliance)]
    public void EveryActionIsCarriedOutAndChargedOnceWhateverTheNetworkDoes(Round round)
    {
        SeededRuns.Play(seed => PlayOneRun(round, seed), of: round.ToString());
    }

    private static void PlayOneRun(Round round, int seed)
    {
        var chance = new System.Random(seed);
        using var game = Journey.Backstage(Account.MidGame);
        // Each request that the server reports as received is noted here, and the number of
        // matching entries is what the test takes as the number of times an action was carried
        // out.
        var applied = new List<BaseVardokStruct>();
        game.Server.Received += (_, request) => applied.Add(request);

        // The popup of an outage is logged as an error; any other error fails the run.
        game.ExpectsErrors = true;
        // Errors pile up over the whole run, so this is the count already accounted for. It moves
        // only after an outage, and later actions are checked against the new mark.
        var expectedErrors = 0;

        // The sequence must be walked step by step and not gathered into a list first, because the
        // setup of a later action relies on what the earlier ones have done on the server.
        foreach (var action in Actions(game, round))
        {
            var fault = (Fault)chance.Next(Enum.GetValues<Fault>().Length);
            // The frame of the harm: before the request leaves, while it is on its way, or as its answer arrives.
            var moment = chance.Next(0, 3) * (fault == Fault.Overtaken ? 0 : 1);
            // By now the iterator has done its setup for this action, so the state read here
            // differs from the later one only by what happens from the sending on.
            var before = action.State(game);
            // Setup may send requests of the very kind under test, as the free scout before the
            // paid draw does; clearing the list keeps them out of the count.
            applied.Clear();

            var answer = Send(game, action, fault, moment, chance);

            var what = $"{action.Name} with {fault} after {moment} frames";
            // Type and request code must both match, since one type serves several actions, such
            // as the upgrade and the skip of a building. The list is counted anew at each call, so
            // a resend after an outage is included.
            int CarriedOut() =>
                applied.Count(request =>
                    request.GetType() == action.Request.GetType() && request.RequestCode == action.Request.RequestCode
                );
            // In an outage the request may or may not have got through before the server went
            // away. The result is kept in a variable because the resend below raises the count,
            // and the check of the status still needs the first outcome.
            var reached = fault != Fault.Outage || CarriedOut() > 0;
            if (fault == Fault.Outage)
            {
                expectedErrors = game.Errors.Count;
                // Both sides must agree: a request that reached the server has changed the state,
                // and one that did not has left it as it was.
                Assert.True((action.State(game) != before) == reached, $"{what} changed what it did not do.");

                // A request that never reached the server is not carried out, and the player makes it again.
                if (!reached)
                    answer = Send(game, action, Fault.None, moment, chance);
            }
            // After an outage this holds on both paths: one from the first sending and no resend,
            // or none at first and one from the resend.
            Assert.True(CarriedOut() == 1, $"{what} was carried out {CarriedOut()} times.");
            Assert.True(action.State(game) != before, $"{what} changed nothing.");
            // The answer lost in an outage is never read; the start after it brings what the request changed.
            var status = fault == Fault.Outage && reached ? StatusCode.Ok : answer?.StatusCode;
            Assert.True(status == StatusCode.Ok, $"{what} was answered {status}.");
            Assert.True(
                game.Errors.Count == expectedErrors,
                $"{what} logged:\n{string.Join('\n', game.Errors.Skip(expectedErrors))}"
            );
            // The client's cache is compared with the server's record after each action, so a
            // drift is blamed on the action that caused it; the message shows the first eight at
            // most.
            var drifts = CacheDrift.Drifts(game);
            Assert.True(drifts.Count == 0, $"After {what} the cache disagrees:\n{string.Join('\n', drifts.Take(8))}");
        }
    }

    /// <summary>Sends the request and does the network harm at the chosen frame; returns the answer once it is in.</summary>
    private static BaseVardokStruct? Send(Journey game, Case action, Fault fault, int moment, System.Random chance)
    {
        BaseVardokStruct? answer = null;
        // The request runs as a routine on an object made for this one sending. The callback fills
        // the answer, and its ceasing to be null is what the wait below looks for.
        var caller = new SceneObject("Paying caller", UserService.Instance.Transform).AddComponent<Caller>();
        caller.StartRoutine(action.Send(received => answer = received));
        // With zero frames the harm is set up before the game moves on at all; with one or two the
        // request may already be under way. Overtaken comes with zero, as its dropped answer must
        // be arranged before that answer can arrive.
        game.Step(moment);
        switch (fault)
        {
            case Fault.Overtaken:
                // The two frames give the request time to be carried out and its answer time to be
                // lost. The medal is added after that, so the repeated request meets a record that
                // has changed since the first.
                game.Network.AnswersToDrop = 1;
                game.Step(2);
                game.Arrange(player => player.Medal++);
                break;
            case Fault.Outage:
                // The server is back before the launch, because the new start has to log in. The
                // answer of the old session is gone by then, so null is returned and the caller
                // judges by the server's state.
                game.Network.IsServerDown = true;
                game.WaitUntil(() => ErrorService.Instance.IsShown, LongPatience);
                game.Network.IsServerDown = false;
                game.Launch();
                game.LogInBackstage();
                return null;
            case Fault.Cut:
                game.Network.BreakConnections();
                break;
            case Fault.LostRequest:
                game.Network.RequestsToDrop = 1;
                break;
            case Fault.LostAnswer:
                game.Network.AnswersToDrop = 1;
                break;
            case Fault.Late:
                game.Network.Delay = TimeSpan.FromSeconds(chance.NextDouble() * 4);
                break;
            case Fault.Doubled:
                game.Network.AnswersToRepeat = 1;
                break;
        }
        // The harm is lifted only once the answer is in. A drop or repeat that met no frame would
        // otherwise stay armed and strike the next action or its setup, and so would the delay.
        game.WaitUntil(() => answer is not null, LongPatience);
        (game.Network.RequestsToDrop, game.Network.AnswersToDrop, game.Network.AnswersToRepeat) = (0, 0, 0);
        game.Network.Delay = TimeSpan.Zero;
        // An answer can arrive before the client has settled, so the next action waits until the
        // connection stands and the modal lock is off.
        game.WaitUntil(() => WebAPIService.Instance.Connected && !ModalService.Instance.IsLocked, LongPatience);
        game.Pass(1);
        caller.SceneObject.DestroyNow();
        return answer;
    }

    private static IEnumerable<Case> Actions(Journey game, Round round) =>
        round switch
        {
            Round.BaseAndShop => BaseAndShop(game),
            Round.UnitCare => UnitCare(game),
            Round.Rewards => Rewards(game),
            _ => AllianceAndItsBattle(game),
        };

    /// <summary>The base's buildings and the shop, each made possible on the server first.</summary>
    private static IEnumerable<Case> BaseAndShop(Journey game)
    {
        long Id(BuildingTypeId type) => game.Inspect(player => player.FirstBuilding(type).Id);
        var well = Id(OilProduction);
        var laboratory = Id(Laboratory);
        var factory = Id(BuildingTypeId.Factory);
        var office = Id(Headquarters);
        game.Arrange(player =>
        {
            HalfFull(player);
            player.Tanks.ForEach(tank => tank.Unit = 2);
            // The laboratory's seats are emptied so that seat 0 is free for the officer assigned
            // below.
            player.Seats.RemoveAll(seat => seat.BuildingId == laboratory);
        });
        var officer = game.Inspect(player => player.Officers[^1].Id);
        var tank = game.Inspect(player => player.Tanks[0].Id);
        game.Run(WebAPIService.Instance.SendCoroutine(UserBuildingAssignStruct.SetFactory(laboratory, 0, officer)));
        // The day's free scout goes first, so that the draw under test is paid for.
        game.Run(WebAPIService.Instance.SendCoroutine(ScoutSkipStruct.SkipFactory(office, 201)));
        ShopList? shop = null;
        // The offer's id is looked up by its type in the list the server sends, and First throws
        // if the shop does not offer it.
        game.Run(WebAPIService.Instance.SendCoroutine(ShopList.GetFactory(), answer => shop = answer));
        var shield = shop!.ListData.First(offer => offer.ShopType == ShopType.ShieldRecovery1Day).ShopId;

        // The skip that follows acts on the same building, so the upgrade has to be running by
        // then.
        yield return Do("upgrade", UserBuildingStruct.UpgradeFactory(well));
        yield return Do("skip", UserBuildingStruct.SkipFactory(well));
        yield return Do("shop buy", ShopBuyStruct.BuyFactory(shield));
        yield return Do("factory order", FactoryReserveStruct.ReserveFactory(factory, tank));
        yield return Do("research start", LaboratoryStruct.StartFactory(laboratory, 101));
        yield return Do("scout draw", ScoutSkipStruct.SkipFactory(office, 201));
    }

    /// <summary>The garage's paints, the hangar's scrapping and the dormitory's gifts, books and discharges.</summary>
    private static IEnumerable<Case> UnitCare(Journey game)
    {
        game.Arrange(player =>
        {
            HalfFull(player);
            // The scrapping deletes one unit, so two leave one behind.
            player.Tanks.ForEach(tank => tank.Unit = 2);
            player.Gift = new GiftStruct { Flower = 5, Cake = 5 };
            player.ItemCounts[(int)ItemId.ExpSmall] = 5;
        });
        // The first paint that the tank does not own yet is chosen, so that there is something to
        // buy.
        var (tank, paint) = game.Inspect(player =>
        {
            var tank = player.Tanks[0];
            return (tank.Id, player.World.Paints.Keys.First(paint => !tank.OwnedPaintIds.Contains(paint)));
        });
        // Both are off duty, and the pupil also has room for experience. They may be the same
        // officer, which is why the discharge comes last in the round.
        var (resting, pupil) = game.Inspect(player =>
        {
            var free = player.Officers.Where(officer => !player.IsOnDuty(officer)).ToList();
            return (free[0].Id, free.First(officer => !player.IsAtExpCap(officer)).Id);
        });
        // The condition is set to zero so that the gift has something to restore.
        game.Arrange(player => player.Officer(resting).SetCondition(0, player.Now));

        yield return Do("paint purchase", UserVardokPaintStruct.BuyFactory(tank, paint));
        yield return Do(
            "scrapping",
            UserVardokDeleteList.DeleteFactory([new() { UserVardokId = tank, DeleteCount = 1 }])
        );
        yield return Do("gift", GiftSendStruct.SendFactory(resting, new GiftStruct { Flower = 1 }));
        yield return Do("gift sale", GiftSaleStruct.SaleFactory(new GiftStruct { Cake = 1 }));
        yield return Do("book", CharacterExpItemStruct.UseFactory(pupil, (int)ItemId.ExpSmall, 1));
        yield return Do("discharge", UserCharacterSaleStruct.SaleFactory(resting));
    }

    /// <summary>The present box, the missions, the vote of its event and a step of a feature's tutorial.</summary>
    private static IEnumerable<Case> Rewards(Journey game)
    {
        const int ticket = (int)ItemId.Event20170714Ticket;
        const TutorialType tutorial = TutorialType.Research;
        // The tutorial is put at its first step in the setup, and the last action of the round
        // moves it to the second.
        var steps = TutorialHelper.GetProgresses(tutorial);
        game.Server.Settings.Event = $"{EventId.Event20170714Influencer}";
        game.Arrange(player =>
        {
            // Three presents are sent, and the first action opens a single one, so at least two
            // are left for the action that receives them all.
            player.SendPresent("NoRoomPresent001", "NoRoomPresent002", Items.Gold, 1000);
            player.SendPresent("NoRoomPresent001", "NoRoomPresent002", Items.Stone, 5);
            player.SendPresent("NoRoomPresent001", "NoRoomPresent002", Items.Gold, 500);
            player.ItemCounts[ticket] = 10;
            player.TutorialSteps[tutorial] = steps[0];
        });
        var (present, mission, sheet, candidate) = game.Inspect(player =>
        {
            var group = player.World.PanelMissionGroups.Values.First();
            var panels = player
                .World.PanelMissions.Where(panel => panel.GroupId == group.PanelMissionGroupId)
                .Select(panel => panel.Master.MissionId)
                .ToList();
            return (
                player.Presents.First(present => present.OpenedAt == 0).Id,
                panels[^1],
                group.PanelMissionGroupId,
                player.World.VoteCandidates[0].CharacterId
            );
        });
        // One mission of the sheet is left attained but unclaimed and the others count as
        // confirmed. With missions 1, 2 and 3 on the sheet, 1 and 2 are confirmed and 3 is ready,
        // so claiming 3 completes the sheet for the next action. Both sets are cleared first, lest
        // the sheet already counts as claimed.
        game.Arrange(player =>
        {
            player.ConfirmedMissionIds.Clear();
            player.ClearedPanelMissionGroupIds.Clear();
            var group = player.World.PanelMissions.Where(panel => panel.GroupId == sheet).ToList();
            player.ConfirmedMissionIds.UnionWith(
                group.Select(panel => panel.Master.MissionId).Where(id => id != mission)
            );
            player.AttainedMissionIds.Add(mission);
        });
        string Steps(Journey game) => $"{game.Inspect(player => player.TutorialStep(tutorial))}";
        // The confirmed ids are sorted so that the text depends only on what the set holds.
        string Missions(Journey game) =>
            game.Inspect(player =>
                $"{string.Join(' ', player.ConfirmedMissionIds.Order())} / {string.Join(' ', player.ClearedPanelMissionGroupIds)}"
            );

        yield return Do("present received", PresentBoxStruct.ReceiveStructFactory(present));
        yield return Do("every present received", PresentBoxList.ReceiveAllFactory());
        yield return Do("mission claimed", UserMissionConfirmStruct.ConfirmFactory(mission), Missions);
        yield return Do("mission sheet claimed", UserPanelMissionGroupConfirmStruct.ConfirmFactory(sheet), Missions);
        yield return Do("vote", Event20170714VoteItemStruct.UseFactory(candidate, 2));
        yield return Do("tutorial step", UserTutorialProgressStruct.SetProgressFactory(tutorial, steps[1]), Steps);
    }

    /// <summary>An alliance founded, filled, led into its battle, helped there, handed over and left.</summary>
    private static IEnumerable<Case> AllianceAndItsBattle(Journey game)
    {
        game.Arrange(HalfFull);
        var found = AllianceStruct.AddAlliancesStructFactory(
            "Steady Crews",
            EmblemId.Emblem9,
            PlayStyle.Full,
            AllianceApprovalType.Manual,
            AllianceLevelConditions.levelConditions1,
            "",
            "",
            ""
        );
        yield return Do("founding", found, Hall);

        // The id exists only once the founding has been carried out, which is so when the iterator
        // resumes here.
        var allianceId = game.Inspect(player => player.AllianceId);
        // Membership is kept in two places, the alliance's list and each player's own record, and
        // both are set together. The next applicant is put off to the largest possible time, so
        // that no newcomer changes the hall between two readings.
        game.Server.Transact(transaction =>
        {
            var alliance = transaction.Documents.Find<ServerAlliance>(allianceId)!;
            alliance.NextApplicantAt = long.MaxValue;
            alliance.MemberIds.AddRange(AllianceSteps.Recruits);
            foreach (var recruit in AllianceSteps.Recruits)
                transaction.GetPlayer(recruit).AllianceId = allianceId;
        });
        yield return Do(
            "member order",
            AllianceMemberOperationStruct.SetSubLeaderStructFactory(AllianceSteps.Recruits[0]),
            Hall
        );
        yield return Do("entry", AllianceBattleStatusStruct.MatchingBattleParticipateFactory(), Battle);

        var round = game.Server.Transact(AllianceBattleRound.Current);
        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        // The jump lands one second after the battle starts: with a start at 1000 and the clock at
        // 400 it is 601 seconds long, ending at 1001.
        game.JumpAhead(TimeSpan.FromSeconds(round.BattleStartDate - now + 1));
        yield return Do("support asked", MatchBattleRequestSupportStruct.RequestSupportFactory(), Battle);

        MatchBattleRequestSupportAndUserSupportStruct? support = null;
        game.Run(
            WebAPIService.Instance.SendCoroutine(
                MatchBattleRequestSupportAndUserSupportStruct.GetFactory(),
                answer => support = answer
            )
        );
        // The first entry of the list is passed over, and the first of the rest with a request in
        // use is supported; First throws if there is none.
        var asking = support!
            .AllianceRequestSupportStructList.Skip(1)
            .First(asked => asked.RequestSupportState == RequestSupportStatus.Using);
        yield return Do(
            "support sent",
            MatchBattleRequestSupportAndUserSupportStruct.SupportFactory(
                asking.AllianceUserStruct.UserId,
                SupportStatus.Small
            ),
            Battle
        );
        // The recruit made sub-leader above takes the lead here, so the player is no longer the
        // leader when leaving.
        yield return Do(
            "lead handed over",
            AllianceMemberOperationStruct.ChangeLeaderStructFactory(AllianceSteps.Recruits[0]),
            Hall
        );
        yield return Do("leaving", AllianceStruct.WithdrawalAlliancesStructFactory(allianceId), Hall);
    }

    /// <summary>Room to pay with and room to earn into.</summary>
    private static void HalfFull(Player player) =>
        player.Resource = new(player.ResourceMax.Oil / 2, player.ResourceMax.Metal / 2, player.ResourceMax.Gold / 2);

    /// <summary>The player's alliance as the server keeps it.</summary>
    private static string Hall(Journey game) =>
        game.Server.Transact(transaction =>
        {
            // Without an alliance the text is "none", so founding and leaving both show as a
            // change.
            var player = transaction.GetPlayer(game.UserId);
            var hall = transaction.Documents.Find<ServerAlliance>(player.AllianceId);
            return hall is null
                ? "none"
                : $"{hall.Id} led by {hall.LeaderId}, {hall.SubLeaderId1} {hall.SubLeaderId2}, members {string.Join(' ', hall.MemberIds)}";
        });

    /// <summary>The alliance battle of the player's alliance: its entries, requests and support.</summary>
    private static string Battle(Journey game) =>
        game.Server.Transact(transaction =>
        {
            var round = AllianceBattleRound.Current(transaction);
            var allianceId = transaction.GetPlayer(game.UserId).AllianceId;
            // There may be no battle for the alliance yet; the requests then come out empty and
            // the count of supports blank, and the text can still be compared.
            var battle = round.BattleOf(transaction, allianceId);
            var requests = battle?.Requests.Select(asked => $"{asked.UserId}:{asked.State}:{asked.Support}");
            return $"entered {round.EnteredAllianceIds.Contains(allianceId)}, asked {string.Join(' ', requests ?? [])}, sent {battle?.Supports.Count}";
        });

    /// <summary>
    /// Lists each element that the server holds of the cached data as a line of key and JSON, so
    /// that a change in any of them makes the text differ.
    /// </summary>
    private static string Purse(Journey game) =>
        string.Join('\n', CacheDrift.OfServer(game).Select(element => $"{element.Key} {element.Value.ToJsonString()}"));

    /// <summary>
    /// The type parameter keeps the request's own type for the sending, while the case shows only
    /// the base type, so that actions of different kinds fit in one sequence. The request is built
    /// once, and a resend uses the same object.
    /// </summary>
    private static Case Do<T>(string name, T request, Func<Journey, string>? besides = null)
        where T : BaseVardokStruct =>
        new(
            name,
            request,
            onAnswer => WebAPIService.Instance.SendCoroutine(request, (T? answer) => onAnswer(answer!)),
            besides
        );

    /// <summary>A request, how it is sent, and what on the server it changes besides what the client caches.</summary>
    private sealed record Case(
        string Name,
        BaseVardokStruct Request,
        Func<Action<BaseVardokStruct>, System.Collections.IEnumerator> Send,
        Func<Journey, string>? Besides
    )
    {
        /// <summary>
        /// Two states are compared only as text. Besides is needed where an action's effect lies
        /// outside the cached data; without it the last line is empty.
        /// </summary>
        public string State(Journey game) => $"{Purse(game)}\n{Besides?.Invoke(game)}";
    }

    /// <summary>
    /// Has no behaviour of its own and serves only to run the routine of a sending.
    /// </summary>
    private sealed class Caller : Script { }
}
