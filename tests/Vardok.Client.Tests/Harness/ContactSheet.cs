/*
 * Decodes a list of encoded pictures, draws them row by row into cells of equal size and writes
 * the grid as one PNG, replacing an earlier sheet of the same name.
 */
using SkiaSharp;
using Vardok.Content.Pictures;

namespace Vardok.Client.Tests;

/// <summary>Lays a family of pictures out in a grid in <c>artifacts/sheets</c>, for a person to look over.</summary>
public static class ContactSheet
{
    public static void Save(string name, IEnumerable<byte[]> pictures, int columns, SKSizeI cell)
    {
        // The sequence is read once into a list, because the sheet's height depends on the count
        // before anything is drawn.
        var files = pictures.ToList();
        // The number of rows is rounded up: 7 pictures in 3 columns give (7 + 2) / 3 = 3 rows. The
        // column count must be at least 1.
        using var sheet = Raster.Draw(
            columns * cell.Width,
            (files.Count + columns - 1) / columns * cell.Height,
            canvas =>
            {
                canvas.Clear(new SKColor(0x4C, 0x6A, 0x5E));
                foreach (var (i, file) in files.Index())
                {
                    using var image = SKImage.FromEncodedData(file);
                    // Picture 4 of a three-column sheet lands in column 4 % 3 = 1 and row 4 / 3 =
                    // 1, both counted from zero.
                    var box = SKRect.Create(
                        i % columns * cell.Width,
                        i / columns * cell.Height,
                        cell.Width,
                        cell.Height
                    );
                    canvas.DrawImage(
                        image,
                        box.AspectFit(image.Info.Size),
                        new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear)
                    );
                }
            }
        );
        Directory.CreateDirectory(Repository.PathOf("artifacts", "sheets"));
        File.WriteAllBytes(Repository.PathOf("artifacts", "sheets", $"{name}.png"), Raster.Png(sheet));
    }
}
