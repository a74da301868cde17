/*
 * Holds a chat message and builds the Set requests that send one. Both factories end in
 * SayChatStructFactory, which checks the addressee and fills the record. Nickname and Timestamp
 * are left unset there.
 */
namespace Vardok.Structs;

/// <summary>One chat message.</summary>
public class ChatStruct : BaseVardokStruct
{
    /// <summary>The sender's user id.</summary>
    public long Id;
    public string Nickname = null!;
    public string Message = null!;
    public string SystemParameter = null!;
    public ChatSystemMessageType SystemMessageType;
    public long Timestamp;
    public ChatTypeEnum SendType;

    /// <summary>The addressee of a private message; 0 otherwise.</summary>
    public long SendTarget;

    public ChatStruct() { }

    public ChatStruct(long userId) => Id = userId;

    public static ChatStruct SayChatStructFactory(long userId, string message, ChatTypeEnum sendType, long sendTarget)
    {
        var isPrivate = sendType == ChatTypeEnum.Private;
        // A private message without an addressee is refused here, before any record is built;
        // other types may pass 0.
        if (isPrivate && sendTarget == 0)
        {
            throw new ArgumentException(
                "SayChatStructFactory: Must specify the 'sendTarget' If the sendType is 'Private'"
            );
        }

        // The target is kept for private messages only: 42 stays 42 with Private but becomes 0
        // with any other type.
        return new(userId)
        {
            Message = message,
            SendType = sendType,
            SendTarget = isPrivate ? sendTarget : 0,
            RequestCode = StructRequestCode.Set,
        };
    }

    /// <summary>
    /// Because the type is Group, allianceId is not stored and SendTarget ends up 0.
    /// </summary>
    public static ChatStruct SayAllianceChatStructFactory(long userId, string message, long allianceId) =>
        SayChatStructFactory(userId, message, ChatTypeEnum.Group, allianceId);

    public override string GetKeyString() => Key(Id, Timestamp);

    public static bool NullCompare(ChatStruct record) => record.Id == 0;

    public static bool operator ==(ChatStruct? a, ChatStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ChatStruct? a, ChatStruct? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}
