namespace Vardok.Structs;

/// <summary>A chat message in its stored, lower-case form.</summary>
public class ChatStructJson
{
    public long id;
    public string nickname = null!;
    public string message = null!;
    public long timestamp;
    public int sendType;
    public long sendTarget;
}
