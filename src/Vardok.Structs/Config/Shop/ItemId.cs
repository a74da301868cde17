namespace Vardok.Structs.Config;

/// <summary>The items that the client names directly.</summary>
public enum ItemId
{
    BoostResearch = 1000001,
    BoostScout = 1100001,
    Event20170714Ticket = 17515401,
    ExpSmall = 1400001,
    ExpMedium = 1400002,
    ExpLarge = 1400003,
    ExpExtraLarge = 1400004,
}
