/*
 * Reports home as shown whenever ViewService's IsChangeView is false, and serves as its own
 * Thumbnail.
 */
namespace Vardok.Client.View;

public sealed class HomeView : ViewBase
{
    public bool IsShowHome => !ViewService.Instance.IsChangeView;

    public Component Thumbnail => this;

    public sealed class Context : ViewContext;
}
