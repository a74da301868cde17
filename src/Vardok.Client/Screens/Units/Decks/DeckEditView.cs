/*
 * Runs the deck screen from loading to closing: it fetches what the lists need, wires the buttons,
 * makes the six slot rows and opens the deck that the caller asked for. OnViewDidLoad fixes the
 * order of these steps. deckType, attackDeckIndex and defenseDeckIndex say which deck is meant,
 * and the deck properties look it up in the cache on each read, so no copy is held here that could
 * go stale. Closing sends the attack deck index to the server, runs the caller's callback and then
 * removes the view.
 */
using Vardok.Client.View.Member;

namespace Vardok.Client.View;

/// <summary>The screen on which the player fills the attack and defence decks, always drawn from the cache.</summary>
public sealed partial class DeckEditView : ViewBase
{
    private const int maxDeckSlot = 6;

    private readonly List<DeckSlot> deckSlotList = [];

    private CommonHeader header = null!;
    private VardokList vardokList = null!;
    private CharacterList characterList = null!;
    private CustomButton prevArrow = null!;
    private CustomButton nextArrow = null!;
    private SceneObject deckRoot = null!;
    private DeckSlot deckSlotSrc = null!;
    private CustomButton recommendedDeckButton = null!;
    private AssignTypeIcon unitIcon = null!;
    private CustomText unitNumber = null!;
    private CustomText deckCost = null!;
    private ChangeInfo changeInfo = null!;
    private SceneObject passiveSkillRoot = null!;
    private CustomText passiveSkillName = null!;
    private CustomButton passiveSkillButton = null!;
    private CustomText totalPowerText = null!;

    /// <summary>
    /// Says which of the two indexes below is in effect. They are kept apart, so each tab reopens
    /// at its own index.
    /// </summary>
    private DeckType deckType;

    // Decks unlock in order, so a position among the unlocked ones is also the deck's index.
    private int attackDeckIndex;
    private int defenseDeckIndex;
    private Action? onClose;

    public enum DeckType
    {
        Attack = 0,
        Defense = 1,
    }

    public DeckTypeButton AttackDeckButton { get; private set; } = null!;

    public DeckTypeButton DefenseDeckButton { get; private set; } = null!;

    /// <summary>One row for each slot, the leader's first.</summary>
    public IReadOnlyList<DeckSlot> DeckSlotList => deckSlotList;

    public BottomFrame BottomFrame { get; private set; } = null!;

    public RectTransform CostObject { get; private set; } = null!;

    public RectTransform TotalPowerArea { get; private set; } = null!;

    private static StructCache Cache => UserService.Instance.Cache;

    private static List<UserAttackDeckStruct> AttackDecks => Cache.Get<UserAttackDeckList>().ListData;

    private static List<UserDefenseDeckStruct> DefenseDecks => Cache.Get<UserDefenseDeckList>().ListData;

    /// <summary>
    /// Throws if the index lies outside the cached list, so whoever sets attackDeckIndex must keep
    /// it in range.
    /// </summary>
    private UserAttackDeckStruct AttackDeck => AttackDecks[attackDeckIndex];

    private UserDefenseDeckStruct DefenseDeck => DefenseDecks[defenseDeckIndex];

    private bool IsDefense => deckType == DeckType.Defense;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // A missing context is replaced by a default one, with type Attack and index -1, which
        // opens the active attack deck.
        var context = viewLoadEvent.GetContext<Context>() ?? new Context();
        yield return SoundService.Instance.PlayBgmAsync(BgmId.Bgm005);
        yield return GetWorkingCharacterIds();
        // SetupCommon reads the active deck's index, the fallback used below for a negative
        // context index, and SetupDeckSlots makes the rows that a deck is shown in. Both must
        // therefore run before the first deck is shown.
        SetupCommon();
        SetupDeckSlots();
        yield return SetupVardokList();
        yield return SetupCharacterList();
        ShowVardokList();
        // Index -1 becomes defence deck 0 through Math.Max, while for an attack deck it gives way
        // to attackDeckIndex.
        if (context.DeckType == DeckType.Defense)
            ShowDefenseDeck(Math.Max(0, context.DeckIndex));
        else
            ShowAttackDeck(context.DeckIndex < 0 ? attackDeckIndex : context.DeckIndex);
        onClose = context.OnClose;
    }

    public void OnClose()
    {
        StartRoutine(Close());
        SoundService.Instance.PlayBgmAsync(BgmId.Bgm002);
    }

    public void OnAttackDeckEdit() => ShowAttackDeck(attackDeckIndex);

    public void OnDefenseDeckEdit(int deckIndex) => ShowDefenseDeck(deckIndex);

    public void OnDeckNext() => Page(1);

    public void OnDeckPrev() => Page(-1);

    /// <summary>
    /// Does nothing if there is no skill or its SkillId is not above 0, so a tap on a deck without
    /// a passive skill is harmless.
    /// </summary>
    public void OnPassiveSkill()
    {
        if (GetPassiveSkill() is { SkillId: > 0 } skill)
            ViewService.Instance.AddView(new SkillDetailView.Context { Skill = skill });
    }

    public void OpenVardokType() => ViewService.Instance.AddView(new VardokTypeView.Context());

    public void OnHelp() =>
        TutorialService.Instance.RestartTutorial(TutorialType.DeckEdit, this, new Context { DeckIndex = -1 });

    private void SetupCommon()
    {
        attackDeckIndex = Cache.Get<UserStruct>().ActiveAttackDeckIndex;
        AttackDeckButton.OnClick = OnAttackDeckEdit;
        // The tab stays locked until at least one defence deck is unlocked.
        DefenseDeckButton.IsLock = !DefenseDecks.Exists(deck => deck.IsUnlock);
        // The lambda reads defenseDeckIndex at the moment of the tap, not at setup, so the tab
        // opens whichever index is then current.
        DefenseDeckButton.OnClick = () => OnDefenseDeckEdit(defenseDeckIndex);
        changeInfo.OnAssign = OnSlotAssign;
        changeInfo.OnCancel = _ => OnSlotAssignCancel();
    }

    /// <summary>
    /// The rows are made from the far end: the copy for i = 0 ends up at list index 5, and the copy
    /// for i = 5, the leader, at index 0. The layout is reversed and puts the last child first, so
    /// list order and screen order agree.
    /// </summary>
    private void SetupDeckSlots()
    {
        for (var i = 0; i < maxDeckSlot; i++)
        {
            var row = deckSlotSrc.CloneObject(deckSlotSrc.Transform.Parent);
            var (tank, officer) = (row.VardokSlot, row.CharacterSlot);
            (tank.OnSelect, tank.OnRemove, tank.OnInfo) = (SelectVardokSlot, OnVardokSlotRemove, OnVardokSlotInfo);
            (officer.OnSelect, officer.OnRemove, officer.OnInfo) = (
                SelectCharacterSlot,
                OnCharacterSlotRemove,
                OnCharacterSlotInfo
            );
            // Set on all six rows and not just the leader's, because the setter also makes the
            // other rows removable.
            row.IsLeader = i == maxDeckSlot - 1;
            deckSlotList.Insert(0, row);
        }
        deckSlotSrc.SetActive(false);
    }

    /// <summary>
    /// Not an iterator itself: the handlers are attached as soon as it is called, ahead of Create,
    /// and the caller then waits on the enumerator that Create returns.
    /// </summary>
    private IEnumerator SetupVardokList()
    {
        vardokList.OnSelect = _ => OnVardokListObjectSelect();
        vardokList.OnStateUpdate = UpdateVardokList;
        return vardokList.Create(Cache.Get<UserVardokList>().ListData, new VardokListManager(VardokListType.DeckEdit));
    }

    private IEnumerator SetupCharacterList()
    {
        characterList.OnSelect = _ => OnCharacterListObjectSelect();
        characterList.OnStateUpdate = UpdateCharacterList;
        return characterList.Create(
            Cache.Get<UserCharacterList>().ListData,
            new CharacterListManager(CharacterListType.DeckEdit)
        );
    }

    /// <summary>The attack deck last shown becomes the active one.</summary>
    private IEnumerator Close()
    {
        // Held until the routine ends, so input stays locked while the request is under way.
        using var inputLock = ModalService.Instance.ScopeLock();
        // Sent whichever type of deck is on screen, since the attack index is kept apart from the
        // defence one.
        yield return WebAPIService.Instance.SendCoroutine(UserStruct.UpdateActiveAttackDeckFactory(attackDeckIndex));
        DownloadHelper.BackgroundDownoadDeckUnit();
        // The callback runs while the view still exists; the view is removed only afterwards.
        onClose?.Invoke();
        ViewService.Instance.RemoveView(this);
    }

    public sealed class Context : ViewContext
    {
        public DeckType DeckType { get; set; }

        /// <summary>Below 0 for the active attack deck, or for the first defence deck.</summary>
        public int DeckIndex { get; set; } = -1;

        public Action? OnClose { get; set; }
    }
}
