/*
 * Lays out the emblem dialog: a scrolling grid of square cells, with one button to decide and
 * others to leave without a choice.
 */
namespace Vardok.Client.View;

public sealed partial class EmblemView
{
    private const float Cell = 88;

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<EmblemView>(view =>
        {
            // The hidden template for the grid's tiles, kept outside the grid because the grid is
            // emptied before it is filled.
            view.emblemObj = Profile.EmblemObj.Build().Hidden();
            var grid = ScrollGrid(Cell, Cell, null);
            view.emblemObjGroup = grid.Content;
            return Dialog(
                DialogSize.Tall,
                Heading("Friend059"),
                CloseButton(view.OnClose),
                Column(grid.Grow(), view.emblemObj),
                SecondaryButton(DialogText.Cancel, view.OnClose),
                PrimaryButton("Friend060", view.SetEmblem).Named("DecideEmblem")
            );
        });
}
