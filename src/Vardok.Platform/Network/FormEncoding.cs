using System.Net;

namespace Vardok.Platform;

/// <summary>Writes the application/x-www-form-urlencoded form of name and value pairs.</summary>
public static class FormEncoding
{
    public static string Encode(IEnumerable<KeyValuePair<string, string>> fields) =>
        string.Join(
            '&',
            fields.Select(field => $"{WebUtility.UrlEncode(field.Key)}={WebUtility.UrlEncode(field.Value)}")
        );
}
