namespace Vardok.Client;

/// <summary>The heart of a base, which flies its owner's colours.</summary>
public sealed class HeadquartersFacility : Facility
{
    public override void CreateModel() => LoadModel(Model, OwnerModelPath());
}
