/*
 * Builds the layout that the search popups share: the tabs, the hit count and the buttons. A
 * derived view calls BuildDialog from its scene builder, which must happen before Open, because
 * the roots stored here are where Open looks for toggles. The options also carry their own values:
 * a filter's in the icon, a sort's in the object's name.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client.View.Search;

public abstract partial class UnitSearchView<TManager, TUnit, TSort>
{
    private const float PanelHeight = 340;

    /// <summary>A chip with a tick that shows while it is on.</summary>
    protected static CustomToggle Option(string name, params Component?[] content)
    {
        var tick = Mark(Symbols.Check, 18).Tinted(Theme.Brass).At(Anchor.Right, 10);
        // The tick becomes the toggle's CheckMark before SearchToggle is added, because that
        // component sets the mark to the toggle's state when it is created.
        return Chip(null, [.. content, tick])
            .Justify(Align.Start)
            .Pad(12, 0, 30, 0)
            .Gap(Theme.Unit)
            .Named(name)
            .Set(toggle => toggle.CheckMark = tick)
            .With((SearchToggle _) => { });
    }

    /// <summary>The filters come first, then the extra tab if there is one, then the sorts.</summary>
    protected PopupMiddle BuildDialog(
        string titleId,
        Func<TSort, (string Icon, string TextId)> describe,
        (string TextId, Component Panel)? extraTab = null
    )
    {
        // The order of this list gives the tab indexes. With an extra tab the sorts are at 2,
        // without one at 1.
        List<(string TextId, Component Panel)> tabs = [("UnitSearchLabel003", BuildFilters())];
        if (extraTab is { } extra)
            tabs.Add(extra);
        tabs.Add(("UnitSearchLabel004", BuildSorts(describe)));
        // Kept in the order of the headers, since OnTabChange matches the two by index.
        tabContents = [.. tabs.Select(tab => tab.Panel.Fill().SceneObject)];
        // Leaves only the filters active; it has to follow the line that fills tabContents, or it
        // would find nothing to hide.
        OnTabChange(0);
        return Dialog(
            DialogSize.Large,
            Heading(titleId),
            CloseButton(OnClose),
            Kit.Column(
                    TabHeader.Build(OnTabChange, [.. tabs.Select(tab => tab.TextId)]),
                    Box([.. tabs.Select(tab => tab.Panel)]).Height(PanelHeight)
                )
                .Gap(Theme.Padding),
            Pill(hitText = Label("UnitSearchLabel008").Args(0, 0).Bold())
                .With(
                    (Column column) =>
                    {
                        // Apply reads the width out of the size's name, S190 giving 190, so the
                        // size is set first.
                        column.Size = Column.SizeType.S190;
                        column.Apply();
                    }
                ),
            Spacer(),
            SecondaryButton("UnitSearchLabel009", OnReset),
            SecondaryButton(DialogText.Cancel, OnCancel),
            PrimaryButton(DialogText.Ok, OnDecide)
        );
    }

    private RectTransform BuildFilters()
    {
        // The flag's IconType is what CountryOf reads back, so it must be the option's own
        // country.
        var nations = Enum.GetValues<CountryId>()
            .Select(country =>
                Option(
                    country.ToString(),
                    FlagIcon(NationalFlagIcon.IconSizeType.W36H24).Set(flag => flag.IconType = country),
                    Label($"CountryId_{country}")
                )
            );
        // Only the types that have a label get an option.
        var classes = LanguageHelper.VardokTypeLabels.Select(type =>
            Option(
                type.Key.ToString(),
                TypeIcon(VardokTypeIcon.IconSizeType.W35H35).Set(icon => icon.IconType = type.Key),
                Label(type.Value)
            )
        );
        return Kit.Column(
                Section("UnitSearchLabel005", Columns(4, 60, [.. nations]).As(out countriesRoot)),
                Section("UnitSearchLabel006", Columns(3, 60, [.. classes]).As(out vardokTypesRoot))
            )
            .Gap(Theme.Padding);
    }

    private RectTransform BuildSorts(Func<TSort, (string Icon, string TextId)> describe)
    {
        // The object is named after the sort, and both Open and SelectedSortType go by that name.
        // Renaming an option would cut it off from its sort.
        var options = Enum.GetValues<TSort>()
            .Select(sort => Option(sort.ToString(), Icon(describe(sort).Icon, 44), Subheading(describe(sort).TextId)));
        // SelectedSortType takes the first toggle that is on, so the options form an exclusive
        // group.
        return Section("UnitSearchLabel007", Columns(3, 92, [.. options]).As(out sortButtonsRoot).Exclusive());
    }
}
