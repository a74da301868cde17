/*
 * Puts a building's data on a component; set Data before reading SizeX, which goes through it.
 */
namespace Vardok.Client;

public class Building : CachedBehaviour
{
    public UserBuildingStruct Data { get; set; } = null!;

    public int SizeX => Data.SizeX;
}
