/*
 * Builds one deck slot: the officer's half above the tank's, a thin lamp under them, and the
 * leader tag, lock panel and unlock effect as further layers. The tag and the lock start hidden
 * and the lamp starts off, so a fresh slot counts as unlocked, not the leader's and not available
 * until its properties are set. The lock panel fills the slot and blocks input, which keeps taps
 * from the halves beneath it.
 */
namespace Vardok.Client.View;

public sealed partial class DeckSlot
{
    private static readonly Plate Ready = new(Theme.Go, Plate.Round) { Shadow = Theme.Go.WithAlpha(0.5f) };
    private static readonly Plate Idle = new(Theme.Line, Plate.Round);

    public static DeckSlot Build() =>
        Widget<DeckSlot>(slot =>
        {
            // Made ahead of the column because the toggle is attached to the lamp's own scene
            // object.
            var lamp = Picture().Set(image => image.Fit = ImageFit.Stretch).Size(64, 4).Self(Align.Center);
            slot.availability = ImageToggle.AddTo(lamp.SceneObject, Ready, Idle, isOn: false);
            return Column(
                    slot.CharacterSlot = CharacterSlot.Build().Grow(),
                    slot.VardokSlot = VardokSlot.Build().Grow(),
                    lamp,
                    Tag("DeckEditLabel004", Theme.Brass).At(Anchor.Top, 0, -8).Hidden().As(out slot.leader),
                    Column(
                            Icon("lock", 56),
                            slot.unlockConditionText = Label().Wrapping().Centered().Self(Align.Stretch)
                        )
                        .CenterItems()
                        .Pad(Theme.Padding)
                        .On(Plates.Panel)
                        .Blocking()
                        .Fill()
                        .Hidden()
                        .As(out slot.slotLock),
                    slot.unlockEffect = UnlockEffect.Build()
                )
                .On(Plates.Glass)
                .Pad(6)
                .Gap(6)
                .Width(198)
                .Named("DeckSlot");
        });
}
