/*
 * Lets the player lower the number kept of each tank and sends all the reductions to the server in
 * one request. Each cell reports a scrap entry through EntryDeleteList, and the sum of those
 * entries decides whether the delete button can be pressed. Confirming leads through
 * SendDestroyVardok to StartSendDestory, which sends the entries, shows the outcome, resets the
 * counts and rebuilds the cells from the cache. Entries are shared with the cells by reference, so
 * the list has to be cleared whenever the cells are reset or rebuilt.
 */
using Vardok.Client.View.Factory;

namespace Vardok.Client.View;

/// <summary>The hangar, where the player decides how many of each tank to keep and scraps the rest at once.</summary>
public sealed partial class HangarView : ViewBase
{
    private Transform vardokObjectRoot = null!;
    private Transform popupBand = null!;
    private CustomText storageCount = null!;
    private BottomFrame bottom = null!;
    private VardokList vardokList = null!;
    private CustomButton deleteButton = null!;
    private CustomButton factoryButton = null!;
    /// <summary>
    /// Holds the cells' own entry objects, including those with a count of 0, so its length says
    /// nothing about how much will be scrapped; DeleteTotal does.
    /// </summary>
    private List<UserVardokDeleteStruct> deleteVardoks = [];
    private int maxVardokCount;
    private long userBuildingId;

    public VardokList VardokList => vardokList;

    public CustomButton DeleteButton => deleteButton;

    /// <summary>The scrap entries that the cells have reported since the list was last cleared.</summary>
    public IReadOnlyList<UserVardokDeleteStruct> DeleteVardoks => deleteVardoks;

    private static StructCache Cache => UserService.Instance.Cache;

    /// <summary>
    /// Adds up units, not kinds of tank: two entries with 3 and 5 units give 8. An absent list
    /// counts as 0.
    /// </summary>
    private static int StoredUnits => Cache.Get<UserVardokList>()?.ListData.Sum(tank => tank.Unit) ?? 0;

    private int DeleteTotal => deleteVardoks.Sum(entry => entry.DeleteCount);

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        SoundService.Instance.PlayBgmAsync(BgmId.Bgm004);
        var context = viewLoadEvent.GetContext<Context>() ?? new Context();
        var factories = Cache
            .Get<UserBuildingList>()
            .ListData.Where(building => building.BuildingTypeId == BuildingTypeId.Factory)
            .ToList();
        // The factory named by the context wins if the player has it; otherwise the first one is
        // taken. With no factory at all the id stays 0 and the button is disabled.
        var factory =
            factories.Find(building => context.UserBuildingId > 0 && building.UserBuildingId == context.UserBuildingId)
            ?? factories.FirstOrDefault();
        userBuildingId = factory?.UserBuildingId ?? 0;
        factoryButton.Interactable = factory != null;
        deleteVardoks = [];
        maxVardokCount = Cache.Get<UserStruct>().VardokMax;
        storageCount.SetTextParams(StoredUnits, maxVardokCount);
        yield return CreateVardokList(true);
    }

    /// <summary>
    /// Called by a cell on setup and after each change of its count. An entry is known by object
    /// identity, not by tank id, so repeated reports from one cell do not pile up.
    /// </summary>
    public void EntryDeleteList(UserVardokDeleteStruct vardok)
    {
        if (deleteVardoks.Exists(entry => ReferenceEquals(entry, vardok)))
            UpdateDeleteList(vardok);
        else
            deleteVardoks.Add(vardok);
        deleteButton.Interactable = DeleteTotal > 0;
    }

    public void UpdateDeleteList(UserVardokDeleteStruct vardok)
    {
        if (deleteVardoks.Find(entry => ReferenceEquals(entry, vardok)) is { } entry)
            entry.DeleteCount = vardok.DeleteCount;
    }

    public void ClearDeleteList()
    {
        deleteVardoks.Clear();
        deleteButton.Interactable = false;
    }

    /// <summary>
    /// Fills the list with the tanks that have units left and hooks each cell to EntryDeleteList.
    /// The first build also asks the list manager for a sort; rebuilds skip that call.
    /// </summary>
    public IEnumerator CreateVardokList(bool firstTime)
    {
        var manager = new VardokListManager(VardokListType.None);
        if (firstTime)
            manager.Sort(VardokSortType.Get);
        // Must come before the cells are set: each makes a new entry and reports it at once, and
        // entries left from old cells would still count towards the total.
        ClearDeleteList();
        var tanks = (Cache.Get<UserVardokList>()?.ListData ?? []).Where(tank => tank.Unit > 0).ToList();
        yield return vardokList.Create(tanks, manager);
        // Cells are matched to tanks by id, so this does not depend on the order in which the list
        // laid them out.
        foreach (var tank in tanks)
        {
            if (
                Array.Find(vardokList.ListObjects, cell => cell.UserVardok?.UserVardokId == tank.UserVardokId)
                is VardokPanel cell
            )
                cell.SetVardok(tank, EntryDeleteList);
        }
        deleteButton.Interactable = false;
        bottom.UpdateState();
    }

    public void OnConfirmDestroy() =>
        ViewService.Instance.AddView(
            new ConfirmView.YesNoContext
            {
                CloseEnable = false,
                Title = LanguageService.Instance.Text(TextId.Hangar002),
                Body = LanguageService.Instance.Text(TextId.Hangar003, DeleteTotal),
                OnYes = SendDestroyVardok,
                OnNo = _ => OnCancelButton(),
            }
        );

    public void SendDestroyVardok(ConfirmView view) => StartRoutine(StartSendDestory());

    /// <summary>
    /// Sends the collected entries under a modal lock, which the using block holds across the waits
    /// and releases on the early exit too.
    /// </summary>
    public IEnumerator StartSendDestory()
    {
        using (ModalService.Instance.ScopeLock())
        {
            // Taken before the request because OnCancelButton empties the list further down, while
            // the popup needs the number that was sent.
            var total = DeleteTotal;
            if (deleteVardoks.Count == 0 || total < 1)
                yield break;
            UserVardokDeleteList? answer = null;
            yield return WebAPIService.Instance.SendCoroutine(
                UserVardokDeleteList.DeleteFactory([.. deleteVardoks]),
                received => answer = received
            );
            var band = PopupBlackBand.CreatePopup(popupBand);
            if (answer is { StatusCode: StatusCode.Ok })
                band.ShowPopup(TextId.Hangar004, total);
            else
                band.ShowPopup(TextId.Popup038);
            // Runs whatever the answer was, so after a failed request too the chosen reductions
            // are dropped and the player starts again from the cached stock.
            OnCancelButton();
            storageCount.SetTextParams(StoredUnits, maxVardokCount);
            yield return ResetVardoks();
        }
    }

    /// <summary>
    /// Puts each cell back to its full stock and forgets the entries. The cells do not report while
    /// doing so; the next press of minus enters its cell's entry again.
    /// </summary>
    public void OnCancelButton()
    {
        foreach (var cell in vardokObjectRoot.Children.Select(child => child.GetComponent<VardokPanel>()))
            cell?.RefreshData();
        ClearDeleteList();
    }

    /// <summary>Builds the cells anew from the cache; the list's hidden template stays.</summary>
    public IEnumerator ResetVardoks()
    {
        // ToList fixes the set of cells first, so destroying them cannot disturb the walk over the
        // children.
        foreach (var child in vardokObjectRoot.Children.Where(child => child.SceneObject.ActiveSelf).ToList())
            child.SceneObject.Destroy();
        yield return CreateVardokList(false);
    }

    public void OnOpenFactory()
    {
        if (userBuildingId != 0)
            ViewService.Instance.ChangeView(new FactoryView.Context { UserBuildingId = userBuildingId }, this);
    }

    public void OnClose()
    {
        SoundService.Instance.PlayBgmAsync(BgmId.Bgm002);
        ViewService.Instance.RemoveView(this);
    }

    /// <summary>Opens the hangar; the factory button leads on to the named factory, or to the first.</summary>
    public sealed class Context : ViewContext
    {
        /// <summary>The factory that the screen leads on to; 0 for the first.</summary>
        public long UserBuildingId { get; set; }
    }
}
