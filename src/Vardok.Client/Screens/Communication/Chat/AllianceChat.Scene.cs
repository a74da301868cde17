/*
 * Builds the chat tab with two alternative columns: the chat itself for a member of an alliance,
 * and an invitation to look for one. SetAllianceDisplay later chooses between them. Two hidden
 * rows are built beside them as templates, which CreateLog clones into the scroll list.
 */
namespace Vardok.Client.View.Communication;

public sealed partial class AllianceChat
{
    public static AllianceChat Build() =>
        Widget<AllianceChat>(tab =>
        {
            var emblem = Picture().Size(44);
            tab.allianceImage = AllianceEmblem.AddTo(emblem);
            // New rows become children of the list's content, so the order of its children is the
            // order of the lines.
            var list = ScrollList(TextId.Friend065);
            (tab.chatTranform, tab.scrollbar) = (list.Content, list.Scrollbar!);
            tab.input = TextField("Friend066", SharedConfig.MaxAllianceChatLength).Grow().Named("ChatInput");
            // The text is checked when editing ends and again in OnSubmit, so sending does not
            // depend on which event comes first.
            tab.input.OnEndEdit.Bind(_ => tab.OnCheckInputText(tab.input));
            tab.input.OnSubmitted.Bind(_ => tab.OnSubmit());
            // The templates stay outside the scroll list, so clearing its rows or trimming them
            // cannot destroy them.
            tab.chatObject = ChatObject.Build(isSystem: false).Hidden();
            tab.systemObject = ChatObject.Build(isSystem: true).Hidden();
            tab.allianceJoin = Column(
                    Row(
                        emblem,
                        tab.allianceName = Subheading(TextId.Common073).Args("").PlayerText().Grow(),
                        TextButton(Tone.Secondary, "Friend067", tab.OnOpenAllianceDetail, "alliance")
                            .Small()
                            .Named("ChatAlliance")
                    ),
                    list.Grow(),
                    Row(tab.input, IconButton("send", tab.OnSubmit, Tone.Primary).Named("ChatSend"))
                )
                .Gap(10)
                .Fill()
                .SceneObject;
            tab.allianceOut = Column(
                    Icon("alliance", 96),
                    Paragraph("Friend063").Centered().Wrapping().Width(420),
                    PrimaryButton("Friend064", tab.OpenAllianceSearch).Named("ChatFindAlliance")
                )
                .Gap(Theme.Padding)
                .CenterItems()
                .Fill()
                .Hidden()
                .SceneObject;
            return Box(tab.allianceJoin.Transform, tab.allianceOut.Transform, tab.chatObject, tab.systemObject)
                .Named(nameof(AllianceChat));
        });
}
