namespace Vardok.LocalServer;

/// <summary>What a start takes of a supporter offered: who he is, the price shown, and his leader's tank and officer as
/// shown, which the battle lends; the rest of what was shown is his as he stands at the start.</summary>
public sealed class SupporterOffer
{
    public long SupporterId { get; set; }

    public int Cost { get; set; }

    public UserVardokStruct Tank { get; set; } = null!;

    public UserCharacterStruct Officer { get; set; } = null!;

    public static SupporterOffer Of(SupporterStruct shown) =>
        new()
        {
            SupporterId = shown.Supporter.UserId,
            Cost = shown.SupporterCost,
            Tank = shown.Supporter.LeaderVardok,
            Officer = shown.Supporter.LeaderCharacter,
        };

    /// <summary>Whether the offer shown is this one: the same supporter at the same price, leading with the same tank and
    /// officer as they stood.</summary>
    public bool IsOf(SupporterStruct shown) =>
        shown.Supporter.UserId == SupporterId
        && shown.SupporterCost == Cost
        && IsAsKept(shown.Supporter.LeaderVardok, Tank)
        && IsAsKept(shown.Supporter.LeaderCharacter, Officer);

    private static bool IsAsKept(object? shown, object kept) =>
        shown is not null && StateJson.Write(shown) == StateJson.Write(kept);

    /// <summary>The supporter as the start hires him.</summary>
    public SupporterStruct Hired(Player supporter)
    {
        var record = supporter.OtherUserRecord();
        (record.LeaderVardok, record.LeaderCharacter) = (Tank, Officer);
        return new() { SupporterCost = Cost, Supporter = record };
    }
}
