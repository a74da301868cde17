/*
 * Switches one scroll view between the category pane and the list of a single category. Buildings
 * come from the cached ShopBuildingList and are listed at once, while items are fetched by the
 * ListItems coroutine; both become clones of hidden templates under ShopItemRoot. SelectedCategory
 * ties the steps together: ShowList sets it, ListItems compares it to decide where to scroll,
 * Refresh reopens the list it names after a purchase, and Back returns it to 0.
 */
namespace Vardok.Client.View;

/// <summary>The shop: a pane of categories, and in its place the buildings or the items of one of them.</summary>
public sealed partial class HomeShopView : ViewBase
{
    /// <summary>The one category that lists both buildings and items.</summary>
    private const int AllianceCategory = 60;

    /// <summary>The construction tabs, in the order of their badges.</summary>
    private static readonly BuildingCategory[] BadgedCategories =
    [
        .. Enum.GetValues<BuildingCategory>().Except([BuildingCategory.Other, BuildingCategory.Headquarters]),
    ];

    private CustomText title = null!;
    private RectTransform categoryRoot = null!;
    private RectTransform listRoot = null!;
    private SceneObject emptyNote = null!;
    private ScrollView scroll = null!;
    private BuildingShopButton buildingTemplate = null!;
    private ShopButton itemTemplate = null!;
    /// <summary>
    /// Badges of the construction tiles, matched by position with BadgedCategories.
    /// </summary>
    private SceneObject[] noticeGroup = [];
    private PopupMiddle popupMiddle = null!;
    private Transform eventArea = null!;
    /// <summary>
    /// The default applies when the view is opened without a context: start on the categories,
    /// allow going back, and give the chosen building to the home screen.
    /// </summary>
    private Context context = new();

    public delegate void OnConstruction(BuildingStruct building);

    public CommonHeader CommonHeader { get; private set; } = null!;

    /// <summary>The parent of the list's entries.</summary>
    public Transform ShopItemRoot { get; private set; } = null!;

    public CustomButton DefenseButton { get; private set; } = null!;

    public Transform PopupParent { get; private set; } = null!;

    /// <summary>The category of the list shown; 0 while the categories are.</summary>
    public int SelectedCategory { get; private set; }

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // Fetches the bundles of the two views that present a ticket's result ahead of time, at
        // the lowest priority.
        BackgroundDownoadService.Instance.Requests(
            new[] { nameof(GachaView), nameof(BluePrintView) }.Select(ViewService.Instance.GetViewAssetBundleName),
            BackgroundDownoadService.Priority.Min,
            level: AssetBundleCacheLevel.ViewWillChange
        );
        context = viewLoadEvent.GetContext<Context>() ?? context;
        Notice();
        // Zero leaves the category pane that the scene was built with.
        if (context.FirstShowCategory > 0)
            OpenShopList(context.FirstShowCategory);
        yield break;
    }

    /// <summary>
    /// Sets each badge from the cached building list, pairing categories and badges by position.
    /// </summary>
    public void Notice()
    {
        foreach (var (category, badge) in BadgedCategories.Zip(noticeGroup))
            badge.SetActive(HomeBadges.HasNewBuilding(BuildingsOf((int)category)));
    }

    /// <summary>
    /// Does not empty the list itself. It counts on Back having cleared the entries before the
    /// tiles can be tapped again, or on OpenAllianceList clearing them first.
    /// </summary>
    public void OpenConstructionList(int category)
    {
        ShowList(category);
        var entries = BuildingsOf(category);
        var badge = noticeGroup[
            Array.IndexOf(BadgedCategories, (BuildingCategory)category) is >= 0 and var index ? index : ^1
        ];
        // The request goes out only while the badge is lit, so opening the same category again
        // does not repeat it. The badge goes dark without waiting for the answer.
        if (HomeBadges.HasNewBuilding(entries) && badge.ActiveSelf)
        {
            WebAPIService.Instance.SendAsync(
                ShopBuildingNewFlagStruct.ResetFactory(entries.ConvertAll(entry => entry.BuildingTypeId))
            );
            badge.SetActive(false);
        }

        foreach (var entry in entries)
        {
            var button = AddEntry(buildingTemplate);
            button.Data = entry;
            button.Button.OnClick.AddListener(() => Construct(entry));
        }

        // The alliance category still has items to come, so the decision about its note is left to
        // ListItems.
        emptyNote.SetActive(entries.Count == 0 && category != AllianceCategory);
        CommonHeader.BackButton!.Interactable = true;
    }

    public void OpenShopList(int category)
    {
        Clear(ShopItemRoot);
        StartRoutine(ListItems(category));
    }

    public void ChangeCategory(int category) => OpenShopList(category);

    /// <summary>
    /// The order matters: clear, add the buildings, then let the coroutine append the items. Going
    /// through OpenShopList instead would clear away the buildings just added.
    /// </summary>
    public void OpenAllianceList(int category)
    {
        Clear(ShopItemRoot);
        OpenConstructionList(category);
        StartRoutine(ListItems(category));
    }

    /// <summary>
    /// Leaves the shop when the categories are showing, and otherwise returns from a list to them.
    /// </summary>
    public void Back()
    {
        Clear(eventArea);
        if (categoryRoot.SceneObject.ActiveSelf)
        {
            Close();
            return;
        }

        SelectedCategory = 0;
        title.SetTextId(TitleOf(0));
        CommonHeader.BackButton!.Interactable = false;
        scroll.StopMovement();
        // The next list should start at its top. The alliance list depends on this reset: its
        // category is already selected when ListItems compares it, so the current position is
        // kept.
        listRoot.AnchoredPosition = Vector2.Zero;
        Clear(ShopItemRoot);
        ShowPane(categoryRoot);
    }

    public void Close() => ViewService.Instance.RemoveViewInParent(SceneObject);

    public SceneObject ShowBlackBand(string textId)
    {
        var band = PopupBlackBand.CreatePopup(PopupParent);
        band.ShowPopup(textId);
        return band.SceneObject;
    }

    public void NotEnoughStock() => ShowBlackBand(TextId.Construction027);

    public void ShowPopupMiddle() => StartRoutine(popupMiddle.OnViewAnimateAdd());

    public void HidePopupMiddle() => StartRoutine(popupMiddle.OnViewAnimateRemove());

    private static List<ShopBuildingStruct> BuildingsOf(int category) =>
        UserService.Instance.Cache.Get<ShopBuildingList>().ListData.FindAll(entry => (int)entry.Category == category);

    /// <summary>
    /// Loops over a copy, because destroying a child can change the collection. Each child is
    /// hidden first, so that it no longer counts as an entry when ListItems looks for active ones.
    /// </summary>
    private static void Clear(Transform parent)
    {
        foreach (var child in parent.Children.ToArray())
        {
            child.SetActive(false);
            child.SceneObject.Destroy();
        }
    }

    private void ShowList(int category)
    {
        SelectedCategory = category;
        title.SetTextId(TitleOf(category));
        emptyNote.SetActive(false);
        ShowPane(listRoot);
    }

    /// <summary>
    /// Keeps exactly one pane active and makes it the scroll content, so that scrolling follows the
    /// pane on show.
    /// </summary>
    private void ShowPane(RectTransform pane)
    {
        listRoot.SetActive(pane == listRoot);
        categoryRoot.SetActive(pane == categoryRoot);
        scroll.Content = pane;
    }

    private T AddEntry<T>(T template)
        where T : Component
    {
        var entry = template.CloneObject(ShopItemRoot);
        entry.SetActive(true);
        return entry;
    }

    /// <summary>
    /// Prefers the handler from the context and falls back to the home screen; the shop closes in
    /// both cases.
    /// </summary>
    private void Construct(BuildingStruct building)
    {
        if (context.OnConstruction is { } onConstruction)
            onConstruction(building);
        else
            ViewService.Instance.GetView<HomeView>()?.OnConstruct(building);
        Close();
    }

    private IEnumerator ListItems(int category)
    {
        // Held until the coroutine ends, so input stays locked through the request and the placing
        // of event buttons.
        using var inputLock = ModalService.Instance.ScopeLock();

        // The emptied list falls back to its top; after a purchase the player should still see what they bought.
        var scrolled = category == SelectedCategory ? listRoot.AnchoredPosition : Vector2.Zero;
        // Must come after the position is read: it sets SelectedCategory, and the comparison above
        // would then hold for any category.
        ShowList(category);

        // Stays null if no answer is delivered; the loop then adds nothing.
        ShopList? shop = null;
        yield return WebAPIService.Instance.SendCoroutine(ShopList.GetFactory(), answer => shop = answer);
        foreach (var entry in shop?.ListData.FindAll(entry => entry.Category == category) ?? [])
            AddEntry(itemTemplate).Setup(entry, Refresh);
        // Looks at active children, not at the items received, so buildings already listed under
        // the alliance category keep the note away.
        emptyNote.SetActive(!ShopItemRoot.Children.Any(entry => entry.SceneObject.ActiveSelf));
        Layout.Settle();
        // Restored only after the layout has settled with the new entries in it, since before that
        // the content may not have its final height.
        listRoot.AnchoredPosition = scrolled;
        CommonHeader.BackButton!.Interactable = context.CanBack;

        if (category != (int)ShopCategory.Resources)
            yield break;
        // Emptied first, so that a refresh after a purchase does not add the event buttons a
        // second time.
        Clear(eventArea);
        foreach (var eventId in EventService.Instance.EventIds)
            yield return EventDynamicObject.Place(
                EventService.Instance.ShopFinancesButtonName(eventId),
                eventArea,
                this
            );
    }

    /// <summary>
    /// The alliance list has to be rebuilt with its buildings as well as its items, which
    /// OpenShopList alone would not do.
    /// </summary>
    private void Refresh(ShopBuyStruct answer)
    {
        if (SelectedCategory == AllianceCategory)
            OpenAllianceList(AllianceCategory);
        else
            OpenShopList(SelectedCategory);
    }

    public sealed class Context : ViewContext
    {
        /// <summary>Is given the building chosen; without it, the home screen is.</summary>
        public OnConstruction? OnConstruction { get; set; }

        /// <summary>The item list to start on; 0 for the categories.</summary>
        public int FirstShowCategory { get; set; }

        /// <summary>Whether the player may go back from an item list to the categories.</summary>
        public bool CanBack { get; set; } = true;
    }
}
