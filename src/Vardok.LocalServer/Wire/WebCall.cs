using System.Text;
using Microsoft.AspNetCore.WebUtilities;

namespace Vardok.LocalServer;

/// <summary>An HTTP request; one with a body is a posted form.</summary>
/// <param name="address">The address it came from; empty when it did not come over the network.</param>
public sealed class WebCall(Uri url, byte[]? body = null, string address = "")
{
    public const int MaxBodyBytes = 256 * 1024;

    private readonly Func<string, string> fields = ParseFields(
        body is null ? url.Query : Encoding.UTF8.GetString(body)
    );

    public Uri Url => url;

    public bool IsPost => body is not null;

    public string Address => address;

    /// <summary>A field of the form or, without one, of the query; empty when it is missing.</summary>
    public string this[string name] => fields(name);

    internal static Func<string, string> ParseFields(string encoded)
    {
        var parsed = QueryHelpers.ParseQuery(encoded);
        return name => parsed.GetValueOrDefault(name).FirstOrDefault() ?? "";
    }
}
