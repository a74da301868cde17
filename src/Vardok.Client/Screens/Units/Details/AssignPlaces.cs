/*
 * Lists a unit's places in a fixed set of rows made once by Build. Show fills as many rows as
 * there are states, hides the rest, and shows the idle note when there are none.
 */
namespace Vardok.Client.View.Member;

/// <summary>The places where a unit is in use, as its detail card lists them.</summary>
public sealed class AssignPlaces : CachedBehaviour
{
    /// <summary>A unit can stand in every attack deck.</summary>
    private const int MostPlaces = 4;

    private RectTransform[] assigns = [];
    private SceneObject idleNote = null!;

    public static AssignPlaces Build() =>
        Widget<AssignPlaces>(places =>
        {
            places.assigns =
            [
                .. Enumerable
                    .Range(0, MostPlaces)
                    .Select(_ => Row(CardParts.AssignMark(), UnitParts.PlainLabel().FontSize(16)).Gap(4)),
            ];
            return Section(
                "UnitLabel006",
                Row([.. places.assigns, Label("UnitLabel007").Muted().As(out places.idleNote)]).Gap(12).Height(30)
            );
        });

    public void Show(DeckHelper.AssignState[] states)
    {
        // Runs over the rows, not the states, so that rows left from a longer list are cleared;
        // states beyond the last row are not shown.
        for (var i = 0; i < assigns.Length; i++)
        {
            var state = states.ElementAtOrDefault(i);
            assigns[i].SetActive(state is not null);
            // The row may just have been hidden, so the search has to include inactive objects to
            // find its icon and label.
            assigns[i].GetComponentInChildren<AssignTypeIcon>(includeInactive: true)!.IconType =
                state?.AssignType ?? AssignType.None;
            assigns[i].GetComponentInChildren<CustomText>(includeInactive: true)!.SetTextParams(state?.Label ?? "");
        }
        idleNote.SetActive(states.Length == 0);
    }
}
