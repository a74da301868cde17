/*
 * Finds the checkout by walking up from the test binaries' folder to the nearest one that holds
 * Vardok.slnx, and builds paths below it.
 */
namespace Vardok.Client.Tests;

/// <summary>The checkout that the tests were built in.</summary>
public static class Repository
{
    private static readonly string Root = FindRoot();

    public static string PathOf(params ReadOnlySpan<string> parts) => Path.Combine([Root, .. parts]);

    private static string FindRoot()
    {
        // The drive's root has no parent, which ends the walk.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Vardok.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException("The tests must run from inside the checkout.");
    }
}
