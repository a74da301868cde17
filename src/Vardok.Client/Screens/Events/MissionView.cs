namespace Vardok.Client.View;

/// <summary>The list of missions and their rewards.</summary>
public sealed partial class MissionView : ViewBase
{
    public sealed class Context : ViewContext;
}
