/*
 * Builds the three effect templates of the trade field: a rising notice, a looping glow for the
 * tunnel and a one-time celebration of a new link. AddEffects fills the template fields, and must
 * have done so before PlayTradeEffect or SetActiveTunnelEffect makes copies of them. Glow and
 * celebration are variations on the same two particle styles.
 */
namespace Vardok.Client;

public sealed partial class TradeFieldFacility
{
    /// <summary>
    /// Just over the longest particle lifetime of 1.3, so that the burst can fade before the
    /// celebration is removed.
    /// </summary>
    private const float CelebrationSeconds = 1.4f;

    private static readonly ParticleStyle Glitter = new()
    {
        Shape = ParticleShape.Sparkle,
        Additive = true,
        Palette = [Theme.Gold, Theme.Paper],
        Area = new Vector3(0.7f, 0.1f, 0.7f),
        Spread = 25,
        Speed = (0.35f, 0.7f),
        Lifetime = (0.8f, 1.3f),
        Size = (0.14f, 0.26f),
        SizeOverLife = [0.3f, 1, 0.4f],
    };

    private static readonly ParticleStyle Halo = new()
    {
        Shape = ParticleShape.Ring,
        Facing = ParticleFacing.Ground,
        Additive = true,
        Palette = [Theme.Gold],
        Spread = 0,
        Speed = 0.08f,
        Lifetime = 1.3f,
        Size = 1.5f,
        SizeOverLife = [0.3f, 1],
        AlphaOverLife = [0, 0.8f, 0],
    };

    internal static void AddEffects(TradeFieldFacility tradeField)
    {
        tradeField.upEffectTemplate = RisingNotice();
        tradeField.tunnelEffectTemplate = Particles.InWorld(
            "TunnelEffect",
            Halo with
            {
                Loop = true,
                Rate = 0.9f,
            },
            Glitter with
            {
                Loop = true,
                Rate = 7,
            }
        );
        tradeField.tradeEffectTemplate = Particles.InWorld(
            "TradeEffect",
            Halo with
            {
                Burst = 1,
                Size = 3,
            },
            Glitter with
            {
                Burst = 28,
                Spread = 55,
                Speed = (1, 2.2f),
                Gravity = 2,
            }
        );
        // The clip serves as a timer: when its state ends, the handler set in PlayTradeEffect
        // starts the tunnel glow and destroys the celebration.
        tradeField
            .tradeEffectTemplate.AddComponent<Animator>()
            .AddState("Trade", new Clip(CelebrationSeconds))
            .With<StateEndTrigger>();
    }

    private static SceneObject RisingNotice()
    {
        var root = SceneObject.WithRect("TradeNotice");
        root.AddComponent<Billboard>();
        var notice = Row(Icon("train", 40), Heading("MapLabel002").Tinted(Theme.Brass).Outlined()).CenterItems();
        notice.Transform.SetParent(root.Transform, keepWorldPlacement: false);
        var group = root.AddComponent<CanvasGroup>();
        // Alpha reaches 1 at 0.2, holds until 1.6 and is back at 0 by 2, so the notice has already
        // faded when the destroy call comes.
        var rise = new Clip()
            .Slide(notice.RectTransform, Ease.OutQuad, (0, new(0, 50)), (2, new(0, 130)))
            .Value(alpha => group.Alpha = alpha, Ease.Linear, (0, 0), (0.2f, 1), (1.6f, 1), (2, 0))
            .Call(2, root.Destroy);
        root.AddComponent<Animator>().AddState("Rise", rise);
        return root;
    }
}
