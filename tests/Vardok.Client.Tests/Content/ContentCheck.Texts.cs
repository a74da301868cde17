/*
 * Checks the text ids named in code against the wordings under content/texts, and the wordings
 * themselves for repeats and for talk of tapping. ClientSource finds the ids by pattern, Key turns
 * each into its table key, and Wordings, read once and shared by the tests, gives the texts.
 * UnwordedLabels does the same lookup for the labels of a built scene and serves the asset check.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Vardok.Client.Tests.Content;

public sealed partial class ContentCheck
{
    /// <summary>
    /// Both forms put the name in the same group, so callers read one group. A member of TextId
    /// counts only with a digit or underscore in its name; a literal needs three or four digits at
    /// its end, so "Shop001" matches and "Shop01" does not.
    /// </summary>
    private const string IdInCode =
        @"(?:\bTextId\.(?<id>[A-Z]\w*[\d_]\w*)|""(?<id>(?:Embed\.)?[A-Z][A-Za-z]+\d{3,4})"")";

    /// <summary>The calls that word an id with arguments: the text table itself, a label, and the helpers that pass on to it.</summary>
    private const string TextCall = @"(?:LanguageService\s*\.Instance\s*\.Text|\.SetTextId|(?<![\w.])Text)";

    /// <summary>One more argument of a call: anything up to the next comma outside brackets and strings.</summary>
    private const string Argument =
        @"\s*,(?<argument>(?>""[^""]*""|(?<open>[(\[{])|(?<-open>[)\]}])|[^,()\[\]{}""]|(?(open),|(?!)))+)";

    /// <summary>
    /// Only the first comma splits a line: "Shop001,Hello, you" has the wording "Hello, you". A
    /// lookup keeps repeated keys, which the test for repeats needs, and gives an empty sequence
    /// for an unknown key.
    /// </summary>
    private static readonly ILookup<string, string> Wordings = Directory
        .EnumerateFiles(Repository.PathOf("content", "texts"), "*.txt")
        .SelectMany(File.ReadLines)
        .Where(line => line.Length > 0)
        .Select(line => line.Split(',', 2))
        .ToLookup(parts => parts[0], parts => parts.ElementAtOrDefault(1) ?? "");

    /// <summary>The key of an id named in code: a member of <c>TextId</c> may stand for a key spelt otherwise.</summary>
    private static string Key(string id) =>
        typeof(global::Vardok.Structs.Config.TextId).GetField(id)?.GetRawConstantValue() as string ?? id;

    [Fact]
    public void EveryTextIdInCodeIsWordedOnceAndGivenItsArguments()
    {
        // Names of sounds and music can have the same shape as a text id, so they are excused.
        var unworded = ClientSource
            .Find(IdInCode)
            .Select(use => (use.File, Id: Key(use.Match.Groups["id"].Value)))
            .Where(use =>
                !Wordings.Contains(use.Id)
                && !Enum.IsDefined(typeof(SeId), use.Id)
                && !Enum.IsDefined(typeof(BgmId), use.Id)
            )
            .Select(use => $"{use.File}: {use.Id} has no wording");
        // The id must be the first argument, and each further one adds a capture, which gives the
        // count. A comma inside brackets does not split: F(x, y) is one argument. An id without
        // wording yields nothing here, as it is already reported above.
        var shortOfArguments = ClientSource
            .Find($@"{TextCall}\(\s*{IdInCode}(?:{Argument})*\s*\)")
            .Select(call =>
                (call.File, Id: Key(call.Match.Groups["id"].Value), Given: call.Match.Groups["argument"].Captures.Count)
            )
            .Where(call => Wordings[call.Id].Any(wording => ArgumentsOf(wording) > call.Given))
            .Select(call => $"{call.File}: {call.Id} has more placeholders than its {call.Given} arguments");
        var repeated = Wordings.Where(id => id.Count() > 1).Select(id => $"{id.Key} is worded twice");

        AssertNone([.. unworded, .. shortOfArguments, .. repeated]);
    }

    /// <summary>The game is played with a mouse, so its words and its manual speak of clicking.</summary>
    [Fact]
    public void NoWordingSpeaksOfTapping()
    {
        var wordedFiles = Directory
            .EnumerateFiles(Repository.PathOf("content", "texts"), "*.txt")
            .Concat(
                Directory.EnumerateFiles(Repository.PathOf("content", "pages"), "*.html", SearchOption.AllDirectories)
            )
            .Append(Repository.PathOf("README.md"));
        // The word boundaries keep "tape" out while "Tap", "taps", "tapped" and "tapping" are
        // caught.
        var taps = wordedFiles.SelectMany(file =>
            File.ReadLines(file)
                .Select((line, index) => (line, number: index + 1))
                .Where(entry => Regex.IsMatch(entry.line, @"\btap(s|ped|ping)?\b", RegexOptions.IgnoreCase))
                .Select(entry => $"{Path.GetFileName(file)}:{entry.number}: {entry.line}")
        );

        AssertNone([.. taps]);
    }

    /// <summary>
    /// The highest index decides, not the number of placeholders: "{0} of {2}" needs 3 arguments,
    /// and a wording without any needs 0. The closing brace is not matched, so "{0:N0}" counts too.
    /// </summary>
    private static int ArgumentsOf(string wording) =>
        Regex
            .Matches(wording, @"\{(\d+)")
            .Select(placeholder => int.Parse(placeholder.Groups[1].Value, CultureInfo.InvariantCulture) + 1)
            .DefaultIfEmpty()
            .Max();

    /// <summary>
    /// Hidden labels are included because they may be shown later. A label without an id has
    /// nothing to look up and is passed over.
    /// </summary>
    private static IEnumerable<string> UnwordedLabels(SceneObject root) =>
        root.GetComponentsInChildren<CustomText>(includeInactive: true)
            .Where(label => !string.IsNullOrEmpty(label.TextId) && !Wordings.Contains(label.TextId))
            .Select(label => $"{label.TextId} on {label.Transform.Path} has no wording");
}
