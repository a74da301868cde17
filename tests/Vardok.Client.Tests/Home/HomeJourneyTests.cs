using Vardok.Client.View;

namespace Vardok.Client.Tests;

public sealed class HomeJourneyTests
{
    [Fact]
    public void Opens()
    {
        using var game = Journey.LogIn(Account.MidGame);
        game.Picture("HomeView");
    }
}
