namespace Vardok.Client.View;

/// <summary>Each event's colour, emblem and name, shared by its banner, its balloons and its screens.</summary>
public static class EventLooks
{
    public static Look Of(EventId eventId) =>
        eventId switch
        {
            EventId.GoldenWeek => new(Theme.Gold, "trophy", "EventLabel001", "EventLabel002"),
            EventId.BattleChallenge => new(Theme.Alert, "challenge", "EventLabel003", "EventLabel004"),
            EventId.BattleChallenge20170628 => new(Theme.Sky, "challenge", "EventLabel005", "EventLabel006"),
            EventId.Event20170714Influencer => new(Theme.Gift, "vote", "EventLabel007", "EventLabel008"),
            EventId.Event20170714Battle => new(Theme.Oil, "ticket", "EventLabel009", "EventLabel016"),
            _ => new(Theme.Go, "challenge", "EventLabel011", "EventLabel012"),
        };

    /// <summary>The event's emblem on a disc of its colour.</summary>
    public static RectTransform Emblem(EventId eventId, float size)
    {
        var look = Of(eventId);
        return Box(Icon(look.Icon, MathF.Round(size * 0.7f)).At(Anchor.Center))
            .On(Plates.Disc)
            .Tinted(look.Color)
            .Size(size)
            .Named("Emblem");
    }

    /// <summary>A strip of the event's colour with its emblem and name, for the top of its screens.</summary>
    public static RectTransform Ribbon(EventId eventId)
    {
        var look = Of(eventId);
        return Row(
                Emblem(eventId, 56),
                Column(Heading(look.TitleId).Tinted(look.Color).Outlined(), Caption(look.TaglineId).Tinted(Theme.Paper))
                    .Gap(0)
            )
            .Gap(12)
            .Named("Ribbon");
    }

    public readonly record struct Look(Color Color, string Icon, string TitleId, string TaglineId);
}
