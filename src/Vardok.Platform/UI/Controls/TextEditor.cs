using System.Globalization;

namespace Vardok.Platform;

/// <summary>A string with a caret and a selection, which move by whole characters as the reader sees them.</summary>
internal sealed class TextEditor
{
    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    /// <summary>The end of the selection that stays while the caret moves.</summary>
    public int Anchor { get; private set; }

    public int SelectionStart => Math.Min(Caret, Anchor);

    public int SelectionEnd => Math.Max(Caret, Anchor);

    public string Selection => Text[SelectionStart..SelectionEnd];

    public int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    public int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public void MoveTo(int index, bool select)
    {
        Caret = Math.Clamp(index, 0, Text.Length);
        if (!select)
            Anchor = Caret;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>Replaces the selection with as much of the text as the limit leaves room for; 0 is no limit.</summary>
    public void Insert(string text, int limit)
    {
        var room = limit > 0 ? limit - (Text.Length - Selection.Length) : int.MaxValue;
        if (text.Length > room)
            text = text[..StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start <= room)];
        Text = Text[..SelectionStart] + text + Text[SelectionEnd..];
        MoveTo(SelectionStart + text.Length, select: false);
    }

    /// <summary>Deletes the selection or, when there is none, from the caret to the given place.</summary>
    public void Delete(int towards)
    {
        if (Caret == Anchor)
            MoveTo(towards, select: true);
        Insert("", 0);
    }
}
