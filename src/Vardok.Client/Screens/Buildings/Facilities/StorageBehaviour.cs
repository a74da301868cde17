namespace Vardok.Client.View.Home;

/// <summary>Warns when the resource or the gifts that a storage holds are at their limit.</summary>
public sealed class StorageBehaviour : CapacityBehaviour
{
    public override bool IsFull =>
        Data.ResourceMaxStorage.Kinds is [var kind, ..]
            ? User.Resource[kind] >= User.ResourceMax[kind]
            : User.Gift.Total >= User.GiftMax;
}
