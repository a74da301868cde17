/*
 * Maps a country code to its Japanese name by exact, case-sensitive match; "Jp" is found, while
 * "JP" or an unknown code gives null.
 */
namespace Vardok.Client;

/// <summary>The display names of country codes.</summary>
public static class CountryNameHelper
{
    public static string? SymbolConvert(string s) =>
        s switch
        {
            "Jp" => "日本",
            "It" => "イタリア",
            "Us" => "アメリカ",
            "Fr" => "フランス",
            "Fi" => "フィンランド",
            "Gb" => "イギリス",
            "Su" => "ソ連",
            "De" => "ドイツ",
            _ => null,
        };
}
