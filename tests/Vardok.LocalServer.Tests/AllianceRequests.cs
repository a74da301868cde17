namespace Vardok.LocalServer.Tests;

/// <summary>The requests that found an alliance, as a player fills in the form.</summary>
internal static class AllianceRequests
{
    /// <summary>An alliance open to all, taking members by the leader's answer.</summary>
    public static AllianceStruct Founding(string name, string description = "", EmblemId emblem = EmblemId.Emblem3) =>
        AllianceStruct.AddAlliancesStructFactory(
            name,
            emblem,
            PlayStyle.Full,
            AllianceApprovalType.Manual,
            AllianceLevelConditions.levelConditions1,
            description,
            "",
            ""
        );
}
