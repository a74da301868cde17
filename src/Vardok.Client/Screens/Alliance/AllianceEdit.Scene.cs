/*
 * Builds the alliance form and wires its inputs, dropdowns, emblem choice and buttons to the
 * component. Each field that can be locked has two looks, one for input and one for review, and
 * the component switches between them as the form moves from filling in to confirming. The
 * component finds several of these nodes by position, so the order of the looks, the dropdowns and
 * the two button faces is part of the contract.
 */
namespace Vardok.Client.View.Profile;

public sealed partial class AllianceEdit
{
    private const float FieldWidth = 420;

    /// <summary>The looks of a field that takes input and of one that shows what will be sent.</summary>
    private static readonly ImageSelector.SpritePair[] FieldLooks =
    [
        new("select", Plates.Well),
        new("decision", Plates.Card),
    ];

    /// <summary>
    /// Look assigns one of these two styles to a field's text: white while it takes input, beige
    /// while it is locked.
    /// </summary>
    private static readonly TextStyle EditableStyle = new() { EnableFontColor = true, FontColor = FontColorType.White };
    private static readonly TextStyle LockedStyle = new() { EnableFontColor = true, FontColor = FontColorType.Beige };

    public static AllianceEdit Build() =>
        Widget<AllianceEdit>(form =>
        {
            (form.inputTextStyle, form.confirmTextStyle) = (EditableStyle, LockedStyle);
            // The price is read once, and the same value feeds the number on the button and the
            // gold check in Create, so the two agree.
            form.useGold = SharedConfig.MakeAllianceNeedGold;
            var name = TextField("Friend052", SharedConfig.MaxAllianceNameLength)
                .Width(FieldWidth)
                .Named("AllianceName");
            // Typing only re-evaluates the confirm button. The text itself is cleaned when editing
            // ends, so it does not change while the player types.
            name.OnValueChanged.Bind(_ => form.OnNameLimit());
            name.OnEndEdit.Bind(_ => form.OnCheckInputText(name));
            form.allianceNameInput = name;
            var description = TextArea("Friend053", SharedConfig.MaxAllianceDescriptionLength)
                .Width(FieldWidth)
                .Height(104)
                .Named("AllianceDescription");
            // Needs no check on each keystroke, because an empty description does not block
            // confirming.
            description.OnEndEdit.Bind(_ => form.OnCheckInputText(description));
            form.explanatoryText = description;
            // The order is policy, level, approval, as the component's dropDown constants 0, 1 and
            // 2 expect. The rows further down show them in the same order.
            form.dropDownList = [Choice().Width(FieldWidth), Choice().Width(FieldWidth), Choice().Width(FieldWidth)];

            var emblem = Picture().Size(120);
            form.allianceEmblem = AllianceEmblem.AddTo(emblem);
            var emblemBase = Box(emblem).On(Plates.Well).Size(140);
            // Index 0 of FieldLooks is the editable look and 1 the locked one, matching
            // selectImage and decisionImage.
            form.emblemBaseImage = ImageSelector.AddTo(emblemBase.SceneObject, FieldLooks);
            form.allianceEmblemButton = TextButton(Tone.Secondary, "Friend054", form.OnOpenEmblemSelecter, "paint")
                .Small()
                .Named("EmblemChoice")
                .SceneObject;

            var gold = Number().Args(form.useGold).Tinted(Theme.Gold);
            // The button holds two faces: the plain one is child 0 and the one with the gold price
            // is child 1. ShowFounding picks them by that index, so swapping them would show the
            // price on the wrong step.
            var confirm = FaceButton(
                    Tone.Primary,
                    form.OnConfirmation,
                    Row(form.confirmationText = ButtonLabel(Tone.Primary, "Button089")).Named("Editing"),
                    Row(ButtonLabel(Tone.Primary, "Friend055"), Pill(Icon("gold", 22), gold).Pad(6, 0, 12, 0).Gap(4))
                        .Gap(12)
                        .Named("Founding")
                        .Hidden()
                )
                .MinWidth(220)
                .Named("AllianceConfirm");
            form.confirmButton = confirm;
            return Column(
                    Row(form.titleText = Heading("Friend042"), form.titleUnderText = Caption("Friend043").Grow()),
                    Row(
                            Column(emblemBase, form.allianceEmblemButton.Transform)
                                .Gap(12)
                                .Items(Align.Center)
                                .Width(180),
                            Column(
                                    Fact("Friend048", Looked(name)),
                                    Fact("Friend022", form.dropDownList[0]),
                                    Fact("Friend023", form.dropDownList[1]),
                                    Fact("Friend024", form.dropDownList[2]),
                                    Fact("Friend061", Looked(description))
                                )
                                .Gap(8)
                                .Grow()
                        )
                        .Items(Align.Start)
                        .Gap(Theme.Padding)
                        .Grow(),
                    Row(
                        IconButton("help", form.OpenHelp).Named("EditHelp"),
                        Spacer(),
                        form.reEditButton = SecondaryButton("Friend062", form.OnReEditButton).Named("ReEdit").Hidden(),
                        confirm
                    )
                )
                .Gap(12)
                .Named(nameof(AllianceEdit));
        });

    /// <summary>
    /// Look fetches this ImageSelector from the input without a null check, so an input that skips
    /// this method would fail as soon as it is locked or unlocked.
    /// </summary>
    private static CustomInputField Looked(CustomInputField field)
    {
        ImageSelector.AddTo(field.SceneObject, FieldLooks);
        return field;
    }
}
