namespace Vardok.Structs;

/// <summary>How often one character's skill was released.</summary>
public class UseSkill
{
    public int CharacterId;
    public int SkillId;
    public int UseCount;
}
