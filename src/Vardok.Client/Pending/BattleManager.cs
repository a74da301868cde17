namespace Vardok.Client;

public sealed class BattleManager : SingletonComponent<BattleManager>
{
    public enum BattleGroup
    {
        Defenser = 1,
        Attacker = 2,
    }
}
