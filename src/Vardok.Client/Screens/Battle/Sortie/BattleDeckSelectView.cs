/*
 * Lets the player page through the unlocked decks, restore tired officers, choose a supporter and
 * set out. Loading refreshes the officers, builds a page per deck and moves to the active one;
 * after that deckIndex decides what is shown, and UpdateDeckState must follow each change of it.
 * Choices leave through the context's callbacks: the supporter after every selection, the deck and
 * the cards when the player starts the battle.
 */
using Rules = Vardok.Structs.Helper;

namespace Vardok.Client.View;

/// <summary>Lies over the loaded battlefield while the player picks a deck and a supporter.</summary>
public sealed partial class BattleDeckSelectView : ViewBase
{
    private const float SlideSeconds = 0.1f;

    private RectTransform deckRoot = null!;
    private RectTransform decksRoot = null!;
    private UnitIcon unitIcon = null!;
    private SceneObject noneIcon = null!;
    private CustomText deckName = null!;
    private CustomText cost = null!;
    private Transform pager = null!;
    private SceneObject otherPageMarker = null!;
    private SceneObject prevArrow = null!;
    private SceneObject nextArrow = null!;
    private SceneObject searchUser = null!;
    private CustomText searchCostText = null!;
    private SceneObject supporterObject = null!;
    private UnitIcon supporterUnit = null!;
    private SceneObject supporterEmpty = null!;
    private CustomButton decisionButton = null!;
    private SceneObject uiParticle = null!;
    private SceneObject leaderWarning = null!;
    private SceneObject uiCanvas = null!;
    private CustomButton recoverButton = null!;
    private CustomText recoverCostText = null!;
    private CustomText totalPowerText = null!;

    /// <summary>
    /// Starts as an empty context, so the screen also works when it is opened without one; the
    /// callbacks are then null and are skipped.
    /// </summary>
    private Context context = new();
    private UserAttackDeckList deckList = null!;
    private UserVardokList vardokList = null!;
    private UserCharacterList charaList = null!;
    private int deckIndex;
    /// <summary>
    /// The number of unlocked decks, which is also the number of pages and markers.
    /// </summary>
    private int deckNum;
    private SupporterStruct? supporter;
    /// <summary>
    /// Set and cleared together with supporter, so either both come from a choice or both are null.
    /// </summary>
    private UserFriendStruct? friend;

    /// <summary>The page shown, from 0.</summary>
    public int DeckIndex => deckIndex;

    public CustomButton BattleStartButton => decisionButton;

    public SceneObject SupporterObject => supporterObject;

    private static StructCache Cache => UserService.Instance.Cache;

    private static UserStruct User => Cache.Get<UserStruct>();

    private UserAttackDeckStruct Deck => deckList.ListData[deckIndex];

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        SoundService.Instance.PlayBgmAsync(BgmId.Bgm005);
        context = viewLoadEvent.Context as Context ?? context;

        // Officers rest while nobody looks, and only the server's answer says how far they have come.
        yield return WebAPIService.Instance.SendCoroutine(UserCharacterList.GetFactory());
        (deckList, vardokList, charaList) = (
            Cache.Get<UserAttackDeckList>(),
            Cache.Get<UserVardokList>(),
            Cache.Get<UserCharacterList>()
        );
        // The pages and their markers must exist before a position is set, since the pager is
        // turned marker by marker.
        CreatePages();
        SetDeckListPosition(User.ActiveAttackDeckIndex);

        cost.SetTextParams(context.cost);
        searchUser.SetActive(context.multi);
        // The price depends on the level of the headquarters, which must exist here; it is looked
        // up only when the search is offered.
        if (context.multi)
            ShowPrice(
                searchCostText,
                ReMatchingCost.Get(FindBuilding(BuildingTypeId.Headquarters)!.Level),
                User.Resource.Gold
            );
        // The slot appears only if the player has the communication building and it allows at
        // least one supporter.
        supporterObject.SetActive(FindBuilding(BuildingTypeId.Communication) is { MaxSupporter: > 0 });
        yield return supporterUnit.Setup(null, null);
    }

    /// <summary>
    /// The index wraps: with 4 decks, 3 leads to (3 + 1) % 4 = 0. The marker turns the same way,
    /// from the last place to the first.
    /// </summary>
    public void NextPage()
    {
        AdvancePager();
        SlideDeckList((deckIndex + 1) % deckNum);
    }

    public void PrevPage()
    {
        pager.Children[0].SetAsLastSibling();
        // Adding deckNum keeps the number from going below zero: with 4 decks, 0 leads to (0 + 4 -
        // 1) % 4 = 3.
        SlideDeckList((deckIndex + deckNum - 1) % deckNum);
    }

    public void ChangeUser() => context.onChangeUser?.Invoke();

    public void OnOpenSupporter() =>
        ViewService.Instance.AddView(new SupporterSelectView.Context { OnDecision = SetupSupporter });

    public void OnRecoverCondition()
    {
        // The officers are gathered once, so the price named in the offer and the request sent on
        // consent concern the same ones, even if the page changes in between.
        var characters = DeckCharacters();
        var price = StoneHelper.CalcNeedStoneByCharacters(characters);
        var texts = LanguageService.Instance;
        ConsumeCheck.StoneCheck(
            price,
            () =>
                Dialogs.OfferForStones(
                    texts.Text(TextId.Popup002),
                    texts.Text(TextId.Popup003, price),
                    price,
                    () => StartRoutine(Recover(characters))
                )
        );
    }

    public void SelectEnd()
    {
        // The check gets SelectEnd itself as its callback, so when that runs the oil is compared
        // again and not assumed to suffice.
        if (User.Resource.Oil < context.cost)
        {
            ConsumeCheck.ResourceCheck(new ResourceStruct { Oil = context.cost }, Transform, SelectEnd);
            return;
        }

        // Page and deck share an index, so the child at deckIndex holds this deck's cards. Cards
        // without a tank, or whose tank has a BattleMaxUnit of 0, are left out.
        var ready = decksRoot
            .GetChild(deckIndex)
            .GetComponentsInChildren<UnitIcon>()
            .Where(icon => icon.GetVardokData<UserVardokStruct>() is { } tank && tank.BattleMaxUnit() != 0);
        // The query above is run here, while the cards still exist, and the supporter's card is
        // added last even if nobody was chosen.
        context.onEnd?.Invoke(Deck, supporter, friend, [.. ready, supporterUnit]);
        uiCanvas.SetActive(false);
        decisionButton.SetActive(false);
        ViewService.Instance.RemoveView(this);
    }

    /// <summary>
    /// Null when the player has no such building; callers must allow for that or know that it
    /// exists.
    /// </summary>
    private static UserBuildingStruct? FindBuilding(BuildingTypeId type) =>
        Cache.Get<UserBuildingList>().ListData.Find(building => building.BuildingTypeId == type);

    private static void ShowPrice(CustomText text, int price, int held)
    {
        text.SetTextParams(price);
        // Holding exactly the price is enough: 500 held for a price of 500 shows the normal style,
        // 499 the shortage style.
        text.TextStyle = held < price ? Theme.ShortageStyle : Theme.NormalStyle;
    }

    /// <summary>The unlocked decks come first in the cache, so page i is deck i.</summary>
    private void CreatePages()
    {
        deckNum = deckList.ListData.Count(deck => deck.IsUnlock);
        // Starts at 1 because deckRoot is already the first page. All clones are made before any
        // card is added, or they would copy the first deck's cards.
        for (var page = 1; page < deckNum; page++)
        {
            deckRoot.CloneObject(decksRoot);
            otherPageMarker.Clone(pager).SetActive(true);
        }

        // Zip stops at the shorter side, so locked decks at the end of the list get no cards: 5
        // decks with 3 unlocked fill 3 pages.
        foreach (var (deck, page) in deckList.ListData.Zip(decksRoot.Children))
        foreach (var slot in deck.Slots.Where(slot => slot.IsUnlock))
            CreateSlot(slot, page);
    }

    private void CreateSlot(UserAttackDeckSlotStruct slot, Transform page)
    {
        // A slot whose tank is not found in the list, such as an empty one, gets the empty icon.
        if (vardokList.ListData.Find(tank => tank.UserVardokId == slot.UserVardokId) is not { } vardok)
        {
            noneIcon.Clone(page).SetActive(true);
            return;
        }

        var icon = unitIcon.CloneObject(page);
        icon.SetActive(true);
        // Setup runs as its own routine, so the cards load side by side and the pages are not held
        // up. The officer is null if the slot has none.
        StartRoutine(
            icon.Setup(vardok, charaList.ListData.Find(character => character.UserCharacterId == slot.UserCharacterId))
        );
        icon.ButtonMode = false;
    }

    private void SetDeckListPosition(int index)
    {
        // The brass marker starts in the first place, and each turn moves it one to the right:
        // index 2 takes two turns.
        for (var step = 0; step < index; step++)
            AdvancePager();
        deckIndex = index;
        // Placed at once without a slide, as the bar is only just opening.
        decksRoot.AnchoredPosition = PagePosition();
        UpdateDeckState();
    }

    private void SlideDeckList(int toIndex)
    {
        // Changed first, because UpdateDeckState and PagePosition both read it.
        deckIndex = toIndex;
        UpdateDeckState();
        Tween.MoveAnchored(decksRoot, PagePosition(), SlideSeconds);
    }

    /// <summary>
    /// Moves the strip left by whole pages and keeps its height: index 2 at a page width of 624
    /// gives -1248.
    /// </summary>
    private Vector2 PagePosition() => decksRoot.AnchoredPosition with { X = -deckIndex * deckWidth };

    /// <summary>
    /// Putting the last marker in front pushes the others one place on, which moves the brass one
    /// to the next page's place.
    /// </summary>
    private void AdvancePager() => pager.Children[^1].SetAsFirstSibling();

    private void UpdateDeckState()
    {
        deckName.SetTextParams(deckIndex + 1);
        prevArrow.SetActive(deckIndex > 0);
        nextArrow.SetActive(deckIndex < deckNum - 1);
        // The deck's own strength alone; a chosen supporter is not counted.
        totalPowerText.SetTextParams(
            Rules.BattleHelper.CalcDeckForce(Deck, vardokList, charaList, isSupporter: false).Values.Sum()
        );
        UpdateRecoverButton();
        UpdateDecisionInteractable();
    }

    /// <summary>A deck sets out with whichever of its tanks have units; a leader without any stays behind, and the
    /// line above the deck says so.</summary>
    private void UpdateDecisionInteractable()
    {
        var isTutorial = TutorialService.Instance.IsTutorial;
        // Slot 0 is the leader's. An empty leader slot gives no warning, only one whose tank has
        // no units left.
        var leaderStays =
            Deck.Slots.Find(slot => slot.SlotIndex == 0) is { UserVardokId: > 0 } leader
            && !HasTanks(leader.UserVardokId);
        leaderWarning.SetActive(!isTutorial && leaderStays);
        // In the tutorial the button works whatever state the tanks are in, and the warning above
        // stays hidden.
        decisionButton.Interactable = isTutorial || Deck.Slots.Exists(slot => HasTanks(slot.UserVardokId));
        uiParticle.SetActive(decisionButton.Interactable);
    }

    /// <summary>
    /// An id of 0 marks a slot without a tank, so it is ruled out before the list is searched.
    /// </summary>
    private bool HasTanks(long userVardokId) =>
        userVardokId > 0 && vardokList.ListData.Exists(tank => tank.UserVardokId == userVardokId && tank.Unit > 0);

    private void UpdateRecoverButton()
    {
        var characters = DeckCharacters();
        ShowPrice(recoverCostText, StoneHelper.CalcNeedStoneByCharacters(characters), User.GetStone());
        // One officer below the best condition is enough to enable the button; a deck without
        // officers leaves it disabled.
        recoverButton.Interactable = characters.ListData.Exists(character =>
            Rules.CharacterHelper.CalcConditionHealthType(character.ConditionHealth) != ConditionHealthType.Best
        );
    }

    /// <summary>
    /// Reads the deck on show at the moment of the call, so the result must be fetched again after
    /// a page change.
    /// </summary>
    private UserCharacterList DeckCharacters() =>
        new()
        {
            ListData = charaList.ListData.FindAll(character =>
                Deck.Slots.Exists(slot => slot.UserCharacterId == character.UserCharacterId)
            ),
        };

    private IEnumerator Recover(UserCharacterList characters)
    {
        yield return ModalHelper.WebAPIModalSendCoroutine(
            UserCharacterRecoverStruct.RecoverCharactersFactory(characters)
        );
        // Goes over the cards of the whole strip and not just the page shown, so the other decks
        // are up to date when the player turns to them. Cards without an officer have no condition
        // to refresh.
        foreach (var icon in decksRoot.GetComponentsInChildren<UnitIcon>().Where(icon => icon.CharaData != null))
            icon.UpdateCondition();
        UpdateRecoverButton();
    }

    private void SetupSupporter(UserFriendStruct? userFriend, SupporterStruct? chosen)
    {
        (friend, supporter) = userFriend != null ? (userFriend, chosen) : (null, null);
        var (supporterVardok, supporterChara) = (friend?.FriendUser.LeaderVardok, friend?.FriendUser.LeaderCharacter);
        StartRoutine(supporterUnit.Setup(supporterVardok, supporterChara));
        supporterEmpty.SetActive(friend is null);
        context.onChangeSupporter?.Invoke(supporterVardok, supporterChara);
    }

    public sealed class Context : ViewContext
    {
        /// <summary>Gets the deck, the supporter if any, and the cards that can deploy followed by the supporter's.</summary>
        public Action<UserAttackDeckStruct, SupporterStruct?, UserFriendStruct?, List<UnitIcon>>? onEnd;

        /// <summary>The player wants another opponent.</summary>
        public Action? onChangeUser;

        /// <summary>Gets the supporter's tank and officer after every choice; null when there is none.</summary>
        public Action<UserVardokStruct?, UserCharacterStruct?>? onChangeSupporter;

        /// <summary>Offers the search for another opponent.</summary>
        public bool multi;

        /// <summary>The oil that the sortie takes.</summary>
        public int cost;
    }
}
