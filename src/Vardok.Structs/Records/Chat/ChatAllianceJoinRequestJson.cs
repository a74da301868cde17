namespace Vardok.Structs;

/// <summary>The parameter of a join-request message in its stored, lower-case form.</summary>
public class ChatAllianceJoinRequestJson
{
    public long userId;
}
