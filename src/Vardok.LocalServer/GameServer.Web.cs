/*
 * Answers a web call by its path: assets come from their folder without a transaction, while a
 * routed call holds the server's gate, so such calls run one at a time.
 */
namespace Vardok.LocalServer;

/// <summary>The web side: forms, pages and downloads.</summary>
public sealed partial class GameServer
{
    public const string EnvironmentsPath = "/External/Environments";
    public const string SocketPath = "/api";
    public const string AssetsPath = "/assets/";

    public WebReply Handle(WebCall call)
    {
        var path = call.Url.AbsolutePath;
        if (path.StartsWith(AssetsPath, StringComparison.Ordinal))
            return AssetFiles.Serve(Settings.AssetFolder, path[AssetsPath.Length..]);
        if (HandlerTable.FindRoute(path) is not { } route)
            return WebReply.NotFound;

        try
        {
            // A route that throws skips Save, Commit and Deliver, so connected players are sent
            // nothing.
            return Transact(transaction => route(transaction, call));
        }
        catch (Exception error)
        {
            Log.LogError(error, "{Path} failed", path);
            return WebReply.Status(500);
        }
    }
}
