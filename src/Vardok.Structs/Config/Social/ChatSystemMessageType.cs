namespace Vardok.Structs.Config;

/// <summary>How a system message is shown in the chat.</summary>
public enum ChatSystemMessageType
{
    PlainText = 1,
    AllianceJoinRequest = 2,
}
