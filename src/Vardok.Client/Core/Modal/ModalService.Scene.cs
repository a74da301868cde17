/*
 * Assembles the objects that the modal service works on: its canvas, the cover and the template of
 * the tap effect. Build stores only the template's path; LoadTapEffect later loads it and puts an
 * instance under the same canvas, which OnFrame moves and restarts at each release.
 */
namespace Vardok.Client;

public sealed partial class ModalService
{
    private const string TapEffectTemplate = "Common/TapEffect/TapEffect.prefab";

    internal static SceneObject Build()
    {
        var root = new SceneObject(nameof(ModalService));
        var service = root.AddComponent<ModalService>();
        service.tapEffectPath = TapEffectTemplate;
        service.canvas = Overlay.Canvas(Overlay.Order.Cover, root.Transform);

        // The game opens behind the cover, in the colour of the empty window, so that the first screen only fades in.
        var cover = Overlay.Veil(service.canvas, Theme.Ink);
        // The fades and WorkOutInput find the effect and the image through the object kept as
        // screen, so both must sit on it.
        cover.SceneObject.AddComponent<TransitionEffect>().Background = cover;
        // No hold exists yet; SetCount shows the cover while the count is above 0.
        cover.SetActive(false);
        service.screen = cover.SceneObject;
        return root;
    }

    [Builds(TapEffectTemplate)]
    internal static SceneObject BuildTapEffect()
    {
        var ripple = new ParticleStyle
        {
            Burst = 1,
            Shape = ParticleShape.Ring,
            Lifetime = 0.3f,
            Size = 64,
            SizeOverLife = [0.25f, 0.8f, 1],
            AlphaOverLife = [0.9f, 0.6f, 0],
            Palette = [Theme.Paper],
        };
        var sparks = new ParticleStyle
        {
            Burst = 5,
            Shape = ParticleShape.Sparkle,
            Lifetime = (0.25f, 0.4f),
            Speed = (120, 200),
            Drag = 5,
            Size = (12, 18),
            SizeOverLife = [1, 0.4f],
            Palette = [Theme.Brass],
        };

        var root = SceneObject.WithRect("TapEffect");
        Particles.OnScreen("Ripple", ripple, sparks).Transform.SetParent(root.Transform, keepWorldPlacement: false);
        // Runs after the parenting, since the search covers only what hangs below root. Order 500
        // draws the taps over pages (100) but under diagnostics (600).
        foreach (var system in root.GetComponentsInChildren<ParticleSystem>())
        {
            system.SortingLayer = SortingLayer.Modal;
            system.SortingOrder = (int)Overlay.Order.TapEffect;
        }

        return root;
    }
}
