/*
 * Turns hue, saturation and lightness into a colour matrix, which the base class puts on the
 * image. The properties only store numbers; OnLateFrame compares them with the last applied set,
 * so several changes in one frame cost one rebuild.
 */
namespace Vardok.Client;

/// <summary>Shifts the hue, saturation and lightness of an image.</summary>
public sealed class ImageColorTone : ImageColorMatrix
{
    private Vector3 applied;

    /// <summary>In degrees.</summary>
    public float Hue { get; set; }

    public float Saturation { get; set; } = 1;

    public float Lightness { get; set; } = 1;

    private Vector3 Wanted => new(Hue, Saturation, Lightness);

    /// <summary>The transform in RGB space with the luma weights 0.299, 0.587 and 0.114.</summary>
    public static Matrix4x4 GetColorTransformMatrix(Vector3 hsv)
    {
        var v = hsv.Z;
        // The cosine and sine parts of the hue turn. At hue 0 with saturation and lightness 1 they
        // are 1 and 0, and the red row becomes (1, 0, 0), which leaves red unchanged.
        var vsu = v * hsv.Y * MathF.Cos(hsv.X * Maths.DegToRad);
        var vsw = v * hsv.Y * MathF.Sin(hsv.X * Maths.DegToRad);
        var luma = new Vector4(0.299f, 0.587f, 0.114f, 0) * v;
        return Matrix4x4.Identity with
        {
            X = luma + new Vector4(0.701f, -0.587f, -0.114f, 0) * vsu + new Vector4(0.168f, 0.330f, -0.497f, 0) * vsw,
            Y = luma + new Vector4(-0.299f, 0.413f, -0.114f, 0) * vsu + new Vector4(-0.328f, 0.035f, 0.292f, 0) * vsw,
            Z = luma + new Vector4(-0.300f, -0.588f, 0.886f, 0) * vsu + new Vector4(1.250f, -1.050f, -0.203f, 0) * vsw,
        };
    }

    public override void Setup()
    {
        // Clears the image's matrix, so ApplyHSV has to come after it.
        base.Setup();
        ApplyHSV();
    }

    public void ApplyHSV() => Matrix = GetColorTransformMatrix(applied = Wanted);

    protected override void OnLateFrame()
    {
        if (applied != Wanted)
            ApplyHSV();
    }
}
