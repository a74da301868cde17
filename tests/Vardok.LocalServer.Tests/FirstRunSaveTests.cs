using System.Net.WebSockets;

namespace Vardok.LocalServer.Tests;

/// <summary>The first run's progress as a new account saves it over a real socket: the steps that a run saves, in
/// order, again after a restart or a lost answer, and steps that no run could have saved.</summary>
public sealed class FirstRunSaveTests : IAsyncDisposable
{
    /// <summary>The steps that the whole run saves, each as it leaves a stretch of its lessons.</summary>
    private static readonly int[] WholeRun = [7, 12, 27, 30, 32, 46, 48, 59, 63];

    private readonly TestServer server = new(configure: settings =>
        (settings.FirstRun, settings.Address) = (true, ServerHost.FreeLoopbackPort)
    );
    private readonly SocketPeer peer = new(TimeSpan.FromMinutes(1));
    private ServerHost? host;
    private long platformId = 500;

    public async ValueTask DisposeAsync()
    {
        if (host is not null)
            await host.DisposeAsync();
        peer.Dispose();
        server.Dispose();
    }

    public static TheoryData<string, int[], int> Jumps =>
        new()
        {
            // Saved before; the step that the run must take; a step past it.
            { "the last step first", [], 63 },
            { "past the collection", [], 12 },
            { "into a stretch", [7], 9 },
            { "over a stretch", [7], 27 },
            { "from the deck screen into the battle", [7, 12, 27, 30, 32], 48 },
            { "from the battle to the reward", [7, 12, 27, 30, 32, 46, 48], 62 },
            { "from the battle's end past the reward", [7, 12, 27, 30, 32, 46, 48, 59], 62 },
        };

    [Theory]
    [MemberData(nameof(Jumps))]
    public async Task AStepThatNoRunCouldHaveSavedIsRefusedAndChangesNothing(string jump, int[] saved, int step)
    {
        using var socket = await NewAccount();
        foreach (var before in saved)
            Assert.Equal(StatusCode.Ok, (await Save(socket, before)).StatusCode);
        var officers = await Officers(socket);

        var answer = await Save(socket, step);

        Assert.True(answer.StatusCode == StatusCode.Cancel, jump);
        Assert.Equal(saved.LastOrDefault(1), answer.UserTutorialProgress);
        Assert.Equal(saved.LastOrDefault(1), await Progress(socket));
        Assert.Equal(officers, await Officers(socket));
    }

    [Fact]
    public async Task TheWholeRunIsTakenStepByStepAndGivesItsRewardOnce()
    {
        using var socket = await NewAccount();
        var officers = await Officers(socket);

        foreach (var step in WholeRun)
            Assert.Equal((StatusCode.Ok, step), await Saved(socket, step));

        Assert.Equal(officers + 1, await Officers(socket));
        Assert.Equal(StatusCode.Ok, (await Save(socket, 63)).StatusCode);
        Assert.Equal(officers + 1, await Officers(socket));
    }

    [Fact]
    public async Task ARunStartedAgainOrALostSaveSentAgainGoesOnAsBefore()
    {
        using var first = await NewAccount();
        foreach (var step in WholeRun[..5])
            await Save(first, step);

        // Killed in the deck screen and started again: the run saves the step it stood in, and goes on.
        first.Abort();
        using var again = await Login();
        Assert.Equal(32, await Progress(again));
        Assert.Equal((StatusCode.Ok, 32), await Saved(again, 32));
        Assert.Equal((StatusCode.Ok, 46), await Saved(again, 46));

        // The answer to a save went astray: the same request comes again, and again as a new one.
        var lost = new APIStruct(UserTutorialProgressStruct.SetProgressFactory(TutorialType.Start, 48));
        Assert.Equal(StatusCode.Ok, (await peer.Exchange(again, lost)).StatusCode);
        Assert.Equal(StatusCode.Ok, (await peer.Exchange(again, lost)).StatusCode);
        Assert.Equal((StatusCode.Ok, 48), await Saved(again, 48));

        // A player who opens the campaign's map at the battle's first step saves the step after it there.
        Assert.Equal((StatusCode.Ok, 49), await Saved(again, 49));
        Assert.Equal((StatusCode.Ok, 59), await Saved(again, 59));
    }

    private async Task<ClientWebSocket> NewAccount()
    {
        host ??= await ServerHost.StartAsync(server.Game);
        platformId++;
        return await Login();
    }

    private async Task<ClientWebSocket> Login() =>
        await peer.Connect(new Uri($"{(await peer.Environment(host!.EnvironmentUrl)).ApiUrl}?PlatformId={platformId}"));

    private async Task<UserTutorialProgressStruct> Save(ClientWebSocket socket, int step) =>
        (UserTutorialProgressStruct)
            (
                await peer.Exchange(
                    socket,
                    new APIStruct(UserTutorialProgressStruct.SetProgressFactory(TutorialType.Start, step))
                )
            ).GetDataStruct(false, false);

    private async Task<(StatusCode, int)> Saved(ClientWebSocket socket, int step)
    {
        var status = (await Save(socket, step)).StatusCode;
        return (status, await Progress(socket));
    }

    private async Task<int> Progress(ClientWebSocket socket) =>
        (await peer.Ask(socket, UserTutorialProgressList.GetTutorialProgressFactory()))
            .ListData.First(record => record.TutorialType == TutorialType.Start)
            .UserTutorialProgress;

    private async Task<int> Officers(ClientWebSocket socket) =>
        server.Game.Inspect((await peer.Ask(socket, PingStruct.GetFactory())).UserId, player => player.Officers.Count);
}
