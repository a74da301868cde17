/*
 * Lays out the support tab: a heading with help, a panel for the player's own request, and below
 * it the list of allies' requests with a note for when it is empty. The parts that depend on the
 * requests start hidden, and the other half of the class switches them on once the requests are
 * loaded.
 */
namespace Vardok.Client.View.Communication;

public sealed partial class AllianceAssistance
{
    public static AllianceAssistance Build() =>
        Widget<AllianceAssistance>(tab =>
        {
            var list = ScrollList(null);
            tab.assistanceObjectTransform = list.Content;
            // A hidden template from which the list rows are cloned. It sits in the column, not in
            // list.Content, so clearing the list leaves it alone.
            tab.assistanceObject = RequestAssistanceObject.Build(withButton: true);
            tab.assistanceObject.SetActive(false);
            tab.myRequest = RequestAssistanceObject.Build(withButton: false);
            var own = Box(
                    PrimaryButton("AllianceBattle8153", tab.OnSendAllianceAssistance)
                        .Named("AskForSupport")
                        .At(Anchor.Left)
                        .Hidden()
                        .As(out tab.requestButton),
                    Column(Caption("AllianceBattle8154").Muted(), tab.myRequest)
                        .Gap(4)
                        .Fill()
                        .Hidden()
                        .As(out var ownRequest),
                    Label("AllianceBattle8155").Muted().At(Anchor.Left).Hidden().As(out tab.usedText)
                )
                .Grow()
                .Height(92);
            // The row itself stays active; the own request is shown and hidden through the column
            // around it, so that its caption goes with it.
            tab.myRequest.SceneObject.SetActive(true);
            tab.myRequestRoot = ownRequest;
            return Column(
                    Row(
                        Caption("AllianceBattle8164").Bold().Tinted(Theme.Brass),
                        Spacer(),
                        IconButton("help", tab.OpenHelp).Named("SupportHelp")
                    ),
                    own,
                    Divider(),
                    Box(list.Fill(), EmptyNote("AllianceBattle8156").Fill().Hidden().As(out tab.noRequestText)).Grow(),
                    tab.assistanceObject
                )
                .Gap(12)
                .Named("AllianceAssistanceTab");
        });
}
