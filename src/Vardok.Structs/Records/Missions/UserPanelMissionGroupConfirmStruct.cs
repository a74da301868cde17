namespace Vardok.Structs;

/// <summary>Claims the reward of a cleared mission panel.</summary>
public class UserPanelMissionGroupConfirmStruct : BaseVardokStruct
{
    public PanelMissionGroupId PanelMissionGroupId;
    public ItemUseResultStruct ItemUseResult = null!;

    public UserPanelMissionGroupConfirmStruct() { }

    public UserPanelMissionGroupConfirmStruct(PanelMissionGroupId panelMissionGroupId) =>
        PanelMissionGroupId = panelMissionGroupId;

    public static UserPanelMissionGroupConfirmStruct ConfirmFactory(PanelMissionGroupId panelMissionGroupId) =>
        new()
        {
            PanelMissionGroupId = panelMissionGroupId,
            RequestCode = UserPanelMissionGroupConfirmStructRequestCode.Confirm,
        };

    public override string GetKeyString() => Key(PanelMissionGroupId, PanelMissionGroupId);

    public static bool NullCompare(UserPanelMissionGroupConfirmStruct record) => record.PanelMissionGroupId == 0;

    public static bool operator ==(UserPanelMissionGroupConfirmStruct? a, UserPanelMissionGroupConfirmStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(UserPanelMissionGroupConfirmStruct? a, UserPanelMissionGroupConfirmStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}

/// <summary>The requests made with a <see cref="UserPanelMissionGroupConfirmStruct"/>.</summary>
public class UserPanelMissionGroupConfirmStructRequestCode : StructRequestCode
{
    public const int Confirm = 3;
}
