/*
 * Reads a JSON settings file once, on construction, and looks up its strings by section and name.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vardok.Structs;

/// <summary>A JSON file of settings, in sections.</summary>
public sealed class SettingsFile(string path)
{
    /// <summary>
    /// A missing file or malformed JSON already throws here; without the Skip option, a comment in
    /// the file would count as malformed.
    /// </summary>
    private readonly JsonNode? sections = JsonNode.Parse(
        File.ReadAllText(path),
        documentOptions: new() { CommentHandling = JsonCommentHandling.Skip }
    );

    /// <summary>The settings.json beside the program.</summary>
    public static string ShippedPath { get; } = Path.Combine(AppContext.BaseDirectory, "settings.json");

    /// <summary>
    /// Loaded on first use and then kept, so later edits to the file go unseen until a restart.
    /// </summary>
    public static SettingsFile Shipped => field ??= new(ShippedPath);

    /// <summary>
    /// A missing section, a missing name and a JSON null all end in the exception, while an empty
    /// string is returned as it is.
    /// </summary>
    public string Get(string section, string name) =>
        (string?)sections?[section]?[name]
        ?? throw new InvalidOperationException($"{path} lacks the setting {section}.{name}.");
}
