namespace Vardok.Client.View.Home;

/// <summary>Switches the selection between one wall and its line.</summary>
public sealed class WallBehaviour : BuildingBehaviour
{
    public override void OnShow()
    {
        if (Menu.Buildings.Length == 1)
            Menu.Activate<MenuItemMultiSelect>().SelectButton.Runs(() => MapInput?.MultiSelect(menu: true));
        else
            Menu.Activate<MenuItemSingleSelect>().SelectButton.Runs(() => MapInput?.SingleSelect(menu: true));
    }
}
