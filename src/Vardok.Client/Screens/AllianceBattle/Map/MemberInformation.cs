/*
 * Shows the picked member of the match battle and carries out what the player does with them.
 * SetAlliance comes first and stores the side and the map data; SetMember then fills the panel
 * from that map's battle logs and opens the frame, and Deselect empties and closes it. An ally's
 * panel lists their latest attacks, an enemy's the reward for beating them, and both show the best
 * attack made on the member. The button handlers work on the stored user, and those that need the
 * server run as routines.
 */
using StructsBattle = Vardok.Structs.Helper.AllianceBattleHelper;

namespace Vardok.Client.View;

/// <summary>The member picked on the match battle's map: their battles, and what the player can do to their base.</summary>
public sealed partial class MemberInformation : CachedBehaviour
{
    private const string OpenState = "InformationFrameOpen";
    private const string CloseState = "InformationFrameClose";

    private ImageToggle headerImageToggle = null!;
    private CustomButton headerImage = null!;
    private CustomText nameText = null!;
    private CustomButton informationButton = null!;
    private SceneObject allyRoot = null!;
    private SceneObject enemyRoot = null!;
    private MemberReplayObject[] attackReplays = [];
    private MemberReplayObject defenseReplay = null!;
    private CustomButton visitButton = null!;
    private CustomButton shamBattleButton = null!;
    private CustomButton battleButton = null!;
    private TextStyle allyStyle = null!;
    private TextStyle enemyStyle = null!;
    private CustomText goldText = null!;
    private CustomText oilText = null!;
    private CustomText metalText = null!;
    private CustomText giftText = null!;
#pragma warning disable IDE0052 // The scene wires it, as the records name it, though nothing reads it.
    private CustomText ringText = null!;
#pragma warning restore IDE0052
    private Animator frameAnimator = null!;
    private CustomText attackCountText = null!;
    private CustomText attackCountValueText = null!;
    private SceneObject[] arrows = [];

    /// <summary>
    /// Null while no member is picked; the handlers then do nothing and the attack counter stays
    /// hidden.
    /// </summary>
    private MatchBattleUserStruct? userData;
    private MatchBattleMapStruct mapData = new();
    /// <summary>
    /// Follows the frame only, not the selection: a picked member's frame can be folded away by a
    /// click on the header.
    /// </summary>
    private bool isOpen;
    private bool isAlly;

    public MatchBattleUserStruct? User => userData;

    public bool IsOpen => isOpen;

    public MemberReplayObject DefenseReplay => defenseReplay;

    private static long PlayerId => UserService.Instance.UserId;

    /// <summary>A band spans the whole screen, so it goes on the screen's canvas rather than on the narrow panel.</summary>
    private Transform BandLayer => GetComponentInParent<Canvas>()?.Root.Transform ?? Transform;

    /// <summary>
    /// Call this before SetMember, which reads both the side and the map data stored here.
    /// </summary>
    public void SetAlliance(MatchBattleMapStruct map, bool isAlly)
    {
        (mapData, this.isAlly) = (map, isAlly);
        headerImageToggle.IsOn = isAlly;
        allyRoot.SetActive(isAlly);
        enemyRoot.SetActive(!isAlly);
        SetActiveButtons();
        SetActiveAttackCount();
    }

    public void SetMember(MatchBattleUserStruct user)
    {
        userData = user;
        nameText.SetActive(true);
        nameText.SetTextParams(user.Ranking, user.Nickname);
        // Runs after userData is stored, because the counter is shown only when a member is set.
        SetActiveAttackCount();
        attackCountValueText.SetTextParams(user.CanAttackCount);

        var style = isAlly ? allyStyle : enemyStyle;
        // Keeps the battles in which the member attacked or defended; ShowAttacks and ShowDefense
        // each take their own part of them.
        var logs = mapData
            .BattleLogs.Where(log => log.AttackUserId == user.UserId || log.DefenseUserId == user.UserId)
            .ToList();
        if (isAlly)
            ShowAttacks(logs, user, style);
        else
            ShowReward(user);
        ShowDefense(logs, user, style);

        headerImage.Interactable = true;
        informationButton.Interactable = true;
        OpenFrame();
        Array.ForEach(arrows, arrow => arrow.SetActive(true));
    }

    /// <summary>
    /// Forgets the member but keeps the alliance and map data, so another SetMember can follow
    /// directly.
    /// </summary>
    public void Deselect()
    {
        nameText.SetActive(false);
        informationButton.Interactable = false;
        // Cleared before SetActiveAttackCount, which would otherwise leave the counter on.
        userData = null;
        SetActiveAttackCount();
        headerImage.Interactable = false;
        CloseFrame();
        Array.ForEach(arrows, arrow => arrow.SetActive(false));
    }

    public void OnClickFrameHeader()
    {
        if (isOpen)
            CloseFrame();
        else
            OpenFrame();
    }

    public void OnOpenOtherUserView()
    {
        if (userData is not null)
            StartRoutine(OpenOtherUser(userData.UserId));
    }

    public void OnChangeVisitView()
    {
        if (userData is not null)
            ViewService.Instance.ChangeView(new VisitView.Context { UserId = userData.UserId, IsMatchBattle = true });
    }

    /// <summary>
    /// The button that was pressed goes along, so that the routine can lock it while the server
    /// answers.
    /// </summary>
    public void OnChangeBattleView()
    {
        if (userData is not null)
            StartRoutine(ChangeBattleView(userData.UserId, isAlly ? shamBattleButton : battleButton));
    }

    private void SetActiveButtons()
    {
        // All three are hidden first, so exactly one remains whatever was shown before.
        visitButton.SetActive(false);
        shamBattleButton.SetActive(false);
        battleButton.SetActive(false);
        // An enemy gets the battle button. An ally gets the visit button while the status is
        // matching or started, and the sham battle button in every other status.
        var shown =
            !isAlly ? battleButton
            : mapData.AllianceBattleStatus
                is AllianceBattleStatus.MatchBattleMatching
                    or AllianceBattleStatus.StartMatchBattle
                ? visitButton
            : shamBattleButton;
        shown.SetActive(true);
    }

    private void SetActiveAttackCount()
    {
        var shown = mapData.AllianceBattleStatus == AllianceBattleStatus.StartMatchBattle && userData is not null;
        attackCountText.SetActive(shown);
        attackCountValueText.SetActive(shown);
    }

    private void ShowAttacks(List<MatchIndividualBattleLogStruct> logs, MatchBattleUserStruct user, TextStyle style)
    {
        var attacks = logs.Where(log => log.AttackUserId == user.UserId).OrderBy(log => log.BattleDate).ToList();
        // Takes the last attacks in order of date. With 3 attacks and 2 rows, one is skipped and
        // the second and third are shown; with 1 attack, Max turns -1 into 0, so the first row is
        // filled and the second shows its note.
        var latest = attacks.Skip(Math.Max(0, attacks.Count - attackReplays.Length)).ToList();
        var titleId =
            mapData.AllianceBattleStatus == AllianceBattleStatus.StartMatchBattle
                ? "AllianceBattle024"
                : "AllianceBattle023";
        for (var i = 0; i < attackReplays.Length; i++)
        {
            if (i < latest.Count)
                attackReplays[i]
                    .Set(latest[i], style, LanguageService.Instance.Text(titleId, i + 1), isAttackLog: true);
            else
                attackReplays[i].ShowNotAttackText(isAttack: true);
        }

        // Players can neither visit nor fight themselves, so both buttons are locked on their own
        // entry.
        var someoneElse = user.UserId != PlayerId;
        visitButton.Interactable = someoneElse;
        shamBattleButton.Interactable = someoneElse;
    }

    /// <summary>
    /// The amounts are worked out from the member's level and headquarters level, not read from a
    /// log.
    /// </summary>
    private void ShowReward(MatchBattleUserStruct user)
    {
        var resource = StructsBattle.CalcAllianceResourceReward(user.Level, user.HeadquartersLevel);
        goldText.SetTextParams(resource.Gold);
        oilText.SetTextParams(resource.Oil);
        metalText.SetTextParams(resource.Metal);
        giftText.SetTextParams(StructsBattle.CalcAllianceGiftReward(user.Level).Total);
        // This is the player's own count from the map, not the picked member's; at 0 the button
        // stays visible but locked.
        battleButton.Interactable = mapData.CanAttackCount > 0;
    }

    private void ShowDefense(List<MatchIndividualBattleLogStruct> logs, MatchBattleUserStruct user, TextStyle style)
    {
        // Picks the attack that went best for the attacker: most stars, then highest destruction,
        // then shortest time. Of two 2-star attacks, 90% beats 80%, and at equal rates 70 seconds
        // beats 95. Without any attack the result is null and the note is shown.
        var best = logs.Where(log => log.DefenseUserId == user.UserId)
            .OrderByDescending(log => log.Star)
            .ThenByDescending(log => log.DestructionRate)
            .ThenBy(log => log.BattleTime)
            .FirstOrDefault();
        if (best is null)
            defenseReplay.ShowNotAttackText(isAttack: false);
        else
            defenseReplay.Set(best, style, LanguageService.Instance.Text("AllianceBattle025"), isAttackLog: false);
    }

    private void OpenFrame()
    {
        frameAnimator.Play(OpenState);
        isOpen = true;
    }

    /// <summary>
    /// The closing clip begins by showing the body, so playing it on a closed frame would make the
    /// body flash up; hence the check.
    /// </summary>
    private void CloseFrame()
    {
        if (isOpen)
            frameAnimator.Play(CloseState);
        isOpen = false;
    }

    private static IEnumerator OpenOtherUser(long userId)
    {
        // The player's own entry leads to the profile view and needs no request.
        if (UserService.Instance.Cache.Get<UserStruct>().UserId == userId)
        {
            ViewService.Instance.AddView(
                new ProfileView.Context { DisplayMode = ProfileView.DisplayMode.PlayerProfile }
            );
            yield break;
        }

        // Filled by the callback while the routine waits; if no answer arrives it stays null and
        // no view opens.
        OtherUserStruct? other = null;
        yield return ModalHelper.WebAPIModalSendCoroutine(OtherUserStruct.GetFactory(userId), answer => other = answer);
        if (other is not null)
            ViewService.Instance.AddView(new OtherUserView.Context { OtherPlayerInfo = other, IsMatchBattle = true });
    }

    /// <summary>A refused base stays on the map with the reason, and the button may be pressed again.</summary>
    private IEnumerator ChangeBattleView(long userId, CustomButton pressed)
    {
        // Read before the wait, since SetAlliance may change the side while the request is
        // running.
        var isSimulation = isAlly;
        // Locked during the request so that a second press cannot start another one.
        pressed.Interactable = false;
        MatchBattleEnemyStruct? enemy = null;
        yield return ModalHelper.WebAPIModalSendCoroutine(
            isSimulation ? MatchBattleEnemyStruct.SimulationFactory(userId) : MatchBattleEnemyStruct.GetFactory(userId),
            answer => enemy = answer
        );
        // On success the view changes and the button stays locked.
        if (enemy is { StatusCode: StatusCode.Ok })
        {
            ViewService.Instance.ChangeView(new BattleView.MatchContext { Enemy = enemy, IsSimulation = isSimulation });
            yield break;
        }

        // With no answer at all there is no status to explain, so only the button is released. A
        // refusal shows the text for its status, or the general one when that status has none.
        if (enemy is not null)
        {
            var reason = AllianceBattleHelper.GetPopupTextId(enemy.StatusCode);
            PopupBlackBand.CreatePopup(BandLayer).ShowPopup(reason.Length > 0 ? reason : TextId.Popup038);
        }

        pressed.Interactable = true;
    }
}
