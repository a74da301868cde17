namespace Vardok.Client.View.Communication;

/// <summary>The red count on a button of the communication window.</summary>
public sealed class TabText : CachedBehaviour
{
    private CustomText countText = null!;

    public SceneObject RedFrame { get; private set; } = null!;

    /// <summary>Never below 0, at which the badge is hidden.</summary>
    public int Count
    {
        get;
        set
        {
            field = Math.Max(value, 0);
            countText.SetTextParams(field);
            RedFrame.SetActive(field > 0);
        }
    }

    public static TabText AddTo(Component button)
    {
        var tab = button.Add<TabText>();
        var badge = Badge(tab.countText = Number()).Hidden();
        tab.RedFrame = badge.SceneObject;
        return tab.Holding(badge);
    }
}
