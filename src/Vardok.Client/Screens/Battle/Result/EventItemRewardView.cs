/*
 * Fills the reward popup from its context and then places the decoration of a running event over
 * it, if one has an asset for this view.
 */
namespace Vardok.Client.View;

/// <summary>Shows the item that a running event gave for a battle.</summary>
public sealed partial class EventItemRewardView : ViewBase
{
    private PresentIcon presentIcon = null!;
    private CustomText itemText = null!;
    private Image[] frameImages = [];

    [NotCloned]
    private Context context = null!;

    /// <summary>The surfaces that an event's decoration may replace.</summary>
    public Image[] FrameImages => frameImages;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        context = viewLoadEvent.GetContext<Context>()!;
        presentIcon.Setup(context.EventReward, textEnable: true);
        // The first item names the whole gift, so the list must hold at least one.
        itemText.SetTextId(context.EventReward.PresentItems.ListData[0].ItemName);

        var events = EventService.Instance;
        // The first event whose view name exists as an asset wins. With no match the result is
        // null, the pattern fails and the plain window stays.
        if (
            events
                .EventIds.Select(events.EventItemRewardViewName)
                .FirstOrDefault(name => AssetBundleService.Instance.IsExistAsset(name)) is
            { } decoration
        )
            yield return EventDynamicObject.Place(decoration, Transform, this);
    }

    public void Close() => ViewService.Instance.RemoveView(this, context.OnClose);

    public sealed class Context : ViewContext
    {
        public PresentBoxStruct EventReward = null!;
        public Action? OnClose;
    }
}
