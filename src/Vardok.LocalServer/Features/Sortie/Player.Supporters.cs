namespace Vardok.LocalServer;

/// <summary>The player as one who hires supporters.</summary>
public sealed partial class Player
{
    /// <summary>How many supporters the communication building lets the player choose from.</summary>
    public int SupporterOfferCount => Capacity(master => master.MaxSupporterRequest);
}
