namespace Vardok.Structs;

/// <summary>The presents of one player.</summary>
public class PresentBoxList : BaseVardokList<PresentBoxStruct>
{
    /// <summary>Whether these are the presents just taken out, rather than the content of the box.</summary>
    public bool IsReceiveResult;

    public PresentBoxList() { }

    public PresentBoxList(long userId) => ListData.Add(new PresentBoxStruct(userId));

    public static PresentBoxList GetFactory() => new() { RequestCode = StructRequestCode.Get };

    public static PresentBoxList ReceiveAllFactory() => new() { RequestCode = PresentBoxListRequestCode.ReceiveAll };

    public static bool NullCompare(PresentBoxList record) => record.ListData.Count == 0;

    public static bool operator ==(PresentBoxList? a, PresentBoxList? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(PresentBoxList? a, PresentBoxList? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="PresentBoxList"/>.</summary>
public class PresentBoxListRequestCode : StructRequestCode
{
    public const int ReceiveAll = 3;
}
