/*
 * Settles a battle that was cut off before its result was reported. BattleExistFinish asks the
 * server for an open battle, goes on only if the current user was its attacker, and sends the
 * report that CreateFinishStruct hands to its callback. CreateFinishStruct fetches the log, lets
 * UnfinishedBattle evaluate it and, except in single battles, uploads a closing record before it
 * hands the report over.
 */
namespace Vardok.Client;

public static partial class BattleHelper
{
    /// <summary>Finishes the battle that the player's last session left open, if there is one.</summary>
    public static IEnumerator BattleExistFinish()
    {
        var api = WebAPIService.Instance;
        BattleTempStruct? open = null;
        yield return api.SendCoroutine(BattleTempStruct.TryGetFactory(), answer => open = answer);
        if (open is not { Exists: true } || open.AttackUserId != UserService.Instance.UserId)
            yield break;

        BaseBattleFinishStruct? report = null;
        yield return CreateFinishStruct(open, rebuilt => report = rebuilt);
        yield return report switch
        {
            SingleBattleFinishStruct single => api.SendCoroutine(single),
            MultiBattleFinishStruct multi => api.SendCoroutine(multi),
            MatchBattleFinishStruct match => api.SendCoroutine(match),
            _ => null,
        };
    }

    /// <summary>Closes the battle's log on the server, and rebuilds its finish report from that log.</summary>
    public static IEnumerator CreateFinishStruct(BattleTempStruct tmp, Action<BaseBattleFinishStruct?> onEnd)
    {
        var api = WebAPIService.Instance;
        BattleActionList? log = null;
        if (tmp.BattleId != 0)
            yield return api.SendCoroutine(
                BattleActionList.GetFactory(tmp.BattleId, 0, int.MaxValue),
                answer => log = answer
            );
        // The log stays null for battle id 0 or when no answer was delivered; the null report then
        // makes BattleExistFinish send nothing.
        if (log is null)
        {
            onEnd(null);
            yield break;
        }

        var battle = new UnfinishedBattle(tmp, log.ListData);
        if (!tmp.IsSingleBattle)
            yield return api.SendCoroutine(BattleActionList.SetFactory(tmp.BattleId, [battle.EndRecord]));
        onEnd(battle.Report());
    }
}
