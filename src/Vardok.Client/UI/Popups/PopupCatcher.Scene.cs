namespace Vardok.Client;

public sealed partial class PopupCatcher
{
    /// <summary>A catcher over the whole of its parent, hidden until it catches something; its tap runs the dismissal.</summary>
    public static PopupCatcher Build(Action dismiss) =>
        Widget<PopupCatcher>(catcher =>
        {
            catcher.dismiss = dismiss;
            return Box().Fill().Named("PopupKiller").Tappable(catcher.OnTap).Hidden();
        });
}
