namespace Vardok.Structs;

/// <summary>A finished mission and the period in which it is shown.</summary>
public class UserMissionRecordStrcut : MissionStruct
{
    public long UserId;
    public long DisplayStartDate;
    public long DisplayEndDate;
}
