using System.Text.RegularExpressions;

namespace Vardok.Client.Tests.Content;

/// <summary>The client's source code, with what it shares with the packer, for finding the ids and paths that it names.</summary>
public static class ClientSource
{
    private static readonly (string Name, string Code)[] Files =
    [
        .. new[] { "Vardok.Client", "Vardok.Assets" }
            .SelectMany(project =>
                Directory.EnumerateFiles(Repository.PathOf("src", project), "*.cs", SearchOption.AllDirectories)
            )
            .Select(file => (Path.GetFileName(file), Regex.Replace(File.ReadAllText(file), @"(?m)^\s*//.*$", ""))),
    ];

    /// <summary>Each match outside comments, with the name of its file.</summary>
    public static IEnumerable<(string File, Match Match)> Find(string pattern) =>
        Files.SelectMany(file => Regex.Matches(file.Code, pattern).Select(match => (file.Name, match)));
}
