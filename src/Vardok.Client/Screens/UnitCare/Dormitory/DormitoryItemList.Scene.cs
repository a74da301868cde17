/*
 * Builds the item panel's widgets and the animation states that move it. Build first makes the
 * three pages, which fill the panel's widget fields, then the bar around them, then the animator,
 * since the states animate objects that must already exist. Layer 0 of the animator slides and
 * fades the whole panel, and layer 1 shows one page and hides the other two, so the panel can open
 * while a page turns. The buttons and the slider call the handlers in the class's other half,
 * which plays these states by name.
 */
using static Vardok.Client.UnitParts;

namespace Vardok.Client.View;

public sealed partial class DormitoryItemList
{
    /// <summary>
    /// SelectedItem shortens the slider in proportion to the share of the held items that may be
    /// used, but not below this width, so that the handle can still be dragged.
    /// </summary>
    private const float MinSliderWidth = 72;
    private const float SliderWidth = 420;
    private const float PageSeconds = 0.2f;

    /// <summary>How far the panel drops below the screen's edge while it is away.</summary>
    private const float AwayDrop = BottomFrame.FrameHeight + 24;

    /// <summary>The panel along the bottom; the effects serve its lists.</summary>
    public static DormitoryItemList Build(params DormitoryItemEffect[] effects) =>
        Widget<DormitoryItemList>(panel =>
        {
            panel.dormitoryItemEffect = effects;
            // Each effect works on the panel's slider and labels through this reference, so it is
            // set before any item can be picked.
            foreach (var effect in effects)
                effect.DormitoryItemList = panel;

            var (list, slider, confirmation) = (
                panel.BuildListPage(),
                panel.BuildSliderPage(),
                panel.BuildConfirmation()
            );
            var root = BottomBar(
                    Column(
                            panel.titleText = Subheading().Height(28),
                            Box(list, slider, confirmation).Grow().Self(Align.Stretch)
                        )
                        .Gap(6)
                        .Grow()
                        .Self(Align.Stretch)
                )
                .Height(BottomFrame.FrameHeight)
                .Named("ItemPanel")
                .With(out CanvasGroup group);
            // The two calls below add their states to this field, so it has to be assigned first.
            panel.animator = root.Add<Animator>();
            panel.AddPanelStates(root, group);
            panel.AddPageStates(list, slider, confirmation);
            return root;
        });

    private void AddPanelStates(RectTransform root, CanvasGroup group)
    {
        var (shown, away) = (Vector2.Zero, new Vector2(0, -AwayDrop));
        // Both tracks have a single key at time 0, so this state puts the panel out of sight at
        // once, without any motion.
        animator.AddState(
            "Away",
            new Clip().Slide(root, Ease.Linear, (0, away)).Value(alpha => group.Alpha = alpha, Ease.Linear, (0, 0))
        );
        animator.AddState(itemListOpenAnimName, Move(away, shown, 0, 1));
        animator.AddState(itemListCloseAnimName, Move(shown, away, 1, 0));

        Clip Move(Vector2 from, Vector2 to, float fromAlpha, float toAlpha) =>
            new Clip()
                .Slide(root, Ease.OutCubic, (0, from), (Theme.MotionSeconds, to))
                .Value(alpha => group.Alpha = alpha, Ease.OutQuad, (0, fromAlpha), (Theme.MotionSeconds, toAlpha));
    }

    /// <summary>Each page change shows one page and fades it in from the side it comes from.</summary>
    private void AddPageStates(RectTransform list, RectTransform slider, RectTransform confirmation)
    {
        RectTransform[] pages = [list, slider, confirmation];
        // The last argument is the layer and has to agree with animationLayers, which PageChange
        // uses to play the state. Steps forward come in from the right (1) and steps back from the
        // left (-1). The two states that lead to the list move alike but keep separate names,
        // because Page reports the name.
        animator.AddState(itemConfirmToListAnimName, Turn(list, -1), 1);
        animator.AddState(itemListToSliderAnimName, Turn(slider, 1), 1);
        animator.AddState(itemSliderToConfirmAnimName, Turn(confirmation, 1), 1);
        animator.AddState(itemSliderToListAnimName, Turn(list, -1), 1);
        animator.AddState(itemConfirmToSliderAnimName, Turn(slider, -1), 1);

        Clip Turn(RectTransform page, int side)
        {
            // Every clip sets all three pages at time 0, so a turn gives the right picture
            // whichever page stood open before. With side 1 the page starts 40 to the right of its
            // place and reaches it after 0.2 seconds.
            var clip = new Clip();
            foreach (var other in pages)
                clip.Show(other.SceneObject, (0, other == page));
            // The list and the slider page are each turned to by two states, so the group is
            // reused when the first of them has already added it.
            var group = page.SceneObject.GetOrAddComponent<CanvasGroup>();
            return clip.Slide(page, Ease.OutCubic, (0, new Vector2(40 * side, 0)), (PageSeconds, Vector2.Zero))
                .Value(alpha => group.Alpha = alpha, Ease.OutQuad, (0, 0), (PageSeconds, 1));
        }
    }

    private RectTransform BuildListPage()
    {
        // Both templates live inside the list they serve and stay hidden. ListClear and
        // SelectItems tell them from real cells by that alone, so a template left active would be
        // listed and then destroyed.
        var gifts = giftItemTemplate = GiftItem.Build();
        var books = expItemTemplate = ExpItem.Build();
        var scroll = ScrollRow(TextId.Dormitory028, gifts.Hidden(), books.Hidden()).Gap(12);
        listRoot = scroll.Content;
        return Box(scroll.Fill()).Fill().Named("ItemListPage");
    }

    /// <summary>
    /// The slider sits at the left of a box with a fixed width of 420, so the label with the number
    /// held stays in place when SelectedItem shortens the slider. Both decide buttons call the same
    /// handler; Setup shows the one that suits the effect.
    /// </summary>
    private RectTransform BuildSliderPage()
    {
        var limiter = Row(
                Icon("warning", 22),
                sliderLimiterText = Caption(TextId.Dormitory023).Tinted(Theme.Brass).Named("Limiter")
            )
            .Gap(6)
            .Height(24)
            .Hidden();
        sliderLimiter = limiter.SceneObject;
        // Items are used whole, and SelectedItemQuantity casts the value to int, so the slider may
        // stop only at whole numbers.
        selectedQuantitySlider = SliderBar(OnChangedSliderQuantity).Set(bar => bar.WholeNumbers = true);
        return Row(
                Row(
                        selectedItemImage = Picture().Size(84),
                        selectedItemName = PlainLabel().Bold().FontSize(Theme.ButtonSize).Width(150)
                    )
                    .Gap(8),
                Column(
                        Row(
                                sliderMinQuantity = Caption(Plain).Args(1).Width(40).RightAligned(),
                                Box(selectedQuantitySlider.Size(SliderWidth, Theme.Target).At(Anchor.Left))
                                    .Size(SliderWidth, Theme.Target),
                                sliderMaxQuantity = Caption(Plain).Args(1).Width(56)
                            )
                            .Gap(8)
                            .As(out sliderRow),
                        Row(
                                subButton = IconButton(Symbols.Minus, () => OnSubSliderQuantity(1)).Named("Fewer"),
                                sliderQuantity = Heading(TextId.Dormitory024).Args(1).Centered().Width(120),
                                addButton = IconButton(Symbols.Plus, () => OnAddSliderQuantity(1)).Named("More")
                            )
                            .Gap(12),
                        limiter
                    )
                    .CenterItems()
                    .Gap(2)
                    .Grow(),
                Column(
                        quantityDecideButton = PrimaryButton(DialogText.Confirm, OnSelectedItemDecide)
                            .Width(220)
                            .Named("Decide"),
                        saleDecideButton = CostButton(
                                TextId.Dormitory029,
                                Icon("gold", 26),
                                saleValueText = Number(),
                                OnSelectedItemDecide
                            )
                            .Width(220)
                            .Named("Sell"),
                        SecondaryButton(DialogText.Cancel, OnSelectedItemCancel).Small().Width(220)
                    )
                    .Gap(8)
            )
            .Gap(Theme.Padding)
            .Fill()
            .Named("SliderPage")
            .Hidden();
    }

    /// <summary>
    /// OnSelectedItemDecide fills the text before this page is turned to. No goes back to the
    /// slider, and Yes runs the effect.
    /// </summary>
    private RectTransform BuildConfirmation() =>
        Row(
                Icon("gift", 56),
                confirmText = Paragraph().FontSize(Theme.ButtonSize).Grow(),
                SecondaryButton(DialogText.No, OnConfirmItemUseCancel).Width(180),
                PrimaryButton(DialogText.Yes, OnConfirmItemUseDecide).Width(180).Named("Yes")
            )
            .Gap(Theme.Padding)
            .Fill()
            .Named("ConfirmationPage")
            .Hidden();
}
