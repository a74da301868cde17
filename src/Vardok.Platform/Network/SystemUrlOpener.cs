using System.ComponentModel;
using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Vardok.Platform;

/// <summary>Hands web and store addresses to the desktop's opener, as one argument and never through a shell.</summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    private static readonly string[] Schemes = ["http", "https", "market", "itms-apps"];

    public static bool IsOpenable(string? url, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(url, UriKind.Absolute, out address) && Schemes.Contains(address.Scheme);

    public bool Open(string? url)
    {
        if (!IsOpenable(url, out var address))
            return false;
        try
        {
            using var opener = Process.Start(Command(address.AbsoluteUri));
            return opener is not null;
        }
        catch (Win32Exception)
        {
            // A desktop with no opener installed simply can't show the page.
            return false;
        }
    }

    private static ProcessStartInfo Command(string url) =>
        OperatingSystem.IsWindows() ? new("rundll32", ["url.dll,FileProtocolHandler", url])
        : OperatingSystem.IsMacOS() ? new("open", [url])
        : new("xdg-open", [url]);
}
