/*
 * Numbers timed events from 1, so an unset value of 0 names none of them, and the three battle
 * challenges keep separate ids: 2, 3 and 7.
 */
namespace Vardok.Structs.Config;

/// <summary>A timed event.</summary>
public enum EventId
{
    GoldenWeek = 1,
    BattleChallenge = 2,
    BattleChallenge20170628 = 3,
    Event20170714Influencer = 4,
    Event20170714Battle = 5,
    Event20170726ReTweet = 6,
    Event20170802BattleChallenge = 7,
}
