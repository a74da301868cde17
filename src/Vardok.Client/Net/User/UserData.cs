namespace Vardok.Client;

/// <summary>The player's options, which the server keeps as the JSON of these fields.</summary>
public sealed class UserData
{
    public bool SkillCutinEnable = true;
    public bool DamageCutinEnable = true;
    public bool UpgradeNoticeEnable = true;
    public bool BluePrintNoticeEnable = true;
    public bool ShieldNoticeEnable = true;
    public bool AllianceBattleStartNoticeEnable = true;
    public bool CapacityNoticeEnable = true;
    public bool BuildNoticeEnable = true;
    public bool ScoutNoticeEnable = true;
    public bool LaboratoryNoticeEnable = true;
    public bool FactoryNoticeEnable = true;
    public bool AttackedNoticeEnable = true;
    public bool AllianceBattleEndNoticeEnable = true;
    public bool SupportNoticeEnable = true;

    /// <summary>The character last chosen in the dormitory; -1 for none.</summary>
    public long DormitoryUserCharacterId = -1;
    public UserUnlock Unlock = new();
    public List<VardokListManager.Condition> VardokListConditions = [];
    public List<CharacterListManager.Condition> CharacterListConditions = [];
    public bool IsEndBeginnerMission;
    public EvaluationService.EvaluationState EvaluationState = new();
    public bool IsActiveEvent;

    /// <summary>Puts every option back to its default.</summary>
    public void Reset() => ObjectHelper.CopyProperties(from: new UserData(), to: this);
}
