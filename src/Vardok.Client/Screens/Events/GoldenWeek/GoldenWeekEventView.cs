namespace Vardok.Client.View.Events.GoldenWeek;

/// <summary>Golden week's main screen: the winning streak, the wins and the next prize of each.</summary>
public sealed partial class GoldenWeekEventView : ViewBase
{
    public sealed class Context : ViewContext;
}
