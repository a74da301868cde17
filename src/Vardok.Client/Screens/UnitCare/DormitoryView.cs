namespace Vardok.Client.View;

/// <summary>The dormitory, where characters rest, take gifts and study.</summary>
public sealed partial class DormitoryView : ViewBase
{
    public sealed class Context : ViewContext;
}
