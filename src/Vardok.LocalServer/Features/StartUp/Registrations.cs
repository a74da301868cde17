namespace Vardok.LocalServer;

/// <summary>Which devices have been given accounts, and from where: each device one, each address only so many an hour.</summary>
internal static class Registrations
{
    private const long HourSeconds = 3600;

    /// <summary>Far more than the hexadecimal digest or the GUID that a client sends.</summary>
    private const int MaxDeviceIdLength = 128;

    /// <summary>A new account for the device, unless it has no id or comes from an address that has registered its
    /// hour's share. A device that has registered before gets the account made for it then, with a new token, as long
    /// as no client has used that account: the answer never reached it. One whose account is in use is turned away,
    /// and so is one registered before its registrations named their accounts.</summary>
    public static RegisterDeviceStruct? Register(Transaction transaction, string device, string address)
    {
        var database = transaction.Database;
        if (device.Length is 0 or > MaxDeviceIdLength)
            return TurnedAway(transaction, address);
        if (
            database.Query<string>("SELECT coalesce(sp_id, '') FROM registrations WHERE device = $1", device)
            is [var spId]
        )
            return Credentials.ReissueUnproven(transaction, spId) ?? TurnedAway(transaction, address);
        if (
            database.Find<long>(
                "SELECT count(*) FROM registrations WHERE address = $1 AND registered_at > $2",
                address,
                transaction.Now - HourSeconds
            ) >= transaction.Settings.RegistrationsPerAddressHourly
        )
            return TurnedAway(transaction, address);

        var account = Credentials.RegisterDevice(transaction);
        database.Execute(
            "INSERT INTO registrations (device, address, registered_at, sp_id) VALUES ($1, $2, $3, $4)",
            device,
            address,
            transaction.Now,
            account.SpId
        );
        return account;
    }

    private static RegisterDeviceStruct? TurnedAway(Transaction transaction, string address)
    {
        transaction.Log.LogWarning("A device registration from {Address} was turned away", address);
        return null;
    }
}
