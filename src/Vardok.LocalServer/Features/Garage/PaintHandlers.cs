namespace Vardok.LocalServer;

/// <summary>The paints of a held tank: wearing one, buying one and looking at a new one.</summary>
internal static class PaintHandlers
{
    [Handles(StructRequestCode.Set)]
    internal static UserVardokPaintStruct Wear(Request request, UserVardokPaintStruct asked)
    {
        var tank = request.Player.Tank(asked.UserVardokId);
        Refusal.Unless(tank.OwnedPaintIds.Contains(asked.PaintId));
        tank.PaintId = asked.PaintId;
        return Echo(asked);
    }

    [Handles(UserVardokPaintStructRequestCode.Buy)]
    internal static UserVardokPaintStruct Buy(Request request, UserVardokPaintStruct asked)
    {
        var player = request.Player;
        var tank = player.Tank(asked.UserVardokId);
        Refusal.Unless(request.World.Paints.TryGetValue(asked.PaintId, out var paint));
        Refusal.Unless(!tank.OwnedPaintIds.Contains(asked.PaintId));
        player.Charge(paint.Cost);
        tank.OwnedPaintIds.Add(asked.PaintId);
        return Echo(asked);
    }

    [Handles(UserVardokPaintStructRequestCode.ResetNew)]
    internal static UserVardokPaintStruct See(Request request, UserVardokPaintStruct asked)
    {
        request.Player.Tank(asked.UserVardokId).NewPaintIds.Remove(asked.PaintId);
        return Echo(asked);
    }

    /// <summary>The tank's own record goes with the answer as a changed tank; a paint alone is not kept by the client.</summary>
    private static UserVardokPaintStruct Echo(UserVardokPaintStruct asked) => new(asked.UserVardokId, asked.PaintId);
}
