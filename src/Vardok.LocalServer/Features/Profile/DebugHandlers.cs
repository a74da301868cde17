/*
 * Sets the sender's own level or medals to the value in the command and returns the command as it
 * came. Both handlers reach the player through Developer, which throws a NoAuthority refusal
 * outside development mode, before anything is changed.
 */
namespace Vardok.LocalServer;

/// <summary>The development commands, which act on the sender alone.</summary>
internal static class DebugHandlers
{
    [Handles(DebugStructRequestCode.UserLevelUp)]
    internal static DebugStruct SetLevel(Request request, DebugStruct command)
    {
        Developer(request).SetLevel(command.UserLevel);
        return command;
    }

    [Handles(DebugStructRequestCode.UserMedalSet)]
    internal static DebugStruct SetMedals(Request request, DebugStruct command)
    {
        // Values out of range are pulled to the nearest bound, so -5 stores 0.
        Developer(request).Medal = Math.Clamp(command.UserMedal, 0, SharedConfig.MaxUserMedal);
        return command;
    }

    private static Player Developer(Request request) =>
        request.Settings.Development ? request.Player : throw new Refusal(StatusCode.NoAuthority);
}
