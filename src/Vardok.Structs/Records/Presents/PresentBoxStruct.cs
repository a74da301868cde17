/*
 * Holds one present with its goods, and doubles as the request to take a present out or to ask for
 * a distribution present. The two factories set the request code for those uses. The key comes
 * from UserPresentId, whereas the null test reads UserId.
 */
namespace Vardok.Structs;

/// <summary>One present in the box.</summary>
public class PresentBoxStruct : BaseVardokStruct
{
    public long UserPresentId;
    public long UserId;
    public string PresentTitle = null!;
    public string Description = null!;
    public long ObtainedDate;

    /// <summary>When it was taken out; 0 while it is in the box.</summary>
    public long OpenedDate;
    public PresentGoodsList PresentItems = null!;
    public ItemUseResultStruct ItemUseResult = null!;

    public PresentBoxStruct() { }

    /// <summary>
    /// Creates the goods list and the use result, so both are non-null here; after the
    /// parameterless constructor, and so in the factories' records, they are still null.
    /// </summary>
    public PresentBoxStruct(long userId)
    {
        UserId = userId;
        PresentItems = new PresentGoodsList();
        ItemUseResult = new ItemUseResultStruct();
    }

    public PresentBoxStruct(long userPresentId, long userId)
        : this(userId) => UserPresentId = userPresentId;

    /// <summary>
    /// Leaves UserId at 0, so the request itself passes NullCompare although it names a present.
    /// </summary>
    public static PresentBoxStruct ReceiveStructFactory(long userPresentId) =>
        new() { UserPresentId = userPresentId, RequestCode = PresentBoxStructRequestCode.Receive };

    public static PresentBoxStruct GetDistributionPresentStructFactory() =>
        new() { RequestCode = PresentBoxStructRequestCode.GetDistributionPresent };

    public override string GetKeyString() => Key(UserPresentId);

    public static bool NullCompare(PresentBoxStruct record) => record.UserId == 0;

    public static bool operator ==(PresentBoxStruct? a, PresentBoxStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(PresentBoxStruct? a, PresentBoxStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="PresentBoxStruct"/>.</summary>
public class PresentBoxStructRequestCode : StructRequestCode
{
    public const int Receive = 3;
    public const int GetDistributionPresent = 4;
}
