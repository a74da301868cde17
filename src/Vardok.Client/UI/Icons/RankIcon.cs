/*
 * Builds the picture name from the rank's number with at least two digits: 3 gives rank_03.
 */
namespace Vardok.Client;

/// <summary>Shows a player's rank insignia.</summary>
public sealed class RankIcon : IconSelector<UserRank, RankIcon.IconSizes>
{
    public enum IconSizes
    {
        W100H100,
        W67H67,
        W35H35,
    }

    protected override Sprite? GetSprite(UserRank iconType) => LoadIcon($"rank_{(int)iconType:00}");
}
