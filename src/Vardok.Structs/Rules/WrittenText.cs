using System.Globalization;
using System.Text;

namespace Vardok.Structs.Helper;

/// <summary>What a player may write where other players read it: names, an alliance's description, chat lines.</summary>
public static class WrittenText
{
    /// <summary>What a nickname may hold besides letters and digits.</summary>
    private const string NicknamePunctuation = " -_.'!?";

    private const int ZeroWidthNonJoiner = 0x200C,
        ZeroWidthJoiner = 0x200D,
        GraphemeJoiner = 0x034F;

    /// <summary>
    /// A character that shows nothing of its own but changes what others see: a control character, a line or
    /// paragraph separator, or a format character such as a direction override or a zero-width space. The two
    /// joiners are letters' business in several scripts and stay.
    /// </summary>
    public static bool IsHidden(Rune letter) =>
        Rune.GetUnicodeCategory(letter) switch
        {
            UnicodeCategory.Control or UnicodeCategory.LineSeparator or UnicodeCategory.ParagraphSeparator => true,
            UnicodeCategory.Format => !IsJoiner(letter.Value),
            _ => false,
        };

    public static bool HasHidden(string text) => text.EnumerateRunes().Any(IsHidden);

    public static string WithoutHidden(string text) =>
        string.Concat(text.EnumerateRunes().Where(letter => !IsHidden(letter)).Select(letter => letter.ToString()));

    /// <summary>
    /// Whether a text shows nothing at all once what has no look of its own is set aside: spaces, hidden characters,
    /// joiners, fillers, blank patterns, variation selectors, and marks, which with no letter left have none to sit on.
    /// </summary>
    public static bool ShowsNothing(string text) => text.EnumerateRunes().All(IsSetAside);

    /// <summary>
    /// Whether a text may be written where the game shows it: nothing hidden, and every character a space, a joiner or
    /// a letter of the allowed kinds.
    /// </summary>
    public static bool MayBeWritten(string text) => !HasHidden(text) && text.EnumerateRunes().All(MayBeWritten);

    private static bool MayBeWritten(Rune letter) =>
        letter.Value == ' ' || IsJoiner(letter.Value) || (letter.IsBmp && LetterClasses.Contains((char)letter.Value));

    private static bool IsSetAside(Rune letter) =>
        Rune.IsWhiteSpace(letter)
        || IsHidden(letter)
        || IsJoiner(letter.Value)
        || IsFiller(letter.Value)
        || IsVariationSelector(letter.Value)
        || Rune.GetUnicodeCategory(letter)
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.EnclosingMark
                or UnicodeCategory.SpacingCombiningMark;

    /// <summary>Letters that stand for an empty place: the Hangul fillers and the blank braille pattern.</summary>
    private static bool IsFiller(int letter) => letter is 0x115F or 0x1160 or 0x3164 or 0xFFA0 or 0x2800;

    private static bool IsVariationSelector(int letter) =>
        letter is (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF) or (>= 0x180B and <= 0x180D) or 0x180F;

    /// <summary>A joiner changes how letters are drawn, never which word they spell.</summary>
    public static bool IsJoiner(int letter) => letter is ZeroWidthNonJoiner or ZeroWidthJoiner;

    /// <summary>
    /// A character that a field may take and that draws nothing between the letters around it, so that a word split by
    /// one still reads as that word: the joiners, the grapheme joiner, Khmer's two inherent vowels and the variation
    /// selectors. Marks that draw, such as accents, are letters' own; fillers and blank patterns show as a gap.
    /// </summary>
    public static bool DrawsNothing(int letter) =>
        IsJoiner(letter) || IsVariationSelector(letter) || letter is GraphemeJoiner or 0x17B4 or 0x17B5;

    /// <summary>A nickname is written as any text is, shows something, and holds letters, digits and a little
    /// punctuation only.</summary>
    public static bool FitsNickname(string text) =>
        MayBeWritten(text)
        && !ShowsNothing(text)
        && text.EnumerateRunes()
            .All(letter => Rune.IsLetterOrDigit(letter) || NicknamePunctuation.Contains(letter.ToString()));
}
