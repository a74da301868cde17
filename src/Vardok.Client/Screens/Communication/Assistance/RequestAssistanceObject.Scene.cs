/*
 * Lays out one support request as a row with rank, name, level, gauge and an optional send button,
 * storing the widgets that Show fills in later. AllianceAssistance uses it both as the template
 * for its list and for the player's own request.
 */
namespace Vardok.Client.View.Communication;

public sealed partial class RequestAssistanceObject
{
    /// <summary>A row of the list has a send button; the player's own request has none.</summary>
    public static RequestAssistanceObject Build(bool withButton) =>
        Widget<RequestAssistanceObject>(row =>
        {
            // Assigned before ListRow reads it below; without a button the field stays null, and
            // SetRequest checks for that.
            if (withButton)
                row.assistanceButton = PrimaryButton("AllianceBattle8157", row.OnAddAssistane)
                    .Small()
                    .LeadsTo<AddAssistanceView>()
                    .Named("SendSupport");
            return ListRow(
                    row.allianceNum = Number("AllianceBattle206").Args(0).Bold().Tinted(Theme.Brass).Width(36),
                    Column(
                            row.nameText = Label(TextId.Common073).Args("").Bold().PlayerText(),
                            row.level = Caption("AllianceBattle211").Args(0).Muted()
                        )
                        .Gap(2)
                        .Grow(),
                    Icon("support", 28),
                    SupportGauge.Build(out row.gaugeImage),
                    row.assistanceButton
                )
                .Pad(12, 6)
                .Gap(12)
                .Height(64)
                .Named(nameof(RequestAssistanceObject));
        });
}
