namespace Vardok.Client.View.Home;

/// <summary>The communication centre's two notices about support; it adds nothing to the menu.</summary>
public sealed class CommunicationBehaviour : BuildingBehaviour
{
    public void SupportRequest() => Home?.ShowPopup(TextId.Friend077);

    public void SupportConfirm() => Dialogs.Ask(Text(TextId.Popup019), body: null, onYes: null);
}
