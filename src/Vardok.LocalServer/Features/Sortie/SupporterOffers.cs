namespace Vardok.LocalServer;

/// <summary>The supporters offered to a player since his last start, the latest last, stored by his user id.</summary>
public sealed class SupporterOffers
{
    /// <summary>The offers kept at most; a list asked for again and again pushes out only the oldest.</summary>
    private const int Kept = 40;

    public List<SupporterOffer> Offers { get; set; } = [];

    public void Add(List<SupporterStruct> shown)
    {
        Offers.RemoveAll(kept =>
            shown.Exists(offer => offer.Supporter.UserId == kept.SupporterId && offer.SupporterCost == kept.Cost)
        );
        Offers.AddRange(shown.Select(SupporterOffer.Of));
        Offers.RemoveRange(0, Math.Max(0, Offers.Count - Kept));
    }
}
