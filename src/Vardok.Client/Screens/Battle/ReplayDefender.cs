namespace Vardok.Client.View;

/// <summary>The defender of a battle watched again, as the battle's start describes them.</summary>
internal static class ReplayDefender
{
    public static OtherUserStruct UserOf(BattleStartInfoStruct start) =>
        new(start.DefenseUser.UserId)
        {
            NickName = start.DefenseUser.Nickname,
            UserLevel = start.DefenseUser.Level,
            Medal = start.DefenseUser.Medal,
            Rank = start.DefenseUser.Rank,
        };
}
