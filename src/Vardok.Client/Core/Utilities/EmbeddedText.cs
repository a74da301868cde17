namespace Vardok.Client;

/// <summary>The text files built into the client, by their path without the extension.</summary>
public static class EmbeddedText
{
    public static string Read(string path)
    {
        using var stream =
            typeof(EmbeddedText).Assembly.GetManifestResourceStream(path)
            ?? throw new FileNotFoundException($"The client holds no text '{path}'.");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
