/*
 * Describes one server environment by its name, domains and addresses. GetFactory builds the game
 * and image addresses from bare domains and takes the others as given. The environment name is the
 * key and decides whether the record counts as null.
 */
namespace Vardok.Structs;

/// <summary>The addresses of one server environment.</summary>
public class VardokEnvironmentStruct : BaseVardokStruct
{
    public string Environment = null!;
    public string AppId = null!;
    public string Domain = null!;
    public string ImageDomain = null!;
    public string AssetDomain = null!;

    /// <summary>Base address of the web pages and form requests.</summary>
    public string GameUrl = null!;

    /// <summary>The WebSocket endpoint.</summary>
    public string ApiUrl = null!;
    public string ImageUrl = null!;
    public string AssetUrl = null!;
    public string SupportUrl = null!;

    /// <summary>
    /// The two domains used for building addresses must come without a scheme or closing slash,
    /// since both are added here; the socket, asset and support addresses must be complete already.
    /// All eight parameters are strings, so the compiler does not catch a swapped pair.
    /// </summary>
    public static VardokEnvironmentStruct GetFactory(
        string environment,
        string appId,
        string domain,
        string imgDomain,
        string assetDomain,
        string websocketEndpoint,
        string assetUrl,
        string supportUrl
    ) =>
        new()
        {
            Environment = environment,
            AppId = appId,
            Domain = domain,
            ImageDomain = imgDomain,
            AssetDomain = assetDomain,
            GameUrl = $"https://{domain}/",
            ApiUrl = websocketEndpoint,
            ImageUrl = $"http://{imgDomain}/",
            AssetUrl = assetUrl,
            SupportUrl = supportUrl,
        };

    /// <summary>
    /// Falls back for a null name, which the field holds until it is set.
    /// </summary>
    public override string GetKeyString() => Environment ?? "";

    public static bool NullCompare(VardokEnvironmentStruct record) => string.IsNullOrEmpty(record.Environment);

    public static bool operator ==(VardokEnvironmentStruct? a, VardokEnvironmentStruct? b) =>
        StructHelper.NullCompare(a, b, NullCompare);

    public static bool operator !=(VardokEnvironmentStruct? a, VardokEnvironmentStruct? b) =>
        StructHelper.NotNullCompare(a, b, NullCompare);
}
