/*
 * Extends MapUI with a list of unit icons that starts empty.
 */
namespace Vardok.Client;

public sealed class BattleUI : MapUI
{
    public List<UnitIcon> UnitIcons { get; } = [];
}
