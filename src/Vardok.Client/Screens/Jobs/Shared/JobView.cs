namespace Vardok.Client.View;

/// <summary>The screen of a building whose work needs the building to stand; without one it closes again at once.</summary>
public abstract class JobView : ViewBase
{
    protected static StructCache Cache => UserService.Instance.Cache;

    /// <summary>The player's buildings of a kind that are past their first construction.</summary>
    protected static List<UserBuildingStruct> UsableBuildings(BuildingTypeId type) =>
        Cache
            .Get<UserBuildingList>()
            .ListData.FindAll(building =>
                building.BuildingTypeId == type && building.BuildingStatus != BuildingStatus.Create
            );

    protected static string Text(string textId, params object?[] arguments) =>
        LanguageService.Instance.Text(textId, arguments);

    public static int SecondsUntil(long unixTime) =>
        (int)Math.Clamp(unixTime - TimeService.Instance.NowUnixTime, 0, int.MaxValue);

    public virtual void OnClose()
    {
        SoundService.Instance.PlayBgmAsync(BgmId.Bgm002);
        ViewService.Instance.RemoveView(this);
    }

    protected void CloseUnseen()
    {
        foreach (var canvas in GetComponentsInChildren<Canvas>())
            canvas.Enabled = false;
        ViewService.Instance.RemoveView(this, immediate: true);
    }
}
