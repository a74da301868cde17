/*
 * Adds a skill tab to the shared search popup, for officer lists. BuildScene lays out one toggle
 * for each skill, and OnViewDidLoad ties them to the list's manager and leaves the countries,
 * types and sorts to Open. A changed toggle only marks the view dirty; the base then calls
 * WriteCondition once in the late frame.
 */
using SkillType = Vardok.Client.View.Units.SkillType;

namespace Vardok.Client.View.Search;

/// <summary>Chooses the filters and the sort of an officer list.</summary>
public sealed class CharacterSearchView : UnitSearchView<CharacterListManager, UserCharacterStruct, CharacterSortType>
{
    /// <summary>
    /// The last skill on offer, itself included, so the tab holds SkillMax + 1 options.
    /// </summary>
    private const int SkillMax = (int)SkillType.Skill18;

    /// <summary>In the order of the sorts.</summary>
    private static readonly string[] SortIcons =
    [
        "clock",
        "exp",
        "armour",
        "power",
        "speed",
        "reload",
        "heart",
        "deck",
        "star",
    ];

    private SceneObject skillRoot = null!;
    private CustomToggle[] skills = [];

    /// <summary>
    /// OnReset switches off what is listed here, so the skills must be part of it.
    /// </summary>
    protected override IEnumerable<CustomToggle> Filters => [.. base.Filters, .. skills];

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>()!;
        var officers = context.Characters;
        skills = Connect(skillRoot, toggle => officers.Skills.Contains(SkillOf(toggle)), SetDirty);
        Open(officers, context.OnClose, (officers.Countries, officers.VardokTypes, officers.SortType), SetDirty);
        yield break;
    }

    /// <summary>
    /// The type of the array picks the Filter overload, and each call replaces one part of the
    /// condition.
    /// </summary>
    protected override void WriteCondition(CharacterListManager model) =>
        model
            .Filter(Chosen(skills, SkillOf))
            .Filter(SelectedCountries)
            .Filter(SelectedVardokTypes)
            .Sort(SelectedSortType);

    /// <summary>
    /// The option's icon holds its skill, so each toggle below skillRoot needs a SkillIcon.
    /// Inactive ones are searched too, as the tab may be hidden.
    /// </summary>
    private static SkillType SkillOf(CustomToggle toggle) =>
        toggle.GetComponentInChildren<SkillIcon>(includeInactive: true)!.IconType;

    /// <summary>
    /// The number of a sort indexes both the icons and the labels, so both must keep the order of
    /// the enum.
    /// </summary>
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<CharacterSearchView>(view =>
            view.BuildDialog(
                "UnitSearchLabel002",
                sort => (SortIcons[(int)sort], LanguageHelper.CharacterSortTypeLabels[(int)sort]),
                (
                    "UnitSearchLabel010",
                    Columns(3, 50, [.. Enumerable.Range(0, SkillMax + 1).Select(SkillOption)]).As(out view.skillRoot)
                )
            )
        );

    /// <summary>
    /// The label ids count from one: index 0 takes SkillKind001.
    /// </summary>
    private static CustomToggle SkillOption(int index) =>
        Option(
            ((SkillType)index).ToString(),
            CardParts.SkillPlate().Set(icon => icon.IconType = (SkillType)index),
            Label($"SkillKind{index + 1:000}")
        );

    public sealed class Context : ViewContext
    {
        public CharacterListManager Characters { get; set; } = null!;

        public Action<CharacterListManager>? OnClose { get; set; }
    }
}
