namespace Vardok.Client.Tests;

/// <summary>Takes pictures of whatever the host is running, with the real renderer.</summary>
public static class Pictures
{
    /// <summary>Draws a frame in which no time passes and returns it as a PNG file.</summary>
    public static byte[] Draw()
    {
        DrawList.Current.Wanted = true;
        Host.Tick(0);
        DrawList.Current.Wanted = false;
        return HiddenWindow.Use(renderer =>
        {
            renderer.Draw();
            return renderer.ToPng();
        });
    }

    /// <summary>
    /// Draws a frame into artifacts/screens and returns the file; a run at another window size (VARDOK_SCREEN) keeps
    /// its pictures in a folder of that size, such as artifacts/screens/1024x768, beside those of the usual size.
    /// </summary>
    public static byte[] Save(string name)
    {
        var png = Draw();
        var folder = Folder;
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, $"{name}.png"), png);
        return png;
    }

    /// <summary>Where the pictures of this run go.</summary>
    public static string Folder =>
        Environment.GetEnvironmentVariable("VARDOK_SCREEN") is { Length: > 0 } size
            ? Repository.PathOf("artifacts", "screens", size)
            : Repository.PathOf("artifacts", "screens");
}
