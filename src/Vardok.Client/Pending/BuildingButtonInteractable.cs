/*
 * Keeps a building type on a component; UpdateCheck leaves it unchanged.
 */
namespace Vardok.Client.View.Home;

public sealed class BuildingButtonInteractable : CachedBehaviour
{
    public BuildingTypeId BuildingTypeId { get; set; }

    public void UpdateCheck() { }
}
