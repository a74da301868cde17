namespace Vardok.Client.View;

/// <summary>A screen with a context and nothing of its own: the starting point of a new screen.</summary>
public sealed partial class TemplateView : ViewBase
{
    public sealed class Context : ViewContext { }
}
