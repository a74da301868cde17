using System.Globalization;

namespace Vardok.Client.Tests;

/// <summary>What a longer, narrower or replayed run of a test sets in the environment.</summary>
internal static class TestSettings
{
    /// <summary>The whole number that the variable holds, or null where it holds none.</summary>
    public static int? Number(string variable) =>
        int.TryParse(
            Environment.GetEnvironmentVariable(variable),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var value
        )
            ? value
            : null;
}
