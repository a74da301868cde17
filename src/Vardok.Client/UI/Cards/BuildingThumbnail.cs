namespace Vardok.Client;

/// <summary>Shows a building's picture on its object's image; two levels share one.</summary>
public sealed class BuildingThumbnail : CachedBehaviour
{
    [Shared]
    private ThumbnailContext context;
    private Routine? loading;

    public ThumbnailContext Context
    {
        get => context;
        set
        {
            context = value;
            UpdateImage();
        }
    }

    public void UpdateImage()
    {
        var image = GetComponent<Image>()!;
        image.Enabled = false;
        StopRoutine(loading);
        if (context.Building is { } building)
            loading = StartRoutine(
                image.LoadSprite(
                    PathHelper.BuildingThumbnailPath(building, (context.Level + 1) / 2),
                    forceAssetBundle: true
                )
            );
    }

    // No routine runs on an inactive object, so a picture asked for meanwhile is fetched now.
    protected override void OnEnabled()
    {
        if (loading is not { IsDone: true })
            UpdateImage();
    }

    /// <summary>A building kind at a level.</summary>
    public readonly record struct ThumbnailContext(BuildingStruct Building, int Level);
}
