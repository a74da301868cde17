using System.Globalization;
using System.Text;

namespace Vardok.Client;

/// <summary>Writes form bodies and query strings.</summary>
public static class HttpHelper
{
    /// <summary>The body of a form post, or null when there are no fields.</summary>
    public static byte[]? GetPostData(IReadOnlyDictionary<string, object?>? parameters) =>
        parameters is { Count: > 0 } ? Encoding.UTF8.GetBytes(GetQueryString(parameters)) : null;

    /// <summary>The escaped fields without a leading "?"; a missing value is written as the empty text.</summary>
    public static string GetQueryString<T>(IReadOnlyDictionary<string, T> parameters) =>
        FormEncoding.Encode(
            parameters.Select(pair =>
                KeyValuePair.Create(pair.Key, Convert.ToString(pair.Value, CultureInfo.InvariantCulture) ?? "")
            )
        );
}
