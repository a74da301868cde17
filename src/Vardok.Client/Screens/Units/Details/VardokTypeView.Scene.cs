/*
 * Builds the widgets of the guide: a column with one choice per tank class beside a picture, a
 * description and a priority target. BuildScene hands the parts that change later to the view's
 * fields, which the other half of the class fills with content once the view is added.
 */
namespace Vardok.Client.View.Member;

public sealed partial class VardokTypeView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<VardokTypeView>(view =>
            Dialog(
                DialogSize.Large,
                Heading("UnitLabel022"),
                CloseButton(view.Close),
                Row(
                        view.toggleParent = Column([
                                .. LanguageHelper.VardokTypeLabels.Select(type => Choice(type.Key, type.Value)),
                            ])
                            .Width(250)
                            .Exclusive()
                            .Transform,
                        Column(
                                Box(view.illust = Picture().Fill(2).Hidden()).On(Plates.Well).Height(324),
                                view.description = Paragraph().Grow(),
                                Fact("UnitLabel020", view.priorityTarget = Label().Bold())
                            )
                            .Gap(12)
                            .Width(516)
                    )
                    .Items(Align.Stretch)
                    .Gap(24)
                    .Height(460)
            )
        );

    /// <summary>
    /// The type set on the icon is read back when the view wires its toggles. The light class
    /// starts switched on without raising the change event, so its texts and picture have to be
    /// loaded by a separate call.
    /// </summary>
    private static CustomToggle Choice(VardokType type, string nameId) =>
        Chip(
                null,
                CardParts.TypeIcon(VardokTypeIcon.IconSizeType.W35H35).Set(icon => icon.IconType = type),
                Subheading(nameId)
            )
            .Justify(Align.Start)
            .Gap(12)
            .Height(70)
            .Set(toggle => toggle.SetIsOnWithoutNotify(type == VardokType.Light));
}
