/*
 * Opens the configured support address in the player, extended by the context's text.
 */
namespace Vardok.Client.View;

/// <summary>The support form.</summary>
public sealed class WebSupportView : WebScreen
{
    /// <summary>
    /// The two strings are joined without a separator, so param must bring its own.
    /// </summary>
    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent) =>
        OpenPage(ConfigService.Config.SupportURL + viewLoadEvent.GetContext<Context>()!.param);

    [BuildsScreen]
    internal static SceneObject BuildScene() => BuildScene<WebSupportView>();

    public sealed class Context : ViewContext
    {
        /// <summary>Appended to the support address.</summary>
        public string param = "";
    }
}
