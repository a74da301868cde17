/*
 * Tests research in the laboratory: starting it, skipping the wait for stones, completing it,
 * boosting it and marking new tanks in the line-up. The constructor prepares the shared state by
 * logging in the mid-game player and seating an officer in the laboratory. A research is started
 * first and then ended either by a skip, which returns the result at once, or by a completion
 * after its time has passed.
 */
using static Vardok.Structs.Config.BuildingTypeId;

namespace Vardok.LocalServer.Tests;

public sealed class ResearchTests : IDisposable
{
    private const int ResearchDraw = 101;

    private readonly TestServer server = new();
    private readonly TestClient client;
    private readonly long laboratory;

    public ResearchTests()
    {
        client = server.Login(Account.MidGame);
        laboratory = client.Building(Laboratory).UserBuildingId;
        // The seats are emptied first, so that seat 0 is free whatever the account had there, and
        // each test starts with the same single officer.
        client.Arrange(player => player.Seats.RemoveAll(seat => seat.BuildingId == laboratory));
        var officer = client.Inspect(player => player.Officers[^1].Id);
        client.Ok(UserBuildingAssignStruct.SetFactory(laboratory, 0, officer));
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void ASkipPaysForTheResultAndSendsTheTankWithIt()
    {
        var started = client.Ok(LaboratoryStruct.StartFactory(laboratory, ResearchDraw));
        // Read after the start, so the difference below is the price of the skip alone.
        var stones = client.Inspect(player => player.Stone);

        var skip = client.Ok(LaboratorySkipStruct.SkipFactory(laboratory));

        var result = skip.CompleteResult;
        Assert.Equal((laboratory, StatusCode.Ok), (result.UserBuildingId, result.StatusCode));
        Assert.InRange((int)result.EffectType, 1, 4);
        // The price depends on the seconds still left until CompleteAt, here the whole research
        // time since the clock has not been moved.
        Assert.Equal(
            stones - StoneHelper.CalcNeedStone(started.CompleteAt - server.Now),
            client.Inspect(player => player.Stone)
        );
        Assert.Contains(client.Received<UserVardokStruct>(), tank => tank.UserVardokId == result.ResultUserVardokId);
        // The charge and the result reach the client in one user record, not one for each.
        Assert.Single(client.Received<UserStruct>());
        // A CompleteAt of 0 means that no research is running.
        Assert.Equal(0, client.Ok(LaboratoryStruct.GetFactory(laboratory)).CompleteAt);
    }

    [Fact]
    public void ASkipOfAResearchAlreadyDueIsLeftToItsCompletion()
    {
        var started = client.Ok(LaboratoryStruct.StartFactory(laboratory, ResearchDraw));
        // Moves the clock to the very second the research falls due, the first moment at which
        // there is nothing left to skip.
        server.Advance(started.ResearchNeedTime);
        var stones = client.Inspect(player => player.Stone);

        var skip = client.Send(LaboratorySkipStruct.SkipFactory(laboratory));

        Assert.Equal(StatusCode.NoSkipLaboratory, skip.StatusCode);
        Assert.True(skip.CompleteResult == null);
        Assert.Equal(stones, client.Inspect(player => player.Stone));
        // The refused skip leaves the research in place and takes no stones, so the completion
        // that follows can still deliver the tank.
        Assert.Equal(started.CompleteAt, client.Ok(LaboratoryStruct.GetFactory(laboratory)).CompleteAt);
        var result = client.Ok(LaboratoryCompleteStruct.CompleteFactory(laboratory));
        Assert.True(result.ResultUserVardokId > 0);
    }

    [Fact]
    public void ABoostOpensItsWindowAndTheNextResearchIsBoosted()
    {
        // The count before use, so that exactly one item can be seen to be spent.
        var held = client.Inspect(player => player.ItemCounts[(int)ItemId.BoostResearch]);

        client.Ok(ResearchBoostItemStruct.UseFactory());

        var item = Assert.Single(client.Received<UserItemStruct>(), item => item.ItemId == (int)ItemId.BoostResearch);
        Assert.Equal(held - 1, item.Amount);
        Assert.True(client.Ok(LaboratoryStruct.GetFactory(laboratory)).BoostExpireDate > server.Now);
        client.Ok(LaboratoryStruct.StartFactory(laboratory, ResearchDraw));
        // The skip yields the result immediately, well inside the boost window. A boosted research
        // must give Ex instead of any of the four effects.
        Assert.Equal(
            BlueprintGachaEffectType.Ex,
            client.Ok(LaboratorySkipStruct.SkipFactory(laboratory)).CompleteResult.EffectType
        );
    }

    [Fact]
    public void NewMarksShowInTheLineUpUntilTheyAreSeen()
    {
        var lineUp = client.Ok(BlueprintGachaVardokList.GetFactory()).ListData;
        Assert.All(lineUp, tank => Assert.InRange(tank.Tier, 1, Config.MaxVardokRarity));
        var marked = lineUp[^1].VardokId;
        // Only the last tank of the line-up is marked, so a flag on any other would show up in the
        // comparison.
        client.Arrange(player => player.NewResearchIds.Add(marked));
        Assert.Equal(
            [marked],
            client
                .Ok(BlueprintGachaVardokList.GetFactory())
                .ListData.Where(tank => tank.NewVardokFlag)
                .Select(tank => tank.VardokId)
        );

        // The mark is cleared by naming the tank. Reading the line-up, as done just before, does
        // not clear it.
        client.Ok(UserLaboratoryVardokNewFlagStruct.ResetFactory([marked]));

        Assert.DoesNotContain(client.Ok(BlueprintGachaVardokList.GetFactory()).ListData, tank => tank.NewVardokFlag);
    }
}
