namespace Vardok.Client;

/// <summary>Carries the context to the handlers of one opening of a screen.</summary>
public sealed class ViewLoadEvent
{
    public ViewContext? Context;
    public string? Path;

    /// <summary>The context, a default one when the screen was opened without, or null when it is of another class.</summary>
    public T? GetContext<T>()
        where T : ViewContext, new() => (Context ??= new T()) as T;
}
