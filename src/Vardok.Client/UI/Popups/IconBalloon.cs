/*
 * Switches one balloon between its small, large and text bubbles and passes its taps on to
 * OnClick. Each Set method goes through Show, which hides everything, turns on one bubble and
 * records the type; icons are then turned on one by one. ToggleBalloonColor acts on the bubble
 * that is showing, so it has to follow a Set method. PlayEnd finishes the balloon by triggering
 * its burst.
 */
namespace Vardok.Client;

/// <summary>The balloon over a building that shows what can be collected, a finished job or a full store.</summary>
public sealed partial class IconBalloon : CachedBehaviour
{
    public const string AssetName = "Common/UIPrefab/IconBalloon.prefab";

    /// <summary>
    /// Fixes both the number of slots in the large balloon and which resource each stands for,
    /// whatever order the caller names them in.
    /// </summary>
    private static readonly ResourceType[] iconOrder = [ResourceType.Gold, ResourceType.Oil, ResourceType.Metal];

    private SceneObject largeIconBalloon = null!;
    private SceneObject smallIconBalloon = null!;
    private SceneObject textBalloon = null!;
    private ResourceIcon singleResourceIcon = null!;
    private ResourceIcon[] resourceIcons = [];
    private SceneObject checkIcon = null!;

    public enum BalloonType
    {
        None,
        Resource,
        Gift,
        Complete,
        Max,
    }

    public Billboard Billboard => field ??= GetComponent<Billboard>()!;

    public BalloonType ShowingBalloonType { get; private set; }

    [field: NotCloned]
    public Action? OnClick { get; set; }

    /// <summary>
    /// Null while the text balloon shows, or while the balloon itself is inactive, since the test
    /// is for activity in the hierarchy.
    /// </summary>
    private ImageToggle? ActiveToggle =>
        smallIconBalloon.ActiveInHierarchy ? smallIconBalloon.GetComponent<ImageToggle>()
        : largeIconBalloon.ActiveInHierarchy ? largeIconBalloon.GetComponent<ImageToggle>()
        : null;

    /// <summary>
    /// Needs an open world canvas and the loaded bundle; without either it throws
    /// InvalidOperationException.
    /// </summary>
    public static IconBalloon CreateWorldIconBalloon(Transform target)
    {
        var balloon = LoadedTemplate.Instantiate<IconBalloon>(AssetName, LayerHelper.GetWorldCanvas().Transform);
        balloon.Billboard.CardinalTransform = target;
        return balloon;
    }

    public void Clicked() => OnClick?.Invoke();

    /// <summary>Has the balloon burst and destroy itself.</summary>
    public void PlayEnd() => GetComponent<Animator>()!.SetTrigger("Action");

    public void SetResourceIconByName(params string[] names)
    {
        // A single name goes to the small balloon, whatever it is. Several are matched against
        // iconOrder: "Metal" and "Gold" light the first and third slots, and a name outside
        // iconOrder shows nothing.
        if (names is [var only])
        {
            ShowSingle(only, BalloonType.Resource);
            return;
        }
        Show(largeIconBalloon, BalloonType.Resource);
        foreach (var (icon, name) in resourceIcons.Zip(iconOrder.Select(type => type.ToString())))
        {
            if (names.Contains(name))
                ShowIcon(icon, name);
        }
    }

    public void SetGiftIconByName(string name) => ShowSingle(name, BalloonType.Gift);

    public void SetCompleteIcon()
    {
        Show(smallIconBalloon, BalloonType.Complete);
        checkIcon.SetActive(true);
    }

    public void SetMaxText() => Show(textBalloon, BalloonType.Max);

    public void SetActiveAll(bool active)
    {
        foreach (var icon in resourceIcons.Append(singleResourceIcon))
            icon.SetActive(active);
        foreach (var part in new[] { checkIcon, smallIconBalloon, largeIconBalloon, textBalloon })
            part.SetActive(active);
        // Activating everything leaves the recorded type as it was; only hiding resets it.
        if (!active)
            ShowingBalloonType = BalloonType.None;
    }

    public void ToggleBalloonColor(bool isFull) => ActiveToggle?.IsOn = !isFull;

    private void Show(SceneObject balloon, BalloonType type)
    {
        // Clears icons left from an earlier call, so this must come before any icon is shown.
        SetActiveAll(false);
        balloon.SetActive(true);
        ShowingBalloonType = type;
    }

    private void ShowSingle(string name, BalloonType type)
    {
        Show(smallIconBalloon, type);
        ShowIcon(singleResourceIcon, name);
    }

    private static void ShowIcon(ResourceIcon icon, string name)
    {
        icon.SetActive(true);
        icon.SetIconByName(name);
    }
}
