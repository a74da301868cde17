namespace Vardok.Structs;

/// <summary>The chat log.</summary>
public class ChatList : BaseVardokList<ChatStruct>
{
    /// <summary>Neither argument travels: the server knows whose log is meant from the connection.</summary>
    public static ChatList GetChatLogStructFactory(long userId, ChatTypeEnum type) =>
        new() { RequestCode = StructRequestCode.Get };

    public static bool NullCompare(ChatList record) => record.ListData.Count == 0;

    public static bool operator ==(ChatList? a, ChatList? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(ChatList? a, ChatList? b) => StructHelper.NotNullCompare(a, b, NullCompare);
}
