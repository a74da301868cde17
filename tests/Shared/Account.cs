namespace Vardok.Tests;

/// <summary>Who plays a test; the numbers are the platform ids of the local server's ready accounts.</summary>
public enum Account
{
    /// <summary>Whatever the server makes of a device that it has never seen.</summary>
    Stranger = 0,
    Newcomer = 1,

    /// <summary>Every feature is unlocked.</summary>
    MidGame = 2,

    /// <summary>Everything is at its limit.</summary>
    Veteran = 3,

    /// <summary>The mid-game player, leading an alliance of five with four rivals, ready for the alliance battle.</summary>
    AllianceLeader = 4,

    /// <summary>The same leader, who also takes the login bonuses on each new day.</summary>
    Regular = 5,
}
