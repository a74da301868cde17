namespace Vardok.Structs;

/// <summary>An enemy base and its owner, loaded before a battle or a visit.</summary>
public class BaseBattleEnemyStruct : BaseVardokStruct
{
    public OtherUserStruct EnemyUser = null!;
    public DefenseUserBuildingList Buildings = null!;

    public override string GetKeyString() => "";

    public static bool NullCompare(BaseBattleEnemyStruct record) => record.EnemyUser == null;

    public static bool operator ==(BaseBattleEnemyStruct? a, BaseBattleEnemyStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(BaseBattleEnemyStruct? a, BaseBattleEnemyStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
