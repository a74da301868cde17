namespace Vardok.Client.View.Home;

/// <summary>Enables the button on its object only while the player owns a building of one type.</summary>
public sealed class BuildingButtonInteractable : CachedBehaviour, IViewDidAddHandler
{
    public BuildingTypeId BuildingTypeId { get; set; }

    public void OnViewDidAdd(ViewLoadEvent viewLoadEvent) => UpdateCheck();

    public void UpdateCheck() =>
        GetComponent<CustomButton>()!.Interactable = UserService
            .Instance.Cache.Get<UserBuildingList>()
            .ListData.Exists(row => row.BuildingTypeId == BuildingTypeId);
}
