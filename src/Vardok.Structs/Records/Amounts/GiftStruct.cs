/*
 * Keeps four gift counts as plain fields and also lets them be reached by GiftType through the
 * indexer. Reading and writing both go through Amount, so the mapping from type to field stands in
 * one place.
 */
namespace Vardok.Structs;

/// <summary>An amount of each of the four gift goods.</summary>
public class GiftStruct : BaseVardokStruct, IAmounts<GiftType>
{
    public int Flower;
    public int Wear;
    public int Cake;
    public int BathAdditive;

    public GiftStruct() { }

    public GiftStruct(int flower, int wear, int cake, int bathAdditive)
    {
        Flower = flower;
        Wear = wear;
        Cake = cake;
        BathAdditive = bathAdditive;
    }

    public int Total => Flower + Wear + Cake + BathAdditive;

    public int this[GiftType type]
    {
        get => Amount(type);
        set => Amount(type) = value;
    }

    /// <summary>
    /// Returns a reference to the field, not its value, which is what lets the setter assign to the
    /// call: this[GiftType.Cake] = 5 stores 5 in Cake.
    /// </summary>
    private ref int Amount(GiftType type)
    {
        switch (type)
        {
            case GiftType.Flower:
                return ref Flower;
            case GiftType.Wear:
                return ref Wear;
            case GiftType.Cake:
                return ref Cake;
            // Any value not named above lands on BathAdditive and raises no error, so a new gift
            // type needs its own case.
            default:
                return ref BathAdditive;
        }
    }

    public override string GetKeyString() => "";
}
