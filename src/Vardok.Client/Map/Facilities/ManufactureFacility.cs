namespace Vardok.Client;

/// <summary>A gift shop, which holds what it has made until that is collected.</summary>
public sealed class ManufactureFacility : EntertainmentFacility
{
    public override void OnCreatedModel(SceneObject model)
    {
        base.OnCreatedModel(model);
        StorageGift = Data.StorageGift;
    }
}
