using System.Globalization;
using Vardok.Structs;
using Vardok.Structs.Config;
using Vardok.Structs.Core;
using static Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.Client.Tests.Faults;

/// <summary>Paid requests whose connection is cut, whose frames are lost, late or doubled: each is charged once.</summary>
public sealed class PaidActionFaultTests
{
    private const float LongPatience = 240;

    /// <summary>How many seeded runs to play; a longer search sets VARDOK_FAULT_RUNS, and VARDOK_FAULT_SEED the first seed.</summary>
    private static int Runs =>
        int.TryParse(
            Environment.GetEnvironmentVariable("VARDOK_FAULT_RUNS"),
            CultureInfo.InvariantCulture,
            out var runs
        )
            ? runs
            : 3;

    private enum Fault
    {
        None,
        Cut,
        LostRequest,
        LostAnswer,
        Late,
        Doubled,
    }

    [Fact]
    public void EveryPaidActionIsChargedOnceWhateverTheNetworkDoes()
    {
        var first = int.TryParse(
            Environment.GetEnvironmentVariable("VARDOK_FAULT_SEED"),
            CultureInfo.InvariantCulture,
            out var chosen
        )
            ? chosen
            : 1;
        for (var seed = first; seed < first + Runs; seed++)
        {
            try
            {
                PlayOneRun(seed);
            }
            catch (Exception failure)
            {
                throw new JourneyException($"The run with seed {seed} failed: {failure.Message}");
            }
        }
    }

    private static void PlayOneRun(int seed)
    {
        var chance = new System.Random(seed);
        using var game = Journey.Backstage(Account.MidGame);
        var applied = new List<BaseVardokStruct>();
        game.Server.Received += (_, request) => applied.Add(request);

        foreach (var (name, send) in PaidActions(game))
        {
            var fault = (Fault)chance.Next(Enum.GetValues<Fault>().Length);
            var moment = chance.Next(0, 8);
            var before = ServerPurse(game);
            applied.Clear();

            var answer = Send(game, send, fault, moment, chance);

            var what = $"{name} with {fault} after {moment} frames";
            Assert.True(answer?.StatusCode == StatusCode.Ok, $"{what} was answered {answer?.StatusCode}.");
            var charged = applied.Count(r => r.GetType() == answer!.GetType() && r.RequestCode == answer.RequestCode);
            Assert.True(charged == 1, $"{what} was carried out {charged} times.");
            var server = ServerPurse(game);
            Assert.True(server != before, $"{what} cost nothing.");
            Assert.Equal(server, CachedPurse());
        }
        Assert.Equal(
            game.Inspect(player => player.Buildings.Select(b => (b.Id, b.Level, b.Status)).OrderBy(b => b.Id).ToList()),
            UserService
                .Instance.Cache.Get<UserBuildingList>()
                .ListData.Select(b => (b.UserBuildingId, b.Level, b.BuildingStatus))
                .OrderBy(b => b.UserBuildingId)
                .ToList()
        );
    }

    /// <summary>Sends a request and does the network harm at the chosen frame; returns the answer once it is in.</summary>
    private static BaseVardokStruct? Send(
        Journey game,
        Func<Action<BaseVardokStruct>, System.Collections.IEnumerator> send,
        Fault fault,
        int moment,
        System.Random chance
    )
    {
        BaseVardokStruct? answer = null;
        var caller = new SceneObject("Paying caller", UserService.Instance.Transform).AddComponent<Caller>();
        caller.StartRoutine(send(received => answer = received));
        game.Step(moment);
        switch (fault)
        {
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
        game.WaitUntil(() => answer is not null, LongPatience);
        (game.Network.RequestsToDrop, game.Network.AnswersToDrop, game.Network.AnswersToRepeat) = (0, 0, 0);
        game.Network.Delay = TimeSpan.Zero;
        game.WaitUntil(() => WebAPIService.Instance.Connected && !ModalService.Instance.IsLocked, LongPatience);
        game.Pass(1);
        caller.SceneObject.DestroyNow();
        return answer;
    }

    /// <summary>The actions that cost something, each made possible on the server first.</summary>
    private static IEnumerable<(
        string Name,
        Func<Action<BaseVardokStruct>, System.Collections.IEnumerator> Send
    )> PaidActions(Journey game)
    {
        long Id(BuildingTypeId type) => game.Inspect(player => player.FirstBuilding(type).Id);
        var well = Id(OilProduction);
        var laboratory = Id(Laboratory);
        var factory = Id(BuildingTypeId.Factory);
        var office = Id(Headquarters);
        game.Arrange(player =>
        {
            player.Resource = new(
                player.ResourceMax.Oil / 2,
                player.ResourceMax.Metal / 2,
                player.ResourceMax.Gold / 2
            );
            player.Tanks.ForEach(tank => tank.Unit = 2);
            player.Seats.RemoveAll(seat => seat.BuildingId == laboratory);
        });
        var officer = game.Inspect(player => player.Officers[^1].Id);
        var tank = game.Inspect(player => player.Tanks[0].Id);
        game.Run(WebAPIService.Instance.SendCoroutine(UserBuildingAssignStruct.SetFactory(laboratory, 0, officer)));
        // The day's free scout goes first, so that the draw under test is paid for.
        game.Run(WebAPIService.Instance.SendCoroutine(ScoutSkipStruct.SkipFactory(office, 201)));
        ShopList? shop = null;
        game.Run(WebAPIService.Instance.SendCoroutine(ShopList.GetFactory(), answer => shop = answer));
        var shield = shop!.ListData.First(offer => offer.ShopType == ShopType.ShieldRecovery1Day).ShopId;

        return
        [
            Paid("upgrade", () => UserBuildingStruct.UpgradeFactory(well)),
            Paid("skip", () => UserBuildingStruct.SkipFactory(well)),
            Paid("shop buy", () => ShopBuyStruct.BuyFactory(shield)),
            Paid("factory order", () => FactoryReserveStruct.ReserveFactory(factory, tank)),
            Paid("research start", () => LaboratoryStruct.StartFactory(laboratory, 101)),
            Paid("scout draw", () => ScoutSkipStruct.SkipFactory(office, 201)),
        ];
    }

    private static (string, Func<Action<BaseVardokStruct>, System.Collections.IEnumerator>) Paid<T>(
        string name,
        Func<T> request
    )
        where T : BaseVardokStruct =>
        (name, onAnswer => WebAPIService.Instance.SendCoroutine(request(), (T? answer) => onAnswer(answer!)));

    /// <summary>What the player owns that a paid action changes, as the server stores it.</summary>
    private static string ServerPurse(Journey game) =>
        Purse(game.Inspect(player => (player.UserRecord(), player.Officers.Count, player.Tanks.Count)));

    private static string CachedPurse()
    {
        var cache = UserService.Instance.Cache;
        return Purse(
            (
                cache.Get<UserStruct>(),
                cache.Get<UserCharacterList>().ListData.Count,
                cache.Get<UserVardokList>().ListData.Count
            )
        );
    }

    private static string Purse((UserStruct User, int Officers, int Tanks) owned) =>
        $"officers {owned.Officers}, tanks {owned.Tanks}, " + Purse(owned.User);

    private static string Purse(UserStruct user) =>
        $"oil {user.Resource.Oil}, metal {user.Resource.Metal}, gold {user.Resource.Gold}, stones {user.FreeStone}+{user.QenPcStone}, shield {user.ShieldExpireDate}";

    private sealed class Caller : Script { }
}
