namespace Vardok.Structs.Config;

/// <summary>The steps of the communication tutorial.</summary>
public enum CommunicationTutorialProgress
{
    Communication_Message01 = 1,
    Communication_FriendSelection = 2,
    Communication_Message02 = 3,
    Communication_Message03 = 4,
    Communication_Finish = 5,
}
