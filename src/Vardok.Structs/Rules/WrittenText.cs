using System.Globalization;
using System.Text;

namespace Vardok.Structs.Helper;

/// <summary>What a player may write where other players read it: names, an alliance's description, chat lines.</summary>
public static class WrittenText
{
    /// <summary>What a nickname may hold besides letters and digits.</summary>
    private const string NicknamePunctuation = " -_.'!?";

    private const int ZeroWidthNonJoiner = 0x200C,
        ZeroWidthJoiner = 0x200D;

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

    /// <summary>Whether a text shows nothing at all: it holds only spaces, hidden characters and joiners, which have no
    /// letters to join.</summary>
    public static bool ShowsNothing(string text) =>
        text.EnumerateRunes().All(letter => Rune.IsWhiteSpace(letter) || IsHidden(letter) || IsJoiner(letter.Value));

    /// <summary>A joiner changes how letters are drawn, never which word they spell.</summary>
    public static bool IsJoiner(int letter) => letter is ZeroWidthNonJoiner or ZeroWidthJoiner;

    public static bool FitsNickname(string text) =>
        text.EnumerateRunes()
            .All(letter => Rune.IsLetterOrDigit(letter) || NicknamePunctuation.Contains(letter.ToString()));
}
