/*
 * Holds a list of defence objects that callers fill themselves: CreateVardok adds nothing to it
 * and returns null.
 */
namespace Vardok.Client;

public sealed class VardokManager : SingletonComponent<VardokManager>
{
    public List<IDefenseObject> Vardoks { get; } = [];

    public IDefenseObject CreateVardok(
        Vector3 position,
        UserVardokStruct tank,
        UserCharacterStruct? character,
        BattleManager.BattleGroup side,
        Quaternion? rotation,
        int index
    ) => null!;
}
