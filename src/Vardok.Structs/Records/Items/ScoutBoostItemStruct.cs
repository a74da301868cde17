namespace Vardok.Structs;

/// <summary>Uses the scouting boost item.</summary>
public class ScoutBoostItemStruct : BaseVardokStruct
{
    public long UserId;

    public ScoutBoostItemStruct() { }

    public ScoutBoostItemStruct(long userId) => UserId = userId;

    public static ScoutBoostItemStruct UseFactory() => new() { RequestCode = ScoutBoostItemStructRequestCode.Use };

    public override string GetKeyString() => "";

    public static bool NullCompare(ScoutBoostItemStruct record) => record.UserId == 0;

    public static bool operator ==(ScoutBoostItemStruct? a, ScoutBoostItemStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ScoutBoostItemStruct? a, ScoutBoostItemStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="ScoutBoostItemStruct"/>.</summary>
public class ScoutBoostItemStructRequestCode : StructRequestCode
{
    public const int Use = 3;
}
