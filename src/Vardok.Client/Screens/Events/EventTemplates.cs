/*
 * Builds the prefabs that timed events add to other screens: home banners, sortie and raid
 * balloons, and one event's raid card and reward dress. Each builder takes its colour from
 * EventLooks, lays out plain boxes and labels, and adds the behaviour that reacts to the event.
 * The sortie builders differ only in event and text and share SortieBalloon, which draws its
 * balloon with Bubble, as the raid balloon does. Event20170714Battle is the odd case throughout:
 * its behaviour sits on a child object and its balloon can be tapped.
 */
using Vardok.Client.View.Events.BattleChallenge;
using Vardok.Client.View.Events.EV20170628;
using Vardok.Client.View.Events.Event20170714;
using Vardok.Client.View.Events.Event20170802;
using Vardok.Client.View.Events.GoldenWeek;

namespace Vardok.Client.View;

/// <summary>The objects that running events put into the home, the battle menu and the reward popup.</summary>
public static class EventTemplates
{
    /// <summary>
    /// Size of the banner's tappable face alone; the details button stands beside it after a gap of
    /// 6, so the whole banner is wider than 248.
    /// </summary>
    private const float BannerWidth = 248;
    private const float BannerHeight = 64;

    /// <summary>Every event with a screen or a page of its own has a banner on the home.</summary>
    private static IEnumerable<EventId> Bannered =>
        [
            EventId.GoldenWeek,
            EventId.BattleChallenge,
            EventId.BattleChallenge20170628,
            EventId.Event20170714Influencer,
            EventId.Event20170714Battle,
            EventId.Event20170802BattleChallenge,
        ];

    /// <summary>The events whose battles count raids, and say so over the battle menu's raid card.</summary>
    private static IEnumerable<EventId> CountingRaids =>
        [
            EventId.GoldenWeek,
            EventId.BattleChallenge,
            EventId.BattleChallenge20170628,
            EventId.Event20170802BattleChallenge,
        ];

    /// <summary>
    /// One banner is built for each id in Bannered. A new id there also needs its own case in
    /// LeadsToScreenOf, or its button comes back from that switch unchanged and is not tied to a
    /// screen.
    /// </summary>
    [Builds("EventPrefabs/{0}/EventBanner.prefab", ValuesFrom = nameof(Bannered))]
    internal static SceneObject BuildBanner(EventId eventId)
    {
        var look = EventLooks.Of(eventId);
        var root = Row().Gap(6).Named("EventBanner");
        Action open,
            details;
        // The two 20170714 events answer a tap through their own banner behaviour, the rest
        // through EventFunction. Both branches must set open and details, which the shared layout
        // below binds.
        if (eventId is EventId.Event20170714Influencer or EventId.Event20170714Battle)
        {
            // The banner behaviour takes the root here, so EventFunction goes on a child named
            // Page. It is still needed, because the details button calls its OpenEventDetail.
            var banner = Event20170714EventBanner.AddTo(root, eventId);
            var function = EventFunction.AddTo(Box().Named("Page"), eventId);
            (open, details) = (banner.OnClick, function.OpenEventDetail);
            // Without this the Page object would stay outside the banner's tree, although the
            // details button depends on the behaviour it carries.
            root.Holding(function.RectTransform);
        }
        else
        {
            var function = EventFunction.AddTo(root, eventId);
            (open, details) = (function.OpenEventView, function.OpenEventDetail);
        }

        // The face is the part that opens the event. LeadsToScreenOf comes last because it extends
        // the CustomButton that Tappable returns, not the row.
        var face = Row(
                EventLooks.Emblem(eventId, 44),
                Column(Label(look.TitleId).Bold().Tinted(look.Color), Caption(look.TaglineId).Tinted(Theme.Paper))
                    .Gap(0)
                    .Grow()
            )
            .On(Plates.Glass)
            .Pad(8, 6, 12, 6)
            .Gap(10)
            .Size(BannerWidth, BannerHeight)
            .Named("Open")
            .Tappable(open)
            .LeadsToScreenOf(eventId);
        var info = IconButton(Symbols.Info, details, Tone.Hud).Named("Details").Hinted("EventLabel017");
        return root.Holding(face, info).Items(Align.Center).SceneObject;
    }

    [Builds("EventPrefabs/GoldenWeek/SortieButtonPopup.prefab")]
    internal static SceneObject BuildGoldenWeekBalloon() => SortieBalloon(EventId.GoldenWeek, "EventLabel013");

    [Builds("EventPrefabs/BattleChallenge/SortieButtonPopup.prefab")]
    internal static SceneObject BuildDemolitionBalloon() => SortieBalloon(EventId.BattleChallenge, "EventLabel013");

    [Builds("EventPrefabs/BattleChallenge20170628/SortieButtonPopup.prefab")]
    internal static SceneObject BuildMidsummerBalloon() =>
        SortieBalloon(EventId.BattleChallenge20170628, "EventLabel013");

    /// <summary>
    /// The only sortie balloon that takes SortieBalloon's first branch: it is tappable and opens
    /// the event's screen, while the other four get no tap handler here.
    /// </summary>
    [Builds("EventPrefabs/Event20170714Battle/SortieButtonPopup.prefab")]
    internal static SceneObject BuildTicketBalloon() => SortieBalloon(EventId.Event20170714Battle, "EventLabel014");

    [Builds("EventPrefabs/Event20170802BattleChallenge/SortieButtonPopup.prefab")]
    internal static SceneObject BuildChallengeBalloon() =>
        SortieBalloon(EventId.Event20170802BattleChallenge, "EventLabel013");

    /// <summary>
    /// Event20170714Battle is not in CountingRaids and so gets no balloon from here;
    /// BuildTicketRaidCard makes it a whole raid card instead, with the ticket label on it.
    /// </summary>
    [Builds("EventPrefabs/{0}/MultiBattleBalloon.prefab", ValuesFrom = nameof(CountingRaids))]
    internal static SceneObject BuildRaidBalloon(EventId eventId)
    {
        var look = EventLooks.Of(eventId);
        var balloon = Bubble(look, Icon(look.Icon, 28), Label("EventLabel015").Bold().Tinted(Theme.Ink))
            .At(Anchor.Top, 0, -6)
            .Bobbing(4);
        // The root has no size of its own, so it marks a point from which the balloon hangs and
        // takes up no room in the layout.
        var root = Box(balloon).At(Anchor.Top).Size(0, 0).Named("MultiBattleBalloon");
        EventFunction.AddTo(root, eventId);
        return root.SceneObject;
    }

    /// <summary>The raid drive's own raid card: a raid as ever, with the drive's colours and a way to its page.</summary>
    [Builds("EventPrefabs/Event20170714Battle/MultiBattle.prefab")]
    internal static SceneObject BuildTicketRaidCard()
    {
        var look = EventLooks.Of(EventId.Event20170714Battle);
        var ticket = Row(Icon("ticket", 28), Label("EventLabel014").Bold().Tinted(Theme.Ink))
            .On(Plates.Disc)
            .Tinted(look.Color)
            .Height(36)
            .Pad(10, 2)
            .Gap(6)
            .At(Anchor.TopLeft, 10, 10);
        var card = ModeSelectView.ModeCard(
            "Backdrop/ModeMenu/ModeMenu.jpg",
            Picture("VardokType/tanks_illust_03_highcolor.png").Size(288, 180),
            look.Color,
            "ModeSelectLabel004",
            "EventLabel010",
            ticket
        );
        // The card must be a button before the behaviour is added, since AddTo takes both buttons;
        // WiredByCode fills the place of a handler until then.
        var multiButton = card.Tappable(WiredByCode);
        var root = Box(card).Size(ModeSelectView.CardWidth, ModeSelectView.CardHeight).Named("MultiBattle");
        var eventButton = IconButton(Symbols.Info, WiredByCode, Tone.Hud)
            .Named("Details")
            .Hinted("EventLabel017")
            .At(Anchor.TopRight, 12, 12);
        var button = Event20170714MultiBattleButton.AddTo(root, multiButton, eventButton);
        // OnEventClick belongs to the behaviour that was only just created, so the details button
        // is wired in a second step. Clearing has to come before binding, or it would drop the new
        // handler too.
        eventButton.OnClick.RemoveAllListeners();
        eventButton.OnClick.Bind(button.OnEventClick);
        return root.Holding(eventButton).SceneObject;
    }

    /// <summary>The raid drive's reward comes on its violet paper.</summary>
    [Builds("EventPrefabs/Event20170714Battle/EventItemRewardView.prefab")]
    internal static SceneObject BuildTicketRewardDress()
    {
        var color = EventLooks.Of(EventId.Event20170714Battle).Color;
        var root = Box().Size(0, 0).Named("EventItemRewardView");
        // Each entry pairs a target name with a plate of the same name. The well is mixed more
        // strongly with the event's colour, 0.4 against 0.25, so it stands out from the window
        // around it.
        Event20170714EventItemRewardView.AddTo(
            root,
            new() { dstName = "Window", srcSprite = DressPlate(color, 0.25f, "Window") },
            new() { dstName = "Well", srcSprite = DressPlate(color, 0.4f, "Well") }
        );
        return root.SceneObject;
    }

    /// <summary>The banner of an event with a screen stays off until that screen is built.</summary>
    private static CustomButton LeadsToScreenOf(this CustomButton button, EventId eventId) =>
        eventId switch
        {
            EventId.GoldenWeek => button.LeadsTo<GoldenWeekEventView>(),
            EventId.BattleChallenge => button.LeadsTo<BattleChallengeView>(),
            EventId.BattleChallenge20170628 => button.LeadsTo<EV20170628_BattleChallengeView>(),
            EventId.Event20170714Influencer => button.LeadsTo<Event20170714InfluencerView>(),
            EventId.Event20170802BattleChallenge => button.LeadsTo<Event20170802BattleChallengeView>(),
            _ => button,
        };

    /// <summary>
    /// Mixes the event's colour into the panel colour by strength and into the ink colour by 0.6 of
    /// it: a strength of 0.25 gives 0.25 and 0.15, and 0.4 gives 0.4 and 0.24. The stroke keeps the
    /// pure colour.
    /// </summary>
    private static Plate DressPlate(Color color, float strength, string name) =>
        new(Color.Lerp(Theme.Panel, color, strength), Color.Lerp(Theme.Ink, color, strength * 0.6f), Theme.Radius)
        {
            Stroke = color,
            StrokeWidth = 2,
            Name = name,
        };

    /// <summary>
    /// Picks between two set-ups: for Event20170714Battle a tappable balloon with a popup behaviour
    /// on the root, for other events a plain balloon with EventFunction on the root itself.
    /// </summary>
    private static SceneObject SortieBalloon(EventId eventId, string textId)
    {
        var look = EventLooks.Of(eventId);
        var balloon = Bubble(look, Icon(look.Icon, 24), Caption(textId).Bold().Tinted(Theme.Ink)).Bobbing(4);
        var root = Box(balloon.At(Anchor.Center)).Size(0, 0).Named("SortieButtonPopup");
        if (eventId == EventId.Event20170714Battle)
        {
            // The drive's balloon leads to its screen, the one way there.
            var function = EventFunction.AddTo(Box().Named("Drive"), eventId);
            balloon.Tappable(function.OpenEventView).LeadsTo<Event20170714BattleView>();
            // The Drive child carries the handler that the balloon calls, so it has to live in the
            // same tree as the balloon.
            root.Holding(function.RectTransform).At(Anchor.Center);
            Event20170714SortieButtonPopup.AddTo(root, new Vector2(20, 84));
        }
        else
        {
            EventFunction.AddTo(root, eventId);
            root.At(Anchor.Top, 0, -20);
        }

        return root.SceneObject;
    }

    /// <summary>
    /// The tail is added after the caller's content and pinned to the bottom edge with an offset of
    /// -13. It takes the same tint as the disc, so that the two read as one shape.
    /// </summary>
    private static RectTransform Bubble(EventLooks.Look look, params Component[] content) =>
        Row([.. content, Mark(Symbols.Tail, 20).Tinted(look.Color).At(Anchor.Bottom, 0, -13)])
            .On(Plates.Disc)
            .Tinted(look.Color)
            .Pad(10, 4, 14, 4)
            .Gap(6)
            .Items(Align.Center)
            .Height(36)
            .Named("Balloon");
}
