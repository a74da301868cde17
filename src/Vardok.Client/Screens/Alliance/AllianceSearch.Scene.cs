/*
 * Lays out the alliance search: a row with the caption and its help, refresh and condition
 * buttons, above a scrolling list and its empty note. Build also fills the fields that the search
 * logic reads, so that logic relies on an instance made here.
 */
namespace Vardok.Client.View.Profile;

public sealed partial class AllianceSearch
{
    public static AllianceSearch Build() =>
        Widget<AllianceSearch>(search =>
        {
            // Serves as the hidden template that the result rows are cloned from; it sits outside
            // the list's content, so clearing the list spares it.
            search.allianceObject = AllianceObject.Build().Hidden();
            var list = ScrollList(null);
            search.allianceTransform = list.Content;
            return Column(
                    Row(
                        Caption("Friend039").Grow(),
                        IconButton("help", search.OpenHelp).Named("SearchHelp"),
                        IconButton("refresh", search.OnRefresh).Named("Refresh"),
                        TextButton(Tone.Primary, "Friend037", search.OnOpenSearchOption, "filter")
                            .Small()
                            .Named("SearchConditions")
                    ),
                    Box(list.Fill(), search.notFoundAllianceText = EmptyNote(TextId.Friend040).Hidden()).Grow(),
                    search.allianceObject
                )
                .Gap(12)
                .Named(nameof(AllianceSearch));
        });
}
