/*
 * Builds the member row and stores its parts in the fields that the rest of the class fills; the
 * texts hold placeholders until SetAlliance writes the member's data. Five popups are built hidden
 * inside the row and serve as templates. A tap on the row runs OnCreatePopup, which clones one of
 * them.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client.View.Profile;

public sealed partial class AllianceMemberObj
{
    public static AllianceMemberObj Build() =>
        Widget<AllianceMemberObj>(row =>
        {
            // The coloured plate shares a box with the ranking number but is switched on its own,
            // so the number stays visible when the plate is hidden.
            var place = Surface(Plates.Gloss).Size(36).At(Anchor.Center);
            row.rankingImage = place;
            var arrow = Icon("arrow_up", 20);
            // The order up, down, same must match rankingUp 0, rankingDown 1 and rankingNoSame 2,
            // because the row picks the arrow by index.
            row.rankArrowImage = ImageSelector.AddTo(
                arrow.SceneObject,
                new("up", Bundled.Sprite(PathHelper.IconTexturePath("arrow_up"))),
                new("down", Bundled.Sprite(PathHelper.IconTexturePath("arrow_down"))),
                new("same", Bundled.Sprite(PathHelper.IconTexturePath("minus")))
            );
            // The text and the tag's object are kept separately: one switches between the leader
            // and sub-leader words, the other hides the whole tag.
            var role = Tag(null, Theme.Brass).Expose(out row.leaderText);
            row.leaderImage = role.SceneObject;
            // OnCreatePopup reads the position of this tiny box as the spot for the popup.
            row.popupTarget = Box().Size(1).At(Anchor.Right, 240).Named("PopupTarget");
            return ListRow(
                    Box(place, row.rankingText = Number("Friend028").Centered().Fill())
                        .Size(64, 40)
                        .Hinted(TextId.Friend251),
                    arrow,
                    row.playerRankImage = RankInsignia(),
                    Column(
                            Row(row.playerName = Subheading(TextId.Common073).Args("").PlayerText(), role).Gap(8),
                            Row(
                                    row.levelText = Caption("Friend029").Args(0),
                                    row.playerRankText = Caption(TextId.Common073).Args(""),
                                    row.lastLoginTime = Caption("Friend030").Args("")
                                )
                                .Gap(12)
                        )
                        .Gap(2)
                        .Grow(),
                    Amount("star", row.memberStar = Number()).Hinted(TextId.Friend245),
                    row.popupTarget,
                    row.popupObjectUpper = AlliancePopup.Build(PopupClass.Upper).Hidden(),
                    row.popupObjectCenter = AlliancePopup.Build(PopupClass.Center).Hidden(),
                    row.popupObjectUnder = AlliancePopup.Build(PopupClass.Under).Hidden(),
                    row.popupObjectSmall = AlliancePopup.BuildSmall().Hidden(),
                    row.popupObjectMin = AlliancePopup.BuildMin().Hidden()
                )
                .Named(nameof(AllianceMemberObj))
                .Tappable(row.OnCreatePopup)
                .Set(button => button.Transition = ControlTransition.None);
        });
}
