namespace Vardok.LocalServer;

/// <summary>The checks on what players write into an alliance: its name, its description and its chat.</summary>
internal static class AllianceTexts
{
    /// <summary>
    /// A name or a description of letters that a field takes, within its length; a banned word refuses it. A
    /// description may be left empty, but neither may be written so that it shows nothing.
    /// </summary>
    public static string Vet(World world, string? text, int maxLength, bool mayBeEmpty)
    {
        var trimmed = (text ?? "").Trim();
        var showsNothing = WrittenText.ShowsNothing(trimmed);
        Refusal.Unless(mayBeEmpty || !showsNothing, StatusCode.NoAllianceName);
        Refusal.Unless(trimmed.Length == 0 || !showsNothing, StatusCode.ContainNotValidWord);
        Refusal.Unless(
            trimmed.Length <= maxLength && WrittenText.MayBeWritten(trimmed),
            StatusCode.ContainNotValidWord
        );
        Refusal.Unless(BannedAt(world, trimmed).Count == 0, StatusCode.ContainNgWord);
        return trimmed;
    }

    /// <summary>A chat line loses its hidden characters and keeps its banned words, but starred out; what is left
    /// must be a line of letters that a field takes and that shows something.</summary>
    public static (string Message, StatusCode Status) Censor(World world, string? text)
    {
        var line = WrittenText.WithoutHidden(text ?? "").Trim();
        Refusal.Unless(
            !WrittenText.ShowsNothing(line)
                && line.Length <= SharedConfig.MaxAllianceChatLength
                && WrittenText.MayBeWritten(line),
            StatusCode.ContainNotValidWord
        );
        var banned = BannedAt(world, line);
        if (banned.Count == 0)
            return (line, StatusCode.Ok);
        var letters = line.ToCharArray();
        foreach (var (start, length) in banned)
            Array.Fill(letters, '*', start, length);
        return (new string(letters), StatusCode.ContainNgWord);
    }

    /// <summary>Where banned words stand, read past anything that draws nothing put inside them.</summary>
    private static List<(int Start, int Length)> BannedAt(World world, string text)
    {
        var kept = Enumerable.Range(0, text.Length).Where(at => !WrittenText.DrawsNothing(text[at])).ToList();
        var read = string.Concat(kept.Select(at => text[at]));
        return
        [
            .. world.BannedWords.SelectMany(word =>
                AllIndexes(read, word).Select(start => (kept[start], kept[start + word.Length - 1] - kept[start] + 1))
            ),
        ];
    }

    private static IEnumerable<int> AllIndexes(string text, string word)
    {
        for (
            var at = text.IndexOf(word, StringComparison.OrdinalIgnoreCase);
            at >= 0;
            at = text.IndexOf(word, at + 1, StringComparison.OrdinalIgnoreCase)
        )
            yield return at;
    }
}
