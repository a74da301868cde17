using System.Globalization;
using System.Text.RegularExpressions;
using Vardok.Structs.Config;

namespace Vardok.Desktop;

/// <summary>A setting's name, what it is for, and the form of its value.</summary>
sealed record Setting(string Name, string Purpose, Setting.Form Value)
{
    /// <summary>How a value is described to a person, and read; reading gives null for a malformed one.</summary>
    public sealed record Form(string Description, Func<string, object?> Read)
    {
        public static Form Text { get; } = new("text", text => text);

        public static Form Folder { get; } = new("a folder", text => string.IsNullOrWhiteSpace(text) ? null : text);

        public static Form Switch { get; } = new("true or false", text => bool.TryParse(text, out var on) ? on : null);

        public static Form Bytes { get; } =
            new(
                "a number of bytes",
                text =>
                    int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var bytes) ? bytes : null
            );

        public static Form WebAddress { get; } =
            new(
                "an http or https address",
                text =>
                    text == "" || Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https"
                        ? text
                        : null
            );

        public static Form StoreLink { get; } =
            new("a web or store address", text => text == "" || SystemUrlOpener.IsOpenable(text, out _) ? text : null);

        public static Form Edition { get; } =
            new(
                "Android, Ios or WebGl",
                text =>
                    Enum.GetNames<PlatformType>().Contains(text, StringComparer.OrdinalIgnoreCase)
                        ? Enum.Parse<PlatformType>(text, ignoreCase: true)
                        : null
            );

        public static Form Hexadecimal(int digits) =>
            new($"{digits} hexadecimal digits", text => Regex.IsMatch(text, $@"^[0-9a-f]{{{digits}}}\z") ? text : null);
    }
}
