namespace Vardok.Client.View.Home;

/// <summary>Puts the "full" balloon over a building for as long as the player has no room for what it holds.</summary>
public abstract class CapacityBehaviour : BuildingBehaviour
{
    public abstract bool IsFull { get; }

    public void OnSetupDatas() => UpdateBalloon();

    protected override void OnCreated()
    {
        base.OnCreated();
        Receive<UserStruct>(_ => UpdateBalloon());
    }

    protected void UpdateBalloon()
    {
        if (Home is null)
            return;
        if (IsFull)
            ShowBalloon();
        else if (HasBalloon(IconBalloon.BalloonType.Max))
            BalloonDestroy();
    }

    private void ShowBalloon()
    {
        if (!BattleManager.Valid && Building.Balloon == null && !Building.IsCreateOrUpgrade && !Building.IsConstruction)
            CreateBalloon().SetMaxText();
    }
}
