using System.Globalization;

namespace Vardok.Client;

/// <summary>Turns text ids into texts, from the server's table or else the small one built into the client.</summary>
public sealed class LanguageService : SingletonComponent<LanguageService>
{
    private readonly Dictionary<string, string> embedText = [];
    private Dictionary<string, string> downloadText = [];

    /// <summary>The built-in table: one "id,text" per line, so a text cannot hold a comma.</summary>
    public string? EmbedTextFile { get; set; } = EmbeddedText.Read("Texts/Embed");

    public bool IsLoadedLanguage => downloadText.Count > 0;

    /// <summary>The text with its arguments filled in; without arguments its placeholders stay as they are.</summary>
    public string Text(string? id, params object?[]? args)
    {
        id ??= "";
        var text = downloadText.TryGetValue(id, out var downloaded) ? downloaded : embedText.GetValueOrDefault(id);
        if (string.IsNullOrEmpty(text))
            return $"[{id}] is not exist";

        text = text.Replace(@"\n", "\n");
        return args is { Length: > 0 } ? string.Format(CountedWords.Instance, text, args) : text;
    }

    public void LoadEmbedText()
    {
        if (EmbedTextFile is null)
            return;

        embedText.Clear();
        foreach (var line in EmbedTextFile.Split('\n'))
        {
            if (line.Split(',') is [var id, var text, ..])
                embedText[id] = text;
        }
    }

    public IEnumerator DownloadText()
    {
        while (!WebAPIService.Valid || !WebAPIService.Instance.Connected)
            yield return null;

        downloadText.Clear();
        yield return WebAPIService.Instance.SendCoroutine<TextStruct>(TextStruct.GetFactory(), OnReceiveText);
    }

    internal void OnReceiveText(TextStruct? answer)
    {
        if (answer != null && answer.TextList is { } table)
            downloadText = table;
    }

    protected override IEnumerator OnInitialize()
    {
        LoadEmbedText();
        StartRoutine(DownloadText());
        yield break;
    }

    /// <summary>
    /// Fills a text's arguments as the invariant culture writes them, and lets a text agree with a count: "{0:stone|stones}"
    /// reads "stone" when the argument is 1 and "stones" otherwise.
    /// </summary>
    private sealed class CountedWords : IFormatProvider, ICustomFormatter
    {
        public static readonly CountedWords Instance = new();

        public object? GetFormat(Type? formatType) =>
            formatType == typeof(ICustomFormatter) ? this : CultureInfo.InvariantCulture.GetFormat(formatType);

        public string Format(string? format, object? arg, IFormatProvider? formatProvider) =>
            format?.Split('|') is [var one, var many] && arg is IConvertible and not string and not bool
                ? Convert.ToDecimal(arg, CultureInfo.InvariantCulture) == 1
                    ? one
                    : many
                : arg is IFormattable formattable
                    ? formattable.ToString(format, CultureInfo.InvariantCulture)
                    : arg?.ToString() ?? "";
    }
}
