/*
 * Loads the player's standing in the vote and shows it as votes, tickets and rank. The list of
 * candidates gets the current standing together with OnVoteResult as its callback; a vote cast
 * there comes back through it with a new standing, which replaces the old one and redraws the
 * figures. UpdateView is the one place that writes the figures, so it must run after each change
 * of influencerInfo.
 */
using Vardok.Client.View.Events.Challenges;

namespace Vardok.Client.View.Events.Event20170714;

/// <summary>The vote's main screen: the player's votes, rank and tickets, and the way to the candidates.</summary>
public sealed partial class Event20170714InfluencerView : EventViewBase
{
    /// <summary>
    /// Marks a player without a rank. UpdateView compares against it and never shows it as a
    /// number.
    /// </summary>
    private const int Unranked = int.MaxValue;

    private ImageValue rankingValue = null!;
    private ImageValue ticketValue = null!;
    private ImageValue voteValue = null!;
    private SceneObject outRankingImage = null!;
    private string blackbandPrefab = PopupBlackBand.AssetName;

    [NotCloned]
    private Event20170714InfluencerStruct influencerInfo = new() { VoteRanking = Unranked, TargetCharacters = new() };

    public Event20170714InfluencerStruct InfluencerInfo => influencerInfo;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // A null answer keeps the initial standing, whose rank is Unranked, so UpdateView still
        // has something to show.
        yield return WebAPIService.Instance.SendCoroutine(
            Event20170714InfluencerStruct.GetFactory(),
            answer =>
            {
                if (answer != null)
                    influencerInfo = answer;
            }
        );
        UpdateView();
    }

    public void OpenVoteListView() =>
        ViewService.Instance.AddView(
            new Event20170714VoteListView.Context { InfluencerInfo = influencerInfo, OnVote = OnVoteResult }
        );

    public void OpenEventDetail() => EventService.Instance.OpenEventDetail(EventId.Event20170714Influencer);

    public void Close() => ViewService.Instance.RemoveView(this);

    /// <summary>
    /// The new standing must be stored before UpdateView reads it. The band comes last, over
    /// figures that are already current.
    /// </summary>
    public void OnVoteResult(Event20170714VoteItemStruct voteResult)
    {
        influencerInfo = voteResult.EventUserInfo;
        UpdateView();
        // First throws if no Canvas is found, so the scene has to keep one beneath this view.
        var canvas = GetComponentsInChildren<Canvas>().First();
        LoadedTemplate.Instantiate<PopupBlackBand>(blackbandPrefab, canvas.Transform).ShowPopup(TextId.event038);
    }

    private void UpdateView()
    {
        voteValue.Value = influencerInfo.VoteCount;
        // Tickets are counted afresh from VoteTickets, not read from the standing, so a spent
        // ticket shows once that count has changed.
        ticketValue.Value = VoteTickets.Count();
        // With a rank of 3 the digits show 3 and the label is hidden; with int.MaxValue the label
        // shows and the digits are left unwritten.
        var isRanked = influencerInfo.VoteRanking != Unranked;
        rankingValue.SetActive(isRanked);
        outRankingImage.SetActive(!isRanked);
        if (isRanked)
            rankingValue.Value = influencerInfo.VoteRanking;
    }
}
