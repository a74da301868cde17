/*
 * Lists the characters that a draw can yield and serves as the request for them, either in general
 * or for one draw id.
 */
namespace Vardok.Structs;

/// <summary>The line-up of a character draw.</summary>
public class ScoutCharacterList : BaseVardokList<ScoutCharacterStruct>
{
    public int GachaId;

    public static ScoutCharacterList GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public static ScoutCharacterList GetByGachaIdFactory(int gachaId) =>
        new() { GachaId = gachaId, RequestCode = ScoutCharacterListRequestCode.GetByGachaId };

    /// <summary>
    /// Judges by GachaId and not by the number of entries: a filled list with id 0 counts as null,
    /// and an empty one with id 5 does not.
    /// </summary>
    public static bool NullCompare(ScoutCharacterList record) => record.GachaId == 0;

    public static bool operator ==(ScoutCharacterList? a, ScoutCharacterList? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ScoutCharacterList? a, ScoutCharacterList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="ScoutCharacterList"/>.</summary>
public class ScoutCharacterListRequestCode : StructRequestCode
{
    public const int GetByGachaId = 3;
}
