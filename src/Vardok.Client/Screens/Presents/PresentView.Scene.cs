/*
 * Builds the present box's dialog: the tabbed list beside the detail area, and the layers for
 * popup bands and their catcher. BuildList fills the fields of the list side while the dialog is
 * being put together, and OnTab turns a tab change into the matching reload.
 */
namespace Vardok.Client.View;

public sealed partial class PresentView
{
    private const float ListWidth = 640;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<PresentView>(view =>
        {
            // The body is empty because the receiver only has to exist; OnViewDidLoad fetches it
            // and would fail on null without it.
            view.With((WebAPIReceiver _) => { });
            var bands = Box().Fill().Named("Bands");
            view.blackBandParent = bands.Transform;
            view.PopupKiller = PopupCatcher.Build(view.OnKillPopup);
            return
            [
                Dialog(
                    DialogSize.Full,
                    Heading(TextId.Present001),
                    CloseButton(view.OnClose).BackKey(),
                    Row(view.BuildList(), (view.itemDetailArea = ItemDetailArea.Build()).Grow())
                        .Items(Align.Stretch)
                        .Gap(16)
                ),
                view.PopupKiller.Transform,
                bands,
            ];
        });

    private RectTransform BuildList()
    {
        tabs = TabHeader.Build(OnTab, TextId.Present002, TextId.Present003);
        var counter = Pill(Icon("present", 24), presentCount = Label(TextId.Present006).Args(0, DisplayLimit).Bold())
            .Pad(10, 4, 14, 4)
            .Gap(6)
            .Named("Counter");
        var list = ScrollList(null).Grow();
        presentGroup = list.Content;
        allGetButton = TextButton(Tone.Primary, TextId.Present005, OnAllGetFunction, "present").Named("ReceiveAll");
        // The row template sits outside the scroll list's content, so Rows does not count it and a
        // refresh does not destroy it.
        return Column(
                Row(tabs, Spacer(), counter).Items(Align.Center),
                presnetNotice = Caption(TextId.Present011).Wrapping(),
                Box(list.Fill(), noPresent = EmptyNote(TextId.Present007).Hidden()).Grow(),
                Row(Spacer(), allGetButton),
                presentObject = PresentObject.Build().Hidden()
            )
            .Gap(10)
            .Width(ListWidth);
    }

    private void OnTab(int index)
    {
        // Tab 0 holds what waits and tab 1 what has been received, the same numbering
        // PresentsDisplay writes to SelectedIndex.
        if (index == 0)
            OnSetupPresents();
        else
            OnSetupGotPresents();
    }
}
