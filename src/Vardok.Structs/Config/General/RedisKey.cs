namespace Vardok.Structs.Config;

/// <summary>The keys of the server's short-lived store.</summary>
public enum RedisKey
{
    ShiftTime = 0,
    BattleInfoPrefix = 1,
}
