/*
 * Lays out the search options dialog: a name field and one dropdown for each condition, with
 * buttons to cancel or decide. The dropdowns are made from ConditionIds and later found by
 * position, so the order of those ids must match the Condition enum that the logic indexes with.
 */
namespace Vardok.Client.View;

public sealed partial class SearchOptionView
{
    /// <summary>The labels of the dropdowns, in the order of the list.</summary>
    private static readonly string[] ConditionIds =
    [
        "Friend041",
        "Friend022",
        "Friend023",
        "Friend024",
        "Friend044",
        "Friend045",
        "Friend046",
    ];

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<SearchOptionView>(view =>
        {
            view.allianceName = TextField("Friend047", SharedConfig.MaxAllianceNameLength);
            // Cleans the name when editing ends, before it can be handed back.
            view.allianceName.OnEndEdit.Bind(_ => view.OnCheckInputText(view.allianceName));
            // Makes one dropdown per id, seven in all; the rows below pair them with their labels
            // by the same position.
            view.dropDownList = [.. ConditionIds.Select(_ => Choice().Width(FieldWidth))];
            return Dialog(
                DialogSize.Medium,
                Heading("Friend037"),
                CloseButton(view.OnClose),
                Column([
                        Fact("Friend048", view.allianceName.Width(FieldWidth)),
                        .. ConditionIds.Zip(view.dropDownList, (id, choice) => Fact(id, choice).Named(id)),
                    ])
                    .Gap(8),
                SecondaryButton(DialogText.Cancel, view.OnClose),
                PrimaryButton("Friend038", view.OnDecide).Named("Decide")
            );
        });

    private const float FieldWidth = 360;
}
