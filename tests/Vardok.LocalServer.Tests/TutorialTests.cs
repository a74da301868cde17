/*
 * Checks how tutorial progress is listed and stored, by sending requests through a test client and
 * reading the records back. A login under an unused id gives a player with tutorials still open,
 * and a ready account serves as the finished contrast. The helpers at the end ask the server for
 * the list again after a step is sent, so the assertions see what was kept, not only the answer to
 * the step.
 */
namespace Vardok.LocalServer.Tests;

public sealed class TutorialTests : IDisposable
{
    /// <summary>A test login with an id of no ready account, which makes a new player.</summary>
    private const long NewPlayer = 77;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void ANewPlayerHasTheFeatureTutorialsAheadAndTheReadyAccountsHaveFinishedEvery()
    {
        var steps = Progress(server.Login(NewPlayer));
        // The comparison is ordered, so moving a tutorial within the list fails here as well as
        // adding or dropping one.
        Assert.Equal(
            [
                TutorialType.Scout,
                TutorialType.Research,
                TutorialType.Factory,
                TutorialType.Gift,
                TutorialType.Communication,
                TutorialType.BeginnerMission,
                TutorialType.DeckEdit,
                TutorialType.PanelMissionEnd,
            ],
            steps.Where(record => !record.IsComplete()).Select(record => record.TutorialType)
        );
        Assert.All(
            steps,
            record =>
            {
                Assert.NotEqual(0, record.UserId);
                Assert.Equal(TutorialHelper.GetProgresses(record.TutorialType), record.AllTutorialProgresses);
                // A finished record has no steps left, while an unfinished one still carries its
                // whole set.
                Assert.Equal(record.IsComplete() ? [] : record.AllTutorialProgresses, record.TutorialProgresses);
            }
        );
        Assert.All(Progress(server.Login(Account.Newcomer)), record => Assert.True(record.IsComplete()));
    }

    [Fact]
    public void AStepIsKeptARepeatChangesNothingAndAFinishedTutorialStaysFinished()
    {
        var client = server.Login(NewPlayer);
        // The 1 sent after 100 must be accepted and still leave the tutorial complete, so a lower
        // step cannot reopen it.
        foreach (var step in new[] { 3, 3, 1, 100, 1 })
            client.Ok(UserTutorialProgressStruct.SetProgressFactory(TutorialType.Scout, step));
        Assert.True(Record(client, TutorialType.Scout).IsComplete());

        client.Ok(UserTutorialProgressStruct.SetProgressFactory(TutorialType.Research, 4));
        Assert.Equal(4, Record(client, TutorialType.Research).UserTutorialProgress);
    }

    [Theory]
    [InlineData(TutorialType.Scout, 6)]
    [InlineData(TutorialType.Start, 0)]
    [InlineData((TutorialType)42, 1)]
    public void AStepThatTheTutorialDoesNotHaveIsRefused(TutorialType type, int step)
    {
        var client = server.Login(NewPlayer);
        Assert.Equal(
            StatusCode.Error,
            client.Send(UserTutorialProgressStruct.SetProgressFactory(type, step)).StatusCode
        );
        // Scout still stands at its starting step 1, so the refused step 6 was not stored.
        Assert.Equal(1, Record(client, TutorialType.Scout).UserTutorialProgress);
    }

    private static List<UserTutorialProgressStruct> Progress(TestClient client) =>
        client.Ok(UserTutorialProgressList.GetTutorialProgressFactory()).ListData;

    private static UserTutorialProgressStruct Record(TestClient client, TutorialType type) =>
        Progress(client).Single(record => record.TutorialType == type);
}
