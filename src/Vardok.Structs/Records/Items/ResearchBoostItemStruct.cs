namespace Vardok.Structs;

/// <summary>Uses the laboratory's boost item.</summary>
public class ResearchBoostItemStruct : BaseVardokStruct
{
    public long UserId;

    public ResearchBoostItemStruct() { }

    public ResearchBoostItemStruct(long userId) => UserId = userId;

    public static ResearchBoostItemStruct UseFactory() =>
        new() { RequestCode = ResearchBoostItemStructRequestCode.Use };

    public override string GetKeyString() => "";

    public static bool NullCompare(ResearchBoostItemStruct record) => record.UserId == 0;

    public static bool operator ==(ResearchBoostItemStruct? a, ResearchBoostItemStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ResearchBoostItemStruct? a, ResearchBoostItemStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="ResearchBoostItemStruct"/>.</summary>
public class ResearchBoostItemStructRequestCode : StructRequestCode
{
    public const int Use = 3;
}
