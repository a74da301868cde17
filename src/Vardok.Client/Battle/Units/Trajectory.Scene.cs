/*
 * Equips a unit with track trails: it attaches the component, replaces the default measures and
 * builds the mark that CreateLines later clones for both sides.
 */
namespace Vardok.Client;

public sealed partial class Trajectory
{
    /// <param name="templates">Where the mark's template is kept.</param>
    internal static void AddTo(SceneObject unit, Transform templates)
    {
        const float HalfWidth = 0.026f;
        const float HalfLength = 0.017f;
        var trail = unit.AddComponent<Trajectory>();
        (trail.length, trail.widthSize, trail.backSize, trail.upSize) = (0.24f, 0.31f, 0.35f, 0.04f);
        trail.markTemplate = new SceneObject("TrackMark", templates);
        trail.markTemplate.AddComponent<MeshRenderer>(mark =>
        {
            // A flat quad, 0.052 wide and 0.034 long. Both triangles run the same way round, so
            // they face the same side.
            mark.Mesh = new Mesh().Set(
                [
                    new(-HalfWidth, 0, -HalfLength),
                    new(-HalfWidth, 0, HalfLength),
                    new(HalfWidth, 0, HalfLength),
                    new(HalfWidth, 0, -HalfLength),
                ],
                [0, 1, 2, 0, 2, 3]
            );
            mark.Material = Material.Overlay("TrackMark", Color.Rgb(0x3A3018, 0.28f));
            mark.CastsShadow = false;
        });
        // It serves only as a pattern for the clones and must not be seen itself.
        trail.markTemplate.SetActive(false);
    }
}
