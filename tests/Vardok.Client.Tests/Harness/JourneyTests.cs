/*
 * Runs the client against the in-process server through Journey and checks that it recovers from
 * restarts, lost frames, broken connections and failed downloads. Each test starts its own
 * journey, sets faults on its MemoryNetwork, and then plays frames on the virtual clock until the
 * client reaches the expected state. Faults that concern the start-up must be set before Launch.
 */
using Vardok.Client.View;
using Vardok.Structs;

namespace Vardok.Client.Tests;

/// <summary>The client and the server together, over a network that misbehaves.</summary>
public sealed class JourneyTests
{
    /// <summary>
    /// Looked up on each use, so after a relaunch it reads the running client's record.
    /// </summary>
    private static UserStruct User => UserService.Instance.Cache.Get<UserStruct>();

    [Theory]
    [InlineData(Account.Stranger)]
    [InlineData(Account.Newcomer)]
    [InlineData(Account.MidGame)]
    [InlineData(Account.Veteran)]
    public void EveryAccountLogsInAndIsTheSamePlayerAfterARelaunch(Account account)
    {
        using var game = Journey.Backstage(account);
        var userId = User.UserId;
        Assert.Equal(game.UserId, userId);
        // Only the second start's calls count below; the device's storage outlasts it, so neither
        // registration nor bundles should be requested again.
        game.Network.Calls.Clear();

        game.Launch();
        game.WaitFor<TitleView>();
        game.Run(LoginService.Instance.Login());

        Assert.Equal(userId, User.UserId);
        Assert.DoesNotContain(game.Network.Calls, url => url.Contains("RegisterDevice") || url.Contains(".bundle"));
    }

    [Fact]
    public void ARequestSurvivesALostFrameALostAnswerAndABrokenConnection()
    {
        using var game = Journey.Backstage();
        // A broken socket still reports itself open for these 0.4 seconds, so a request can go out
        // before the client learns of the loss.
        game.Network.Delay = TimeSpan.FromSeconds(0.4);
        Action[] mishaps =
        [
            () => game.Network.RequestsToDrop = 1,
            () => game.Network.AnswersToDrop = 1,
            game.Network.BreakConnections,
        ];

        foreach (var mishap in mishaps)
        {
            // Reset for each mishap, so an earlier answer cannot satisfy the assertion.
            PingStruct? answer = null;
            mishap();
            game.Run(WebAPIService.Instance.SendCoroutine(PingStruct.GetFactory(), ping => answer = ping), seconds: 60);
            Assert.NotNull(answer);
        }
    }

    [Fact]
    public void AScreenOpensDirectlyForAnArrangedPlayer()
    {
        var question = new ConfirmView.YesNoContext { Title = "Orders", Body = "Advance?" };
        // The stones are set on the server while the title is up, so the login has to bring them.
        using var game = Journey.Open(question, Account.Newcomer, player => player.Stone = 1234);

        Assert.Equal(1234, User.GetStone());
        Assert.True(game.Sees("Advance?"));
        game.Escape();
        game.WaitUntilClosed<ConfirmView>();
    }

    [Fact]
    public void AJumpMovesTheClientsIdeaOfTheServersTime()
    {
        using var game = Journey.Backstage();

        game.JumpAhead(TimeSpan.FromHours(5));

        // The client may lag by up to two seconds but must not run ahead.
        Assert.InRange(game.Clock.GetUtcNow().ToUnixTimeSeconds() - TimeService.Instance.NowUnixTime, 0, 2);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("view-titleview")]
    public void AServerThatIsDownOrAWithheldFileEndsInThePopupWhoseButtonStartsAgain(string? withheld)
    {
        using var game = new Journey();
        // Null stands for the server being down; a name withholds just the addresses containing
        // it.
        game.Network.IsServerDown = withheld is null;
        game.Network.Withheld.AddRange(withheld is null ? [] : [withheld]);
        game.Launch();

        var failure = Assert.Throws<JourneyException>(() => game.WaitFor<TitleView>(seconds: 120));
        Assert.Contains("fatal popup", failure.Message);

        // The popup is still up when its button is tapped, and the journey reports it as an error.
        game.ExpectsErrors = true;
        game.Network.IsServerDown = false;
        game.Network.Withheld.Clear();
        game.Tap("Embed.ErrorButton001");
        game.WaitFor<TitleView>();
    }
}
