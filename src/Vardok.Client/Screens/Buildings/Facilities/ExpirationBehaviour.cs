/*
 * Fills the menu with a removal button and a running remaining time, and takes over the cost entry
 * when the building may be extended. Extending asks first, sends the request and then reloads the
 * building. Removing also asks first, but the request and the clearing of the map are done by
 * ExpireDateBehaviour on the same object, which must therefore be present.
 */
namespace Vardok.Client.View.Home;

/// <summary>Shows in the menu how long an alliance building still stands, and offers to remove it or, on its last day, to keep it.</summary>
public sealed class ExpirationBehaviour : BuildingBehaviour
{
    private Routine? countdown;

    public override void OnShow() => UpdateDisp();

    public void UpdateDisp()
    {
        var item = Menu.Activate<MenuItemExpiration>();
        item.CostText.SetTextParams(0);
        item.CostButton.Runs(OnRemove);
        item.CostButton.SetActive(!Building.IsCreateOrUpgrade);
        if (MapHelper.IsDisEextend(Building))
        {
            var cost = Menu.Activate<MenuItemCost>();
            cost.Offer(Data.ExtensionNeedResource, OnExtension);
            cost.ButtonText.SetTextId(TextId.Button166);
            cost.DisableFrame();
        }

        // UpdateDisp can run again while the menu is open. Stopping the earlier loop first keeps a
        // single one writing the time.
        StopRoutine(countdown);
        countdown = StartRoutine(UpdateRemainingTime());
    }

    private IEnumerator UpdateRemainingTime()
    {
        // The menu entry is shared, so the loop ends as soon as this building is no longer the
        // first one selected; otherwise it would overwrite another building's time.
        while (Menu.Buildings.FirstOrDefault() == Building)
        {
            Menu.Item<MenuItemExpiration>().RemainingTimeText.SetDuration(SecondsUntil(Data.ExpireDate));
            yield return Wait.Seconds(PollSeconds);
        }
    }

    private void OnExtension() =>
        Menu.Item<MenuItemCost>().Confirm(Text(TextId.Popup096), Text(TextId.Popup097), Extension);

    private void Extension() =>
        SendModal(
            UserBuildingStruct.ExtensionFactory(Data.UserBuildingId),
            answer =>
            {
                // A lack of resources only adds a popup; the reload and the menu update below
                // follow whatever the answer was.
                if (answer.StatusCode == StatusCode.NoResource)
                    Home?.ShowPopup(TextId.Popup078);
                Reload();

                // The whole menu, since the upgrade takes the place of the extension again.
                if (Building.Selected)
                    Menu.ShowUpdate(Menu.Buildings, force: true);
            }
        );

    private void OnRemove() =>
        Dialogs.Ask(
            Text(TextId.Popup092),
            Text(TextId.Popup093),
            () =>
            {
                // The building may have gone while the question was open, so it is checked before
                // the removal starts. Passing expire as false selects the request for a removal by
                // the player.
                if (IsAlive && GetComponent<ExpireDateBehaviour>() is { } expiry)
                    StartRoutine(expiry.Remove(TextId.Popup089, expire: false));
            }
        );
}
