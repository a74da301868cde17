/*
 * Builds the bottom frame: the lists in one box with two scroll arrows, then a column with the
 * search button and the side parts. It also assigns the fields that GetList and UpdateState depend
 * on and hands the arrows to the ScrollArrow component.
 */
namespace Vardok.Client;

public sealed partial class BottomFrame
{
    public const float FrameHeight = 192;

    private const float SideWidth = 96;

    /// <summary>A frame for lists of which one is shown at a time; the side parts stand below the search button.</summary>
    public static BottomFrame Build(BottomList[] lists, bool searchable = true, params Component?[] side) =>
        Widget<BottomFrame>(frame =>
        {
            var (prev, next) = (Arrow(Symbols.Left, Anchor.Left), Arrow(Symbols.Right, Anchor.Right));
            frame.searchButton = searchable
                ? TileButton("search", null, frame.Search, Tone.Secondary, SideWidth).Named("Search")
                : null;
            // The lists all fill the same box, so they are told apart by which one is active. The
            // scroll view comes from lists[0], so at least one list is needed, with its ScrollView
            // already set.
            return BottomBar(
                    Box(Box([.. lists.Select(list => list.Fill())]).Fill().As(out frame.listRoot), prev, next)
                        .Grow()
                        .Self(Align.Stretch),
                    searchable || side.Length > 0 ? Column([frame.searchButton, .. side]).CenterItems() : null
                )
                .Pad(Theme.Padding, Theme.Unit)
                .Gap(Theme.Padding)
                .Height(FrameHeight)
                .Named("BottomFrame")
                .With(out frame.scrollArrow)
                .Set(_ =>
                    (frame.scrollArrow.Prev, frame.scrollArrow.Next, frame.scrollArrow.ScrollView) = (
                        prev,
                        next,
                        lists[0].ScrollView
                    )
                );
        });

    /// <summary>
    /// Both arrows start hidden.
    /// </summary>
    private static CustomButton Arrow(Symbol symbol, Anchor end) =>
        IconButton(symbol, WiredByCode).Height(60).At(end, -10, 24).Hidden().Named($"Scroll{end}");
}
