using System.Text;

namespace Vardok.Platform;

/// <summary>Breaks a string into lines of placed glyphs.</summary>
internal sealed class TextFlow
{
    /// <summary>Slack that keeps a text from wrapping in a box of exactly its own measured width.</summary>
    public const float Tolerance = 0.05f;

    private const int Ellipsis = '…';
    private const string NeverFirst = "、。，．・：；？！ー」』）】〉》ぁぃぅぇぉっゃゅょァィゥェォッャュョ々….,!?:;)";
    private const string NeverLast = "「『（【〈《(";

    private readonly List<Letter> letters = [];
    private readonly List<Line> lines = [];

    public List<Letter> Letters => letters;

    public List<Line> Lines => lines;

    public float FontSize { get; private set; }

    public float Width { get; private set; }

    /// <summary>Whether a word was wider than the box and had to be split.</summary>
    public bool SplitsWord { get; private set; }

    public bool IsTruncated { get; private set; }

    public void Set(string text, Font font, float fontSize, float wrapWidth)
    {
        FontSize = fontSize;
        Width = 0;
        SplitsWord = IsTruncated = false;
        lines.Clear();
        ReadLetters(text, font);

        var start = 0;
        do
        {
            var end = EndOfLine(start, wrapWidth);
            AddLine(start, end);
            start = end;
        } while (start < letters.Count);

        if (letters is [.., { CodePoint: '\n' }])
            AddLine(letters.Count, letters.Count);
    }

    /// <summary>Drops what does not fit and ends each line that was cut with an ellipsis.</summary>
    public void Truncate(Font font, float width, int lineCount)
    {
        IsTruncated = true;
        var dropsLines = lines.Count > lineCount;
        if (dropsLines)
            lines.RemoveRange(lineCount, lines.Count - lineCount);

        var ellipsis = font.GlyphOf(Ellipsis);
        var room = width - ellipsis.Advance * FontSize;
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            if (line.Width <= width + Tolerance && !(dropsLines && i == lines.Count - 1))
                continue;
            var end = line.End;
            while (end > line.Start && (letters[end - 1].IsBlank || letters[end - 1].Right > room))
                end--;
            var x = end > line.Start ? letters[end - 1].Right : 0;
            var mark = new Letter(0, Ellipsis, ellipsis, x, ellipsis.Advance * FontSize);
            lines[i] = new Line(line.Start, end, mark.Right, mark);
        }
    }

    private void ReadLetters(string text, Font font)
    {
        letters.Clear();
        var index = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            var isControl = Rune.IsControl(rune);
            var glyph = font.GlyphOf(isControl ? ' ' : rune.Value);
            var advance = isControl && rune.Value != '\t' ? 0 : glyph.Advance * FontSize;
            letters.Add(new Letter(index, rune.Value, glyph, 0, advance));
            index += rune.Utf16SequenceLength;
        }
    }

    private int EndOfLine(int start, float wrapWidth)
    {
        var x = 0f;
        var lastBreak = start;
        for (var i = start; i < letters.Count; i++)
        {
            if (letters[i].CodePoint == '\n')
                return i + 1;
            if (i > start && CanBreakBetween(letters[i - 1], letters[i]))
                lastBreak = i;
            x += letters[i].Advance;
            if (x <= wrapWidth + Tolerance || letters[i].IsBlank || i == start)
                continue;
            SplitsWord |= lastBreak == start;
            return lastBreak > start ? lastBreak : i;
        }
        return letters.Count;
    }

    private void AddLine(int start, int end)
    {
        float x = 0,
            width = 0;
        for (var i = start; i < end; i++)
        {
            letters[i] = letters[i] with { X = x };
            x += letters[i].Advance;
            if (!letters[i].IsBlank)
                width = x;
        }
        // Spaces hang over the edge where a line wraps, but count at the end of the text.
        if (end == letters.Count)
            width = x;
        lines.Add(new Line(start, end, width, null));
        Width = MathF.Max(Width, width);
    }

    private static bool CanBreakBetween(Letter before, Letter after) =>
        !after.IsBlank
        && (
            before.IsBlank
            || (before.CodePoint == '-' && after.CodePoint > '9')
            || (
                (before.IsWide || after.IsWide)
                && !NeverFirst.Contains((char)after.CodePoint)
                && !NeverLast.Contains((char)before.CodePoint)
            )
        );

    /// <summary>One character: where it starts in the string, and where it stands on its line.</summary>
    public readonly record struct Letter(int Index, int CodePoint, Glyph Glyph, float X, float Advance)
    {
        public float Right => X + Advance;

        public bool IsBlank => CodePoint is <= ' ' or '\u3000';

        /// <summary>Japanese is written without spaces and may break after any character.</summary>
        public bool IsWide => CodePoint >= 0x2E80;
    }

    public readonly record struct Line(int Start, int End, float Width, Letter? Ellipsis);
}
