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

    /// <summary>Draws a frame into artifacts/screens and returns the file.</summary>
    public static byte[] Save(string name)
    {
        var png = Draw();
        Directory.CreateDirectory(Repository.PathOf("artifacts", "screens"));
        File.WriteAllBytes(Repository.PathOf("artifacts", "screens", $"{name}.png"), png);
        return png;
    }
}
