namespace Vardok.LocalServer;

/// <summary>A player's stored text in UTF-8, in a buffer that is written over rather than made anew: at the size of a
/// grown base it would be a large object, collected only with the oldest, on every change.</summary>
internal sealed class StoredText(byte[] text)
{
    private byte[] buffer = text;
    private int length = text.Length;

    public ReadOnlySpan<byte> Span => buffer.AsSpan(0, length);

    public void Set(ReadOnlySpan<byte> text)
    {
        if (text.Length > buffer.Length)
            buffer = new byte[text.Length + text.Length / 8];
        text.CopyTo(buffer);
        length = text.Length;
    }
}
