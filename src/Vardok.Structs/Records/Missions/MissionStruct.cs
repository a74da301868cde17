namespace Vardok.Structs;

/// <summary>A goal with a reward.</summary>
public class MissionStruct : BaseVardokStruct
{
    public int MissionId;
    public string MissionName = null!;
    public string MissionIcon = null!;
    public MissionCategory MissionCategory;
    public int NeedCount;

    /// <summary>The missions of one group form a chain, ordered by their index.</summary>
    public int GroupId;
    public int GroupIndex;
    public ItemStruct RewardItem = null!;
    public int Exp;
    public MissionBannarLinkType BannerLinkType;
    public MissionPanelLinkType PanelLinkType;

    public override string GetKeyString() => "";

    public static bool NullCompare(MissionStruct record) => record.MissionId == 0;

    public static bool operator ==(MissionStruct? a, MissionStruct? b) => StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(MissionStruct? a, MissionStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
