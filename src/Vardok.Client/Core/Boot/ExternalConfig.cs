namespace Vardok.Client;

/// <summary>Store links that are delivered with the bundles and, when set, replace those of <see cref="Config"/>.</summary>
public sealed class ExternalConfig : Asset
{
    public string AppStoreURL = "";
    public string GooglePlayURL = "";

    public ExternalConfig Clone() => (ExternalConfig)MemberwiseClone();
}
