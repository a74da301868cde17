/*
 * Runs the upgrade part of the building menu, from the offer to the server's answer. UpdateDisp
 * offers to finish work under way, or else shows the next upgrade with its cost and its time or
 * missing level. A tap leads through a view or a question to Upgrade, which passes the cost
 * through ConsumeCheck before SendUpgrade sends one building or a group. Once the server agrees,
 * UpgradeStarted reloads the buildings concerned.
 */
namespace Vardok.Client.View.Home;

public sealed partial class BuildingUpgradeBehaviour
{
    /// <summary>Stands in for the end of an upgrade that the server has not yet confirmed.</summary>
    private const long UnconfirmedEnd = 1;

    /// <summary>Those of the selected buildings that an upgrade would raise.</summary>
    private static Building[] Group =>
        Array.FindAll(Menu.Buildings, building => CanUpgrade(building, isSingle: Menu.Buildings.Length == 1));

    /// <summary>A lone building is offered even when a level is lacking, so that the menu can say which.</summary>
    public static bool CanUpgrade(Building building, bool isSingle) =>
        !building.IsCreateOrUpgrade
        && !building.Data.IsMaxLevel
        && (
            isSingle
            || (
                User.Level >= building.Data.NextNeedUserLevel
                && HeadquartersLevel >= building.Data.NextNeedHeadquatersLevel
            )
        );

    public override void OnShow() => UpdateDisp();

    public void UpdateDisp()
    {
        if (IsAtWork)
            SetupUpgradeImmediate();
        else if (!MapHelper.IsDisEextend(Building))
            SetupUpgrade();

        var cancel = Menu.Item<MenuItemCancel>();
        // Set in both directions, so a refresh after the upgrade has ended also takes the cancel
        // item away.
        cancel.Active = Building is Facility { IsUpgrade: true };
        if (cancel.Active)
            cancel.CancelButton.Runs(OnCancel);
    }

    public void OnUpgrade()
    {
        if (Menu.Buildings.Length == 1)
            ViewService.Instance.AddView(
                new HomeUpgradeView.Context { Facility = (Facility)Building, OnDecision = Decide }
            );
        else
            Menu.Item<MenuItemCost>().Confirm(Text(TextId.Popup025, Text(Data.Name)), Text(TextId.Popup026), Upgrade);

        // A running boost calls for one more question, and Upgrade then runs only from that
        // dialog.
        void Decide()
        {
            if (IsBoost)
                ConfirmEndBoost();
            else
                Upgrade();
        }
    }

    public void OnUpgradeImmediate()
    {
        UpgradeImmediateConfirm(null);
        MapInput?.ReleaseBuilding();
    }

    public void OnCancel() => Dialogs.Ask(Text(TextId.Popup057), Text(TextId.Popup058), Cancel);

    public void ConfirmEndBoost()
    {
        // Both dialogs lead to the same Upgrade and differ only in their texts; the factory's
        // takes no building name.
        if (Data.BuildingTypeId == BuildingTypeId.Factory)
            Dialogs.Ask(Text(TextId.Popup051), Text(TextId.Popup049), Upgrade);
        else
            Dialogs.Ask(Text(TextId.Popup052), Text(TextId.Popup050, Text(Data.Name)), Upgrade);
    }

    public void Upgrade()
    {
        // Group follows the menu's current selection, so it is read once: the buildings that were
        // priced are the ones sent, even if the selection has changed by the time the callback
        // runs.
        var group = Group;
        ConsumeCheck.CheckFlow(
            CostOf(group),
            Home!.PopupParent,
            () =>
            {
                if (group.Length == 1)
                    SendUpgrade();
                else
                    SendUpgrade(group);
                // Sending does not wait for the answer, so the menu closes and the building is
                // released as soon as the request is under way.
                Menu.Hide(false);
                MapInput?.ReleaseBuilding();
            }
        );
    }

    /// <summary>
    /// The sum starts from an empty record, so an empty group costs nothing; needs of 100 and 250
    /// of one resource come to 350.
    /// </summary>
    private static ResourceStruct CostOf(Building[] group) =>
        group.Aggregate(
            new ResourceStruct(),
            (sum, building) => ResourceHelper.Add(sum, building.Data.NextNeedResource)
        );

    private void SetupUpgradeImmediate()
    {
        if (!Data.IsMaxLevel)
            Menu.Activate<MenuItemCost>().OfferToFinish(GetRemainingTime(), SkipPrice, OnUpgradeImmediate);
    }

    private void SetupUpgrade()
    {
        if (Data.IsMaxLevel)
            return;

        var group = Group;
        var item = Menu.Activate<MenuItemCost>();
        item.Offer(CostOf(group), OnUpgrade);
        // A building at level 0 has its own text, which goes before the one for a group. The
        // argument is the level to be reached, so 4 for a building at level 3.
        item.ButtonText.SetTextId(
            Data.Level == 0 ? TextId.Button130
                : group.Length > 1 ? TextId.Button132
                : TextId.Button005,
            Data.Level + 1
        );

        // The player's level is tested first, so when both levels are lacking only that one is
        // named. If the levels suffice but CanUpgrade is still false, the item activated above is
        // switched off again.
        if (User.Level < Data.NextNeedUserLevel)
            item.ShowRequirement(TextId.Facilityparam060, Data.NextNeedUserLevel);
        else if (HeadquartersLevel < Data.NextNeedHeadquatersLevel)
            item.ShowRequirement(TextId.Facilityparam061, Data.NextNeedHeadquatersLevel);
        else if (Data.CanUpgrade)
            item.ShowTime(Data.NextNeedTime);
        else
            item.Active = false;
    }

    /// <summary>The building counts as busy from the moment the request leaves.</summary>
    private void SendUpgrade()
    {
        // Both values are kept so that a refusal can put them back. The provisional end also
        // serves as a mark: as long as it stands, the record has not been given another end time.
        var former = (Data.BuildingStatus, Data.CompleteAt);
        (Data.BuildingStatus, Data.CompleteAt) = (BuildingStatus.Upgrade, UnconfirmedEnd);
        SendModal(
            UserBuildingStruct.UpgradeFactory(Data.UserBuildingId),
            answer =>
            {
                // A refusal restores the former values only while the mark is still there; an end
                // time that has arrived in the meantime is left alone.
                if (answer.StatusCode == StatusCode.Ok)
                    UpgradeStarted(announce: true);
                else if (Data.CompleteAt == UnconfirmedEnd)
                    (Data.BuildingStatus, Data.CompleteAt) = former;
            }
        );
    }

    /// <summary>
    /// Unlike the single request, this one does not mark the buildings as busy beforehand; they
    /// change only when the answer names them.
    /// </summary>
    private void SendUpgrade(Building[] group) =>
        SendModal(
            UserBuildingList.UpgradeWallsFactory(Array.ConvertAll(group, building => building.Data)),
            answer =>
            {
                if (answer.StatusCode != StatusCode.Ok)
                    return;
                // Only buildings named in the answer go on: if 1, 2 and 3 were sent and the answer
                // lists 1 and 3, building 2 stays as it was. Announce is true just for the
                // building whose behaviour sent the request, so a group does not announce itself
                // once per member.
                foreach (
                    var building in group.IntersectBy(
                        answer.ListData.Select(row => row.UserBuildingId),
                        building => building.Data.UserBuildingId
                    )
                )
                    building.GetComponent<BuildingUpgradeBehaviour>()!.UpgradeStarted(announce: building == Building);
            }
        );

    private void UpgradeStarted(bool announce)
    {
        BalloonDestroy();
        Reload();
        // Data reads the building's current record, so this test has to come after Reload to see
        // what the cache now holds.
        if (Data.NextNeedTime == 0)
            PlayEffect(announce);
    }
}
