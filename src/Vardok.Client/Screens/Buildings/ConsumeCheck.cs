/*
 * Stands between a wish to spend and the spending: each check runs its success action at once if
 * nothing is lacking, and otherwise opens a dialog that offers a remedy. CheckFlow puts the
 * engineer before the resources, and both remedies that cost stones pass through StoneCheck. The
 * success action may therefore run much later, after dialogs and server answers, or not at all, so
 * the spending belongs inside it.
 */
namespace Vardok.Client;

/// <summary>The checks before something is spent; each offers to make up a lack, and calls back only when none is left.</summary>
public static class ConsumeCheck
{
    private const int StoneShopCategory = 1;

    /// <summary>
    /// Read from the cache on each use, so a check made after a server answer does not work with
    /// holdings noted earlier.
    /// </summary>
    private static UserStruct User => UserService.Instance.Cache.Get<UserStruct>();

    /// <summary>A free engineer, and then the resources.</summary>
    public static void CheckFlow(ResourceStruct resource, Transform popupParent, Action success) =>
        EngineerCheck(() => ResourceCheck(resource, popupParent, success));

    /// <summary>Offers to finish the job that ends first; it needs the home map.</summary>
    public static void EngineerCheck(Action success)
    {
        if (User.Engineer != 0)
        {
            success();
            return;
        }

        // The three statuses form one pattern, so the test for an unfinished row applies to all of
        // them. Without such a row MinBy gives null, and the check ends without calling success.
        var job = UserService
            .Instance.Cache.Get<UserBuildingList>()
            .ListData.Where(row =>
                !row.IsComplete
                && row.BuildingStatus is BuildingStatus.Create or BuildingStatus.Upgrade or BuildingStatus.Remove
            )
            .MinBy(row => row.CompleteAt);
        if (job is null)
            return;

        // The words name the price, or say that finishing costs nothing, so that the OK is never a blind one.
        var title = Text(TextId.Popup027);
        var cost = StoneHelper.CalcNeedStone(job.CompleteAt - TimeService.Instance.NowUnixTime);
        // Below 1 there is nothing to pay, so the job is completed instead of skipped.
        if (cost < 1)
            Dialogs.Tell(title, Text(TextId.Popup100), () => CompleteJob(job, success));
        else
            Dialogs.OfferForStones(
                title,
                Text(TextId.Popup028, cost),
                cost,
                () => StoneCheck(cost, () => SkipJob(job, success))
            );
    }

    /// <param name="popupParent">Where the band goes that says the cost is beyond the storages.</param>
    public static void ResourceCheck(ResourceStruct resource, Transform popupParent, Action success)
    {
        var shortfall = ShortfallOf(resource);
        if (shortfall.Total < 1)
        {
            success();
            return;
        }

        var needStone = StoneHelper.CalcNeedStoneByResource(shortfall.Total);
        var (title, body) = Describe(shortfall);
        Dialogs.OfferForStones(
            title,
            body,
            needStone,
            () =>
            {
                // Tested before any stones are spent: a cost beyond the storages could not be held
                // even after buying what is missing.
                if (!User.ResourceMax.Covers(resource))
                    PopupBlackBand.CreatePopup(popupParent).ShowPopup(TextId.Construction027);
                else
                    StoneCheck(needStone, () => Buy(shortfall, resource, success));
            }
        );
    }

    /// <summary>Sends a player who is short to the shop.</summary>
    public static void StoneCheck(int needStone, Action success)
    {
        // Having exactly the price is enough, and a price of 0 passes with no stones. A player
        // sent to the shop has to start the action again, since success is not kept.
        if (User.GetStone() >= needStone)
            success();
        else
            Dialogs.Ask(Text(TextId.Popup072), Text(TextId.Popup073), OpenShop);
    }

    private static void CompleteJob(UserBuildingStruct job, Action success)
    {
        // A removal whose time is up needs no completion here, so the flow goes straight on. For a
        // building, success is handed on and runs only after the server's Ok.
        if (job.BuildingStatus == BuildingStatus.Remove)
            success();
        else if (job.BuildingStatus is BuildingStatus.Create or BuildingStatus.Upgrade)
            OnMap<BuildingUpgradeBehaviour>(job)?.Complete(success);
    }

    private static void SkipJob(UserBuildingStruct job, Action success)
    {
        // Skipping goes through the component on the map, which sends the request; a removal
        // without such a component goes straight on to success.
        if (job.BuildingStatus is BuildingStatus.Create or BuildingStatus.Upgrade)
            OnMap<BuildingUpgradeBehaviour>(job)?.UpgradeImmediate(success);
        else if (job.BuildingStatus != BuildingStatus.Remove)
            return;
        else if (OnMap<RemoveBehaviour>(job) is { } removal)
            removal.RemoveImmediate(success);
        else
            success();
    }

    /// <summary>
    /// Gives null both when the building is not on the map and when it lacks the component.
    /// </summary>
    private static T? OnMap<T>(UserBuildingStruct row)
        where T : BuildingBehaviour =>
        MapManager
            .Instance.BuildingList.Find(building => building.Data.UserBuildingId == row.UserBuildingId)
            ?.GetComponent<T>();

    private static ResourceStruct ShortfallOf(ResourceStruct cost) => ResourceHelper.Sub(cost, User.Resource);

    private static (string Title, string Body) Describe(ResourceStruct shortfall)
    {
        // Matches just one missing kind, which is then named with its amount; two or more get the
        // general words.
        if (shortfall.Kinds is not [var kind])
            return (Text(TextId.Popup078), Text(TextId.Popup079));
        var name = LanguageHelper.GetResourceName(kind);
        return (Text(TextId.Popup029, name), Text(TextId.Popup030, name, shortfall[kind]));
    }

    private static void Buy(ResourceStruct shortfall, ResourceStruct cost, Action success) =>
        WebAPIService.Instance.StartRoutine(
            ModalHelper.WebAPIModalSendCoroutine(
                ResourceRecoveryStruct.RecoveryFactory(shortfall),
                answer =>
                {
                    // An Ok alone does not suffice: the holdings must now cover the full cost, not
                    // just the part that was bought.
                    if (answer?.StatusCode == StatusCode.Ok && User.Resource.Covers(cost))
                        success();
                }
            )
        );

    private static void OpenShop()
    {
        // A shop that is already open is switched to the stones instead of being opened a second
        // time.
        if (ViewService.Instance.GetView<HomeShopView>() is { } shop)
            shop.ChangeCategory(StoneShopCategory);
        else
            ViewService.Instance.AddView(
                new HomeShopView.Context { FirstShowCategory = StoneShopCategory, CanBack = false }
            );
    }

    private static string Text(string textId, params object?[] arguments) =>
        LanguageService.Instance.Text(textId, arguments);
}
