namespace Vardok.LocalServer;

/// <summary>Clears the new mark of a unit that the player has picked from a list.</summary>
internal static class NewMarkHandlers
{
    [Handles(UserVardokStructRequestCode.ResetNew)]
    internal static UserVardokStruct SeeTank(Request request, UserVardokStruct asked)
    {
        var tank = request.Player.Tank(asked.UserVardokId);
        tank.IsNew = false;
        return request.Player.Record(tank);
    }

    [Handles(UserCharacterStructRequestCode.ResetNew)]
    internal static UserCharacterStruct SeeOfficer(Request request, UserCharacterStruct asked)
    {
        var officer = request.Player.Officer(asked.UserCharacterId);
        officer.IsNew = false;
        return request.Player.Record(officer);
    }
}
