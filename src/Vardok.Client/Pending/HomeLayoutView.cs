namespace Vardok.Client.View;

public sealed class HomeLayoutView : ViewBase
{
    public static bool Active => false;
}
