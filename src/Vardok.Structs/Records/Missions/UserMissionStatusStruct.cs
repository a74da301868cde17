namespace Vardok.Structs;

/// <summary>A mission with the player's progress.</summary>
public class UserMissionStatusStruct : MissionStruct
{
    public long UserId;
    public bool HasExpireDate;
    public long ExpireDate;
    public bool Attained;

    /// <summary>The reward has been claimed.</summary>
    public bool Confirmed;
    public int KeepCount;

    public UserMissionStatusStruct() { }

    public UserMissionStatusStruct(long userId) => UserId = userId;
}
