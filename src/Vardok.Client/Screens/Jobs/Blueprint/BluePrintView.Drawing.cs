namespace Vardok.Client.View.BluePrint;

public sealed partial class BluePrintView
{
    /// <summary>
    /// Where the strokes of the side view lie for each class of tank: the track, six wheels, the hull, the turret, the
    /// barrel, the muzzle and the hatch; a missing stroke is not drawn.
    /// </summary>
    private static readonly Dictionary<VardokType, Stroke?[]> Silhouettes = new()
    {
        [VardokType.Medium] =
        [
            new(380, 58, 0, -68),
            .. Wheels(6, 40, -150, 60),
            new(396, 56, 0, -16),
            new(176, 54, -14, 38),
            new(200, 12, 174, 46),
            new(18, 22, 282, 46),
            new(56, 12, -36, 72),
        ],
        [VardokType.Light] =
        [
            new(300, 50, 0, -70),
            .. Wheels(5, 36, -110, 55),
            null,
            new(316, 46, 0, -24),
            new(136, 44, -16, 20),
            new(150, 10, 126, 26),
            new(14, 18, 208, 26),
            new(44, 10, -30, 48),
        ],
        [VardokType.Heavy] =
        [
            new(430, 66, 0, -64),
            .. Wheels(6, 48, -170, 68),
            new(450, 66, 0, -6),
            new(216, 70, -20, 62),
            new(180, 16, 178, 70),
            new(22, 28, 278, 70),
            new(60, 12, -40, 103),
        ],
        [VardokType.Destroyer] =
        [
            new(400, 58, 0, -68),
            .. Wheels(6, 40, -155, 62),
            new(410, 56, 0, -16),
            new(230, 46, 30, 35),
            new(140, 14, 212, 40),
            new(20, 24, 290, 40),
            null,
        ],
        [VardokType.Self] =
        [
            new(380, 58, 0, -68),
            .. Wheels(6, 40, -150, 60),
            new(396, 50, 0, -20),
            new(150, 62, -100, 36),
            new(230, 12, 60, 80, 16),
            null,
            new(36, 12, -150, 73),
        ],
        [VardokType.Armoerd] =
        [
            null,
            .. Wheels(4, 64, -140, 93),
            null,
            null,
            new(400, 64, 0, -18),
            new(120, 44, -10, 36),
            new(150, 10, 125, 42),
            new(14, 18, 206, 42),
            new(40, 10, -10, 64),
        ],
    };

    private TankDrawing[] drawings = [];

    private static IEnumerable<Stroke> Wheels(int count, float size, float first, float spacing) =>
        Enumerable.Range(0, count).Select(wheel => new Stroke(size, size, first + wheel * spacing, -68));

    /// <summary>Redraws every paper's side view in the outline of the tank's class.</summary>
    private void DrawClass(VardokType type)
    {
        if (!Silhouettes.TryGetValue(type, out var silhouette))
            return;
        foreach (var drawing in drawings)
        foreach (var (image, stroke) in drawing.Strokes.Zip(silhouette))
            Place(image, stroke);
    }

    private static void Place(Image image, Stroke? stroke)
    {
        if (stroke is null)
        {
            image.Color = Color.Clear;
            return;
        }

        image.RectTransform.SizeDelta = new Vector2(stroke.Width, stroke.Height);
        image.RectTransform.AnchoredPosition = new Vector2(stroke.X, stroke.Y);
        image.Transform.LocalEulerAngles = new Vector3(0, 0, stroke.Turn);
    }

    /// <summary>One stroke of the side view, in the paper's pixels from its middle, and its turn in degrees.</summary>
    private sealed record Stroke(float Width, float Height, float X, float Y, float Turn = 0);

    /// <summary>The strokes of one paper that change with the class of the tank.</summary>
    private sealed class TankDrawing
    {
        public Image[] Strokes = [];
    }
}
