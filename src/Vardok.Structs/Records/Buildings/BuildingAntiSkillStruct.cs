/*
 * Pairs a skill with the rate at which a building resists it; BuildingStruct holds these records
 * in AntiSkillRates, which may be null.
 */
namespace Vardok.Structs;

/// <summary>A building's resistance to one skill.</summary>
public class BuildingAntiSkillStruct : BaseVardokStruct
{
    public int SkillId;
    public int AntiRate;

    public BuildingAntiSkillStruct() { }

    public BuildingAntiSkillStruct(int skillId, int antiRate)
    {
        SkillId = skillId;
        AntiRate = antiRate;
    }

    public override string GetKeyString() => Key(SkillId);

    /// <summary>
    /// The skill id alone decides, so a record with a skill and an AntiRate of 0 still counts as
    /// filled.
    /// </summary>
    public static bool NullCompare(BuildingAntiSkillStruct record) => record.SkillId == 0;

    public static bool operator ==(BuildingAntiSkillStruct? a, BuildingAntiSkillStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BuildingAntiSkillStruct? a, BuildingAntiSkillStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
