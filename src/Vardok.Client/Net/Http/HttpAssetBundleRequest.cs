namespace Vardok.Client;

/// <summary>The download of one asset bundle, which it holds until it is unloaded.</summary>
public sealed class HttpAssetBundleRequest : HttpRequestBase
{
    /// <summary>The version of the bundle, and its key in the download cache.</summary>
    public Hash128 Hash { get; set; }

    public AssetBundle? AssetBundle { get; set; }

    public IEnumerator Request(string url, Hash128 hash, OnDoneDelegate? onDone = null)
    {
        Url = url;
        Hash = hash;
        OnDone += onDone;
        return Request();
    }

    public void Unload(bool unloadAllLoadedObjects)
    {
        AssetBundle?.Unload(unloadAllLoadedObjects);
        AssetBundle = null;
    }

    // The web edition leaves caching to the browser.
    protected override WebTransfer CreateRequest() => WebTransfer.StartBundle(Url, Hash, useCache: PlatformHelper.IsSP);

    protected override void OnResponse(WebTransfer response) => AssetBundle = response.Bundle;
}
