namespace Vardok.LocalServer;

/// <summary>Which devices have been given accounts, and from where: each device one, each address only so many an hour.</summary>
internal static class Registrations
{
    private const long HourSeconds = 3600;

    /// <summary>Far more than the hexadecimal digest or the GUID that a client sends.</summary>
    private const int MaxDeviceIdLength = 128;

    /// <summary>Writes the device down, unless it has no id, has registered before or comes from an address that has
    /// registered its hour's share.</summary>
    public static bool Admit(Transaction transaction, string device, string address)
    {
        var database = transaction.Database;
        if (
            device.Length is 0 or > MaxDeviceIdLength
            || database.Find<long>("SELECT count(*) FROM registrations WHERE device = $1", device) > 0
            || database.Find<long>(
                "SELECT count(*) FROM registrations WHERE address = $1 AND registered_at > $2",
                address,
                transaction.Now - HourSeconds
            ) >= transaction.Settings.RegistrationsPerAddressHourly
        )
        {
            transaction.Log.LogWarning("A device registration from {Address} was turned away", address);
            return false;
        }

        database.Execute("INSERT INTO registrations VALUES ($1, $2, $3)", device, address, transaction.Now);
        return true;
    }
}
