namespace Vardok.Client.View;

/// <summary>The garage, where a tank is viewed and painted.</summary>
public sealed partial class GarageView : ViewBase
{
    public sealed class Context : ViewContext;
}
