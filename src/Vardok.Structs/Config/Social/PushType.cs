/*
 * Numbers push notifications consecutively rather than as bit flags, so 3 is Research and not All
 * combined with Scout.
 */
namespace Vardok.Structs.Config;

/// <summary>A kind of push notification.</summary>
public enum PushType
{
    All = 1,
    Scout = 2,
    Research = 3,
    Shield = 4,
    CreateBuilding = 5,
    UpgradeBuilding = 6,
    Invasion = 7,
    MatchBattleStart = 8,
    MatchBattleFinish = 9,
    MatchBattleSupport = 10,
}
