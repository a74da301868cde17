/*
 * Takes the battle from its end to the result screen. OnBattleEnd waits for a running cut-in and
 * the replay manager, pauses the director and then splits: a replay goes straight to its result,
 * while a live battle sends a finish report of its own kind. The answers meet in ShowResult,
 * except that a tutorial makes its result locally. ChangeResultView waits for the last star effect
 * before it opens a view.
 */
namespace Vardok.Client.View;

public sealed partial class BattleView
{
    /// <summary>
    /// The free space in the player's storages, measured before the finish report goes out, so that
    /// the result screen can compare the loot with the state before the answer. Null in a tutorial
    /// and in a replay.
    /// </summary>
    private ResourceStruct? storageRoom;
    private int? giftRoom;

    public void OnBattleEnd() => Director.StartStepRoutine(BattleEndCoroutine());

    private IEnumerator BattleEndCoroutine()
    {
        // The pause below stops animators and control, so a cut-in is first allowed to play out.
        while (Director.BattleCutinController is { IsCutin: true })
            yield return null;
        while (!ReplayManager.Instance.IsBattleEndReady())
            yield return null;
        Director.Pause(pause: true, stopControl: true, animatorEnable: true);
        BattleEnd();
    }

    private void BattleEnd()
    {
        // A replay has nothing to report, and passes null for both the answer and the supporter.
        if (context.IsReplay)
            StartRoutine(ChangeResultView(null, null));
        else
            SendFinish(new FinishReport(Director, MapManager.Instance));
    }

    /// <summary>
    /// The tutorial is tested first, whatever the kind of its battle, since its id is a local
    /// constant that the server does not know. What is neither single nor multi must have a match
    /// context.
    /// </summary>
    private void SendFinish(FinishReport report)
    {
        // A tutorial's battle stores nothing, so only a real one can find the storages full.
        storageRoom = TutorialService.Instance.IsTutorial
            ? null
            : StorageRoom(UserService.Instance.Cache.Get<UserStruct>());
        giftRoom = storageRoom is null ? null : GiftRoom(UserService.Instance.Cache.Get<UserStruct>());
        if (TutorialService.Instance.IsTutorial)
            ShowResult(report.ForTutorial());
        else if (isSingle)
            Send(report.ForSingle(), OnSingleFinishAnswer);
        else if (isMulti)
            Send(report.ForMulti(), ShowResult);
        else if (matchContext!.IsSimulation)
            Send(report.ForSimulation(), ShowResult);
        else
            Send(report.ForMatch(supportAttack.IsUseSupportAttack), ShowResult);
    }

    private void OnSingleFinishAnswer(SingleBattleFinishStruct answer)
    {
        // An id above 0 means that a stage was opened. The flag for the map is saved before the
        // result appears.
        if (answer.UnlockStageId > 0)
        {
            UserService.Instance.UserData.Unlock.Set(UserUnlock.UnlockType.SingleBattleMap);
            UserService.Instance.SaveUserData();
        }

        ShowResult(answer);
    }

    /// <summary>
    /// Never below zero: a stock of 5200 with a maximum of 5000 gives 0, not -200. The arguments
    /// are positional, in the order oil, metal, gold.
    /// </summary>
    private static ResourceStruct StorageRoom(UserStruct user) =>
        new(
            Math.Max(0, user.ResourceMax.Oil - user.Resource.Oil),
            Math.Max(0, user.ResourceMax.Metal - user.Resource.Metal),
            Math.Max(0, user.ResourceMax.Gold - user.Resource.Gold)
        );

    private static int GiftRoom(UserStruct user) => Math.Max(0, user.GiftMax - user.Gift.Total);

    private void ShowResult(BaseBattleFinishStruct data) => StartRoutine(ChangeResultView(data, supporter));

    private IEnumerator ChangeResultView(BaseBattleFinishStruct? data, SupporterStruct? usedSupporter)
    {
        // OnGetStarCoroutine removes a star after its effect has ended, so an empty queue means
        // that the last one was seen.
        while (starEffectQueue.Count > 0)
            yield return null;

        if (!context.IsReplay)
        {
            // This list may hold a supporter's character; the filter by user id below keeps just
            // the player's own for the result.
            var characters = Present(Director.BattleData.AttackCharacters);
            ViewService.Instance.AddView(
                new BattleResultView.Context
                {
                    FinishStruct = data!,
                    ParticipatedCharacter =
                    [
                        .. characters.Where(character => character.UserId == UserService.Instance.UserId),
                    ],
                    Supporter = usedSupporter,
                    StorageRoom = storageRoom,
                    GiftRoom = giftRoom,
                }
            );
        }
        else if (context.BattleLog != null)
        {
            // A replay with a log shows the result of that logged battle; one without has nothing
            // to show and goes home.
            ViewService.Instance.AddView(
                new ReplayResultView.Context
                {
                    BattleLog = context.BattleLog,
                    BattleStartInfo = context.StartInfo!,
                    BattleResultId = context.ReplayBattleId,
                    MultiEnemy = multiContext?.Enemy,
                    MatchEnemy = matchContext?.Enemy,
                }
            );
        }
        else
        {
            ChangeHomeView();
        }
    }
}
