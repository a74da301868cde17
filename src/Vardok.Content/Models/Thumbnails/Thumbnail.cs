/*
 * Flattens a model into faces, works out a projection that fits them and their shadows into the
 * picture, and has a Rasteriser draw them. Take is the whole path and keeps to the order that the
 * Rasteriser needs: ground, shadows, solids, outline. Turn is applied to the model itself, while
 * Yaw and Pitch only set the view.
 */
namespace Vardok.Content.Models;

/// <summary>Pictures a model, as large as fits, on a clear background.</summary>
public sealed record Thumbnail(int Width, int Height, float Yaw, float Pitch)
{
    /// <summary>
    /// In pixels on every side, which leaves room for the outline of 2 pixels that Take adds.
    /// </summary>
    private const float Margin = 5;

    public static PixelGrid OfBuilding(Piece model) => new Thumbnail(256, 256, Yaw: 36, Pitch: 31).Take(model);

    public static PixelGrid OfTank(Piece model, PaintTexture? paint) =>
        new Thumbnail(256, 256, Yaw: 0, Pitch: 23) { Turn = 127 }.Take(model, paint);

    /// <summary>How far the model is turned about its upright axis, in degrees.</summary>
    public float Turn { get; init; }

    public PixelGrid Take(Piece model, PaintTexture? paint = null)
    {
        model.Rotation *= MeshKit.Turn(Turn);
        var faces = model.Flatten().ToList();
        var solids = faces.Where(face => face.Surface == Surface.Solid).ToList();

        // Shadows are shortened so that they take up little of the picture.
        var casters = solids.Select(face => face.Moved(point => point with { Y = point.Y * .3f })).ToList();
        using var rasteriser = new Rasteriser(
            Width,
            Height,
            Fit([.. faces, .. casters.Select(face => face.Moved(Rasteriser.ShadowOf))])
        );
        foreach (var face in faces.Where(face => face.Surface == Surface.Ground))
            rasteriser.Draw(face, paint);
        rasteriser.CastShadows(casters);
        foreach (var face in solids)
            rasteriser.Draw(face, paint);
        rasteriser.Outline(2);
        return rasteriser.Resolve();
    }

    /// <summary>
    /// Needs at least one point, since Aggregate without a seed throws on an empty list.
    /// </summary>
    private Matrix4x4 Fit(List<Face> faces)
    {
        var view = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(MeshKit.Turn(Yaw, Pitch)));
        var seen = faces.SelectMany(face => face.Points).Select(point => Vector3.Transform(point, view)).ToList();
        var (low, high) = (seen.Aggregate(Vector3.Min), seen.Aggregate(Vector3.Max));
        // The tighter direction decides: at 256 pixels, a model 6 wide and 3 high gets the smaller
        // of 246 / 6 and 246 / 3, which is 41.
        float scale = MathF.Min((Width - 2 * Margin) / (high.X - low.X), (Height - 2 * Margin) / (high.Y - low.Y));
        // Height is negated because picture rows count downwards.
        return view
            * Matrix4x4.CreateTranslation(-(low + high) / 2)
            * Matrix4x4.CreateScale(scale, -scale, scale)
            * Matrix4x4.CreateTranslation(Width / 2f, Height / 2f, 0);
    }
}
