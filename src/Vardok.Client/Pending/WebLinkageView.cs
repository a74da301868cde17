/*
 * Gives the web linkage screen a context with no data.
 */
namespace Vardok.Client.View;

public sealed class WebLinkageView : ViewBase
{
    public sealed class Context : ViewContext;
}
