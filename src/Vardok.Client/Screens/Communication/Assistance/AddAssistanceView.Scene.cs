/*
 * Builds the dialog in which the player picks one of three support sizes and confirms it. While
 * laying out the widgets it hands them to the fields that the other half of the class fills in:
 * name, gauge, chips, prices and confirm button. It therefore has to run before OnViewDidAdd,
 * which writes to these fields straight away.
 */
namespace Vardok.Client.View;

public sealed partial class AddAssistanceView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<AddAssistanceView>(view =>
        {
            (view.redText, view.whiteText) = (Theme.ShortageStyle, Theme.NormalStyle);
            // The index passed to Size is a place in Sizes, so chip order, callbacks and array
            // slots have to agree: index 1 fills sizeCostTexts[1], which OnViewDidAdd prices from
            // Sizes[1].
            var sizes = Row(
                    view.Size(view.OnSetAssistanceSmall, "AllianceBattle8060", 0),
                    view.Size(view.OnSetAssistanceMeduim, "AllianceBattle8061", 1),
                    view.Size(view.OnSetAssistanceLarge, "AllianceBattle8062", 2)
                )
                .Gap(12)
                .Justify(Align.Center);
            // Taken from the row's children left to right, since SetRequest hides chips from the
            // right by their index.
            view.gaugeButton = [.. sizes.Children.Select(child => child.SceneObject)];
            sizes.Exclusive(allowSwitchOff: true);
            var body = Column(
                    Row(
                            view.assistanceName = Subheading("AllianceBattle8161").Args("").PlayerText().Grow(),
                            Communication.SupportGauge.Build(out view.gaugeImage)
                        )
                        .Gap(12),
                    Paragraph("AllianceBattle8159").Muted(),
                    sizes,
                    Row(
                            Caption("AllianceBattle8163").Muted(),
                            Amount("gold", view.assistanceConfirmText = Number().FontSize(Theme.TitleSize).Bold())
                        )
                        .Gap(12)
                        .Justify(Align.End)
                )
                .Gap(Theme.Padding);
            return Dialog(
                DialogSize.Medium,
                Heading(TextId.Friend214),
                CloseButton(view.OnClose),
                body,
                SecondaryButton(DialogText.Close, view.OnClose),
                view.assistanceConfirmButton = PrimaryButton("AllianceBattle8160", view.OnSetConfirmWindow)
                    .Named("SupportConfirm")
            );
        });

    /// <summary>
    /// Stores the chip's two number texts while building it; OnViewDidAdd gives them their values
    /// later. The name counts from 1, so index 0 becomes Support1.
    /// </summary>
    private CustomToggle Size(Action<bool> onChanged, string nameId, int index) =>
        Chip(
                onChanged,
                Column(
                        Label(nameId).Bold(),
                        Amount(Icon("gold", 22), sizeCostTexts[index] = Number().Tinted(Theme.Gold)),
                        Amount(Icon("ring", 22), sizeRingTexts[index] = Number("AllianceBattle8162").Args(0))
                    )
                    .Gap(2)
                    .Items(Align.Center)
            )
            .Height(104)
            .Width(150)
            .Named($"Support{index + 1}");
}
