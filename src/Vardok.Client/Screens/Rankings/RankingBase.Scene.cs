namespace Vardok.Client.View.Ranking;

public abstract partial class RankingBase
{
    private ImageSelector switchArrow = null!;

    internal PopupMiddle PopupAnimator
    {
        set => popupAnimator = value;
    }

    /// <summary>Where the tab's bands and the catcher that clears them lie, over the whole screen.</summary>
    internal RectTransform Bands { get; private set; } = null!;

    /// <summary>The own place and the countdown above the list, the switch and the table buttons at the right.</summary>
    protected RectTransform BuildTab(
        SceneObject row,
        Component ownFigure,
        Component[] rewards,
        Action onRewards,
        Action onGrades,
        params Component[] columnTitles
    )
    {
        rankingObject = row;
        var list = ScrollList("Ranking015").Grow();
        rankingObjectGroup = list.Content;
        scrollView = list.RectTransform;
        var own = Row(
                ownFigure,
                Column(
                        Caption("Ranking028"),
                        Row(
                                rankingText = Headline("Ranking004").Args(""),
                                nameText = Subheading(TextId.Common073).Args("").PlayerText().Grow()
                            )
                            .Gap(16)
                            .Items(Align.Center)
                    )
                    .Grow(),
                Column(rewards).Gap(4),
                Column(
                        rankingGetTimeText = Caption("Ranking006").Args(0),
                        rankingUpdateTimeText = Label("Ranking007").Bold().Tinted(Theme.Brass).Args("")
                    )
                    .Gap(4)
                    .Width(220)
            )
            .On(Plates.Card)
            .Pad(Theme.Padding, 12)
            .Gap(Theme.Padding)
            .Items(Align.Center)
            .Named("Own");
        var buttons = Column(
                rankingButton = TextButton(Tone.Primary, null, OnChangeTopOrAroundRanking, "arrow_down")
                    .Named("Switch"),
                SecondaryButton("Ranking009", onRewards).Named("Rewards"),
                SecondaryButton("Ranking010", onGrades).Named("Grades")
            )
            .Gap(12)
            .Width(220);
        rankingButtonText = rankingButton.GetComponentInChildren<CustomText>()!;
        switchArrow = ImageSelector.AddTo(
            rankingButton.GetComponentsInChildren<Image>().First(image => image.SceneObject.Name == "Icon").SceneObject,
            new(TextId.Ranking017, Bundled.Sprite(PathHelper.IconTexturePath("arrow_down"))),
            new(TextId.Ranking016, Bundled.Sprite(PathHelper.IconTexturePath("arrow_up")))
        );
        SetSwitchLabel(TextId.Ranking017);
        header = Row(columnTitles).Pad(Theme.Padding, 0).Gap(12).Height(24).Named("ColumnTitles");
        popupKiller = PopupCatcher.Build(KillPopup);
        popupTransform = Box().Fill().Named("Bands");
        Bands = Box(popupKiller.Transform, popupTransform).Fill().Named(GetType().Name + "Bands");
        return Column(
                own,
                Row(Column(header, list).Gap(4).Grow(), buttons.Self(Align.Start))
                    .Gap(Theme.Padding)
                    .Items(Align.Stretch)
                    .Grow(),
                Box(row.Transform).Hidden()
            )
            .Gap(12)
            .Named(GetType().Name);
    }

    /// <summary>The switch's label, with its arrow pointing down to the own place or up to the top.</summary>
    protected void SetSwitchLabel(string textId)
    {
        rankingButtonText.SetTextId(textId);
        switchArrow.SelectedKey = textId;
    }

    /// <summary>A column title of the list, as wide as the cells below it.</summary>
    protected static CustomText Title(string textId, float width) => Caption(textId).Bold().Width(width);

    /// <summary>The medal disc of the first three places, whose key is the place.</summary>
    internal static ImageSelector PlaceMedalOn(Image disc) =>
        ImageSelector.AddTo(
            disc.SceneObject,
            new("1", MedalPlates[0]),
            new("2", MedalPlates[1]),
            new("3", MedalPlates[2])
        );

    /// <summary>Gold, silver and bronze.</summary>
    internal static readonly Plate[] MedalPlates =
    [
        new(Theme.Gold.Lighten(0.2f), Theme.Gold.Darken(0.15f), Plate.Round),
        new(Theme.Metal.Lighten(0.2f), Theme.Metal.Darken(0.2f), Plate.Round),
        new(new Color(0.86f, 0.58f, 0.36f), new Color(0.62f, 0.38f, 0.22f), Plate.Round),
    ];

    /// <summary>The arrow of a rise or fall since the last distribution.</summary>
    internal static ImageSelector MovementOn(Image arrow) =>
        ImageSelector.AddTo(
            arrow.SceneObject,
            new("Up", Bundled.Sprite(PathHelper.IconTexturePath("arrow_up"))),
            new("Same", Bundled.Sprite(PathHelper.IconTexturePath("minus"))),
            new("Down", Bundled.Sprite(PathHelper.IconTexturePath("arrow_down")))
        );
}
