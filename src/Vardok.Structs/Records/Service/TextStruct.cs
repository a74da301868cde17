/*
 * Transfers a text table as parallel lists and rebuilds it as a dictionary. TextList is empty
 * until AfterDeserialize has run, and later changes to Keys or Values do not reach it.
 */
namespace Vardok.Structs;

/// <summary>The downloadable text table, sent as two parallel lists.</summary>
public class TextStruct : BaseVardokStruct
{
    public List<string>? Keys;
    public List<string>? Values;

    private Dictionary<string, string> textList = [];

    public Dictionary<string, string> TextList => textList;

    public static TextStruct GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public override void AfterDeserialize()
    {
        textList = [];
        if (Keys is null || Values is null)
            return;
        // Needed because Zip stops at the shorter list and would silently drop ids. Surplus texts
        // are let through: two ids with three texts give two entries.
        if (Values.Count < Keys.Count)
            throw new InvalidDataException("The text table has fewer texts than ids.");
        foreach (var (id, text) in Keys.Zip(Values))
        {
            if (id is null || !textList.TryAdd(id, text))
                throw new InvalidDataException($"The text id '{id}' is missing or repeated.");
        }
    }

    public override string GetKeyString() => "";

    /// <summary>
    /// True when Keys is null or has no entries.
    /// </summary>
    public static bool NullCompare(TextStruct record) => record.Keys is not { Count: > 0 };

    public static bool operator ==(TextStruct? a, TextStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(TextStruct? a, TextStruct? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}
