/*
 * Compares the units of the cached tanks with the storage of the player's hangars taken together,
 * so the result is the same for each hangar. The base class turns it into the balloon.
 */
namespace Vardok.Client.View.Home;

/// <summary>Warns when all hangars together are full, and offers the hangar's screens.</summary>
public sealed class HangarBehaviour : CapacityBehaviour
{
    /// <summary>
    /// Reaching the limit counts as full: hangars for 20 and 30 are full at 50 units.
    /// </summary>
    public override bool IsFull =>
        Cache.Get<UserVardokList>().ListData.Sum(tank => tank.Unit)
        >= OwnBuildings.Where(row => row.BuildingTypeId == BuildingTypeId.Hangar).Sum(row => row.VardokMaxStorage);

    public override void OnShow()
    {
        var item = Menu.Activate<MenuItemHangar>();
        item.HangarButton.Runs(() =>
            ViewService.Instance.AddView(new HangarView.Context { UserBuildingId = Data.UserBuildingId })
        );
        item.ViewerButton.Runs(() => ViewService.Instance.ChangeView(new GarageView.Context()));
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        // The base class listens only for the player's record, so changes to the tank list need
        // their own receiver.
        Receive<UserVardokList>(_ => UpdateBalloon());
    }
}
