/*
 * Builds the dormitory screen and connects its parts. BuildScene makes the portrait, the parameter
 * panel and the condition display first, because the item effects are wired to them. It then adds
 * the three effects, for giving gifts, selling gifts and using books, with their hidden particle
 * templates, and hands them to the item panel, which refers back to each. Last it stacks
 * everything in one box, where the Build methods also fill the view's fields. The character list
 * and the item panel share the bottom edge, and each has animator states to slide in and out.
 */
namespace Vardok.Client.View;

public sealed partial class DormitoryView
{
    /// <summary>
    /// The capacity plate and the right-hand panel both hang from this height, just under the
    /// header.
    /// </summary>
    private const float PanelTop = Theme.HeaderHeight + 8;
    private const float PanelWidth = 580;
    private const float TabsHeight = 52;
    /// <summary>
    /// Shared by the portrait and the box for the particles, which also have the same anchor and
    /// offset, so that the effects play over the officer. Move or resize both together.
    /// </summary>
    private static readonly Vector2 PortraitSize = new(440, 550);

    /// <summary>The colour of each kind of gift's burst, in the order of <see cref="GiftType"/>.</summary>
    private static readonly Color[] GiftColors = [Theme.Alert.Lighten(0.25f), Theme.Sky, Theme.Gold, Theme.Stone];

    /// <summary>
    /// Icon names in the order of GiftType, as with GiftColors. GiftBurst indexes both arrays with
    /// the enum's value, and BuildScene calls it for every kind, so a new kind without an entry in
    /// each makes building the screen throw.
    /// </summary>
    private static readonly string[] GiftIcons = ["bouquet", "clothes", "cake", "bathadditive"];

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<DormitoryView>(view =>
        {
            // The portrait comes first because its face controller is handed to the condition
            // display two lines below.
            view.characterImage = CharacterImage.Build(CharacterImageSize.Medium);
            var face = view.characterImage.GetComponent<FaceController>()!;
            view.characterParameter = CharacterParameter.Build();
            view.giftConditionUI = GiftConditionUI.Build(view, face);
            // An empty box into which the gift and book effects put their particles. It comes
            // after the portrait in the screen's box, so they are drawn in front of the officer.
            var particleRoot = Box()
                .Size(PortraitSize.X, PortraitSize.Y)
                .At(Anchor.BottomLeft, 60, 130)
                .Named("GiftEffects");

            // ListType is the key by which the item panel finds an effect, so no two effects may
            // share one. ItemType decides whether the list is filled with gifts or books. The
            // three text ids are the titles of the list and slider pages and the question of the
            // confirmation.
            var giftSend = view.Add<GiftSendEffect>(effect =>
                (effect.ListType, effect.ItemType) = (BottomListType.Gift, DormitoryItemList.ItemType.Gift)
            );
            (giftSend.ListTitleTextId, giftSend.QuantityTitleTextId, giftSend.ConfirmTextId) = (
                TextId.Dormitory016,
                TextId.Dormitory017,
                TextId.Dormitory018
            );
            // Offers the same gifts as giftSend, but IsSaleButton swaps the plain decide button
            // for the one that shows the sale value. It needs no Wire call, as it is given no
            // particles.
            var giftSale = view.Add<GiftSaleEffect>(effect =>
                (effect.ListType, effect.ItemType, effect.IsSaleButton) = (
                    BottomListType.GiftSale,
                    DormitoryItemList.ItemType.Gift,
                    true
                )
            );
            (giftSale.ListTitleTextId, giftSale.QuantityTitleTextId, giftSale.ConfirmTextId) = (
                TextId.Dormitory019,
                TextId.Dormitory017,
                TextId.Dormitory020
            );
            var expUse = view.Add<ExpUseEffect>(effect =>
                (effect.ListType, effect.ItemType) = (BottomListType.ExpBook, DormitoryItemList.ItemType.Exp)
            );
            (expUse.ListTitleTextId, expUse.QuantityTitleTextId, expUse.ConfirmTextId) = (
                TextId.Dormitory021,
                TextId.Dormitory017,
                TextId.Dormitory022
            );

            // Keeps the particle templates in the scene but inactive, so none of them plays by
            // itself.
            var templates = Box().Fill().Named("EffectTemplates");
            // Each kind gets two bursts, a plain one and one for a gift the officer likes, each
            // with its own sound. The background glow is a single template shared by all kinds.
            giftSend.Wire(
                view.giftConditionUI,
                particleRoot.Transform,
                Template(templates, GiftBackground()),
                [
                    .. Enum.GetValues<GiftType>()
                        .Select(kind => new GiftSendEffect.ParticleInfo(
                            kind,
                            Template(templates, GiftBurst(kind, liked: false)),
                            Template(templates, GiftBurst(kind, liked: true)),
                            SeId.Se009,
                            SeId.Se069
                        )),
                ]
            );
            // Range(1, 4) yields the grades 1 to 4, and each grade is tied to the path of its
            // book's picture. BookBurst scales with the grade: 10 + 6 * grade pages gives 16 for
            // grade 1 and 34 for grade 4, and the sparkles go from 32 to 68.
            expUse.Wire(
                view.characterParameter,
                particleRoot.Transform,
                [
                    .. Enumerable
                        .Range(1, 4)
                        .Select(grade => new ExpUseEffect.ParticleInfo(
                            $"Shop/TacticalMentality/Thumbnail/book_{grade}.png",
                            Template(templates, BookBurst(grade)),
                            SeId.Se013,
                            0.35f
                        )),
                ]
            );
            // Built after the effects are set up, because Build takes them as arguments and gives
            // each one its reference to the panel.
            view.dormitoryItemList = DormitoryItemList.Build(giftSend, giftSale, expUse);

            // The children run from back to front: the backdrop and its dark tint first, the
            // header and the popups last. The bottom panels come after the portrait and the
            // particles, so they cover these where they overlap.
            return Box(
                    Backdrop("Dormitory"),
                    Solid(Theme.Ink.WithAlpha(0.25f)).Fill(),
                    view.BuildPortrait(),
                    templates,
                    particleRoot,
                    view.BuildCapacity(),
                    view.BuildPanel(),
                    view.BuildDischarge(),
                    view.BuildTabs(),
                    view.BuildCharacterList(),
                    view.dormitoryItemList.Dock(Anchor.Bottom),
                    CommonHeader
                        .Build(Heading(TextId.Dormitory001), view.OnClose, WiredByCode)
                        .Set(header => view.headerHelpButton = header.HelpButton!)
                        .Dock(Anchor.Top),
                    view.popupParent = Box().Fill().Named("Popups").Transform
                )
                .Fill()
                .With((WebAPIReceiver _) => { })
                .With((ViewTransitionEffect _) => { });
        });

    /// <summary>
    /// Two soft glows lie behind the officer, a pulsing one at the centre and a dark, flat one at
    /// the feet as a shadow. The finished box is also stored in characterFocus.
    /// </summary>
    private RectTransform BuildPortrait() =>
        Box(
                SoftGlow(Theme.Brass.WithAlpha(0.28f), 520, 520).At(Anchor.Center, 0, 60).Pulsing(1.04f, 3.2f),
                SoftGlow(Theme.Ink.WithAlpha(0.7f), 380, 60).At(Anchor.Bottom, 0, 60),
                characterImage.Size(PortraitSize.X, PortraitSize.Y).At(Anchor.Bottom)
            )
            .Size(PortraitSize.X, PortraitSize.Y)
            .At(Anchor.BottomLeft, 60, 130)
            .Named("Officer")
            .As(out characterFocus);

    /// <summary>
    /// Both numbers start at 0 and stand in the label until the view sets them. The height matches
    /// the tab bar's.
    /// </summary>
    private RectTransform BuildCapacity() =>
        Amount("officer", characterCapacity = Label(TextId.Dormitory002).Bold().Args(0, 0))
            .On(Plates.Glass)
            .Pad(14, 0)
            .Height(TabsHeight)
            .At(Anchor.TopLeft, Theme.Padding, PanelTop)
            .Named("Capacity");

    private RectTransform BuildPanel() =>
        GlassPanel(characterParameter, giftConditionUI)
            .Gap(10)
            .Width(PanelWidth)
            .At(Anchor.TopRight, Theme.Padding, PanelTop);

    /// <summary>
    /// Placed 12 above the bottom frame's height, so neither the character list nor the item panel
    /// covers it when open.
    /// </summary>
    private CustomButton BuildDischarge() =>
        dischargeButton = TextButton(Tone.Danger, TextId.Dormitory013, OnDischarge, "retreat")
            .Small()
            .Width(200)
            .At(Anchor.BottomLeft, Theme.Padding, BottomFrame.FrameHeight + 12)
            .Named("Discharge");

    /// <summary>
    /// As wide as the right-hand panel and with the same padding, so the two line up. Each tab
    /// brings up its own list through its handler; the sale tab is the only one whose toggle is not
    /// kept in a field.
    /// </summary>
    private ToggleGroup BuildTabs() =>
        TabBar(
                characterListToggle = Tab(TextId.Dormitory009, OnSelectedCharacterList),
                giftToggle = Tab(TextId.Dormitory010, OnSelectedGiftList),
                Tab(TextId.Dormitory011, OnSelectedGiftSaleList),
                expToggle = Tab(TextId.Dormitory012, OnSelectedExpBookList)
            )
            .Size(PanelWidth, TabsHeight)
            .At(Anchor.BottomRight, Theme.Padding, BottomFrame.FrameHeight + 8);

    /// <summary>
    /// Wraps the bottom frame in a box of its own, so that the animator moves and fades the box and
    /// leaves the layout inside it alone.
    /// </summary>
    private RectTransform BuildCharacterList()
    {
        bottomFrame = BottomFrame.Build([characterList = CharacterList.Build()]);
        bottomFrame.OnSearch += OnSearch;
        characterListContent = characterList.ScrollView.Content.SceneObject;
        var root = Box(bottomFrame.Fill()).Height(BottomFrame.FrameHeight).Dock(Anchor.Bottom).Named("CharacterList");
        characterListAnimator = root.Add<Animator>();
        var group = root.SceneObject.GetOrAddComponent<CanvasGroup>();
        // The away position lies 24 further down than the frame is high, so nothing of it is left
        // at the screen's edge. The item panel uses the same distance.
        var (shown, away) = (Vector2.Zero, new Vector2(0, -BottomFrame.FrameHeight - 24));
        characterListAnimator.AddState(characterListOpenAnimName, Slide(away, shown, 0, 1));
        characterListAnimator.AddState(characterListCloseAnimName, Slide(shown, away, 1, 0));
        return root;

        // The frame is shown from time 0 in both directions. On opening, toAlpha is 1 and it stays
        // shown; on closing, toAlpha is 0, so it is switched off, but only after the slide has
        // ended.
        Clip Slide(Vector2 from, Vector2 to, float fromAlpha, float toAlpha) =>
            new Clip()
                .Slide(root, Ease.OutCubic, (0, from), (Theme.MotionSeconds, to))
                .Value(alpha => group.Alpha = alpha, Ease.OutQuad, (0, fromAlpha), (Theme.MotionSeconds, toAlpha))
                .Show(root.SceneObject, (0, true), (Theme.MotionSeconds, toAlpha > 0));
    }

    private static SceneObject Template(RectTransform parent, RectTransform effect)
    {
        // Passing false keeps the effect's own offset relative to its new parent instead of its
        // place in the world.
        effect.Transform.SetParent(parent.Transform, false);
        effect.SetActive(false);
        return effect.SceneObject;
    }

    /// <summary>A warm glow and a ring that open behind every gift.</summary>
    private static RectTransform GiftBackground() =>
        ScreenParticles(
                "GiftGlow",
                new ParticleStyle
                {
                    Burst = 1,
                    Lifetime = 0.9f,
                    Shape = ParticleShape.Glow,
                    Size = 420,
                    SizeOverLife = [0.5f, 1.2f],
                    Palette = [Theme.Brass.WithAlpha(0.55f)],
                    AlphaOverLife = [0, 1, 0],
                    Additive = true,
                },
                new ParticleStyle
                {
                    Burst = 1,
                    Lifetime = 0.7f,
                    Shape = ParticleShape.Ring,
                    Size = 90,
                    SizeOverLife = [1, 7],
                    Palette = [Theme.Paper],
                    AlphaOverLife = [0.8f, 0],
                    Additive = true,
                }
            )
            .At(Anchor.Center, 0, 40);

    /// <summary>The gift itself flies up around the officer; one she loves brings hearts and a bigger shower.</summary>
    private static RectTransform GiftBurst(GiftType kind, bool liked)
    {
        // The cast works only while the values of GiftType run from 0 without gaps.
        var color = GiftColors[(int)kind];
        var icon = Bundled.Sprite(PathHelper.IconTexturePath(GiftIcons[(int)kind]));
        List<ParticleStyle> styles =
        [
            new()
            {
                // A liked gift throws 12 icons instead of 7, and 60 sparkles instead of 34 in the
                // second style.
                Burst = liked ? 12 : 7,
                Sprite = icon,
                Direction = Vector3.UnitY,
                Spread = 70,
                Speed = (260, 520),
                Gravity = 420,
                Drag = 0.6f,
                Lifetime = (1.1f, 1.6f),
                Size = (44, 64),
                SizeOverLife = [0.4f, 1, 0.8f],
                Angle = (-25, 25),
                Spin = (-90, 90),
                AlphaOverLife = [1, 1, 0],
            },
            new()
            {
                Burst = liked ? 60 : 34,
                Shape = ParticleShape.Sparkle,
                Radial = true,
                Direction = Vector3.UnitZ,
                Radius = 40,
                Speed = (180, 520),
                Drag = 2.6f,
                Lifetime = (0.6f, 1.2f),
                Size = (12, 30),
                SizeOverLife = [1, 0.2f],
                Palette = [color, color.Lighten(0.4f), Color.White],
                Additive = true,
            },
        ];
        // Hearts are added for liked gifts only. They stream instead of bursting: 26 a second for
        // 0.8 seconds makes about 21 of them, rising from a wide, flat area.
        if (liked)
            styles.Add(
                new()
                {
                    Rate = 26,
                    Duration = 0.8f,
                    Sprite = Bundled.Sprite(PathHelper.IconTexturePath("heart")),
                    Area = new Vector3(300, 60, 0),
                    Direction = Vector3.UnitY,
                    Spread = 20,
                    Speed = (90, 200),
                    Lifetime = (1.2f, 1.8f),
                    Size = (30, 52),
                    SizeOverLife = [0.3f, 1, 1],
                    Angle = (-15, 15),
                    AlphaOverLife = [0, 1, 1, 0],
                }
            );
        // The name tells the two versions of a kind apart in the scene.
        return ScreenParticles(liked ? $"Liked{kind}" : $"Gift{kind}", [.. styles]).At(Anchor.Center, 0, 20);
    }

    /// <summary>Pages that whirl up into the officer's head, more of them and brighter for the bigger books.</summary>
    private static RectTransform BookBurst(int grade) =>
        ScreenParticles(
                $"Book{grade}",
                new ParticleStyle
                {
                    Burst = 10 + 6 * grade,
                    Shape = ParticleShape.Chip,
                    Area = new Vector3(320, 40, 0),
                    Direction = Vector3.UnitY,
                    Spread = 25,
                    Speed = (220, 460),
                    Drag = 1.2f,
                    Lifetime = (0.8f, 1.3f),
                    Size = (12, 20),
                    Stretch = 1.4f,
                    Angle = (0, 360),
                    Spin = (-360, 360),
                    Palette = [Theme.Paper, Theme.Paper.Darken(0.1f)],
                    AlphaOverLife = [0, 1, 0],
                },
                new ParticleStyle
                {
                    Burst = 20 + 12 * grade,
                    Shape = ParticleShape.Sparkle,
                    Area = new Vector3(280, 30, 0),
                    Direction = Vector3.UnitY,
                    Spread = 15,
                    Speed = (260, 560),
                    Drag = 1.5f,
                    Lifetime = (0.6f, 1.1f),
                    Size = (10, 22 + 4 * grade),
                    SizeOverLife = [1, 0.3f],
                    Palette = [Theme.Sky, Theme.Sky.Lighten(0.4f), Color.White],
                    Additive = true,
                },
                new ParticleStyle
                {
                    Burst = 1,
                    Delay = 0.3f,
                    Lifetime = 0.6f,
                    Shape = ParticleShape.Glow,
                    Size = 240 + 30 * grade,
                    SizeOverLife = [0.5f, 1.2f],
                    Palette = [Theme.Sky.WithAlpha(0.6f)],
                    AlphaOverLife = [0, 1, 0],
                    Additive = true,
                }
            )
            .At(Anchor.Center, 0, -120);
}
