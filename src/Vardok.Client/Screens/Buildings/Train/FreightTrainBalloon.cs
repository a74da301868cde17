namespace Vardok.Client.View.Home;

/// <summary>The two buttons over a seat of the freight train.</summary>
public sealed class FreightTrainBalloon : CachedBehaviour
{
    public CustomButton Change { get; private set; } = null!;
    public CustomButton Release { get; private set; } = null!;

    public void ShowBalloon() => SceneObject.SetActive(true);

    public void HideBalloon() => SceneObject.SetActive(false);

    internal static FreightTrainBalloon Build() =>
        Widget<FreightTrainBalloon>(balloon =>
            Row(
                    balloon.Release = SecondaryButton("BuildingMenuLabel021", WiredByCode).Small(),
                    balloon.Change = PrimaryButton("BuildingMenuLabel022", WiredByCode).Small(),
                    Mark(Symbols.Tail, 22).Tinted(Theme.Ink).At(Anchor.Bottom, 0, -15)
                )
                .On(Plates.Balloon)
                .Blocking()
                .Pad(10)
                .PopsIn()
                .Hidden()
        );
}
