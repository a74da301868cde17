namespace Vardok.LocalServer;

/// <summary>Taking presents out of the box, one at a time or all at once.</summary>
internal static class PresentHandlers
{
    /// <summary>
    /// The box's new content goes with the answer, so that the home's counter follows. A present that finds no room is
    /// answered whole, as it waits, since the answer takes the place of the box's row.
    /// </summary>
    [Handles(PresentBoxStructRequestCode.Receive)]
    internal static PresentBoxStruct Receive(Request request, PresentBoxStruct asked)
    {
        var player = request.Player;
        var present = player.Presents.Find(present => present.Id == asked.UserPresentId && present.OpenedAt == 0);
        Refusal.Unless(present is not null, StatusCode.NoReceivePresent);
        if (!player.HasRoomFor(present))
            throw new Refusal(StatusCode.NoReceivePresent, player.Record(present));

        var received = player.Receive(present!);
        request.Send(player.PresentBoxRecord());
        return received;
    }

    /// <summary>Each waiting present is taken out or refused on its own; the answer says which.</summary>
    [Handles(PresentBoxListRequestCode.ReceiveAll)]
    internal static PresentBoxList ReceiveAll(Request request, PresentBoxList _)
    {
        var player = request.Player;
        var results = new PresentBoxList { IsReceiveResult = true };
        foreach (var present in Enumerable.Reverse(player.Presents).Where(present => present.OpenedAt == 0).ToList())
            results.ListData.Add(
                player.HasRoomFor(present) ? player.Receive(present) : Refused(player.Record(present))
            );
        request.Send(player.PresentBoxRecord());
        return results;
    }

    private static PresentBoxStruct Refused(PresentBoxStruct present)
    {
        present.StatusCode = StatusCode.NoReceivePresent;
        return present;
    }
}
