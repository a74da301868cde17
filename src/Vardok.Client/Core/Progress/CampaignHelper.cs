namespace Vardok.Client;

/// <summary>The player's beginner campaigns, which count only once the first tutorial is finished.</summary>
public static class CampaignHelper
{
    public static CampaignStruct? GetCampaign(CampaignId campaignId) =>
        TutorialService.Instance.GetProgress(TutorialType.Start)?.IsComplete() == true
            ? UserService
                .Instance.Cache.Get<UserStruct>()
                .Campaigns?.Find(campaign => campaign.CampaignId == campaignId)
            : null;

    /// <summary>The seconds left; 0 for a campaign that is over or absent.</summary>
    public static int GetRemainingTime(CampaignStruct? campaign) =>
        campaign == null ? 0 : (int)Math.Clamp(campaign.EndDate - TimeService.Instance.NowUnixTime, 0, int.MaxValue);

    public static int GetRemainingTime(CampaignId campaignId) => GetRemainingTime(GetCampaign(campaignId));
}
