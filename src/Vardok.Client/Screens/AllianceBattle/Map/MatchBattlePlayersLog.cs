namespace Vardok.Client.View;

/// <summary>The match battle member by member: each rank of the player's alliance beside the same rank of the enemy.</summary>
public sealed partial class MatchBattlePlayersLog : CachedBehaviour
{
    private MatchBattlePlayersLogRowObject playerBattleLogObject = null!;
    private Transform playerBattleLogGroup = null!;
    private CustomText allyAllianceName = null!;
    private CustomText enemyAllianceName = null!;
    private AllianceEmblem allyAllianceIcon = null!;
    private AllianceEmblem enemyAllianceIcon = null!;

    /// <summary>An enemy alliance with fewer members leaves the lower rows' enemy side empty.</summary>
    public List<MatchBattlePlayersLogRowObject> CreatePlayerBattleLog(
        MatchBattleMapStruct allianceInfomation,
        AllianceUserList user
    )
    {
        SceneObject.SetActive(true);
        var ownAllianceId = UserService.Instance.Cache.Get<UserStruct>().AllianceId;
        var members = user.ListData;
        var allies = members.Where(member => member.AllianceId == ownAllianceId).OrderBy(m => m.Ranking).ToList();
        var enemies = members.Where(member => member.AllianceId != ownAllianceId).OrderBy(m => m.Ranking).ToList();
        StartRoutine(SetAllianceInfomation(allianceInfomation));

        var rows = new List<MatchBattlePlayersLogRowObject>();
        for (var i = 0; i < allies.Count; i++)
        {
            var enemy = i < enemies.Count ? enemies[i] : null;
            var row = playerBattleLogObject.CloneObject(playerBattleLogGroup);
            row.SetActive(true);
            row.SetLog(LogsOf(allies[i]), enemy is null ? [] : LogsOf(enemy), allies[i], enemy);
            rows.Add(row);
        }

        return rows;

        List<MatchIndividualBattleLogStruct> LogsOf(AllianceUserStruct member) =>
            allianceInfomation.BattleLogs.FindAll(log =>
                log.AttackUserId == member.UserId || log.DefenseUserId == member.UserId
            );
    }

    /// <summary>True once both alliances' names and emblems are shown; the panel must stay active until then.</summary>
    public bool IsAllianceInfomationSet { get; private set; }

    /// <summary>Both names go up at once, so that only the emblems' loads are left to wait for.</summary>
    private IEnumerator SetAllianceInfomation(MatchBattleMapStruct map)
    {
        IsAllianceInfomationSet = false;
        allyAllianceName.SetTextParams(map.AllianceName);
        enemyAllianceName.SetTextParams(map.EnemyAllianceName);
        yield return allyAllianceIcon.SetupAllianceImage(map.AllianceEmblemId);
        yield return enemyAllianceIcon.SetupAllianceImage(map.EnemyEmblemId);
        IsAllianceInfomationSet = true;
    }
}
