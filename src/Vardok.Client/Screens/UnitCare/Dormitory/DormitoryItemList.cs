/*
 * Runs the choice of a gift or book from list to quantity to confirmation. Setup picks the effect
 * whose ListType matches the opened list and fills the list with cells from the user's cache.
 * Picking a cell stores the item and the number held, lets the effect set the slider's maximum,
 * and turns to the slider page. Deciding asks the effect for its question; Yes runs the effect's
 * coroutine, after which Setup reads the cache again and the list returns. The panel knows nothing
 * of what using an item means: that is left to the effects.
 */
namespace Vardok.Client.View;

/// <summary>The dormitory's bottom panel of gifts or books: a list, a quantity slider and a confirmation, as pages.</summary>
public sealed partial class DormitoryItemList : CachedBehaviour
{
    public const string itemListOpenAnimName = "BottomItemFrameOpen";
    public const string itemListCloseAnimName = "BottomItemFrameClose";
    public const string itemListToSliderAnimName = "ItemSelectToSlider";
    public const string itemSliderToConfirmAnimName = "SliderToConfirmation";
    public const string itemSliderToListAnimName = "SliderCancel";
    public const string itemConfirmToSliderAnimName = "ConfirmationCancel";
    public const string itemConfirmToListAnimName = "Confirmation";

    /// <summary>The layer on which each page state plays: 0 slides the panel, 1 turns its pages.</summary>
    public static readonly IReadOnlyDictionary<string, int> animationLayers = new Dictionary<string, int>
    {
        [itemListOpenAnimName] = 0,
        [itemListCloseAnimName] = 0,
        [itemListToSliderAnimName] = 1,
        [itemSliderToConfirmAnimName] = 1,
        [itemSliderToListAnimName] = 1,
        [itemConfirmToSliderAnimName] = 1,
        [itemConfirmToListAnimName] = 1,
    };

    /// <summary>
    /// Hidden cells in the list itself, cloned by Setup once for each entry.
    /// </summary>
    private GiftItem giftItemTemplate = null!;
    private ExpItem expItemTemplate = null!;
    private RectTransform listRoot = null!;
    private Animator animator = null!;
    private CustomText titleText = null!;
    private CustomText selectedItemName = null!;
    private CustomText sliderMinQuantity = null!;
    private CustomText sliderMaxQuantity = null!;
    private CustomText sliderQuantity = null!;
    private CustomText saleValueText = null!;
    private CustomText confirmText = null!;
    private Image selectedItemImage = null!;
    private Slider selectedQuantitySlider = null!;
    private SceneObject sliderRow = null!;
    private SceneObject sliderLimiter = null!;
    private CustomText sliderLimiterText = null!;
    private CustomButton addButton = null!;
    private CustomButton subButton = null!;
    private CustomButton quantityDecideButton = null!;
    private CustomButton saleDecideButton = null!;
    private DormitoryItemEffect[] dormitoryItemEffect = [];

    /// <summary>
    /// Selects CurrentEffect, and so decides what every later step does. Only Setup changes it,
    /// together with the character.
    /// </summary>
    private DormitoryView.BottomListType listType;
    private UserCharacterStruct? character;
    private GiftType selectedGiftType;
    private UserItemStruct? selectedExpItem;
    /// <summary>
    /// The number held of the picked item. It is set before SelectedItem runs, because LimitSlider
    /// compares the effect's limit with it.
    /// </summary>
    private int maxItemQuantity;
    /// <summary>
    /// The slider's full width, read on the first frame, before any pick has shortened it. An item
    /// must not be picked earlier: Math.Clamp throws when its upper bound, still 0 then, is below
    /// MinSliderWidth.
    /// </summary>
    private float sliderMaxWidth;

    /// <summary>What an item list is for: how far its slider goes, what it asks and what it does.</summary>
    public abstract class DormitoryItemEffect : CachedBehaviour
    {
        public DormitoryItemList DormitoryItemList { get; set; } = null!;

        public DormitoryView.BottomListType ListType { get; set; }

        public ItemType ItemType { get; set; }

        public string ListTitleTextId { get; set; } = "";

        public string QuantityTitleTextId { get; set; } = "";

        public string ConfirmTextId { get; set; } = "";

        public bool IsSaleButton { get; set; }

        /// <summary>
        /// UseItem waits for this to end and then rebuilds the list from the cache, so the cached
        /// counts should be up to date by then.
        /// </summary>
        public abstract IEnumerator ItemUseCoroutine();

        /// <summary>
        /// Has to set the slider's MaxValue, since SelectedItem reads it straight afterwards. A
        /// maximum of 0 means that none can be used and disables the decide buttons.
        /// </summary>
        public abstract void SetupSliderQuantity();

        /// <summary>
        /// Receives the quantity on each change of the slider and once on every pick; it is 0 when
        /// none may be used.
        /// </summary>
        public virtual void OnChangedSliderQuantity(int value) { }

        public virtual void OnSelectedItemCancel() { }

        public abstract string GetConfirmText();

        /// <summary>Shows the limiter, with why, and cuts the slider when the effect allows fewer than are held.</summary>
        protected void LimitSlider(int limit, string reasonId = TextId.Dormitory023)
        {
            // With 10 held, a limit of 3 shows the limiter and ends the slider at 3, while a limit
            // of 20 hides it and ends the slider at 10. A negative limit counts as 0.
            var list = DormitoryItemList;
            var isLimited = limit < list.MaxItemQuantity;
            list.SliderLimiter.SetActive(isLimited);
            list.sliderLimiterText.SetTextId(reasonId);
            list.SelectedQuantitySlider.MaxValue = isLimited ? Math.Max(0, limit) : list.MaxItemQuantity;
        }
    }

    /// <summary>What the items of a list are.</summary>
    public enum ItemType
    {
        Gift = 0,
        Exp = 1,
    }

    public GiftType SelectedGiftType => selectedGiftType;

    public int SelectedItemQuantity => (int)selectedQuantitySlider.Value;

    /// <summary>
    /// Holds a quantity for the picked kind only, so it can stand for exactly what is given or
    /// sold.
    /// </summary>
    public GiftStruct SelectedGift => new() { [selectedGiftType] = SelectedItemQuantity };

    public UserItemStruct? SelectedExpItem => selectedExpItem;

    public UserCharacterStruct? SelectedCharacter => character;

    public int MaxItemQuantity => maxItemQuantity;

    public Slider SelectedQuantitySlider => selectedQuantitySlider;

    public SceneObject SliderLimiter => sliderLimiter;

    public CustomText SaleValueText => saleValueText;

    public RectTransform ItemListRoot => listRoot;

    /// <summary>
    /// Active children only, which leaves out the two hidden templates.
    /// </summary>
    public DormitoryItemBase[] SelectItems =>
        [
            .. listRoot
                .Children.Where(child => child.SceneObject.ActiveSelf)
                .Select(child => child.GetComponent<DormitoryItemBase>())
                .OfType<DormitoryItemBase>(),
        ];

    public CustomButton QuantityAddButton => addButton;

    public CustomButton QuantitySubButton => subButton;

    public CustomButton QuantityDecideButton => quantityDecideButton;

    public CustomButton SaleDecideButton => saleDecideButton;

    /// <summary>
    /// True only once the turn from the list has finished. Coming back from the confirmation plays
    /// a state with another name, so it is false there.
    /// </summary>
    public bool IsQuantitySelect =>
        animator.GetCurrentState(1) is { NormalizedTime: >= 1 } state && state.IsName(itemListToSliderAnimName);

    /// <summary>The page that stands open, as the name of the state that led to it.</summary>
    public string Page => animator.GetCurrentState(1).Name;

    /// <summary>
    /// Null when no effect serves the current list type; the handlers then skip the effect's part.
    /// </summary>
    private DormitoryItemEffect? CurrentEffect =>
        Array.Find(dormitoryItemEffect, effect => effect.ListType == listType);

    protected override void OnFirstFrame() => sliderMaxWidth = selectedQuantitySlider.RectTransform.Size.X;

    public void Setup(DormitoryView.BottomListType type, UserCharacterStruct? shown)
    {
        // A list type without an effect leaves the panel, its cells and the stored character
        // untouched.
        if (Array.Find(dormitoryItemEffect, candidate => candidate.ListType == type) is not { } effect)
            return;
        (listType, character) = (type, shown);
        ListClear();
        var cache = UserService.Instance.Cache;
        if (effect.ItemType == ItemType.Exp)
        {
            var books = cache.Get<UserItemList>()?.ListData ?? [];
            foreach (var book in books.Where(item => item.EffectType == ItemEffectType.CharacterAddExp))
            {
                var cell = expItemTemplate.CloneObject(listRoot);
                cell.Setup(book, OnSelectedExp);
                cell.SetActive(true);
            }
        }
        else
        {
            var gifts = cache.Get<UserStruct>().Gift ?? new GiftStruct();
            // Every kind gets a cell, even one of which none are held; books, by contrast, appear
            // only if the cache lists them.
            foreach (var kind in Enum.GetValues<GiftType>())
            {
                var cell = giftItemTemplate.CloneObject(listRoot);
                cell.Setup(kind, gifts[kind], OnSelectedGift);
                cell.SetActive(true);
            }
        }

        titleText.SetTextId(effect.ListTitleTextId);
        saleDecideButton.SetActive(effect.IsSaleButton);
        quantityDecideButton.SetActive(!effect.IsSaleButton);
        // Starts the state at its end (time 1), so the list page stands there at once without
        // fading in.
        animator.Play(itemConfirmToListAnimName, 1, 1);
    }

    public void ListClear()
    {
        // Copied to a list first, because destroying a child can change the collection being
        // walked.
        foreach (var child in listRoot.Children.Where(child => child.SceneObject.ActiveSelf).ToList())
            child.SceneObject.Destroy();
    }

    public void OnSelectedGift(GiftItem giftItem)
    {
        selectedGiftType = giftItem.GiftType;
        // The count comes from the cache and not from the cell; a user without gift data holds 0.
        maxItemQuantity = UserService.Instance.Cache.Get<UserStruct>().Gift?[selectedGiftType] ?? 0;
        SelectedItem(giftItem);
    }

    public void OnSelectedExp(ExpItem expItem)
    {
        selectedExpItem = expItem.UserItemStruct;
        maxItemQuantity = expItem.UserItemStruct.Amount;
        SelectedItem(expItem);
    }

    public void SelectedItem(DormitoryItemBase item)
    {
        if (CurrentEffect is not { } effect)
            return;
        // Comes before everything below, which depends on the maximum that the effect sets here.
        effect.SetupSliderQuantity();
        var canUse = selectedQuantitySlider.MaxValue != 0;
        quantityDecideButton.Interactable = canUse;
        saleDecideButton.Interactable = canUse;
        // Where none may be used, no quantity is offered: the slider has no length to show.
        sliderRow.SetActive(canUse);
        selectedItemImage.Sprite = item.ItemImage;
        selectedItemName.SetTextParams(item.ItemName);

        selectedQuantitySlider.MinValue = 1;
        selectedQuantitySlider.Value = 1;
        // Called directly so that the quantity, the buttons and the effect's figures are refreshed
        // even if the slider already stood at 1.
        OnChangedSliderQuantity(1);

        // With a full width of 420 and 10 held, a limit of 5 gives 5 * 42 = 210. With 100 held it
        // gives 21, which is raised to 72. Math.Max keeps the division from running by 0 when none
        // are held.
        var width = selectedQuantitySlider.MaxValue * (sliderMaxWidth / Math.Max(1, maxItemQuantity));
        selectedQuantitySlider.RectTransform.Size = new Vector2(
            Math.Clamp(width, MinSliderWidth, sliderMaxWidth),
            selectedQuantitySlider.RectTransform.Size.Y
        );
        sliderMinQuantity.SetTextParams((int)selectedQuantitySlider.MinValue);
        // Shows the number held, not the limit, so a shortened slider can be read against the
        // whole stock.
        sliderMaxQuantity.SetTextParams(maxItemQuantity);
        titleText.SetTextId(effect.QuantityTitleTextId);
        StartRoutine(PageChange(itemListToSliderAnimName));
    }

    public void OnChangedSliderQuantity(float value)
    {
        var (least, most) = (selectedQuantitySlider.MinValue, selectedQuantitySlider.MaxValue);
        // A slider cut below its least holds that least, yet none can be used: the effect prices none.
        var quantity = most < least ? 0 : (int)value;
        sliderQuantity.SetTextParams(quantity);
        addButton.Interactable = value < most;
        subButton.Interactable = value > least;
        CurrentEffect?.OnChangedSliderQuantity(quantity);
    }

    /// <summary>
    /// Setting the value makes the slider call OnChangedSliderQuantity, which disables this button
    /// at the maximum and its counterpart at the minimum.
    /// </summary>
    public void OnAddSliderQuantity(int count) => selectedQuantitySlider.Value += count;

    public void OnSubSliderQuantity(int count) => selectedQuantitySlider.Value -= count;

    public void OnSelectedItemCancel()
    {
        CurrentEffect?.OnSelectedItemCancel();
        if (CurrentEffect is { } effect)
            titleText.SetTextId(effect.ListTitleTextId);
        StartRoutine(PageChange(itemSliderToListAnimName));
    }

    public void OnSelectedItemDecide()
    {
        confirmText.Text = CurrentEffect?.GetConfirmText() ?? "";
        StartRoutine(PageChange(itemSliderToConfirmAnimName));
    }

    /// <summary>
    /// Nothing is reset here, so the slider page comes back with the quantity that was chosen.
    /// </summary>
    public void OnConfirmItemUseCancel() => StartRoutine(PageChange(itemConfirmToSliderAnimName));

    public void OnConfirmItemUseDecide() => StartRoutine(UseItem());

    public Routine PlayOpen()
    {
        // Returns the pages to the list, whichever page was open when the panel closed. It plays
        // on the other layer, so it runs alongside the slide, whose routine is the one returned.
        StartRoutine(PageChange(itemSliderToListAnimName));
        return StartRoutine(PageChange(itemListOpenAnimName));
    }

    public Routine PlayClose() => StartRoutine(PageChange(itemListCloseAnimName));

    private IEnumerator UseItem()
    {
        if (CurrentEffect is not { } effect)
            yield break;
        yield return effect.ItemUseCoroutine();
        // The character is looked up again by id because using an item may have changed it; a list
        // opened without one stays without.
        Setup(listType, character is null ? null : DeckHelper.FindCharacter(character.UserCharacterId));
        yield return PageChange(itemConfirmToListAnimName);
    }

    private IEnumerator PageChange(string stateName)
    {
        // Input stays locked from here until the loop below ends. PlayOpen runs two of these
        // together, each with its own lock. A state name missing from animationLayers throws.
        using (ModalService.Instance.ScopeLock())
        {
            animator.Play(stateName, animationLayers[stateName], 0);
            yield return null;
            while (animator.GetCurrentState(0).NormalizedTime < 1)
                yield return null;
        }
    }
}
