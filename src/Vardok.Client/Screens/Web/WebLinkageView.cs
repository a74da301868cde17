namespace Vardok.Client.View;

/// <summary>The page that moves an account between devices; the game restarts as the linked player.</summary>
public sealed class WebLinkageView : WebScreen
{
    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        Player.AddEventListener("linkage", _ => Engine.Restart());
        OpenPage($"{GameURL}/DataLinkageSp?{AccountAndPlatform}");
    }

    [BuildsScreen]
    internal static SceneObject BuildScene() => BuildScene<WebLinkageView>();

    public sealed class Context : ViewContext;
}
