namespace Vardok.LocalServer;

/// <summary>The accounts that come ready-made.</summary>
public sealed partial class World
{
    /// <summary>By the platform id of the test login; the first is also what every new player begins as.</summary>
    public IReadOnlyList<AccountTemplate> ReadyAccounts => field ??= tables.Read("accounts", ReadAccount);

    /// <summary>The players who are there from the start, as opponents and supporters.</summary>
    public IReadOnlyList<AccountTemplate> Rivals => field ??= tables.Read("rivals", ReadAccount);

    private AccountTemplate ReadAccount(TableRow row)
    {
        var account = row.Fill(new AccountTemplate { Base = ReadMap($"bases/{row.Get<string>("Map")}") });
        ContentFault.Unless(
            account.Tanks.Length > 0 && account.Tanks.Concat(account.Defenders).All(Tanks.ContainsKey),
            "The tanks are missing or unknown."
        );
        ContentFault.Unless(
            account.Officers.Length > 0 && account.Officers.All(Officers.ContainsKey),
            "The officers are missing or unknown."
        );
        ContentFault.Unless(account.Paints.All(Paints.ContainsKey), "A paint is unknown.");
        ContentFault.Unless(
            account.Recruits.All(recruit => recruit is > 0 and < AccountFactory.FirstUserId),
            "A recruit is not a rival."
        );
        ContentFault.Unless(
            account.Id is > 0 and < AccountFactory.FirstUserId,
            $"The id must lie below {AccountFactory.FirstUserId}."
        );
        foreach (var (kind, count) in account.Base.Plots.CountBy(plot => plot.Kind))
            ContentFault.Unless(
                count <= kind.CountAt(account.Base.HeadquartersLevel),
                $"The base has too many of {kind.BuildingTypeId}."
            );
        return account;
    }
}
