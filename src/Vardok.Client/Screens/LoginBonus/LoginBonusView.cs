/*
 * Runs the login bonus show as a small state machine driven by taps and animation ends. After
 * loading the panels and the leader, Show picks the next bonus and its panel opens. A first tap
 * stamps today's day, after which the good appears large; a second tap removes the bonus from the
 * list and closes the panel. The end of that closing calls Show again or raises isEndBonus, on
 * which a waiting routine closes the view. Taps count only between animations, as showingState
 * records.
 */
namespace Vardok.Client.View;

/// <summary>Presents the login bonuses one after another, each on its panel, and closes after the last.</summary>
public sealed partial class LoginBonusView : ViewBase
{
    /// <summary>
    /// Both names have to match the states that the panel's AddStates defines, since they are used
    /// to play and to recognise them.
    /// </summary>
    private const string OpeningState = "BonusWindowStart";
    private const string ClosingState = "BonusWindowEnd";

    private CharacterImage characterImage = null!;
    private CustomText messageText = null!;
    private Animator loginBonusAnim = null!;
    private Transform getItem = null!;
    private Transform panelRoot = null!;
    private LoginBonusItem[] itemPrefabs = [];
    /// <summary>
    /// One stamp for the whole view, lent to whichever panel is showing.
    /// </summary>
    private SceneObject itemGetNowObject = null!;

    private Context context = new();
    private UserLoginBonusList userLoginBonusList = new();
    private readonly List<LoginBonusPanel> bonusPanels = [];
    private LoginBonusPanel? showingPanel;
    private ShowingState showingState = ShowingState.PlayingAnimation;
    private LoginBonusItem? getItemObject;
    /// <summary>
    /// Lets the end of ShowItem count once for each bonus; ShowLoginBonusPanel resets it.
    /// </summary>
    private bool isEndShowItem;
    private bool isEndBonus;

    /// <summary>
    /// Says which tap is awaited: EndPanelAnim the one that stamps, EndShowGetItem the one that
    /// closes the panel. During PlayingAnimation taps do nothing.
    /// </summary>
    public enum ShowingState
    {
        PlayingAnimation = 0,
        EndPanelAnim = 1,
        EndShowGetItem = 2,
    }

    public ShowingState State => showingState;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // Without a context the list is empty, so Show finds no panel and the view closes at once.
        context = viewLoadEvent.GetContext<Context>() ?? new Context();
        userLoginBonusList = context.UserLoginBonusList;
        yield return CreateBonusPanels();
        yield return SetupCharacterImage();
        // Set once for the life of the view, unlike the panels' actions, which are cleared after
        // use and set again for each bonus.
        loginBonusAnim.GetBehaviour<StateEndTrigger>()!.OnStateEndAction = OnEndShowItem;
        StartRoutine(ObserveEndPanelAnimation());
        Show();
    }

    public void OnClick()
    {
        if (showingPanel is not { } panel)
            return;
        switch (showingState)
        {
            case ShowingState.EndPanelAnim:
                SetSecondMessage(panel.UserLoginBonus);
                // The callback only starts the next animations. The state moves on to
                // EndShowGetItem later, when OnEndShowItem hears that ShowItem has ended.
                panel.PlayGetAnimation(
                    itemGetNowObject,
                    () =>
                    {
                        panel.panelAnimator.SetTrigger("Black");
                        loginBonusAnim.SetTrigger("ShowItem");
                        SoundService.Instance.PlaySe(SeId.Jingle003);
                    }
                );
                SoundService.Instance.PlaySe(SeId.Se061);
                // Set while the stamp is still playing, so that another tap cannot start it twice.
                showingState = ShowingState.PlayingAnimation;
                break;
            case ShowingState.EndShowGetItem:
                showingState = ShowingState.PlayingAnimation;
                // Has to come before the panel closes: the end of the closing state looks at this
                // list to find the next bonus, and would show the same one again.
                userLoginBonusList.ListData.Remove(panel.UserLoginBonus);
                loginBonusAnim.SetTrigger("EndItem");
                panel.panelAnimator.SetTrigger("WindowEnd");
                break;
        }
    }

    public void Close()
    {
        context.OnClose?.Invoke();
        ViewService.Instance.RemoveViewInParent(SceneObject);
    }

    private IEnumerator CreateBonusPanels()
    {
        // Goes through a copy, because the loop pauses at each load and the list itself may change
        // in the meantime.
        foreach (var bonus in userLoginBonusList.ListData.ToList())
        {
            var path = PathHelper.LoginBonusPanelPrefab(bonus.EventPanel ?? "");
            // A bonus whose panel does not exist is left without one, and Show later passes over
            // it.
            if (!AssetBundleService.Instance.IsExistAsset(path))
                continue;
            SceneObject? template = null;
            yield return AssetBundleService.Instance.LoadAssetAsync<SceneObject>(path, loaded => template = loaded);
            if (template is not null)
                bonusPanels.Add(SceneObjectHelper.Instantiate(template, panelRoot).GetComponent<LoginBonusPanel>()!);
        }
    }

    /// <summary>The leader is the officer in the first slot of the active attack deck.</summary>
    private IEnumerator SetupCharacterImage()
    {
        var cache = UserService.Instance.Cache;
        // Each step may find nothing: no deck list, an index out of range, an empty deck. The
        // leader is then null and is handed to Setup as such. Without a cached user the first deck
        // is taken.
        var deck = cache
            .Get<UserAttackDeckList>()
            ?.ListData.ElementAtOrDefault(cache.Get<UserStruct>()?.ActiveAttackDeckIndex ?? 0);
        var slot = deck?.Slots.FirstOrDefault();
        var leader = cache
            .Get<UserCharacterList>()
            ?.ListData.FirstOrDefault(character =>
                slot is { UserCharacterId: not 0 } && character.UserCharacterId == slot.UserCharacterId
            );
        yield return characterImage.Setup(leader);
    }

    /// <summary>Bonuses come in the order of the list; one without a panel, or a list with none left, ends the show.</summary>
    private void Show()
    {
        // Panels were added in list order, and a panel whose bonuses have all been removed no
        // longer passes the check. With Daily and Beginner in the list, taking Daily leaves
        // Beginner as the first match.
        var next = bonusPanels.FirstOrDefault(panel => CheckContainLoginBonusType(panel.PanelType));
        if (next is null)
            isEndBonus = true;
        else
            ShowLoginBonusPanel(next.PanelType);
    }

    private bool CheckContainLoginBonusType(string panelType) =>
        userLoginBonusList.ListData.Exists(bonus => bonus.EventPanel == panelType && IsShowable(bonus));

    /// <summary>A bonus without days has no stamp to put on, so it is passed over.</summary>
    private static bool IsShowable(UserLoginBonusStruct bonus) =>
        bonus.LoginBonusList?.ListData.Exists(day => day.LoginCount == bonus.UserLoginDayCount) == true;

    /// <summary>
    /// First cannot fail here as long as Show has put the panel through the same condition.
    /// </summary>
    private UserLoginBonusStruct GetUserLoginBonusStructByType(string panelType) =>
        userLoginBonusList.ListData.First(bonus => bonus.EventPanel == panelType && IsShowable(bonus));

    private void ShowLoginBonusPanel(string panelType)
    {
        var bonus = GetUserLoginBonusStructByType(panelType);
        var panel = bonusPanels.First(candidate => candidate.PanelType == panelType);
        showingPanel = panel;
        panel.SetActive(true);
        // The previous bonus's copy still sits in the same place and would show behind the new
        // one.
        getItemObject?.SetActive(false);
        getItemObject = panel.SetItems(bonus, itemPrefabs);
        SetFirstMessage(bonus);
        // Attached before Play, so that the end of the opening finds its action. It has to be done
        // for each showing, as OnPanelStateEnd clears the actions.
        SetPanelAnimationEndAction(panel);
        panel.panelAnimator.Play(OpeningState, 0, 0);
        showingState = ShowingState.PlayingAnimation;
        // Drops the placement the copy had in the panel's row; centred at scale 1, its size then
        // depends only on the holder's animation.
        getItemObject.Transform.SetParent(getItem, keepWorldPlacement: false);
        getItemObject.At(Anchor.Center);
        getItemObject.Transform.LocalScale = Vector3.One;
        isEndShowItem = false;
    }

    private void SetPanelAnimationEndAction(LoginBonusPanel panel)
    {
        // The opening and closing states each have a trigger and share one action, which tells
        // them apart by the state's name.
        foreach (var trigger in panel.panelAnimator.GetBehaviours<StateEndTrigger>())
            trigger.OnStateEndAction = OnPanelStateEnd;
    }

    private void OnPanelStateEnd(StateEndTrigger trigger, Animator animator, StateInfo state, int layer)
    {
        if (state.IsName(OpeningState))
        {
            trigger.OnStateEndAction = null;
            // From here on a tap puts the stamp on.
            showingState = ShowingState.EndPanelAnim;
            if (showingPanel?.UserLoginBonus.LoginBonusType == LoginBonusType.Daily)
                CharacterVoiceService.Instance.PlayLeaderVoiceAsync(
                    VoiceId.Voice2,
                    characterImage.GetComponent<FaceController>()
                );
        }
        else if (state.IsName(ClosingState))
        {
            trigger.OnStateEndAction = null;
            animator.SceneObject.SetActive(false);
            // An empty list ends the show directly; Show also ends it when the bonuses left over
            // have no panel or no day for today.
            if (userLoginBonusList.ListData.Count == 0)
                isEndBonus = true;
            else
                Show();
        }
    }

    private void OnEndShowItem(StateEndTrigger trigger, Animator animator, StateInfo state, int layer)
    {
        if (isEndShowItem || !state.IsName("ShowItem"))
            return;
        isEndShowItem = true;
        showingState = ShowingState.EndShowGetItem;
    }

    private IEnumerator ObserveEndPanelAnimation()
    {
        // Checks the flag once a frame, so Show and OnPanelStateEnd need only set it and leave the
        // closing to this routine.
        while (!isEndBonus)
            yield return null;
        Close();
    }

    private void SetFirstMessage(UserLoginBonusStruct bonus)
    {
        switch (bonus.LoginBonusType)
        {
            case LoginBonusType.Daily:
                messageText.SetTextId(TextId.Login003);
                break;
            case LoginBonusType.CameBack:
                // Names only the first of today's goods, so the day needs at least one.
                messageText.SetTextId(TextId.Login019, GoodsText(TodaysGoods(bonus)[0]));
                break;
            case LoginBonusType.Beginner:
                messageText.SetTextId(TextId.Login022, GoodsText(TodaysGoods(bonus)[0]));
                break;
            default:
                messageText.SetTextId(TextId.Login010, LanguageService.Instance.Text(bonus.EventTitle));
                break;
        }
    }

    private void SetSecondMessage(UserLoginBonusStruct bonus)
    {
        // On day 7 of 7 this is true, and the text for the end of the cycle is used.
        var isLastDay = bonus.UserLoginDayCount >= bonus.LoginBonusList.ListData.Count;
        switch (bonus.LoginBonusType)
        {
            case LoginBonusType.CameBack:
                messageText.SetTextId(isLastDay ? TextId.Login021 : TextId.Login020);
                return;
            case LoginBonusType.Beginner:
                messageText.SetTextId(isLastDay ? TextId.Login025 : TextId.Login023);
                return;
        }

        var goods = TodaysGoods(bonus);
        var day = LanguageService.Instance.Text(TextId.Login001, bonus.UserLoginDayCount);
        // Several goods are given as a total with the first two named: quantities 10, 5 and 5 read
        // as 20, with names for the first 10 and the first 5.
        if (goods.Count == 1)
            messageText.SetTextId(TextId.Login004, day, GoodsText(goods[0]));
        else
            messageText.SetTextId(
                TextId.Login007,
                day,
                goods.Sum(good => good.ItemQuantity),
                GoodsText(goods[0]),
                GoodsText(goods[1])
            );
    }

    /// <summary>
    /// Day 3 is read from index 2, so the list has to hold every day in order from the first.
    /// </summary>
    private static List<PresentGoodsStruct> TodaysGoods(UserLoginBonusStruct bonus) =>
        bonus.LoginBonusList.ListData[bonus.UserLoginDayCount - 1].Bonus.ListData;

    private static string GoodsText(PresentGoodsStruct good) =>
        LanguageService.Instance.Text(TextId.Login008, LanguageService.Instance.Text(good.ItemName), good.ItemQuantity);

    public sealed class Context : ViewContext
    {
        /// <summary>
        /// The view takes bonuses out of this list as they are received, so it does not stay as the
        /// caller filled it.
        /// </summary>
        public UserLoginBonusList UserLoginBonusList { get; set; } = new();

        public Action? OnClose { get; set; }
    }
}
