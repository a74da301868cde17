/*
 * Describes one setting and how its text becomes a value. Each Form pairs a Description, which
 * GameSettings puts in its help and its error messages, with a Read function that returns the
 * boxed value, or null for a text it refuses. GameSettings.Set casts or assigns that value by the
 * setting's name, so changing the type that a form returns means changing the property it ends up
 * in.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Vardok.Structs.Config;

namespace Vardok.Desktop;

/// <summary>A setting's name, what it is for, the form of its value, and whether only development needs it.</summary>
internal sealed record Setting(string Name, string Purpose, Setting.Form Value, bool IsForDevelopment = false)
{
    /// <summary>How a value is described to a person, and read; reading gives null for a malformed one.</summary>
    public sealed record Form(string Description, Func<string, object?> Read)
    {
        public static Form Text { get; } = new("text", text => text);

        /// <summary>
        /// Blank text is refused here because Path.GetFullPath, which Set applies to the folder,
        /// throws on an empty path. The folder need not exist.
        /// </summary>
        public static Form Folder { get; } = new("a folder", text => string.IsNullOrWhiteSpace(text) ? null : text);

        public static Form Switch { get; } = new("true or false", text => bool.TryParse(text, out var on) ? on : null);

        /// <summary>
        /// NumberStyles.None allows digits alone: no sign, space or separator. Anything above
        /// 2147483647 overflows an int and is refused too.
        /// </summary>
        public static Form Bytes { get; } =
            new(
                "a number of bytes",
                text =>
                    int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var bytes) ? bytes : null
            );

        /// <summary>
        /// Both bounds are included, and only whole numbers pass: 10 and 1000 do, 9 and 59.94 do
        /// not.
        /// </summary>
        public static Form FrameRate { get; } =
            new(
                "a number of frames a second, from 10 to 1000",
                text =>
                    int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var rate)
                    && rate is >= 10 and <= 1000
                        ? rate
                        : null
            );

        /// <summary>
        /// Empty text is accepted, so a later source can clear an address that an earlier one set.
        /// "host:8080" is refused, since it parses with "host" as its scheme.
        /// </summary>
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

        /// <summary>
        /// The names are checked first because Enum.Parse alone would also take numbers and
        /// comma-separated lists. The description is fixed text and must follow any change to the
        /// enum.
        /// </summary>
        public static Form Edition { get; } =
            new(
                "Android, Ios or WebGl",
                text =>
                    Enum.GetNames<PlatformType>().Contains(text, StringComparer.OrdinalIgnoreCase)
                        ? Enum.Parse<PlatformType>(text, ignoreCase: true)
                        : null
            );

        /// <summary>A window size such as 1280x720, no smaller than the window may be.</summary>
        public static Form Size { get; } =
            new(
                "width x height, such as 1280x720",
                text =>
                    Regex.Match(text, @"^(\d{3,5})x(\d{3,5})\z") is { Success: true } size
                    && int.Parse(size.Groups[1].Value, CultureInfo.InvariantCulture) is var width and >= 640
                    && int.Parse(size.Groups[2].Value, CultureInfo.InvariantCulture) is var height and >= 360
                        ? (width, height)
                        : null
            );

        /// <summary>
        /// Capital letters are refused. In the pattern the doubled braces become literal ones
        /// around the count, so 32 gives ^[0-9a-f]{32}\z, and \z, unlike $, also refuses a trailing
        /// line break.
        /// </summary>
        public static Form Hexadecimal(int digits) =>
            new($"{digits} hexadecimal digits", text => Regex.IsMatch(text, $@"^[0-9a-f]{{{digits}}}\z") ? text : null);
    }
}
