using System.Globalization;

namespace Vardok.Client;

/// <summary>The names of enumeration values, capped counters, and which characters a player may type.</summary>
public static class LanguageHelper
{
    public const int maxDigit = 999999;
    public const int maxMedal = 9999;
    public const int maxCount = 99;

    public static readonly IReadOnlyDictionary<VardokType, string> VardokTypeLabels = new SortedDictionary<
        VardokType,
        string
    >
    {
        [VardokType.Light] = "Common084",
        [VardokType.Medium] = "Common085",
        [VardokType.Heavy] = "Common086",
        [VardokType.Destroyer] = "Common087",
        [VardokType.Self] = "Common088",
        [VardokType.Armoerd] = "Common089",
    };

    /// <summary>The names themselves, not text ids.</summary>
    private static readonly Dictionary<CountryId, string> CountryNames = new()
    {
        [CountryId.Jp] = "Japan",
        [CountryId.It] = "Italy",
        [CountryId.Us] = "USA",
        [CountryId.Fr] = "France",
        [CountryId.Fi] = "Finland",
        [CountryId.Gb] = "Britain",
        [CountryId.Su] = "USSR",
        [CountryId.De] = "Germany",
    };

    public static readonly IReadOnlyList<string> VardokSortTypeLabels =
    [
        "Button031",
        "Button032",
        "Button033",
        "Button034",
        "Button035",
        "Button036",
        "Button037",
        "Button131",
        "Button145",
    ];

    public static readonly IReadOnlyList<string> CharacterSortTypeLabels =
    [
        "Button031",
        "Button038",
        "Button033",
        "Button034",
        "Button035",
        "Button037",
        "Button078",
        "Button131",
        "Button145",
    ];

    private static readonly Dictionary<ResourceType, string> ResourceTypeLabels = new()
    {
        [ResourceType.Oil] = "Resource001",
        [ResourceType.Metal] = "Resource002",
        [ResourceType.Gold] = "Resource003",
    };

    private static readonly Dictionary<GiftType, string> GiftTypeLabels = new()
    {
        [GiftType.Flower] = "Gift001",
        [GiftType.Wear] = "Gift002",
        [GiftType.Cake] = "Gift003",
        [GiftType.BathAdditive] = "Gift004",
    };

    private static readonly Dictionary<ConditionHealthType, string> ConditionTypeLabels = new()
    {
        [ConditionHealthType.Best] = "Dormitory004",
        [ConditionHealthType.Good] = "Dormitory005",
        [ConditionHealthType.Normal] = "Dormitory006",
        [ConditionHealthType.Bad] = "Dormitory007",
        [ConditionHealthType.Worst] = "Dormitory008",
    };

    private static readonly Dictionary<AllianceRank, string> AllianceRankNames = Enumerable
        .Range(1, 12)
        .ToDictionary(rank => (AllianceRank)rank, rank => $"AllianceRank{rank:D3}");

    public static string GetVardokType(VardokType type) => Label(VardokTypeLabels.GetValueOrDefault(type));

    public static string GetCountryName(CountryId country) => CountryNames.GetValueOrDefault(country, "");

    public static string GetVardokSortType(VardokSortType type) =>
        Label(VardokSortTypeLabels.ElementAtOrDefault((int)type));

    public static string GetCharacterSortType(CharacterSortType type) =>
        Label(CharacterSortTypeLabels.ElementAtOrDefault((int)type));

    public static string GetResourceName(ResourceType type) => Label(ResourceTypeLabels.GetValueOrDefault(type));

    public static string GetGiftName(GiftType type) => Label(GiftTypeLabels.GetValueOrDefault(type));

    public static string GetConditionHealthName(ConditionHealthType type) =>
        Label(ConditionTypeLabels.GetValueOrDefault(type));

    public static string GetAllianceRankName(AllianceRank rank) => Label(AllianceRankNames.GetValueOrDefault(rank));

    /// <summary>Shows an amount, or the cap and a plus sign when it is beyond it.</summary>
    public static void CheckDigit(CustomText text, int value)
    {
        if (value > maxDigit)
            text.SetTextId("Common073", LanguageService.Instance.Text("Common021", maxDigit) + "+");
        else
            text.SetTextId("Common020", value);
    }

    /// <summary>Shows a badge's count, or the cap and a plus sign when it is beyond it.</summary>
    public static void CheckNoticeMax(CustomText text, int count) =>
        text.SetTextId("Common073", count > maxCount ? $"{maxCount}+" : count);

    public static int LimitMaximumValue(int value) => value;

    /// <summary>The text id, not the text, of a facility's blast range.</summary>
    public static string GetBrastRangeText(BuildingStruct building) =>
        building.BrastRange == 0 ? "Facilityparam064"
        : building.BuildingTypeId == BuildingTypeId.RailwayGun ? "Facilityparam066"
        : "Facilityparam065";

    /// <summary>The number in the name of a campaign area, or 0.</summary>
    public static int AreaNameToInt(string areaName) =>
        int.TryParse(areaName.Replace("エリア", ""), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : 0;

    /// <summary>
    /// Whether the text may be a name or a message: letters and symbols of the kinds that a field takes, and spaces,
    /// with nothing hidden among them. The server holds every text to the same rule.
    /// </summary>
    public static bool CheckInputString(string text) => WrittenText.MayBeWritten(text);

    /// <summary>What a field keeps when its editing ends: the text without its outer spaces, or nothing at all when
    /// the text holds a character that cannot be used or shows nothing.</summary>
    public static string CheckedInput(string text) =>
        CheckInputString(text) && !WrittenText.ShowsNothing(text) ? text.Trim(' ') : "";

    private static string Label(string? id) => id is null ? "" : LanguageService.Instance.Text(id);
}
