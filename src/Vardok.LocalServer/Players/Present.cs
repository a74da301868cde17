namespace Vardok.LocalServer;

/// <summary>A reward that waits in the present box; its title and description are text ids.</summary>
public sealed record Present(long Id, string Title, string Description, int ItemId, int Quantity, long ObtainedAt)
{
    /// <summary>0 while it has not been taken out.</summary>
    public long OpenedAt { get; set; }
}
