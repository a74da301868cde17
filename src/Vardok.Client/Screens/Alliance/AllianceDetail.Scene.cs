/*
 * Builds the alliance panel and stores the nodes that change in the component's fields. Texts
 * start with empty or zero arguments, and the component's display methods fill them once a record
 * is there. The left column describes the alliance and the right one scrolls its members, whose
 * rows are copies of one hidden template.
 */
namespace Vardok.Client.View.Profile;

public sealed partial class AllianceDetail
{
    /// <summary>
    /// Fixes the left column only; the member column grows into the remaining width.
    /// </summary>
    private const float SideWidth = 420;

    /// <summary>The panel of an outsider's page has neither the leave nor the edit button.</summary>
    public static AllianceDetail Build(bool ownAlliance, Action? onEdit = null) =>
        Widget<AllianceDetail>(detail =>
        {
            // Member rows receive this box as the place for their popups, and OnClearPopup empties
            // it.
            detail.popupPoint = Box().Fill().Named("MemberPopups");
            var emblem = Picture().Size(104);
            detail.allianceEmblem = AllianceEmblem.AddTo(emblem);
            var heading = Row(
                    Box(emblem).On(Plates.Well).Size(116),
                    Column(
                            detail.alliaceName = Heading(TextId.Common073).Args("").PlayerText(),
                            Row(
                                Tag(null, Theme.Brass).Expose(out detail.allianceRank),
                                Amount("ranking", detail.allianceRanking = Label("Friend020").Args("").Bold()),
                                Amount("star", detail.allianceBattleEvaluationText = Number().Bold())
                                    .Hinted(TextId.Friend244)
                            ),
                            Amount("alliance", detail.allianceMemberNum = Label("Friend021").Args(0, 0).Bold())
                        )
                        .Gap(6)
                        .Grow()
                )
                .Gap(Theme.Padding);
            var terms = Column(
                    Fact("Friend022", detail.alliancePolicy = Label().Bold()),
                    Fact("Friend023", detail.joinLevel = Label().Bold()),
                    Fact("Friend024", detail.joinAccept = Label().Bold())
                )
                .Gap(0);
            // Rules left unwritten say so, rather than leave the box blank.
            var description = Well(
                    Caption(TextId.Friend051).Wrapping().As(out detail.noRulesText).Hidden(),
                    detail.explanatoryText = Paragraph(TextId.Common073).Args("").Wrapping().PlayerText().Grow()
                )
                .Height(96)
                .Named("AllianceRules");
            // Stays null on an outsider's page, and so do the edit button and the leave label,
            // which is why the component checks both for null before using them.
            RectTransform? buttons = null;
            if (ownAlliance)
            {
                // The edit button runs onEdit, not the moveEdit callback given to SetEventHandler,
                // which serves the cases where the player no longer has this alliance to look at.
                buttons = Row(
                    TextButton(Tone.Secondary, "Friend025", detail.OpenHelp, "help").Small(),
                    Spacer(),
                    TextButton(Tone.Secondary, "Friend050", onEdit ?? WiredByCode, "edit")
                        .Small()
                        .Named("AllianceEdit")
                        .As(out var edit),
                    DangerButton("Button095", detail.OnAllianceLeave)
                        .Small()
                        .Named("AllianceLeave")
                        .Expose(out CustomText leave)
                );
                (detail.allianceEditButton, detail.allianceLeaveButtonText) = (edit, leave);
            }

            // The template for member rows. It sits outside the scroll list because the list's
            // children are destroyed before each refill, which would take the template with them.
            detail.memberObj = AllianceMemberObj.Build().Hidden();
            var members = ScrollList("Friend026");
            detail.memberObjGroup = members.Content;
            return Row(
                    Column(heading, terms, description, detail.battleLog = BattleLog.Build(), Spacer(), buttons)
                        .Gap(12)
                        .Width(SideWidth),
                    Column(Row(Caption("Friend027").Bold().Tinted(Theme.Brass), Divider().Grow()), members.Grow())
                        .Gap(8)
                        .Grow(),
                    detail.memberObj,
                    detail.popupPoint
                )
                .Items(Align.Stretch)
                .Gap(Theme.Padding)
                .Named(nameof(AllianceDetail));
        });
}
