/*
 * Puts the scouting entry into the menu and lets its button add the scouting screen.
 */
namespace Vardok.Client.View.Home;

/// <summary>Offers the scouting office.</summary>
public sealed class HeadquartersBehaviour : BuildingBehaviour
{
    public override void OnShow() =>
        Menu.Activate<MenuItemGacha>().ScoutButton.Runs(() => ViewService.Instance.AddView(new ScoutView.Context()));
}
