/*
 * Derives view names and prefab paths from the text of an event id, so renaming an id changes each
 * name built here. The name methods only build strings, through one shared path method, and don't
 * check that a template exists. The two open methods pass their work to ViewService and don't
 * consult EventIds.
 */
namespace Vardok.Client;

/// <summary>The timed events that are running, and the names of their screens and templates.</summary>
public sealed class EventService : SingletonComponent<EventService>
{
    public List<EventId> EventIds { get; set; } = [];

    public bool IsActiveEvent => EventIds.Count > 0;

    public void OpenEventView(EventId eventId) => ViewService.Instance.AddView($"{eventId}View");

    public void OpenEventDetail(EventId eventId)
    {
        // If a WebEventView is already there, the call does nothing, even when that view was
        // opened for another event.
        if (ViewService.Instance.GetView<WebEventView>() is null)
            ViewService.Instance.AddView(
                new WebEventView.Context { Display = WebEventView.DisplayMode.EventDetail, EventId = eventId }
            );
    }

    public string EventBannerName(EventId eventId) => TemplatePath(eventId, "EventBanner");

    public string SortieButtonPopupName(EventId eventId) => TemplatePath(eventId, "SortieButtonPopup");

    public string MultiBattleName(EventId eventId) => TemplatePath(eventId, "MultiBattle");

    public string MultiBattleBalloonName(EventId eventId) => TemplatePath(eventId, "MultiBattleBalloon");

    public string EventItemRewardViewName(EventId eventId) => TemplatePath(eventId, "EventItemRewardView");

    public string ShopFinancesButtonName(EventId eventId) => TemplatePath(eventId, "ShopFinancesButton");

    /// <summary>
    /// An id that prints as E1 gives "EventPrefabs/E1/MultiBattle.prefab" for MultiBattle.
    /// </summary>
    private static string TemplatePath(EventId eventId, string name) => $"EventPrefabs/{eventId}/{name}.prefab";
}
