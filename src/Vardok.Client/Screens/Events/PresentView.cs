/*
 * Declares the present box screen and the empty context that opens it.
 */
namespace Vardok.Client.View;

/// <summary>The present box.</summary>
public sealed partial class PresentView : ViewBase
{
    public sealed class Context : ViewContext;
}
