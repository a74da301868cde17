/*
 * Carries one order about a member: to expel, to hand over the leadership, or to appoint or demote
 * a sub-leader. The four factories differ only in the request code, and each puts the member
 * concerned into OtherUserId. UserId stays 0 unless the two-argument constructor or a later
 * assignment sets it, and it alone supplies both the key and the emptiness test.
 */
namespace Vardok.Structs;

/// <summary>A leader's order concerning one member.</summary>
public class AllianceMemberOperationStruct : BaseVardokStruct
{
    public long UserId;
    public long OtherUserId;

    public AllianceMemberOperationStruct() { }

    /// <summary>
    /// Both parameters are of type long, so the compiler cannot catch swapped arguments; the
    /// request code is left at 0.
    /// </summary>
    public AllianceMemberOperationStruct(long userId, long otherUserId)
    {
        UserId = userId;
        OtherUserId = otherUserId;
    }

    public static AllianceMemberOperationStruct ForcingWithdrawalStructFactory(long otherUserId) =>
        new() { OtherUserId = otherUserId, RequestCode = AllianceMemberOperationRequestCode.ForcingWithdrawal };

    public static AllianceMemberOperationStruct ChangeLeaderStructFactory(long otherUserId) =>
        new() { OtherUserId = otherUserId, RequestCode = AllianceMemberOperationRequestCode.ChangeLeader };

    public static AllianceMemberOperationStruct SetSubLeaderStructFactory(long otherUserId) =>
        new() { OtherUserId = otherUserId, RequestCode = AllianceMemberOperationRequestCode.SetSubLeader };

    public static AllianceMemberOperationStruct DemotionSubLeaderStructFactory(long otherUserId) =>
        new() { OtherUserId = otherUserId, RequestCode = AllianceMemberOperationRequestCode.DemotionSubLeader };

    /// <summary>
    /// The target is left out, so orders with the same UserId match even when they concern
    /// different members: UserId 5 gives "5" for every target.
    /// </summary>
    public override string GetKeyString() => Key(UserId);

    /// <summary>
    /// Orders built by the factories count as empty here, because they set only OtherUserId.
    /// </summary>
    public static bool NullCompare(AllianceMemberOperationStruct record) => record.UserId == 0;

    public static bool operator ==(AllianceMemberOperationStruct? a, AllianceMemberOperationStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(AllianceMemberOperationStruct? a, AllianceMemberOperationStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with an <see cref="AllianceMemberOperationStruct"/>.</summary>
public class AllianceMemberOperationRequestCode : StructRequestCode
{
    /// <summary>
    /// As constants, these values are compiled into the assemblies that use them, so changing one
    /// requires rebuilding those too.
    /// </summary>
    public const int ForcingWithdrawal = 3;
    public const int ChangeLeader = 4;
    public const int SetSubLeader = 5;
    public const int DemotionSubLeader = 6;
}
