/*
 * Copies a hidden template once under a root that fills the screen, as soon as the view loads.
 * BuildScene has to assign both transforms first; loading waits for nothing, so the routine ends
 * right after the copy.
 */
namespace Vardok.Client.View;

/// <summary>A screen that lays out one copy of its template under its selection root.</summary>
public sealed class VardokCreatingView : ViewBase
{
    private RectTransform selectRoot = null!;
    private RectTransform template = null!;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        SceneObjectHelper.Instantiate(template.SceneObject, selectRoot);
        yield break;
    }

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<VardokCreatingView>(view =>
            [
                view.selectRoot = Box().Fill().Named("SelectRoot"),
                view.template = Box().Size(Theme.Target).Named("Template").Hidden(),
            ]
        );

    public sealed class Context : ViewContext;
}
