/*
 * Builds the replay tool's window, which offers two ways to name a battle: a field for its id, or
 * two pasted texts. The switch chooses between the groups through OnChangeMode, and the start
 * button calls OnStart, which reads the same switch. Building also fills the tool's fields,
 * including the controls of both SerializeTextUi objects.
 */
namespace Vardok.Client;

public sealed partial class TestReplay
{
    private const float FieldWidth = 420;

    [Builds(AssetName)]
    internal static TestReplay Build() =>
        Widget<TestReplay>(tool =>
        {
            var byId = Row(Label("DevelopLabel013").Grow(), tool.battleIdInput = TextField("DevelopLabel013", 19))
                .Gap(Theme.Padding)
                .Named("BattleId");
            tool.battleIdInput.Width(FieldWidth);
            tool.battleIdGroup = byId.SceneObject;
            // The number given to OnPaste selects where the clipboard goes: 0 means the start
            // data, and anything else the actions.
            tool.battleDataGroup = Column(
                    Pasted("StartInfo", "DevelopLabel014", tool.startInfoUi, () => tool.OnPaste(0)),
                    Pasted("ActionList", "DevelopLabel015", tool.actionListUi, () => tool.OnPaste(1))
                )
                .Gap(8)
                .Named("BattleData")
                .SceneObject;
            // The switch is set on silently; OnFirstFrame later calls OnChangeMode(true), which
            // brings the two groups into line with it.
            return Window(
                    DialogSize.Medium,
                    Heading("DevelopLabel011"),
                    CloseButton(tool.OnClose),
                    Column(
                            Row(
                                Label("DevelopLabel012").Grow(),
                                tool.toggle = SwitchToggle(tool.OnChangeMode)
                                    .Set(toggle => toggle.SetIsOnWithoutNotify(true))
                            ),
                            Divider(),
                            byId,
                            tool.battleDataGroup.Transform
                        )
                        .Gap(12),
                    PrimaryButton("DevelopLabel017", tool.OnStart)
                )
                .At(Anchor.Center)
                .Named(nameof(TestReplay));
        });

    /// <summary>
    /// The field cannot be edited because it shows only a shortened form, while the full text is
    /// kept in SerializeText. Its width is 420 - 120 = 300, which leaves room in the row for the
    /// button.
    /// </summary>
    private static RectTransform Pasted(string name, string labelId, SerializeTextUi ui, Action onPaste)
    {
        ui.TextField = TextField().Width(FieldWidth - 120).Set(field => field.Interactable = false);
        ui.PasteButton = SecondaryButton("DevelopLabel016", onPaste).Small();
        return Row(Label(labelId).Grow(), ui.TextField, ui.PasteButton).Gap(8).Named(name);
    }
}
