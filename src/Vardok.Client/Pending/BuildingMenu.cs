/*
 * Provides a singleton menu component, which Build adds to a new Box. IsShow stays false, whatever
 * Hide or ShowUpdate is called with.
 */
namespace Vardok.Client.View.Home;

public sealed class BuildingMenu : SingletonComponent<BuildingMenu>
{
    public Signal<bool> EventDisplay { get; } = new();
    public bool IsShow => false;

    public static BuildingMenu Build() => Box().Add<BuildingMenu>();

    public void Hide(bool force) { }

    public void ShowUpdate(Building[] buildings, bool force) { }
}
