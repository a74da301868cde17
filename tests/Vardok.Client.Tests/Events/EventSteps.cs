using Vardok.Client.View;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.Events;

/// <summary>Playing with one event forced on by the server's development setting.</summary>
internal static class EventSteps
{
    /// <summary>Logs in while the event runs, reads its news page and closes it, and waits on the home.</summary>
    public static Journey WithEvent(
        EventId eventId,
        Account account = Account.MidGame,
        Action<LocalServer.Player>? arrange = null
    )
    {
        var game = new Journey(account);
        try
        {
            game.Server.Settings.Event = $"{eventId}";
            game.Launch();
            game.WaitFor<TitleView>();
            if (arrange is not null)
                game.Arrange(arrange);
            ReadNewsAfterTitle(game);
            return game;
        }
        catch
        {
            game.Dispose();
            throw;
        }
    }

    /// <summary>Moves the clock, before the game starts, to the beginning of the event's next week on the calendar.</summary>
    public static void MoveToTheWeekOf(Journey game, EventId eventId)
    {
        var now = game.Clock.GetUtcNow().ToUnixTimeSeconds();
        var run = LocalServer.EventCalendar.Next(game.Server.World, eventId, now)!;
        game.Clock.Advance(TimeSpan.FromSeconds(Math.Max(0, run.StartsAt - now)));
    }

    /// <summary>Taps the title; the news page of a new run opens among the home's opening notices.</summary>
    public static void ReadNewsAfterTitle(Journey game)
    {
        game.WaitFor<TitleView>();
        game.Tap("TouchArea");
        game.WaitUntilClosed<TitleView>();
        ReadNews(game);
    }

    /// <summary>An event's news page opens once per run, among the home's opening notices.</summary>
    public static void ReadNews(Journey game)
    {
        game.WaitUntil(() => game.IsOpen<WebEventView>());
        game.WaitFor("Back to the game");
        game.Tap("Back to the game");
        game.WaitUntilClosed<WebEventView>();
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();
    }

    /// <summary>Clicks the event's banner on the home.</summary>
    public static void OpenBanner(Journey game, EventId eventId) => game.Tap("Open", BannerOf(eventId));

    public static Component BannerOf(EventId eventId) =>
        Sight
            .Views.OfType<HomeView>()
            .Single()
            .GetComponentsInChildren<EventDynamicObject>()
            .Single(banner =>
                banner.SceneObject.Name.StartsWith("EventBanner", StringComparison.Ordinal) && IsOf(banner, eventId)
            );

    private static bool IsOf(EventDynamicObject banner, EventId eventId) =>
        banner.GetComponentsInChildren<CustomText>().Any(label => label.TextId == EventLooks.Of(eventId).TitleId);
}
