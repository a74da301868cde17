using System.Text.RegularExpressions;

namespace Vardok.LocalServer;

/// <summary>Serves the packed bundles and indexes, which are the same for every platform.</summary>
internal static partial class AssetFiles
{
    public static WebReply Serve(string folder, string path)
    {
        var match = PlatformAndFile().Match(path);
        var file = Path.Combine(folder, match.Groups["file"].Value);
        return match.Success && File.Exists(file)
            ? new WebReply(200, "application/octet-stream", File.ReadAllBytes(file))
            : WebReply.NotFound;
    }

    /// <summary>The file's name has no separator and no leading dot, so it cannot leave the folder.</summary>
    [GeneratedRegex(@"\A[A-Za-z]+/+(?<file>[A-Za-z0-9_][A-Za-z0-9_.\-]*)\z")]
    private static partial Regex PlatformAndFile();
}
