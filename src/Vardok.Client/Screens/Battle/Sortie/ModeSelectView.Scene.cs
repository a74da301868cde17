/*
 * Builds the battle mode menu: three cards of equal size in a row, a bonus pill that starts
 * hidden, and two buttons about alliance battles. The Build methods return the cards for the row
 * and also store the buttons and term tags in the view, whose coroutines switch them on and off
 * later. ModeCard gives the cards their common frame, and each Build method adds the tap handler
 * and whatever else its mode needs.
 */
namespace Vardok.Client.View;

public sealed partial class ModeSelectView
{
    internal const float CardWidth = 300;
    /// <summary>
    /// Less the padding of 6 above and below, 360 remain: 232 for the scenery, 3 for the coloured
    /// line and 125 for the texts, whose column grows into what is left.
    /// </summary>
    internal const float CardHeight = 372;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<ModeSelectView>(view =>
        {
            var close = CloseButton(view.OnClose);
            var modes = Row(view.BuildCampaign(), view.BuildRaid(), view.BuildAllianceBattle()).Gap(Theme.Padding);
            var window = Window(
                DialogSize.Large,
                Heading("ModeSelectLabel001"),
                close,
                modes,
                Pill(
                        Icon("exp", 28),
                        view.beginnerCharacterExpBonusText = Label("ModeSelectLabel008").Args("").Tinted(Theme.Go)
                    )
                    .As(out view.beginnerCharacterExpBonus)
                    .Hidden(),
                Spacer(),
                SecondaryButton("ModeSelectLabel009", view.OnAllianceBattleHistory)
                    .Small()
                    .Width(144)
                    .LeadsTo<AllianceBattleHistoryView>(),
                SecondaryButton("ModeSelectLabel010", view.OnOpenMatchBattleDescription)
                    .Small()
                    .Width(144)
                    .LeadsTo<AllianceBattleDescriptionView>()
            );
            // Three cards of 300 make 900, then come the two gaps between them and 50 more. The
            // gap counted here has to stay the same as the one given to the row.
            return Popup(window.Width(3 * CardWidth + 2 * Theme.Padding + 50), close);
        });

    /// <summary>A mode's card: its scenery with its subject in front and anything laid over them, a line of its colour,
    /// then its name and what it is.</summary>
    internal static RectTransform ModeCard(
        string scenery,
        Image subject,
        Color accent,
        string titleId,
        string descriptionId,
        params Component[] over
    ) =>
        Column(
                Box([
                        Picture(scenery).Set(image => image.Fit = ImageFit.Cover).Fill(),
                        Surface(Plates.Scrim).Height(90).Dock(Anchor.Bottom),
                        subject.At(Anchor.Center, 0, -8),
                        .. over,
                    ])
                    .Height(232)
                    .Clipped(),
                Solid(accent).Height(3),
                Column(Heading(titleId).Centered(), Paragraph(descriptionId).Muted().Centered())
                    .Pad(12, 10)
                    .Gap(4)
                    .Grow()
            )
            .On(Plates.Card)
            .Pad(6)
            .Gap(0)
            .Size(CardWidth, CardHeight)
            .Named(titleId);

    /// <summary>
    /// The assignment keeps the button for SingleBattleButton and is also the value returned to the
    /// row.
    /// </summary>
    private CustomButton BuildCampaign() =>
        singleBattleButton = ModeCard(
                PathHelper.SingleMapBgPath("map_01.jpg"),
                Icon("base1-lv4", 200),
                Theme.Brass,
                "ModeSelectLabel002",
                "ModeSelectLabel003"
            )
            .Tappable(OnSingleBattle);

    /// <summary>The box keeps the card's place for an event's banner.</summary>
    private RectTransform BuildRaid()
    {
        // 288 is the card's width of 300 less its padding of 6 on both sides, so the tank spans
        // the scenery.
        var tank = Picture("VardokType/tanks_illust_03_highcolor.png").Size(288, 180);
        multiBattleButton = ModeCard(
                "Backdrop/ModeMenu/ModeMenu.jpg",
                tank,
                Theme.Alert,
                "ModeSelectLabel004",
                "ModeSelectLabel005"
            )
            .Tappable(OnMultiBattle);
        // SetupEvents hides the button and places a banner under the button's parent. With this
        // box as the parent, the row keeps its slot of 300 by 372; without it, the banner would
        // land in the row itself.
        return Box(multiBattleButton).Size(CardWidth, CardHeight);
    }

    private CustomButton BuildAllianceBattle()
    {
        // The position is the key: SetMatchBattleLabel shows the tag whose index equals the term's
        // number. The empty box fills index 0, so a term of 0 shows no text, and a tag added or
        // moved here must still match its term.
        RectTransform[] terms =
        [
            Box(),
            Tag("ModeSelectLabel011", Theme.Sky),
            Tag("ModeSelectLabel012", Theme.Brass),
            Tag("ModeSelectLabel013", Theme.Alert),
            Tag("ModeSelectLabel014", Theme.Muted),
        ];
        // The tags lie on top of each other in one corner, so they start hidden and no more than
        // one may be shown at a time.
        matchBattleTermLabels = Array.ConvertAll(terms, term => term.At(Anchor.TopRight, 14, 14).Hidden().SceneObject);
        var card = ModeCard(
                PathHelper.SingleMapBgPath("map_03.jpg"),
                Icon("alliance", 140),
                Theme.Sky,
                "ModeSelectLabel006",
                "ModeSelectLabel007"
            )
            .Holding(terms)
            .Tappable(OnMatchBattle)
            .LeadsTo<AllianceBattleMapView>();
        // Until the battle map is built the card stays shaded and does nothing.
        if (!KitDestinations.IsBuilt(typeof(AllianceBattleMapView)))
            card.Faded(0.45f);
        return card;
    }
}
