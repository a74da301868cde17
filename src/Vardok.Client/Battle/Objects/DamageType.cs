namespace Vardok.Client;

/// <summary>How an attacker's power turns into lost hit points.</summary>
public enum DamageType
{
    /// <summary>The power is a number of hit points.</summary>
    Direct = 0,

    /// <summary>The power is a share of the target's maximum hit points.</summary>
    Rate = 1,
}
