using System.Text;
using Microsoft.AspNetCore.WebUtilities;

namespace Vardok.LocalServer;

/// <summary>An HTTP request; one with a body is a posted form.</summary>
public sealed class WebCall(Uri url, byte[]? body = null)
{
    public const int MaxBodyBytes = 256 * 1024;

    private readonly Func<string, string> fields = ParseFields(
        body is null ? url.Query : Encoding.UTF8.GetString(body)
    );

    public Uri Url => url;

    public bool IsPost => body is not null;

    /// <summary>A field of the form or, without one, of the query; empty when it is missing.</summary>
    public string this[string name] => fields(name);

    internal static Func<string, string> ParseFields(string encoded)
    {
        var parsed = QueryHelpers.ParseQuery(encoded);
        return name => parsed.GetValueOrDefault(name).FirstOrDefault() ?? "";
    }
}
