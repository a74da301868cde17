/*
 * Builds the nickname dialog and binds the field's events to the view: each change updates the
 * button, and the end of editing checks the text.
 */
namespace Vardok.Client.View;

public sealed partial class NicknameView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<NicknameView>(view =>
        {
            view.canvas = view.GetComponent<Canvas>()!;
            // The field and the caption below take their limit from the same constant, so the
            // length told to the player matches the one given to the field.
            view.input = TextField("NicknameLabel003", SharedConfig.MaxNicknameLength);
            view.input.OnValueChanged.Bind(view.OnInput);
            view.input.OnEndEdit.Bind(_ => view.OnCheckInputText(view.input));
            return Dialog(
                DialogSize.Medium,
                Heading("NicknameLabel001"),
                null,
                Row(
                        Icon("profile", 88),
                        Column(
                                Paragraph("NicknameLabel002"),
                                view.input,
                                Caption("NicknameLabel004").Args(SharedConfig.MaxNicknameLength)
                            )
                            .Grow()
                    )
                    .Gap(24),
                view.decideButton = PrimaryButton(DialogText.Ok, view.OnDecided)
            );
        });
}
