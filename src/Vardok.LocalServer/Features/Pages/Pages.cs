using System.Net;
using System.Text.RegularExpressions;

namespace Vardok.LocalServer;

/// <summary>The pages of content/pages, in which a name in braces stands for a value.</summary>
internal static partial class Pages
{
    private const string Head = """
        <!doctype html>
        <meta charset="utf-8">
        <style>body { font: 18px sans-serif; max-width: 48em; margin: 2em auto } a, label, textarea { display: block; margin: .5em 0 }</style>

        """;

    /// <summary>The name is matched against the files that are there, never joined to a path.</summary>
    public static WebReply Show(Transaction transaction, string name, params (string Name, object Value)[] values)
    {
        var folder = Path.Combine(transaction.Settings.ContentFolder, "pages");
        var file = Directory
            .EnumerateFiles(folder, "*.html", SearchOption.AllDirectories)
            .FirstOrDefault(path => Path.GetRelativePath(folder, path).Replace('\\', '/') == $"{name}.html");
        if (file is null)
            return WebReply.NotFound;
        var byName = values.ToDictionary(value => value.Name, value => WebUtility.HtmlEncode($"{value.Value}"));
        return WebReply.Html(
            Head
                + Placeholder()
                    .Replace(File.ReadAllText(file), match => byName.GetValueOrDefault(match.Groups[1].Value, ""))
        );
    }

    [GeneratedRegex(@"\{(\w+)\}")]
    private static partial Regex Placeholder();
}
