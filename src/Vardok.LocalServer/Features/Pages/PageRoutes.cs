namespace Vardok.LocalServer;

/// <summary>Help, news, events and the support form.</summary>
internal static class PageRoutes
{
    private const string AllianceHelp = "/Help/detail/31-";
    private const int LongestMessage = 500;

    [Serves("/Help/")]
    private static WebReply Help(Transaction transaction, WebCall call) =>
        Pages.Show(
            transaction,
            call.Url.AbsolutePath.StartsWith(AllianceHelp, StringComparison.Ordinal)
                ? "Help/Alliances"
                : call.Url.AbsolutePath[1..]
        );

    [Serves("/Information/IndexSP")]
    private static WebReply Information(Transaction transaction, WebCall call) =>
        Pages.Show(transaction, "Information");

    [Serves("/Event/IndexSP")]
    private static WebReply Events(Transaction transaction, WebCall call) => Pages.Show(transaction, "Events");

    [Serves("/Support/")]
    private static WebReply Support(Transaction transaction, WebCall call)
    {
        if (!call.IsPost)
            return Pages.Show(transaction, "Support");
        var message = string.Concat(call["Message"].Take(LongestMessage).Select(c => char.IsControl(c) ? ' ' : c))
            .Trim();
        if (message.Length == 0)
            return Pages.Show(transaction, "Support", ("Notice", "Please write a message first."));

        transaction.Log.LogWarning("Support message: {Message}", message);
        return Pages.Show(transaction, "SupportSent");
    }
}
