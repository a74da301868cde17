/*
 * Keeps three resource amounts as plain fields and also lets them be reached by ResourceType
 * through the indexer, whose getter and setter share the mapping in Amount.
 */
namespace Vardok.Structs;

/// <summary>An amount of each of the three resources.</summary>
public class ResourceStruct : BaseVardokStruct, IAmounts<ResourceType>
{
    public int Oil;
    public int Metal;
    public int Gold;

    public ResourceStruct() { }

    public ResourceStruct(int oil, int metal, int gold)
    {
        Oil = oil;
        Metal = metal;
        Gold = gold;
    }

    public int Total => Oil + Metal + Gold;

    public int this[ResourceType type]
    {
        get => Amount(type);
        set => Amount(type) = value;
    }

    /// <summary>
    /// Hands back the field itself by reference, so one switch serves both reading and writing.
    /// </summary>
    private ref int Amount(ResourceType type)
    {
        switch (type)
        {
            case ResourceType.Oil:
                return ref Oil;
            case ResourceType.Metal:
                return ref Metal;
            // Gold also answers for any value without a case, so a new resource type must get its
            // own case and be added to Total.
            default:
                return ref Gold;
        }
    }

    public override string GetKeyString() => "";
}
