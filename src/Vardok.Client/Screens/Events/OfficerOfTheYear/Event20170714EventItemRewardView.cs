namespace Vardok.Client.View.Events.Event20170714;

/// <summary>Dresses the battle's event reward popup in the event's colours, by the names of the pictures it replaces.</summary>
public sealed class Event20170714EventItemRewardView : EventDynamicObject
{
    private SpriteChange[] changeSprites = [];

    public static Event20170714EventItemRewardView AddTo(Component part, params SpriteChange[] changes) =>
        part.SceneObject.AddComponent<Event20170714EventItemRewardView>(view => view.changeSprites = changes);

    public override void Setup(ViewBase view)
    {
        foreach (var image in ((EventItemRewardView)view).FrameImages)
            if (Array.Find(changeSprites, change => change.dstName == image.Sprite?.Name) is { } change)
                image.Sprite = change.srcSprite;
    }

    /// <summary>A picture of the popup, by name, and the one that takes its place.</summary>
    public sealed class SpriteChange
    {
        public string dstName = "";
        public Sprite? srcSprite;
    }
}
