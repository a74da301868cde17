namespace Vardok.Client.View.Communication;

/// <summary>The popup beside an applicant: the applicant's page and base, and taking the applicant in or not.</summary>
public static class EntryPopup
{
    private const float Width = 240;

    /// <summary>The anchor is where the popup meets its row: its top, its middle or its bottom.</summary>
    public static CommunicationPopupAction Build(Anchor edge) =>
        Widget<CommunicationPopupAction>(popup =>
        {
            var window = Panel(
                    TextButton(Tone.Secondary, "CommunicationLabel007", popup.OnPlayerInfoClick, "profile").Small(),
                    TextButton(Tone.Secondary, "CommunicationLabel008", popup.OnReconnaissanceClick, "eye").Small(),
                    TextButton(Tone.Go, "Friend070", popup.OnAcceptClick, "check").Small().Named("AcceptApplicant"),
                    TextButton(Tone.Danger, "Friend071", popup.OnRejectionClick, "close")
                        .Small()
                        .Named("RejectApplicant")
                )
                .Pad(12)
                .Gap(8)
                .Width(Width)
                .PopsIn();
            window.At(edge);
            return Box(window).Size(1).At(Anchor.Center).Named("EntryPopup");
        });
}
