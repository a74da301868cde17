/*
 * Lays out the panel with the picked member's name between two optional arrows. Only the arrows
 * whose action is given are built, and they are handed to the logic that shows and hides them
 * together.
 */
namespace Vardok.Client.View;

public sealed partial class MemberInformation
{
    private const float PanelWidth = 360;

    /// <summary>The panel of the map's picked member; the arrows, when given, step through the members.</summary>
    public static MemberInformation Build(Action? onPrevious = null, Action? onNext = null) =>
        Widget<MemberInformation>(panel =>
        {
            var previous = onPrevious is null ? null : IconButton(Symbols.Left, onPrevious).Named("PreviousMember");
            var next = onNext is null ? null : IconButton(Symbols.Right, onNext).Named("NextMember");
            // OfType drops the nulls of arrows that were not built, so the array holds 0, 1 or 2
            // objects and can be looped without checks.
            panel.arrows = [.. new[] { previous, next }.OfType<CustomButton>().Select(arrow => arrow.SceneObject)];
            return Row(previous, panel.nameText = Subheading("AllianceBattle015").Args(0, "").PlayerText().Grow(), next)
                .On(Plates.Panel)
                .Pad(10, 0)
                .Gap(8)
                .Size(PanelWidth, 60)
                .Named(nameof(MemberInformation));
        });
}
