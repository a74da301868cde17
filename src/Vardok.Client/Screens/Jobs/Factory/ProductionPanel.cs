/*
 * Shows one production line and passes its taps on to the screen that owns it. The owner assigns
 * the callbacks, then calls Set with the line's statuses whenever the data changes and Lock for
 * lines that are not open yet. Set finds the tank in the player's cached list, and card, badges
 * and order menu all follow from whether one was found. The panel sends no orders itself, since
 * plus and minus only raise OnPlus and OnMinus.
 */
using Vardok.Client.View.Member;

namespace Vardok.Client.View.Factory;

/// <summary>One production line of a factory: its tank with the units on order, its lock and its small order menu.</summary>
public sealed partial class ProductionPanel : CachedBehaviour
{
    /// <summary>
    /// True for the running line and false for a queued one. Set reads it to choose between
    /// Production and Reservation.
    /// </summary>
    private bool inProduction;
    private VardokListObject vardok = null!;
    private ImageSelector status = null!;
    private SceneObject emptyRoot = null!;
    private SceneObject unlockRoot = null!;
    private SceneObject lockRoot = null!;
    private CustomText lockText = null!;
    private CustomButton operationButton = null!;
    private SceneObject operationRoot = null!;
    private CustomText operationStockText = null!;
    private CustomButton operationPlus = null!;
    private CustomButton operationMinus = null!;
    private CustomText productionStockText = null!;
    private SceneObject stockBadge = null!;
    private SceneObject statusBadge = null!;
    private UnlockEffect unlockEffect = null!;
    /// <summary>
    /// One entry for each unit on order, so its count is the stock shown. The first entry is the
    /// unit whose end time counts down.
    /// </summary>
    private List<FactoryStatusStruct> statuses = [];
    /// <summary>
    /// A count handed in by the caller of Set, used only for the upper limit on the plus button.
    /// </summary>
    private int allProductions;

    /// <summary>Also the index of the line's status picture.</summary>
    public enum StatusType
    {
        Empty = 0,
        Production = 1,
        Reservation = 2,
    }

    /// <summary>The line's tank was tapped.</summary>
    public Action<ProductionPanel>? OnSelect { get; set; }

    public Action<ProductionPanel>? OnPlus { get; set; }

    public Action<ProductionPanel>? OnMinus { get; set; }

    /// <summary>The order menu opened or closed.</summary>
    public Action<ProductionPanel> OnOperationMenuChange { get; set; } = _ => { };

    /// <summary>
    /// The lock is not stored separately, so the visible state of lockRoot is the state of the
    /// line.
    /// </summary>
    public bool IsLock => lockRoot.ActiveSelf;

    /// <summary>Null while the line is empty.</summary>
    public UserVardokStruct? UserVardok => vardok.UserVardok;

    /// <summary>
    /// Gives 0 when the tank could not be found, even if statuses were received.
    /// </summary>
    public int ProductonStock => UserVardok == null ? 0 : statuses.Count;

    public StatusType Status
    {
        get => (StatusType)status.SelectedIndex;
        set
        {
            // The picture, its badge and the empty notice change together here, so the status
            // should be set through this property and not on the selector.
            status.SelectedIndex = (int)value;
            statusBadge.SetActive(value != StatusType.Empty);
            emptyRoot.SetActive(value == StatusType.Empty);
        }
    }

    /// <summary>Seconds until the line's next unit is done; never below 0.</summary>
    public long NextRemainingTime =>
        UserVardok == null || statuses.Count == 0
            ? 0
            : Math.Max(0, statuses[0].EndTime - TimeService.Instance.NowUnixTime);

    public bool OperationMenu
    {
        get => operationRoot.ActiveSelf;
        set
        {
            // An unchanged value raises no callback, so closing the menus of all panels reports
            // only those that were open.
            if (value == OperationMenu)
                return;
            operationRoot.SetActive(value);
            OnOperationMenuChange(this);
        }
    }

    public CustomButton OperationButton => operationButton;

    public SceneObject OperationRoot => operationRoot;

    /// <summary>Shows a line; without statuses it is empty.</summary>
    public void Set(FactoryStatusStruct[]? statuses, int allProductions)
    {
        // Copied into a new list, so later changes to the caller's array do not reach the panel.
        // Null becomes an empty list.
        this.statuses = [.. statuses ?? []];
        this.allProductions = allProductions;
        // The first status names the tank for the whole line. Without statuses the id is 0, which
        // the search below refuses to match, so the line ends up empty.
        var id = this.statuses.Count > 0 ? this.statuses[0].UserVardokId : 0;
        var tank = UserService
            .Instance.Cache.Get<UserVardokList>()
            .ListData.Find(owned => id != 0 && owned.UserVardokId == id);

        // The tank may be null here, which clears the card. The same happens when the cached list
        // does not hold the id.
        vardok.Set(tank!);
        vardok.Available = tank is not null;
        vardok.SetActive(tank is not null);
        // Set runs again on each update, so without this one tap would open a detail view for
        // every earlier call, some of them with an old tank.
        vardok.InfoButton.OnClick.RemoveAllListeners();
        vardok.InfoButton.OnClick.AddListener(() => OpenDetailView(tank!));
        productionStockText.SetActive(vardok.Available);
        stockBadge.SetActive(vardok.Available);
        productionStockText.SetTextParams(this.statuses.Count);
        Status =
            tank is null ? StatusType.Empty
            : inProduction ? StatusType.Production
            : StatusType.Reservation;
        UpdateOperationMenu();
    }

    /// <summary>
    /// Exactly one of the content and the lock notice is shown. The level is written only when
    /// locking, so callers may pass any number when they unlock.
    /// </summary>
    public void Lock(bool isLock, int needLevel)
    {
        operationButton.SetActive(!isLock);
        unlockRoot.SetActive(!isLock);
        lockRoot.SetActive(isLock);
        if (isLock)
            lockText.SetTextParams(needLevel.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    public void ToggleOperationMenu() => OperationMenu = !OperationMenu;

    public void UpdateOperationMenu()
    {
        operationButton.Interactable = vardok.Available;
        operationStockText.SetActive(vardok.Available);
        operationStockText.SetTextParams(statuses.Count);
        // The limits below need the tank's unit count. An empty line stops here, with its order
        // button already disabled.
        if (UserVardok == null)
            return;
        // Units owned and units on order count together against the cap. With Unit at 3 and
        // allProductions at 2 the sum is 5, so plus works only if the cap is at least 6.
        operationPlus.Interactable = allProductions + UserVardok.Unit < SharedConfig.MaxVardokUnit;
        operationMinus.Interactable = statuses.Count > 0;
    }

    public void PlayUnlockEffect()
    {
        // Switching the object off and on again restarts it if an earlier effect is still showing.
        // It has to be active before PlayEffect, as it is built hidden.
        unlockEffect.SetActive(false);
        unlockEffect.SetActive(true);
        unlockEffect.PlayEffect(UnlockEffect.EffectType.FactoryLine);
    }

    public void OpenDetailView(UserVardokStruct userVardok) =>
        ViewService.Instance.AddView(new VardokDetailView.Context { UserVardok = userVardok });

    protected override void OnCreated()
    {
        base.OnCreated();
        // Starts the card without a tank, so UserVardok is null until the first Set.
        vardok.Set(null!);
        // The callbacks are looked up at each tap and not when the listener is added, so the owner
        // can assign them after the panel has been created. A tap with no callback assigned does
        // nothing.
        operationPlus.OnClick.AddListener(() => OnPlus?.Invoke(this));
        operationMinus.OnClick.AddListener(() => OnMinus?.Invoke(this));
        vardok.SelectButton.OnClick.AddListener(() => OnSelect?.Invoke(this));
    }
}
