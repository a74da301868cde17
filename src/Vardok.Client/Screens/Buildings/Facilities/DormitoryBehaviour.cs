/*
 * Puts the gift entry into the menu when it is shown and lets its button add the dormitory screen.
 */
namespace Vardok.Client.View.Home;

/// <summary>Offers the dormitory's screen.</summary>
public sealed class DormitoryBehaviour : BuildingBehaviour
{
    public override void OnShow() => Menu.Activate<MenuItemGift>().GiftButton.Runs(OpenDormitory);

    private static void OpenDormitory() => ViewService.Instance.AddView(new DormitoryView.Context());
}
