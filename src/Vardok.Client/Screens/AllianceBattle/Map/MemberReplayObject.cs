/*
 * Shows one battle log, or a note when there is none, and starts its replay. Set and
 * ShowNotAttackText switch between the two states and keep battleLog in step with them. PlayReplay
 * asks the server for the battle's start data, and StartReplay opens the battle view with that
 * data and the stored log.
 */
namespace Vardok.Client.View;

/// <summary>One battle of a member of the match battle, with its replay.</summary>
public sealed partial class MemberReplayObject : CachedBehaviour
{
    private SceneObject attackRoot = null!;
    private CustomText playerName = null!;
    private ImageToggle[] stars = [];
    private CustomButton replayButton = null!;
    private CustomText notAttackText = null!;
    private CustomText attackTitleText = null!;
    private CustomText rateText = null!;
    private CustomText timeText = null!;

    /// <summary>
    /// Null while the note is shown, in which case PlayReplay does nothing.
    /// </summary>
    private MatchIndividualBattleLogStruct? battleLog;

    public CustomText TitleText => attackTitleText;

    public MatchIndividualBattleLogStruct? BattleLog => battleLog;

    /// <summary>
    /// The name shown is that of the member's opponent: the defender when the member attacked, the
    /// attacker when the member defended.
    /// </summary>
    public void Set(MatchIndividualBattleLogStruct log, TextStyle nameStyle, string attackTitle, bool isAttackLog)
    {
        battleLog = log;
        attackRoot.SetActive(true);
        notAttackText.SetActive(false);
        playerName.TextStyle = nameStyle;
        playerName.SetTextParams(
            isAttackLog ? log.DefenseUserRanking : log.AttackUserRanking,
            isAttackLog ? log.DefenseUserNickname : log.AttackUserNickname
        );
        attackTitleText.Text = attackTitle;
        rateText.SetTextParams(log.DestructionRate);
        // The battle time is in seconds and is split for the text: 95 becomes 1 and 35.
        var duration = TimeSpan.FromSeconds(log.BattleTime);
        timeText.SetTextParams(duration.Minutes, duration.Seconds);
        MatchBattleStars.Light(stars, log.Star);
        // Set anew for each log, which also releases a button that PlayReplay locked for the
        // previous one.
        replayButton.Interactable = log.CanReplay;
    }

    public void ShowNotAttackText(bool isAttack)
    {
        battleLog = null;
        notAttackText.SetTextId(isAttack ? "AllianceBattle043" : "AllianceBattle027");
        attackRoot.SetActive(false);
        notAttackText.SetActive(true);
    }

    public void PlayReplay()
    {
        if (battleLog is null)
            return;
        // Locked before the request, so a second press cannot send another.
        replayButton.Interactable = false;
        StartRoutine(
            ModalHelper.WebAPIModalSendCoroutine(BattleStartInfoStruct.GetFactory(battleLog.BattleId), StartReplay)
        );
    }

    /// <summary>A battle whose start the server no longer keeps cannot be watched again while this screen lasts.</summary>
    private void StartReplay(BattleStartInfoStruct? start)
    {
        // The log is checked again because ShowNotAttackText may have cleared it while the request
        // was running.
        if (start is null or { StatusCode: StatusCode.NoBattleStartInfo } || battleLog is null)
            return;
        ViewService.Instance.ChangeView(
            new BattleView.MatchContext
            {
                ReplayBattleId = battleLog.BattleId,
                BattleLog = battleLog,
                StartInfo = start,
                Enemy = ReplayDefender.EnemyOf<MatchBattleEnemyStruct>(start),
            }
        );
    }
}
