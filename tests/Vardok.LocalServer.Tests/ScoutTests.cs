/*
 * Exercises scouting for officers through a logged-in client against an in-process test server.
 * The constructor logs in the mid-game account and keeps its headquarters' id, which the scout
 * requests name as the office. The tests send requests through the client, move the server's clock
 * with Advance instead of waiting, and read the outcome back through the small helpers at the end.
 * Those ask the server afresh on each call, so a value wanted for a later comparison has to be
 * read before the step that changes it.
 */
namespace Vardok.LocalServer.Tests;

public sealed class ScoutTests : IDisposable
{
    private readonly TestServer server = new();
    private readonly TestClient client;
    private const int Day = Vardok.Structs.Config.Config.FreeScoutInterval;

    private readonly long office;

    public ScoutTests()
    {
        client = server.Login(Account.MidGame);
        office = client.Building(BuildingTypeId.Headquarters).UserBuildingId;
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void TheFreeScoutComesOnceADayAndStonesCutTheWaitShort()
    {
        var stones = Stones();
        var free = client.Ok(ScoutExecStruct.ExecFactory(office, State().GachaId));
        Assert.Equal(ScoutEffectType.Normal, free.EffectType);
        Assert.Contains(
            client.Received<UserCharacterStruct>(),
            officer => officer.CharacterId == free.ResultCharacter.CharacterId
        );
        Assert.Equal(server.Now + Day, State().NextGachaDate);
        // The free scout has just been spent, so a second one within the same day is refused.
        Assert.Equal(StatusCode.Cancel, client.Send(ScoutExecStruct.ExecFactory(office, 201)).StatusCode);

        // This leaves 600 seconds of the wait, which the skip below prices at 4 stones.
        server.Advance(Day - 600);
        var skip = client.Ok(ScoutSkipStruct.SkipFactory(office, 201));
        Assert.Equal((4, stones - 4), (skip.UsedStone, Stones()));
        Assert.Equal(office, skip.ExecResult.UserBuildingId);
        // A paid skip starts a full new wait from now; the 600 seconds it bought off are not added
        // to it.
        Assert.Equal(server.Now + Day, State().NextGachaDate);

        // With the whole wait over, the same skip request costs nothing, so the balance stays at
        // the 4 stones already spent.
        server.Advance(Day);
        Assert.Equal(0, client.Ok(ScoutSkipStruct.SkipFactory(office, 201)).UsedStone);
        Assert.Equal(stones - 4, Stones());
    }

    [Fact]
    public void ASkipThatCannotBePaidChangesNothing()
    {
        // An hour of waiting costs more than 21 stones, so the skip must fail before it adds an
        // officer or takes a stone.
        client.Arrange(player => (player.NextFreeScoutAt, player.Stone) = (player.Now + 3600, 21));
        var officers = client.Inspect(player => player.Officers.Count);

        Assert.Equal(StatusCode.NoStone, client.Send(ScoutSkipStruct.SkipFactory(office, 201)).StatusCode);
        Assert.Equal((officers, 21), client.Inspect(player => (player.Officers.Count, player.Stone)));
    }

    [Fact]
    public void TheBoostItemOpensTheRarerLineUpForAnHour()
    {
        var held = Held();
        client.Ok(ScoutBoostItemStruct.UseFactory());
        var boosted = State();

        Assert.Equal((held - 1, 202), (Held(), boosted.GachaId));
        Assert.Equal(server.Now + 3600, boosted.BoostExpireDate);
        Assert.Equal(202, client.Ok(ScoutCharacterList.GetFactory()).GachaId);
        // While the boost lasts, a request naming the ordinary line-up 201 is refused, and the
        // refusal leaves the free scout unspent for the next request.
        Assert.Equal(
            StatusCode.UnmatchCharacterGachaId,
            client.Send(ScoutExecStruct.ExecFactory(office, 201)).StatusCode
        );
        Assert.Equal(ScoutEffectType.Ex, client.Ok(ScoutExecStruct.ExecFactory(office, 202)).EffectType);

        // The clock lands exactly on the expiry, which shows that the boost is already over in
        // that second; the date then reads 0.
        server.Advance(3600);
        Assert.Equal((201, 0L), (State().GachaId, State().BoostExpireDate));
    }

    [Fact]
    public void TheSeatedOfficersShapeTheReport()
    {
        Assert.Equal("ScoutReport001", State().Message);
        var officers = client.Inspect(player => player.Officers.ConvertAll(officer => officer.Id));
        // Seating an officer in slot 0 is the only change between the two reports, so the new
        // message comes from that.
        client.Ok(UserBuildingAssignStruct.SetFactory(office, 0, officers[1]));

        var state = State();
        Assert.Equal("ScoutReport002", state.Message);
        Assert.Equal(officers[1], state.Slots[0].UserCharacterId);
        Assert.Contains(state.Slots, slot => slot.IsLock && slot.NeedBuildingLevel > 0);
    }

    private ScoutStruct State() => client.Ok(ScoutStruct.GetFactory(office));

    private int Stones() => client.Inspect(player => player.Stone);

    private int Held() => client.Inspect(player => player.ItemCounts.GetValueOrDefault((int)ItemId.BoostScout));
}
