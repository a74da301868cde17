using System.Globalization;

namespace Vardok.Client;

/// <summary>Words a place in a ranking.</summary>
public static class RankingHelper
{
    /// <summary>The place itself, or the sign for no place when it is 0 or less.</summary>
    public static string GetRankingText(long rankingValue) =>
        rankingValue > 0
            ? rankingValue.ToString(CultureInfo.InvariantCulture)
            : LanguageService.Instance.Text(TextId.Common130);

    public static string GetRankingText(int rankingValue) => GetRankingText((long)rankingValue);
}
