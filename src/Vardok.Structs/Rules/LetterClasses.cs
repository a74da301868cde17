namespace Vardok.Structs.Helper;

/// <summary>The kinds of letter a player may type into a name or a message, by the 16-bit units of the text.</summary>
public static class LetterClasses
{
    public static bool Contains(char c) =>
        IsAscii(c) || IsHiragana(c) || IsKatakana(c) || IsKanji(c) || IsNumber(c) || IsKigou(c);

    public static bool IsAscii(char c) => c is >= '!' and <= '\u203E';

    public static bool IsHiragana(char c) => c is (>= '\u3041' and <= '\u30A0') or '\u30FC';

    public static bool IsKatakana(char c) =>
        c
            is (>= '\u3099' and <= '\u309C')
                or (>= '\u30A0' and <= '\u30FF')
                or (>= '\u31F0' and <= '\u31FF')
                or (>= '\uFF65' and <= '\uFF9F');

    public static bool IsKanji(char c) =>
        c is (>= '\u3400' and <= '\u4DBF') or (>= '\u4E00' and <= '\u9FCF') or (>= '\uF900' and <= '\uFAFF');

    public static bool IsNumber(char c) => char.IsNumber(c);

    /// <summary>Punctuation and symbols.</summary>
    public static bool IsKigou(char c) =>
        c is (>= '\u2010' and <= '\u25C7') or (>= '\u3001' and <= '\u3015') or (>= '\uFF01' and <= '\uFFE5');
}
