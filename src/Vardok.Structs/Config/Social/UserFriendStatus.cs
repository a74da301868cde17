namespace Vardok.Structs.Config;

/// <summary>How far two players are on their way to being friends.</summary>
public enum UserFriendStatus
{
    Uninvolved = 0,
    Unapproval = 1,
    Approval = 2,
}
