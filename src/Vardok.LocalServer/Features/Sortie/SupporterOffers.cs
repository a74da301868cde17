namespace Vardok.LocalServer;

/// <summary>The supporters offered to a player since his last start, the latest last, stored by his user id.</summary>
public sealed class SupporterOffers
{
    /// <summary>The offers kept at most; a list asked for again and again pushes out only the oldest.</summary>
    private const int Kept = 40;

    public List<SupporterOffer> Offers { get; set; } = [];

    /// <summary>A supporter shown again as he was moves to the end; one shown with another leader since is kept beside
    /// the first, which the player may have kept as his choice.</summary>
    public void Add(List<SupporterStruct> shown)
    {
        Offers.RemoveAll(kept => shown.Exists(kept.IsOf));
        Offers.AddRange(shown.Select(SupporterOffer.Of));
        Offers.RemoveRange(0, Math.Max(0, Offers.Count - Kept));
    }
}
