namespace Vardok.Platform;

/// <summary>What the pointer would hit, and which control has the keyboard.</summary>
public static class EventSystem
{
    public static Selectable? Focused
    {
        get => Host.System<EventRouter>().Focused;
        set => Host.System<EventRouter>().Focus(value);
    }

    /// <summary>The top-most object that takes input at a screen point, in pixels from the bottom left.</summary>
    public static SceneObject? Raycast(Vector2 screenPoint) => Host.System<HitTester>().Find(screenPoint)?.SceneObject;
}
