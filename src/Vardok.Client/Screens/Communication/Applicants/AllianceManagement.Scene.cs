namespace Vardok.Client.View.Communication;

public sealed partial class AllianceManagement
{
    /// <summary>The window's click catcher serves this tab's popups too.</summary>
    public static AllianceManagement Build(PopupCatcher popupKiller) =>
        Widget<AllianceManagement>(tab =>
        {
            tab.popupKiller = popupKiller;
            var list = ScrollList(null);
            (tab.scrollArea, tab.userGroup) = (list.SceneObject, list.Content);
            tab.userObject = UserParameterObject.Build();
            tab.userObject.Tappable(WiredByCode);
            tab.userObject.SetActive(false);
            return Column(
                    Row(
                        Caption("Friend068").Bold().Tinted(Theme.Brass),
                        tab.allianceCountText = Label("Friend021").Args(0, 0).Bold(),
                        Spacer(),
                        IconButton("help", tab.OpenHelp).Named("ApplicantsHelp")
                    ),
                    Box(list.Fill(), tab.noRequestText = EmptyNote(TextId.Friend069).Hidden()).Grow(),
                    tab.userObject,
                    tab.popupBig = EntryPopup.Build(Anchor.Center).Hidden(),
                    tab.popupBigUpper = EntryPopup.Build(Anchor.Top).Hidden(),
                    tab.popupBigUnder = EntryPopup.Build(Anchor.Bottom).Hidden()
                )
                .Gap(12)
                .Named("AllianceManagementTab");
        });
}
