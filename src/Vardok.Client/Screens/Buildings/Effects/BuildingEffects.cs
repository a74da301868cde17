/*
 * Builds the home map's effects in code, each under the path in its Builds attribute; where the
 * path holds a {0}, the names listed after it are its variants and reach the method as its
 * argument. Most effects combine particle styles from Wave, Glints and Confetti, which scale with
 * the side they are given. They end in different ways: rising words and finished-job signs destroy
 * themselves, while the upgrade effect only plays a timed state, and whoever started it must
 * remove it.
 */
namespace Vardok.Client.View.Home;

/// <summary>The templates of what sparkles, flies and floats over the buildings of the home map.</summary>
internal static class BuildingEffects
{
    /// <summary>
    /// These paths are constants because the Builds attributes below need them at compile time.
    /// </summary>
    public const string TankSideIconPath = "Common/UIPrefab/TankSideIcon.prefab";
    public const string BlueprintSideIconPath = "Common/UIPrefab/BlueprintSideIcon.prefab";
    public const string NationFlagPath = "ViewEffects/Tunnel/Prefab/NationFlag.prefab";
    public const string NationConfettiPath = "ViewEffects/Tunnel/Prefab/NationConfetti.prefab";

    private const float RiseSeconds = 1.4f;
    /// <summary>
    /// Has to outlast the particles of the upgrade effect, which is removed when this time is over;
    /// the longest, the confetti, live up to 1.5 seconds.
    /// </summary>
    private const float CelebrationSeconds = 1.6f;

    // What rises stays this far under the top of the view, clear of the home's header, and this far from its sides.
    private const float HeaderClearance = 80;
    private const float SideClearance = 8;

    private static readonly Color Glint = Color.Rgb(0xFFF1B8);

    /// <summary>A part of the world canvas that pops up, drifts higher, fades and destroys itself.</summary>
    public static RectTransform Rising(Component content)
    {
        // The body moves inside the root, so the root can be placed on a building while the rise
        // stays relative to it.
        var body = Row(content).At(Anchor.Center);
        var root = Box(body).With(out Billboard _).With(out CanvasGroup group).With(out Animator animator);
        // Three tracks share one state: the body pops to full size in 0.25 seconds, rises from 100
        // to 270 over 1.4, and fades during the last 0.4. At 0.7 seconds it stands at 185 before
        // any correction for the view.
        animator
            .AddState(
                "Rise",
                new Clip()
                    .Value(rise => Rise(body, rise), Ease.Linear, (0, 100), (RiseSeconds, 270))
                    .Scale(body, Ease.OutBack, (0, 0.4f), (0.25f, 1))
                    .Value(alpha => group.Alpha = alpha, Ease.Linear, (RiseSeconds - 0.4f, 1), (RiseSeconds, 0))
            )
            .With<PlayEndDestroy>();
        return root;
    }

    /// <summary>Puts a rising part this high over its building, but no higher than the view lets it be seen whole.</summary>
    private static void Rise(RectTransform part, float rise)
    {
        // Set afresh on each step and only then corrected, because IntoView measures the part
        // where it now stands; this also keeps corrections from adding up.
        part.AnchoredPosition = new Vector2(0, rise);
        part.AnchoredPosition += IntoView(part);
    }

    /// <summary>How far a part of the world canvas must move, in its parent's units, to be inside the view and under the header.</summary>
    private static Vector2 IntoView(RectTransform part)
    {
        // Without a camera or a parent there is nothing to measure against, and the part stays
        // where it is.
        if (!CameraService.Valid || part.Parent is not { } parent)
            return Vector2.Zero;
        var camera = CameraService.Instance;
        Span<Vector3> corners = stackalloc Vector3[4];
        part.GetWorldCorners(corners);
        // Two opposite corners, lower left and upper right, are enough to bound the part.
        var (low, high) = (camera.WorldToPoint(corners[0]), camera.WorldToPoint(corners[2]));
        // Points are counted from the middle of the view, so its edges lie at plus and minus half
        // the extent.
        var half = Screen.Extent / 2;
        // Positive X means too far right, negative too far left. With a half width of 960, a right
        // edge at 980 gives 980 - 960 + 8 = 28, and a left edge at -970 gives -18. Upwards only
        // the header matters; the lower edge is not checked.
        var over = new Vector2(
            MathF.Max(0, high.X - half.X + SideClearance) - MathF.Max(0, -half.X + SideClearance - low.X),
            MathF.Max(0, high.Y - half.Y + HeaderClearance)
        );
        if (over == Vector2.Zero)
            return Vector2.Zero;
        // Projecting the parent's origin and its unit vectors tells how much of the view one
        // parent unit covers. If that is 0.5, an excess of 28 becomes a move of -56 units. A scale
        // of zero or less gives no move on that axis, which avoids a division by zero.
        var origin = camera.WorldToPoint(parent.TransformPoint(Vector3.Zero));
        var across = camera.WorldToPoint(parent.TransformPoint(Vector3.UnitX)).X - origin.X;
        var up = camera.WorldToPoint(parent.TransformPoint(Vector3.UnitY)).Y - origin.Y;
        return new Vector2(across > 0 ? -over.X / across : 0, up > 0 ? -over.Y / up : 0);
    }

    /// <summary>The flag of a train's crew, which is given to the child "Flag3".</summary>
    [Builds(NationFlagPath)]
    internal static SceneObject NationFlag()
    {
        var flag = Picture().Size(120, 80).Named("Flag3");
        var root = Box(flag, Word("BuildingMenuLabel023").FontSize(Theme.ButtonSize).At(Anchor.Center, 0, 56))
            .With(out Billboard _)
            .With(out CanvasGroup group)
            .With(out Animator animator);
        flag.At(Anchor.Center, 0, 116);
        // The flag swings in ever smaller angles until it is upright at 2 seconds; the whole group
        // then fades until 2.3, which ends the state.
        animator
            .AddState(
                "Wave",
                new Clip()
                    .Scale(flag.Transform, Ease.OutBack, (0, 0.2f), (0.3f, 1))
                    .Spin(flag.Transform, Ease.InOutSine, (0, -8), (0.5f, 6), (1, -5), (1.5f, 4), (2, 0))
                    .Value(alpha => group.Alpha = alpha, Ease.Linear, (0, 0), (0.15f, 1), (2, 1), (2.3f, 0))
            )
            .With<StateEndTrigger>();
        return root.SceneObject;
    }

    [Builds(TankSideIconPath)]
    internal static VardokIcon TankSideIcon() => VardokIcon.Build(44).At(Anchor.Right);

    [Builds(BlueprintSideIconPath)]
    internal static Image BlueprintSideIcon() => Icon("research", 36).At(Anchor.Right);

    [Builds(NationConfettiPath)]
    internal static SceneObject NationConfetti() =>
        Particles.InWorld("Confetti", Confetti(1) with { Direction = new(0.5f, 1, 0) });

    [Builds("ViewEffects/Upgrade/Model/Prefab/UpgradeText.prefab")]
    internal static RectTransform UpgradeText() => Rising(Word("BuildingMenuLabel024"));

    [Builds("ViewEffects/Upgrade/Model/Prefab/CompleteText.prefab")]
    internal static RectTransform CompleteText() => Rising(Word("BuildingMenuLabel025"));

    [Builds("ViewEffects/Upgrade/Model/Prefab/UpgradeEffect{0}.prefab", "1x1", "2x2", "3x3", "4x4", "5x5", "6x6")]
    internal static SceneObject Upgrade(string cells)
    {
        // Takes the first character as the number of cells, so "3x3" gives three cell sizes. This
        // works for square grounds with a side of one digit.
        var side = (cells[0] - '0') * MapManager.CellSize;
        // The number of puffs and the radius grow with the ground, while a puff's own size does
        // not: a side of 2 units gives 28 puffs.
        var dust = new ParticleStyle
        {
            Burst = (int)(side * 14),
            Shape = ParticleShape.Puff,
            Radial = true,
            Radius = side * 0.45f,
            Speed = (0.5f, 0.9f),
            Drag = 3,
            Lifetime = (0.5f, 0.8f),
            Size = (0.16f, 0.3f),
            SizeOverLife = [0.6f, 1.2f],
            Palette = [Theme.Paper],
        };
        var effect = Particles.InWorld(
            "Upgrade",
            dust,
            Wave(side * 2.2f, Theme.Brass),
            Glints(side, Glint),
            Confetti(side)
        );

        // Whoever plays the effect removes it when this state has run out.
        effect.AddComponent<Animator>().AddState("Play", new Clip(CelebrationSeconds));
        return effect;
    }

    /// <summary>
    /// The icon's name is the variant in lower case, so "RareStone" looks for "rarestone".
    /// </summary>
    [Builds("Effects/ItemGet/Prefab/Particle_{0}.prefab", "Gold", "Oil", "Metal", "RareStone")]
    internal static SceneObject CollectedResource(string kind) => Fountain(kind.ToLowerInvariant());

    /// <summary>
    /// Two gifts have icons named differently from their kind; the others fall back to the kind in
    /// lower case, as "Cake" does to "cake".
    /// </summary>
    [Builds("Effects/ItemGet/Prefab/Particle_Gift_{0}.prefab", "Flower", "Wear", "Cake", "BathAdditive")]
    internal static SceneObject CollectedGift(string kind) =>
        Fountain(
            kind switch
            {
                nameof(GiftType.Flower) => "bouquet",
                nameof(GiftType.Wear) => "clothes",
                _ => kind.ToLowerInvariant(),
            }
        );

    /// <summary>Made for one cell; the building stretches it over its ground.</summary>
    [Builds("Effects/Boost/Prefab/FactoryBoostEffect.prefab")]
    internal static SceneObject Boost() =>
        Particles.InWorld(
            "Boost",
            new ParticleStyle
            {
                Rate = 3,
                Loop = true,
                Sprite = Bundled.Sprite(PathHelper.IconTexturePath("boost")),
                Area = new(MapManager.CellSize * 0.8f, 0, MapManager.CellSize * 0.8f),
                Spread = 0,
                Radius = 0.6f,
                Speed = (0.5f, 0.7f),
                Lifetime = 1.3f,
                Size = 0.11f,
                SizeOverLife = [0.4f, 1, 1, 0.8f],
            },
            Wave(MapManager.CellSize * 2.2f, Theme.Stone) with
            {
                Loop = true,
                Lifetime = 1.2f,
                Duration = 1.2f,
            },
            Glints(MapManager.CellSize, Theme.Stone) with
            {
                Burst = 0,
                Rate = 9,
                Loop = true,
                Size = (0.04f, 0.07f),
                Speed = (0.5f, 0.9f),
            }
        );

    [Builds("Effects/FactoryFinish/Prefab/FactoryFinish.prefab")]
    internal static SceneObject FactoryFinish() => JobDone("tank", Theme.Brass);

    [Builds("Effects/LabFinish/Prefab/LabFinish.prefab")]
    internal static SceneObject LabFinish() => JobDone("research", Theme.Sky);

    private static CustomText Word(string textId) => Headline(textId).FontSize(34);

    /// <summary>
    /// Four icons burst out at once and a rate of 26 over 0.3 seconds adds about eight more, so
    /// some twelve fly up and are pulled down again by gravity.
    /// </summary>
    private static SceneObject Fountain(string icon) =>
        Particles.InWorld(
            "Collected",
            new ParticleStyle
            {
                Burst = 4,
                Rate = 26,
                Duration = 0.3f,
                Sprite = Bundled.Sprite(PathHelper.IconTexturePath(icon)),
                Spread = 22,
                Radius = 0.45f,
                Speed = (2.2f, 3),
                Gravity = 5.5f,
                Lifetime = (0.7f, 0.9f),
                Size = (0.2f, 0.28f),
                Spin = (-120, 120),
                AlphaOverLife = [1, 1, 1, 0],
            },
            Glints(0.6f, Glint)
        );

    /// <summary>The particles sit on a child, since the root is moved onto the world canvas.</summary>
    private static SceneObject JobDone(string icon, Color color)
    {
        var root = new SceneObject("JobDone");
        var sign = new ParticleStyle
        {
            Burst = 1,
            Sprite = Bundled.Sprite(PathHelper.IconTexturePath(icon)),
            Spread = 0,
            Radius = 0.9f,
            Speed = 1.2f,
            Drag = 2.5f,
            Lifetime = 1.5f,
            Size = 0.55f,
            SizeOverLife = [0.3f, 1.1f, 1, 1, 1, 1],
            AlphaOverLife = [1, 1, 1, 1, 0],
        };
        // A copy of the sign, so lifetime, speed and drag agree and the rays travel with the icon;
        // a change to the sign's motion carries over to them.
        var rays = sign with
        {
            Sprite = null,
            Shape = ParticleShape.Rays,
            Size = 1.3f,
            Spin = 50,
            Palette = [color],
            Additive = true,
        };
        Particles
            .InWorld("Particles", rays, sign, Glints(1, Glint))
            .Transform.SetParent(root.Transform, keepWorldPlacement: false);
        // Sits on the root, so that the root goes together with the child once the particles have
        // ended.
        root.AddComponent<ParticleEndDestroy>();
        return root;
    }

    /// <summary>
    /// One flat ring on the ground that widens from 45 percent of the given size to all of it.
    /// Callers pass 2.2 times the side, so it ends well outside the building.
    /// </summary>
    private static ParticleStyle Wave(float size, Color color) =>
        new()
        {
            Burst = 1,
            Shape = ParticleShape.Ring,
            Facing = ParticleFacing.Ground,
            Spread = 0,
            Radius = 0.03f,
            Lifetime = 0.6f,
            Size = size,
            SizeOverLife = [0.45f, 0.85f, 1],
            Palette = [color],
        };

    /// <summary>
    /// The fixed 3 keeps a small area from looking empty: a side of 1 gives 15 sparkles, and 0.6
    /// gives 10, since the fraction is cut off. Boost sets the burst to 0 and uses a steady rate
    /// instead.
    /// </summary>
    private static ParticleStyle Glints(float side, Color color) =>
        new()
        {
            Burst = 3 + (int)(side * 12),
            Shape = ParticleShape.Sparkle,
            Area = new(side, 0.3f, side),
            Spread = 0,
            Radius = 0.25f,
            Speed = (0.4f, 1.3f),
            Lifetime = (0.6f, 1.1f),
            Size = (0.14f, 0.28f),
            SizeOverLife = [0.2f, 1, 0.4f],
            Palette = [color],
            Additive = true,
        };

    /// <summary>
    /// Count and radius follow the side, so a side of 2 throws 52 chips. They start fast, are
    /// slowed by drag and then sink under a weak gravity.
    /// </summary>
    private static ParticleStyle Confetti(float side) =>
        new()
        {
            Burst = (int)(side * 26),
            Shape = ParticleShape.Chip,
            Spread = 35,
            Radius = side * 0.4f,
            Speed = (2, 3.6f),
            Drag = 2,
            Gravity = 1.6f,
            Lifetime = (1, 1.5f),
            Size = (0.04f, 0.07f),
            Spin = (-400, 400),
            Palette = [Theme.Brass, Theme.Sky, Theme.Alert, Theme.Paper],
        };
}
