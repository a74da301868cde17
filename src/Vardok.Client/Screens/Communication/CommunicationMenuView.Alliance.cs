/*
 * Opens the three alliance tabs when OnTabChosen asks for them. Each method first brings its
 * content to the front through OnSetContet and then has the tab load or build itself, handing it
 * the window's methods for messages and counts where it needs them.
 */
using Vardok.Client.View.Communication;

namespace Vardok.Client.View;

public sealed partial class CommunicationMenuView
{
    private AllianceChat allianceChat = null!;
    private Communication.AllianceManagement allianceManagement = null!;
    private AllianceAssistance allianceAssistance = null!;
    private SceneObject allianceSupportTab = null!;

    public void OnCreateAllianceChatList()
    {
        OnSetContet(allianceChat.SceneObject, Tab.AllianceChat);
        allianceChat.SetAllianceDisplay();
    }

    /// <summary>The window's own check of who may see the tab runs beside the tab's loading.</summary>
    public void OnCreateAllianceManagement()
    {
        OnSetContet(allianceManagement.SceneObject, Tab.AllianceManagement);
        // The callbacks and the popup area are in place before loading starts, so the tab has them
        // once its list arrives.
        allianceManagement.SetCallbacks(UpdateManagementCount, CreateBlackBand, AddConfirmView);
        allianceManagement.PopupGroup = popupArea;
        allianceManagement.StartRoutine(allianceManagement.LoadAllianceList());
        StartRoutine(SetAllianceManagementTab());
    }

    public void OnCreateAssistance()
    {
        OnSetContet(allianceAssistance.SceneObject, Tab.Assistance);
        allianceAssistance.CreateAllianceRequestList(CreateBlackBand);
    }
}
