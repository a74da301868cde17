/*
 * Drives one shared menu item and an effect on the building from the building's data. While no
 * boost runs, the item prices one for this building and one for all idle buildings of its type; a
 * press passes the stone check, a confirming dialog and a request, whose answer refreshes the
 * buildings on the map in Boosted. OnSetupDatas brings the effect and a polling routine in line
 * with the data, and that routine asks the server to complete the boost once its time is up.
 */
namespace Vardok.Client.View.Home;

/// <summary>Offers, shows and ends the boost that doubles the pace of a producer or a factory.</summary>
public sealed class BuildingBoostBehaviour : BuildingBehaviour
{
    private SceneObject? boostEffect;
    private Routine? observer;

    private static MenuItemBoost Item => Menu.Item<MenuItemBoost>();

    private bool IsFactory => Data.BuildingTypeId == BuildingTypeId.Factory;

    /// <summary>The item is shared, so it is this building's only while the building is selected.</summary>
    private bool OwnsItem => Item.Active && Building.Selected;

    /// <summary>
    /// Filtered again on each use, so the dialog counts and prices the buildings that are idle when
    /// it opens, not those that were idle when the button was drawn.
    /// </summary>
    private UserBuildingStruct[] IdleOfItsType =>
        [
            .. OwnBuildings.Where(row =>
                row.BuildingTypeId == Data.BuildingTypeId && row.BuildingStatus == BuildingStatus.Normal
            ),
        ];

    private string Duration =>
        TimeHelper.GetRemainingTimeString(IsFactory ? SharedConfig.FactoryBoostTime : SharedConfig.ResourceBoostTime);

    private int Rate => IsFactory ? SharedConfig.FactoryBoostRate : SharedConfig.ResourceBoostRate;

    public override void OnShow() => UpdateDisp();

    public int GetBoostTime() => SecondsUntil(Data.CompleteAt);

    public void OnSetupDatas()
    {
        if (IsBoost)
        {
            PlayBoostEffect();
            // Keeps a routine that already runs; a second one would poll beside it and send its
            // own completion request.
            observer ??= StartRoutine(ObserveBoost());
            return;
        }

        DestroyBoostEffect();
        StopRoutine(observer);
        observer = null;
    }

    public void UpdateDisp()
    {
        // With no boost to offer and none running, the item is hidden and its contents stay as
        // they were.
        Item.Active = Data.CanBoost || IsBoost;
        if (IsBoost)
            ShowBoostTime();
        else if (Item.Active)
            ShowBoostButton();
    }

    public void ShowBoostTime()
    {
        Item.BoostTimeParent.SetActive(true);
        Item.BoostButtonParent.SetActive(false);
        Item.BoostTimeText.SetDuration(GetBoostTime());
    }

    public void ShowBoostButton()
    {
        // Each price is worked out once, so its text, its colour and its stone check agree. The
        // dialogs work theirs out again when they open.
        var (item, cost, allCost) = (Item, CostOf(Data), CostOf(IdleOfItsType));
        item.BoostTimeParent.SetActive(false);
        item.BoostButtonParent.SetActive(true);
        item.BoostText.SetTextId(IsFactory ? TextId.Button143 : TextId.Button161);
        item.BoostCostText.SetTextParams(cost);
        item.AllBoostCostText.SetTextParams(allCost);
        item.BoostCostText.TextStyle = StyleOf(cost);
        item.AllBoostCostText.TextStyle = StyleOf(allCost);
        item.BoostButton.Runs(() => ConsumeCheck.StoneCheck(cost, OpenBoostConfirm));
        item.AllBoostButton.Runs(() => ConsumeCheck.StoneCheck(allCost, OpenAllBoostConfirm));
    }

    public void OpenBoostConfirm() =>
        Confirm(
            Text(IsFactory ? TextId.Popup044 : TextId.Popup047, Duration, Rate),
            CostOf(Data),
            () =>
                SendModal(
                    UserBuildingStruct.BoostFactory(Data.UserBuildingId),
                    answer => Boosted(answer.StatusCode, [answer])
                )
        );

    public void OpenAllBoostConfirm()
    {
        // Taken once, so that the number in the text, the price and the request all concern the
        // same buildings, even if one changes while the dialog is open.
        var targets = IdleOfItsType;
        Confirm(
            IsFactory
                ? Text(TextId.Popup045, targets.Length, Duration, Rate)
                : Text(TextId.Popup048, Text(Data.Name), targets.Length, Duration, Rate),
            CostOf(targets),
            () =>
                SendModal(UserBuildingList.BoostFactory(targets), answer => Boosted(answer.StatusCode, answer.ListData))
        );
    }

    public void PlayBoostEffect()
    {
        if (boostEffect != null)
            return;
        boostEffect = SceneObjectHelper.Instantiate(LoadEffect(PathHelper.FacilityBoost()), Transform);
        // Stretches the effect over the footprint and keeps its height: a building of 3 by 2 cells
        // multiplies the scale by (3, 1, 2).
        boostEffect.Transform.LocalScale *= new Vector3(Building.SizeX, 1, Building.SizeY);
    }

    public void DestroyBoostEffect()
    {
        boostEffect?.Destroy();
        boostEffect = null;
    }

    /// <summary>
    /// Having exactly the cost is enough: with 10 stones, a cost of 10 looks normal and 11 looks
    /// short.
    /// </summary>
    private static TextStyle StyleOf(int cost) => User.GetStone() < cost ? Item.ShortageStyle : Item.NormalStyle;

    /// <summary>
    /// This building's role stands for all the buildings passed in, which holds because callers
    /// pass only its own type; just the levels differ.
    /// </summary>
    private int CostOf(params UserBuildingStruct[] buildings) =>
        StoneHelper.CalcBoostNeedStone(Data.RoleTypeId, [.. buildings.Select(row => row.Level)]);

    private void Confirm(string body, int cost, Action onPay) =>
        Dialogs.OfferForStones(Text(IsFactory ? TextId.Popup043 : TextId.Popup046), body, cost, onPay, StyleOf(cost));

    /// <summary>
    /// NoBoostEvent leaves before any row is used. Other statuses still refresh the buildings named
    /// in the rows, but only Ok plays the sound.
    /// </summary>
    private void Boosted(StatusCode status, List<UserBuildingStruct> rows)
    {
        if (status == StatusCode.NoBoostEvent)
        {
            Home?.ShowPopup(TextId.Popup077);
            return;
        }

        var ids = rows.Select(row => row.UserBuildingId).ToHashSet();
        foreach (
            var building in MapManager.Instance.BuildingList.FindAll(building =>
                ids.Contains(building.Data.UserBuildingId)
            )
        )
            MapHelper.UpdateBuildingData(building, building.Data.UserBuildingId);
        UpdateDisp();
        if (status == StatusCode.Ok)
            SoundService.Instance.PlaySe(SeId.Se069);
    }

    /// <summary>
    /// Waits before its first check, then leaves the loop when the data no longer shows a boost or
    /// no time remains. Either way the completion request follows, unless the home view has gone.
    /// </summary>
    private IEnumerator ObserveBoost()
    {
        do
        {
            yield return Wait.Seconds(PollSeconds);
            if (Home is null)
                yield break;
            // Asked at each poll, because the player may have selected another building since the
            // last one, and the text would then be that building's.
            if (OwnsItem)
                Item.BoostTimeText.SetDuration(GetBoostTime());
        } while (IsBoost && GetBoostTime() > 0);

        // The answer sets the building up again, which would stop this routine short of its end.
        observer = null;
        yield return ModalHelper.WebAPIModalSendCoroutine(
            UserBuildingStruct.CompleteBoostFactory(Data.UserBuildingId),
            _ => Reload()
        );
        if (OwnsItem)
            ShowBoostButton();
        MapInput?.ReleaseBuilding();
    }
}
