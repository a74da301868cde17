/*
 * Declares a view whose Context can name a next view, or null.
 */
namespace Vardok.Client.View;

public sealed class DownloadView : ViewBase
{
    public sealed class Context : ViewContext
    {
        public string? NextView;
    }
}
