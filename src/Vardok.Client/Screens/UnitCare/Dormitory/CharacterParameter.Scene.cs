/*
 * Builds the character card: name and flag, rarity and synthesis marks, the experience gauge, four
 * values, and two effects that stay hidden until played. Build collects every part that belongs to
 * a level preview in one list, plus, which BuildLevel and Value add to and which ends up in
 * plusDispObjects. The effects are animators whose state and trigger names are used again by the
 * code that plays them, so both sides must change together.
 */
using static Vardok.Client.CardParts;
using static Vardok.Client.UnitParts;

namespace Vardok.Client.View;

public sealed partial class CharacterParameter
{
    /// <summary>
    /// Level 1 shows no roses and each further level adds one, so five roses cover synthesis levels
    /// up to 6.
    /// </summary>
    private const int MaxSynthesisSteps = 5;
    private const int MaxRarity = 6;
    private const float Height = 272;

    /// <summary>The card of the shown character's name, level and values.</summary>
    public static CharacterParameter Build() =>
        Widget<CharacterParameter>(panel =>
        {
            // Filled while the layout below is evaluated, top to bottom, and copied to
            // plusDispObjects at the very end, when it holds the level mark plus an arrow and a
            // number for each of the four values: 1 + 4 * 2 = 9 objects.
            List<SceneObject> plus = [];
            return Box(
                    Column(
                            Row(
                                    panel.flagIcon = FlagIcon(NationalFlagIcon.IconSizeType.W48H32),
                                    panel.characterName = Heading().Grow()
                                )
                                .Gap(10)
                                .Height(36),
                            Row(
                                    Stars(MaxRarity, 24).Set(row => panel.rarity = Steps(row)),
                                    Spacer(),
                                    Row([.. Enumerable.Range(0, MaxSynthesisSteps).Select(_ => Icon("rose", 26))])
                                        .Gap(0)
                                        .Set(row => panel.synthesis = Steps(row))
                                )
                                .Height(26),
                            panel.BuildLevel(plus),
                            Section(
                                "UnitLabel010",
                                Columns(
                                    2,
                                    36,
                                    Value(
                                        "power",
                                        TextId.Button034,
                                        panel.powText = Number(),
                                        panel.plusPowText = Next(),
                                        plus
                                    ),
                                    Value(
                                        "armour",
                                        TextId.Button033,
                                        panel.armText = Number(),
                                        panel.plusArmText = Next(),
                                        plus
                                    ),
                                    Value(
                                        "speed",
                                        TextId.Button035,
                                        panel.spdText = Number(),
                                        panel.plusSpdText = Next(),
                                        plus
                                    ),
                                    Value(
                                        "reload",
                                        TextId.Button037,
                                        panel.fireintervalText = Number(),
                                        panel.plusFireintervalText = Next(),
                                        plus
                                    )
                                )
                            )
                        )
                        .Gap(8)
                        .Fill(),
                    panel.clickArea = Box().Fill().Named("SkipExperience").Tappable(panel.OnSkipAddExp).Hidden(),
                    panel.BuildLevelUp()
                )
                .Height(Height)
                .Named("CharacterParameter")
                .Set(_ => panel.plusDispObjects = [.. plus]);
        });

    /// <summary>
    /// Must be called before the Value calls in Build. The up mark it adds is then the first entry
    /// of plus, and IsPreviewingLevel reads that entry to tell whether a preview is on.
    /// </summary>
    private RectTransform BuildLevel(List<SceneObject> plus) =>
        Card(
                Row(
                    levelText = Heading(TextId.Common108).Args(0).Tinted(Theme.Brass),
                    maxLevelText = Label("UnitLabel008").Args(0).Muted(),
                    Mark(Symbols.Up, 22).Tinted(Theme.Go).Hidden().Set(up => plus.Add(up.SceneObject)),
                    Spacer(),
                    nextLevelExpText = Label("UnitLabel009").Args(0)
                ),
                Box(
                        gauge = Bar(Theme.Sky).Fill().Set(bar => bar.AnimationTime = 0.6f),
                        BuildAddExp().At(Anchor.Center, 0, 0)
                    )
                    .Height(16)
            )
            .Named("Experience");

    /// <summary>The experience gained, rising over the gauge.</summary>
    private RectTransform BuildAddExp()
    {
        // The amount starts at 0 and is set by AddExpEffect just before the animation plays.
        var text = addExpText = Headline(TextId.Dormitory014)
            .Args(0)
            .FontSize(30)
            .Tinted(Theme.Sky)
            .Outlined()
            .Centered();
        var root = Box(text.Size(320, 40).At(Anchor.Center)).Size(320, 40).Named("ExperienceGain").Hidden();
        // The fade works on the group of the whole box, while the slide and scale below move just
        // the text inside it.
        var group = root.SceneObject.GetOrAddComponent<CanvasGroup>();
        // The animator sits on the hidden root, so switching the animator's object on or off shows
        // or hides the whole effect.
        addExpEffect = root.Add<Animator>();
        // The text fades in by 0.15, holds until 0.6 and is gone at 0.8. Meanwhile it rises 44,
        // from -10 to 34, and swells from 0.6 to 1.1 before settling at 1. AddExpEffect plays this
        // state by its name.
        addExpEffect.AddState(
            "Gain",
            new Clip()
                .Value(alpha => group.Alpha = alpha, Ease.OutQuad, (0, 0), (0.15f, 1), (0.6f, 1), (0.8f, 0))
                .Slide(text.RectTransform, Ease.OutCubic, (0, new Vector2(0, -10)), (0.8f, new Vector2(0, 34)))
                .Scale(text.Transform, Ease.OutBack, (0, 0.6f), (0.25f, 1.1f), (0.8f, 1))
        );
        return root;
    }

    /// <summary>The burst and the words that a new level brings.</summary>
    private RectTransform BuildLevelUp()
    {
        var words = Headline(TextId.Dormitory015).FontSize(48).Tinted(Theme.Brass).Outlined().Centered().Size(480, 64);
        // Two particle styles go off together: 48 stars flying outwards and a single large glow
        // that grows as it fades.
        var burst = ScreenParticles(
            "LevelUpBurst",
            new ParticleStyle
            {
                Burst = 48,
                Lifetime = (0.6f, 1.2f),
                Speed = (160, 460),
                Drag = 2.4f,
                Shape = ParticleShape.Star,
                Size = (12, 28),
                SizeOverLife = [1, 0.2f],
                Spin = (-200, 200),
                Palette = [Theme.Brass, Theme.Gold.Lighten(0.3f), Color.White],
                Additive = true,
            },
            new ParticleStyle
            {
                Burst = 1,
                Lifetime = 0.6f,
                Shape = ParticleShape.Glow,
                Size = 320,
                SizeOverLife = [0.4f, 1.3f],
                Palette = [Theme.Brass.WithAlpha(0.6f)],
                AlphaOverLife = [1, 0],
                Additive = true,
            }
        );
        var root = Box(burst, words.At(Anchor.Center)).Fill().Named("LevelUp").Hidden();
        // Just the words belong to this group, so their fade leaves the burst alone.
        var group = words.SceneObject.GetOrAddComponent<CanvasGroup>();
        levelupEffect = root.Add<Animator>();
        // Idle is where the animator waits; the LevelUp trigger, set by PlayLevelUpEffect, moves
        // it on to the state of the same name.
        levelupEffect.AddState("Idle").On("LevelUp", "LevelUp");
        // The words jump to 1.15 at 0.3, settle at 1 by 0.5 and fade between 1.1 and 1.4. The
        // longest star lifetime is 1.2, so a burst that starts with the clip is over before it
        // ends. StateEndTrigger reports the end of the state, which PlayLevelUpEffect uses to hide
        // the effect; without it the lookup there would find nothing.
        levelupEffect
            .AddState(
                "LevelUp",
                new Clip()
                    .Scale(words.Transform, Ease.OutBack, (0, 0.3f), (0.3f, 1.15f), (0.5f, 1), (1.4f, 1))
                    .Value(alpha => group.Alpha = alpha, Ease.Linear, (0, 1), (1.1f, 1), (1.4f, 0))
            )
            .With<StateEndTrigger>();
        return root;
    }

    /// <summary>
    /// Makes one tile with the current value, an arrow and the value to come. The caller keeps the
    /// two texts in fields and passes the shared list of preview parts.
    /// </summary>
    private static RectTransform Value(
        string icon,
        string nameId,
        CustomText now,
        CustomText next,
        List<SceneObject> plus
    )
    {
        var arrow = Mark(Symbols.Right, 18).Tinted(Theme.Go).Hidden();
        // The arrow and the next value are hidden from the start and are switched together through
        // plus. The current value is not added, so it stays visible with or without a preview.
        plus.Add(arrow.SceneObject);
        plus.Add(next.Hidden().SceneObject);
        return Stat(icon, nameId, now, arrow, next).On(Plates.Well).Pad(12, 0);
    }

    /// <summary>
    /// The tint sets a coming value apart from the current one beside it.
    /// </summary>
    private static CustomText Next() => Number().Tinted(Theme.Go);

    /// <summary>
    /// Takes the row's children in order, so index 0 is the leftmost mark; SetParameter lights
    /// marks from the start of the array. Anything else added to the row would be counted as a
    /// step.
    /// </summary>
    private static SceneObject[] Steps(RectTransform row) =>
        [.. row.Transform.Children.Select(child => child.SceneObject)];
}
