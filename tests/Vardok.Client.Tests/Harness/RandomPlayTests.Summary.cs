namespace Vardok.Client.Tests;

public sealed partial class RandomPlayTests
{
    private const string SummaryFile = "all.txt";

    private sealed partial class Monkey
    {
        /// <summary>
        /// Sums every run in artifacts/monkey into all.txt: the inputs of each account, how often each screen was seen,
        /// the kinds of screen that no run reached, and the warnings. Runs side by side each write their files whole, so
        /// that none reads another's half written.
        /// </summary>
        private static void Summarize()
        {
            var inputs = new SortedDictionary<string, long>(StringComparer.Ordinal);
            var screens = new SortedDictionary<string, long>(StringComparer.Ordinal);
            var warned = new SortedDictionary<string, long>(StringComparer.Ordinal);
            var runs = 0;
            foreach (var file in Directory.EnumerateFiles(Repository.PathOf("artifacts", "monkey"), "*-*.txt"))
            {
                var lines = File.ReadAllLines(file);
                if (
                    lines is not [var first, ..]
                    || System.Text.RegularExpressions.Regex.Match(
                        first,
                        "^account (\\S+), seed -?[0-9]+, ([0-9]+) inputs"
                    )
                        is not { Success: true } head
                )
                    continue;
                runs++;
                Add(inputs, head.Groups[1].Value, long.Parse(head.Groups[2].Value, Invariant));
                var section = "";
                foreach (var line in lines.Skip(1))
                {
                    // A file that another run is still writing may end in the middle of a line.
                    if (!line.StartsWith("  ", StringComparison.Ordinal))
                        section = line;
                    else if (
                        section.StartsWith("screens (", StringComparison.Ordinal)
                        && line.LastIndexOf(' ') is > 2 and var last
                        && long.TryParse(line[(last + 1)..], Invariant, out var seen)
                    )
                        Add(screens, line[2..last], seen);
                    else if (
                        section.StartsWith("warnings (", StringComparison.Ordinal)
                        && line.IndexOf("x ", StringComparison.Ordinal) is > 2 and var times
                        && long.TryParse(line[2..times], Invariant, out var count)
                    )
                        Add(warned, line[(times + 2)..], count);
                }
            }
            var unreached = Unreached(screens.Keys);
            WriteWhole(
                SummaryFile,
                [
                    $"{inputs.Values.Sum()} inputs in {runs} runs",
                    "inputs by account: "
                        + string.Join(", ", inputs.Select(account => $"{account.Key} {account.Value}")),
                    $"screens ({screens.Count}):",
                    .. screens.Select(screen => $"  {screen.Key} {screen.Value}"),
                    $"screens not reached ({unreached.Count}): {string.Join(' ', unreached)}",
                    $"warnings ({warned.Count}):",
                    .. warned.Select(warning => $"  {warning.Value}x {warning.Key}"),
                ]
            );
        }

        private static System.Globalization.CultureInfo Invariant => System.Globalization.CultureInfo.InvariantCulture;

        private static void Add(SortedDictionary<string, long> counts, string key, long count) =>
            counts[key] = counts.GetValueOrDefault(key) + count;

        /// <summary>Writes the file under another name first and then puts it in place at once.</summary>
        private static void WriteWhole(string name, IEnumerable<string> lines)
        {
            var folder = Repository.PathOf("artifacts", "monkey");
            Directory.CreateDirectory(folder);
            var draft = Path.Combine(folder, $".{name}.{Environment.ProcessId}");
            File.WriteAllLines(draft, lines);
            File.Move(draft, Path.Combine(folder, name), overwrite: true);
        }
    }
}
