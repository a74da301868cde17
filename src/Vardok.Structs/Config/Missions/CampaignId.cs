namespace Vardok.Structs.Config;

/// <summary>A time-limited advantage given to a player.</summary>
public enum CampaignId
{
    BeginnerCharacterExpBoost = 1,
    BeginnerFactoryBoost = 2,
}
