using System.Reflection;

namespace Vardok.Client.View;

/// <summary>The defender of a battle watched again, as the battle's start describes them.</summary>
internal static class ReplayDefender
{
    /// <summary>What the enemy of a raid or a match battle takes from the start under the same name; a match battle's
    /// enemy has no medals to take.</summary>
    private static readonly FieldInfo[] Taken =
    [
        .. new[]
        {
            nameof(BattleStartInfoStruct.AvailableLootMedal),
            nameof(BattleStartInfoStruct.AvailableLootGift),
            nameof(BattleStartInfoStruct.AvailableLootResource),
            nameof(BattleStartInfoStruct.AvailableLootGiftFromStorage),
            nameof(BattleStartInfoStruct.AvailableLootResourceFromStorage),
            nameof(BattleStartInfoStruct.DefenseDecks),
            nameof(BattleStartInfoStruct.DefenseVardoks),
        }.Select(name => typeof(BattleStartInfoStruct).GetField(name)!),
    ];

    public static OtherUserStruct UserOf(BattleStartInfoStruct start) =>
        new(start.DefenseUser.UserId)
        {
            NickName = start.DefenseUser.Nickname,
            UserLevel = start.DefenseUser.Level,
            Medal = start.DefenseUser.Medal,
            Rank = start.DefenseUser.Rank,
        };

    /// <summary>The defender's base and what it stood to lose, as the enemy of a replay.</summary>
    public static T EnemyOf<T>(BattleStartInfoStruct start)
        where T : BaseBattleEnemyStruct, new()
    {
        var enemy = new T { Buildings = start.DefenseBuildings, EnemyUser = UserOf(start) };
        foreach (var field in Taken)
            typeof(T).GetField(field.Name)?.SetValue(enemy, field.GetValue(start));
        return enemy;
    }
}
