namespace Vardok.Client.View.Home;

/// <summary>Takes one of the player's alliance buildings off the map when its time is up.</summary>
public sealed class ExpireDateBehaviour : BuildingBehaviour
{
    private Routine? watch;

    public void OnSetupDatas()
    {
        if (!Building.IsConstruction && IsOwn)
            watch ??= StartRoutine(ObserveExpireDate());
    }

    /// <param name="textId">The band that tells of the removal.</param>
    /// <param name="expire">Whether its time is up, as against the player wanting it gone.</param>
    public IEnumerator Remove(string textId, bool expire)
    {
        using var modal = ModalService.Instance.ScopeLock();
        var request = expire
            ? UserBuildingRemoveStruct.AllinaceBuildingStartRemoveByExpireFactory(Data.UserBuildingId)
            : UserBuildingRemoveStruct.AllinaceBuildingStartRemoveByUserFactory(Data.UserBuildingId);
        var isRemoved = false;
        yield return WebAPIService.Instance.SendCoroutine(
            request,
            answer => isRemoved = answer?.StatusCode == StatusCode.Ok
        );
        if (!isRemoved)
            yield break;

        MapInput?.ReleaseBuilding();
        MapManager.Instance.RemoveBuilding(Building);
        Home?.ShowPopup(textId);
        if (BuildingMenu.Valid)
            Menu.Hide(false);
    }

    private IEnumerator ObserveExpireDate()
    {
        yield return Wait.Until(() => MapManager.Instance.IsBuildingsCreated);
        while (SecondsUntil(Data.ExpireDate) > 0)
            yield return Wait.Seconds(PollSeconds);
        yield return Remove(TextId.Popup089, expire: true);
        watch = null;
    }
}
