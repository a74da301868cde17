/*
 * Fills the page with either the player's own data from the user cache or an OtherUserStruct
 * handed to SetUserInfomation; whether otherUserInfo is null tells the two apart.
 * SetupPlayerInformation hides the page, fills it through SetUserInfo or SetOtherPlayerInfo and
 * then draws the deck, while portraits and the alliance are loaded in routines. For another player
 * it also fetches the friend status, which decides what the friend button says and does. A tap on
 * that button goes through ToggleFriendFunction, with a question for some states, to SendFunction,
 * which reports the outcome and leads back through the callbacks.
 */
namespace Vardok.Client.View.Profile;

/// <summary>One player's page: standing, record, leader, deck and alliance; the player's own or another's.</summary>
public sealed partial class PlayerInfomation : CachedBehaviour
{
    private const int CountShownAtMost = 99999;

    private CustomText playerCharacterLevel = null!;
    private CharacterIcon character = null!;
    private ConditionIcon playerCharacterCondition = null!;
    private SkillIcon playerCharacterSkill = null!;
    private VardokIcon vardok = null!;
    private CustomText vardokNum = null!;
    private CustomText playerLevel = null!;
    private CustomText playerName = null!;
    private CustomText playerID = null!;
    private CustomText playerRank = null!;
    private RankIcon playerRankImage = null!;
    private CustomText playerMedal = null!;
    private CustomText buttleFriendNum = null!;
    private CustomText playerRanking = null!;
    private CustomText battleRecord = null!;
    private CustomText battleRecordWin = null!;
    private CustomText battleRecordLose = null!;
    private CustomText battleRecordWinningStreak = null!;
    private UnitObject unitObject = null!;
    private Transform unitGroup = null!;
    private SceneObject experienceArea = null!;
    private CustomText experienceText = null!;
    private Gauge experienceGauge = null!;
    private CustomButton friendSendButton = null!;
    private ImageSelector friendSendImage = null!;
    private CustomText friendSendText = null!;
    private SceneObject allianceInfoArea = null!;
    private Image allianceEmblem = null!;
    private CustomText allianceName = null!;
    private SceneObject otherUserOnly = null!;

    /// <summary>
    /// Null means the page is the player's own. Nothing here sets it back to null, so a page that
    /// has shown another player stays in that mode.
    /// </summary>
    private OtherUserStruct? otherUserInfo;
    private UserStruct myInfo = new();
    private UserCharacterStruct? leaderChara;
    private UserVardokStruct? leaderVardok;
    private AllianceStruct? allianceInfo;
    /// <summary>
    /// Null until the answer arrives, or if there is none; that counts as no friendship, so the
    /// button offers a request.
    /// </summary>
    private UserFriendStruct? otherStatus;
    /// <summary>
    /// Carries the chosen action across the question, because the dialog's callback receives only
    /// the view.
    /// </summary>
    private SendMode sendMode;
    private string messege = "";
    private int battleCount;
    private int attackWinCount;
    private int defenseWinCount;
    private int winningStreakCount;
    private Action<string>? onCreatePopup;
    private Action? backFuction;
    /// <summary>
    /// Stays null on the profile's first page, which calls SetupPlayerInformation directly; closing
    /// is then skipped and the alliance opens over the profile.
    /// </summary>
    private Action? close;

    public enum SendMode
    {
        FriendDelete,
        FriendRequestCancel,
        FriendRequest,
    }

    /// <summary>Handed on to a visit, whose way back then leads to the alliance battle's map.</summary>
    public bool IsMatchBattle { get; set; }

    /// <summary>The player's friends, as the profile last received them.</summary>
    public UserFriendList MyFriends { get; set; } = new();

    public CustomButton FriendSendButton => friendSendButton;

    public SceneObject OtherUserOnly => otherUserOnly;

    /// <summary>Only the player's own page counts his battles.</summary>
    private SceneObject BattleRecordRow => battleRecord.Transform.Parent!.SceneObject;

    /// <summary>
    /// Caps a count at 99999: 99998 stays as it is, 100000 becomes 99999. Negative values pass
    /// unchanged.
    /// </summary>
    public static int MaxCount(int x) => x < CountShownAtMost + 1 ? x : CountShownAtMost;

    /// <summary>
    /// Turns the page to another player. The callbacks and the player are stored before the setup
    /// runs, because the setup reads otherUserInfo to choose its path.
    /// </summary>
    public void SetUserInfomation(
        OtherUserStruct otherUserInfo,
        Action<string>? createPopup,
        Action? back,
        Action? close
    )
    {
        (onCreatePopup, backFuction, this.close) = (createPopup, back, close);
        this.otherUserInfo = otherUserInfo;
        SetupPlayerInformation();
    }

    /// <summary>
    /// Can be called again to refresh the page, as it hides the alliance link and clears the deck
    /// before filling them. For the player's own page MyFriends has to be set beforehand, as the
    /// friend count is read from it.
    /// </summary>
    public void SetupPlayerInformation()
    {
        SwitchActiveContet(false);
        allianceInfoArea.SetActive(false);
        var cache = UserService.Instance.Cache;
        myInfo = cache.Get<UserStruct>();
        if (otherUserInfo != null)
        {
            SetOtherPlayerInfo();
            StartRoutine(LoadOtherInformation());
        }
        else
        {
            leaderChara = cache
                .Get<UserCharacterList>()
                .ListData.FirstOrDefault(chara => chara.UserCharacterId == myInfo.LeaderCharacterId);
            leaderVardok = cache
                .Get<UserVardokList>()
                .ListData.FirstOrDefault(tank => tank.UserVardokId == myInfo.LeaderVardokId);
            SetUserInfo();
        }

        SetDeck();
    }

    public void OnSendToFriend() => ToggleFriendFunction();

    public void OnVisitOther()
    {
        if (otherUserInfo != null)
            ViewService.Instance.ChangeView(
                new VisitView.Context { UserId = otherUserInfo.UserId, IsMatchBattle = IsMatchBattle }
            );
    }

    public void OnAllianceInformation() => CallAllianceInfo();

    private void SwitchActiveContet(bool isActive) => SceneObject.SetActive(isActive);

    /// <summary>
    /// Stores the capped counts and writes three of them. The total of battles is only stored,
    /// since SetUserInfo alone displays it; for another player it is 0 by default.
    /// </summary>
    private void SetCountTexts(int attackWins, int defenseWins, int winningStreak, int battles = 0)
    {
        (attackWinCount, defenseWinCount, winningStreakCount, battleCount) = (
            MaxCount(attackWins),
            MaxCount(defenseWins),
            MaxCount(winningStreak),
            MaxCount(battles)
        );
        battleRecordWin.SetTextParams(attackWinCount);
        battleRecordLose.SetTextParams(defenseWinCount);
        battleRecordWinningStreak.SetTextParams(winningStreakCount);
    }

    private void SetUserInfo()
    {
        SetCountTexts(myInfo.AttackWinCount, myInfo.DefenseWinCount, myInfo.MaxWinningStreakCount, myInfo.BattleCount);
        SwitchActiveContet(true);
        SetLeader(leaderChara, leaderVardok);
        SetStanding(myInfo.Level, myInfo.Nickname, myInfo.PlayerId, myInfo.Rank, myInfo.Medal);
        buttleFriendNum.SetTextParams(MyFriends.ListData.Count, myInfo.FriendMax);
        playerRanking.SetTextParams(RankingHelper.GetRankingText(myInfo.PlayerRank));
        BattleRecordRow.SetActive(true);
        battleRecord.SetTextParams(battleCount);

        experienceArea.SetActive(true);
        // The three values lie on one scale. With PrevNeedExp 300, NextNeedExp 500 and Exp 420,
        // the text gets 80 and the gauge stands 120 into a span of 200. Experience past the
        // threshold gives 0, not a negative number.
        experienceText.SetTextParams(Math.Max(0, myInfo.NextNeedExp - myInfo.Exp));
        experienceGauge.MaxValue = myInfo.NextNeedExp;
        experienceGauge.MinValue = myInfo.PrevNeedExp;
        experienceGauge.SliderValue = myInfo.Exp;
        otherUserOnly.SetActive(false);
        if (myInfo.AllianceId > 0)
            StartRoutine(SetAllianceInfo(myInfo.AllianceId));
    }

    /// <summary>
    /// Differs from SetUserInfo in what it leaves out: the battle count and the experience are
    /// hidden, and the friend and visit buttons appear.
    /// </summary>
    private void SetOtherPlayerInfo()
    {
        var other = otherUserInfo!;
        SetCountTexts(other.AttackWinCount, other.DefenseWinCount, other.MaxWinningStreakCount);
        SwitchActiveContet(true);
        SetLeader(other.LeaderCharacter, other.LeaderVardok);
        SetStanding(other.UserLevel, other.NickName, other.PlayerId, other.Rank, other.Medal);
        buttleFriendNum.SetTextParams(other.FriendCount, other.FriendMax);
        playerRanking.SetTextParams(other.PlayerRank.ToString(System.Globalization.CultureInfo.InvariantCulture));
        BattleRecordRow.SetActive(false);
        experienceArea.SetActive(false);
        otherUserOnly.SetActive(true);
        if (other.AllianceId > 0)
            StartRoutine(SetAllianceInfo(other.AllianceId));
    }

    /// <summary>
    /// Each half is filled only if its data is there. A leader missing from the cached lists
    /// arrives as null, and that half keeps what it showed before.
    /// </summary>
    private void SetLeader(UserCharacterStruct? leader, UserVardokStruct? tank)
    {
        if (leader != null)
        {
            playerCharacterLevel.SetTextParams(leader.Level);
            playerCharacterCondition.ConditionValue = leader.ConditionHealth;
            StartRoutine(character.Setup(leader));
            playerCharacterSkill.IconName = leader.Skill.Icon;
        }

        if (tank != null)
        {
            StartRoutine(vardok.Setup(tank));
            vardokNum.SetTextParams(tank.Unit, tank.MaxUnit);
        }
    }

    private void SetStanding(int level, string nickname, string publicId, UserRank rank, int medal)
    {
        playerLevel.SetTextParams(level);
        playerName.SetTextParams(nickname);
        playerID.SetTextParams(publicId);
        playerRank.SetTextParams(CharacterHelper.GetRankText(rank));
        playerRankImage.IconType = rank;
        playerMedal.SetTextParams(medal);
    }

    /// <summary>
    /// Waits for the emblem before showing the link, so that it does not appear with its picture
    /// still loading. Without an alliance in the answer the link stays hidden and the caption
    /// beneath it remains visible.
    /// </summary>
    private IEnumerator SetAllianceInfo(long id)
    {
        yield return ModalHelper.WebAPIModalSendCoroutine(
            AllianceStruct.GetStructFactory(id),
            answer => allianceInfo = answer
        );
        if (allianceInfo == null)
            yield break;
        yield return allianceEmblem.LoadSprite(PathHelper.AllianceImagePath(allianceInfo.EmblemId));
        allianceInfoArea.SetActive(true);
        allianceName.SetTextParams(allianceInfo.Name);
    }

    /// <summary>
    /// Clears the old slots first, so that repeated setups do not add up. Another player without an
    /// attack deck simply gets an empty row.
    /// </summary>
    private void SetDeck()
    {
        unitGroup.DestroyChildren();
        if (otherUserInfo != null)
        {
            foreach (var slot in otherUserInfo.AttackDeck?.Slots ?? [])
                AddSlot().OtherUserDeckInfo = slot;
            return;
        }

        var decks = UserService.Instance.Cache.Get<UserAttackDeckList>().ListData;
        // With three decks the valid indexes are 0 to 2; -1 or 3 leaves the row empty instead of
        // throwing.
        if (myInfo.ActiveAttackDeckIndex < 0 || myInfo.ActiveAttackDeckIndex >= decks.Count)
            return;
        foreach (var slot in decks[myInfo.ActiveAttackDeckIndex].Slots)
            AddSlot().UserDeckInfo = slot;
    }

    private UnitObject AddSlot()
    {
        var slot = unitObject.CloneObject(unitGroup);
        slot.SetActive(true);
        return slot;
    }

    private IEnumerator LoadOtherInformation()
    {
        yield return WebAPIService.Instance.SendCoroutine(
            UserFriendStruct.GetFriendStatusFactory(otherUserInfo!.UserId),
            answer => otherStatus = answer
        );
        SetButtonTexts();
    }

    private void SetButtonTexts()
    {
        friendSendButton.Interactable = true;
        var canReceive = otherUserInfo!.CanReceiveFriendRequest;
        // The first value is the icon's index in friendSendImage. For a friend the button is
        // always enabled; with an open request or no tie at all it follows
        // CanReceiveFriendRequest. A missing status falls into the last case.
        var (image, label, interactable) = otherStatus?.Status switch
        {
            UserFriendStatus.Approval => (0, TextId.Button074, true),
            UserFriendStatus.Unapproval => (0, TextId.Button072, canReceive),
            _ => (1, TextId.Button142, canReceive),
        };
        friendSendImage.SelectedIndex = image;
        friendSendText.SetTextId(label);
        friendSendButton.Interactable = interactable;
    }

    /// <summary>
    /// Removal and cancellation ask first; a request is sent at once. A status that is null or
    /// anything else counts as a request, matching the last arm in SetButtonTexts.
    /// </summary>
    private void ToggleFriendFunction()
    {
        switch (otherStatus?.Status)
        {
            case UserFriendStatus.Unapproval:
                Confirm(SendMode.FriendRequestCancel, TextId.Friend114, TextId.Friend115, TextId.Friend116);
                break;
            case UserFriendStatus.Approval:
                Confirm(SendMode.FriendDelete, TextId.Friend148, TextId.Friend149, TextId.Friend150);
                break;
            default:
                sendMode = SendMode.FriendRequest;
                StartRoutine(SendFunction(sendMode));
                break;
        }
    }

    /// <summary>The name goes into the question as a value, never as part of its wording.</summary>
    private void Confirm(SendMode mode, string titleId, string bodyId, string doneId)
    {
        (sendMode, messege) = (mode, doneId);
        var language = LanguageService.Instance;
        Dialogs.Open(
            new ConfirmView.YesNoContext { OnYes = SendRequest },
            language.Text(titleId),
            language.Text(bodyId, otherUserInfo!.NickName)
        );
    }

    private void SendRequest(ConfirmView view) => StartRoutine(SendFunction(sendMode));

    /// <summary>
    /// Sends the chosen action, then passes the result's text id to onCreatePopup and goes back
    /// through backFuction; either may be null and is then skipped. The button is disabled before
    /// the first wait, so that a second tap does not send again meanwhile.
    /// </summary>
    private IEnumerator SendFunction(SendMode mode)
    {
        friendSendButton.Interactable = false;
        var userId = otherUserInfo!.UserId;
        switch (mode)
        {
            case SendMode.FriendDelete:
                // Not waited for, so the message that follows does not depend on the server's
                // answer.
                WebAPIService.Instance.SendAsync(UserFriendStruct.RemoveUserFriendFactory(userId));
                messege = TextId.Friend150;
                break;
            case SendMode.FriendRequestCancel:
                // A missing answer counts as a failure, like any status other than Ok.
                yield return WebAPIService.Instance.SendCoroutine(
                    UserFriendStruct.RequestCancelUserFriendFactory(userId),
                    answer => messege = answer is { StatusCode: StatusCode.Ok } ? TextId.Friend116 : TextId.Friend165
                );
                break;
            default:
                // The answer may be null; its status is then null too and goes to SocialRefusals
                // like any other refusal.
                yield return WebAPIService.Instance.SendCoroutine(
                    UserFriendStruct.SetUserFriendFactory(userId),
                    answer =>
                        messege = answer?.StatusCode switch
                        {
                            StatusCode.Ok => TextId.Popup018,
                            StatusCode.OverUserFriend or StatusCode.OverUserFriendRequest => TextId.Friend166,
                            var refused => SocialRefusals.TextOf(refused),
                        }
                );
                break;
        }

        onCreatePopup?.Invoke(messege);
        backFuction?.Invoke();
    }

    private void CallAllianceInfo()
    {
        // Opens the alliance first and closes afterwards. From another player's page, close can
        // also take down the screen beneath it.
        ViewService.Instance.AddView(new OtherAllianceView.Context { Alliance = allianceInfo });
        close?.Invoke();
    }
}
