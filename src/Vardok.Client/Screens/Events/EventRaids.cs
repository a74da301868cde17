namespace Vardok.Client.View;

/// <summary>What an event's raid button checks before it leads to the opponent search.</summary>
public static class EventRaids
{
    /// <summary>Whether a tank of any attack deck has a unit left.</summary>
    public static bool HasReadyDeckTank()
    {
        var cache = UserService.Instance.Cache;
        var deckTanks = (cache.Get<UserAttackDeckList>()?.ListData ?? [])
            .SelectMany(deck => deck.Slots)
            .Select(slot => slot.UserVardokId)
            .ToHashSet();
        return (cache.Get<UserVardokList>()?.ListData ?? []).Any(tank =>
            deckTanks.Contains(tank.UserVardokId) && tank.Unit >= 1
        );
    }

    /// <summary>The band that there is no tank to raid with, unless one already says so.</summary>
    public static void TellNoTanks(string bandTemplate, Transform parent)
    {
        if (parent.GetComponentsInChildren<PopupBlackBand>().Any(band => band.SceneObject.ActiveInHierarchy))
            return;
        var band = LoadedTemplate.Instantiate<PopupBlackBand>(bandTemplate, parent);
        band.Transform.LocalPosition = Vector3.Zero;
        band.Transform.LocalScale = Vector3.One;
        band.ShowPopup(TextId.Popup031);
    }
}
