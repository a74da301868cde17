using System.Globalization;

namespace Vardok.Client;

/// <summary>Words a place in a ranking.</summary>
public static class RankingHelper
{
    public static string GetRankingText(long rank) =>
        rank > 0 ? rank.ToString(CultureInfo.InvariantCulture) : LanguageService.Instance.Text(TextId.Common130);
}
