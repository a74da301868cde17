/*
 * Plays the garage through from login: turning and zooming the camera, changing tanks, hiding the
 * interface, and trying, buying and wearing paints. The tests steer a Journey and compare the
 * model in the hall and the cards with the player's record on the local server. The paint test
 * goes on into the deck editor and a battle, to show that a paint worn in the garage is the one
 * drawn there. The GarageScreen helpers open the view and wait until its interface exists, which
 * must come before any use of Ui.
 */
using Vardok.Client.View;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Units.DeckScreen;

namespace Vardok.Client.Tests.UnitCare;

public sealed class GarageJourneyTests
{
    [Fact]
    public void TheTankTurnsZoomsAndSnapsAnotherTakesItsPlaceAndTheInterfaceHidesUntilATapBeside()
    {
        using var game = Journey.LogIn();
        var garage = game.OpenGarage();
        var first = game.Inspect(player => player.Record(player.Tanks[0]));
        Assert.Equal(VardokHelper.VardokModel(first, QualityType.High), garage.Model.AssetName);
        Assert.Equal(first.UserVardokId, garage.VardokList.SelectedObject?.UserVardok.UserVardokId);
        game.Picture("GarageView");

        var rig = CameraService.Instance;
        var yaw = rig.LookAt.EulerAngles.Y;
        // Points are given in reference units and scaled to the window. The fling lets go while
        // still moving, which leaves turning power behind.
        game.Drag(new Vector2(500, 300) * Screen.Scale, new Vector2(700, 250) * Screen.Scale, fling: true);
        Assert.True(garage.Ui!.Power.LengthSquared() > 0);
        var turned = rig.LookAt.EulerAngles;
        Assert.NotEqual(yaw, turned.Y, 1);
        game.Pass(2);
        // The power must come to rest at exactly zero, not merely grow small, or the camera would
        // never quite stop.
        Assert.Equal(Vector3.Zero, garage.Ui.Power);

        var nearest = rig.GetDist();
        game.Tap("ZoomOut");
        game.Tap("ZoomOut");
        var distance = rig.GetDist();
        // Each tap multiplies the distance by 1.2, so two give 1.44. One notch of the wheel then
        // divides by 1.1: from 10 to 14.4 and on to about 13.09.
        Assert.Equal(nearest * 1.44f, distance, 3);
        game.Wheel(new Vector2(640, 300) * Screen.Scale, 1);
        Assert.Equal(distance / 1.1f, rig.GetDist(), 3);
        game.Picture("GarageView.far");

        game.Tap("Rotate");
        var snapped = rig.LookAt.LocalEulerAngles.Y;
        // The first tap brings the angle to a multiple of 45 from wherever the drag left it. The
        // next takes off 45 more and wraps below zero, so 0 becomes 315.
        Assert.Equal(0, snapped % 45, 1);
        game.Tap("Rotate");
        Assert.Equal(Maths.Repeat(snapped - 45, 360), rig.LookAt.LocalEulerAngles.Y, 1);

        var shown = garage.Find<CustomText>("Nameplate").Text;
        var second = garage.VardokList.ListObjects.First(cell => cell.UserVardok.UserVardokId != first.UserVardokId);
        game.Tap(second.SelectButton);
        game.WaitUntilIdle();
        Assert.Equal(VardokHelper.VardokModel(second.UserVardok, QualityType.High), garage.Model.AssetName);
        Assert.NotEqual(shown, garage.Find<CustomText>("Nameplate").Text);

        game.Tap("FullScreen");
        Assert.False(garage.UICanvas.ActiveSelf);
        game.Picture("GarageView.full");
        // Aimed slightly above the model's base so that the tap lands on the tank itself, which
        // must not bring the interface back.
        game.TapAt(Sight.ScreenPointOf(garage.Model.CachedTransform.Position + new Vector3(0, 0.04f, 0)));
        Assert.False(garage.UICanvas.ActiveSelf);
        game.TapAt(new Vector2(60, 80) * Screen.Scale);
        Assert.True(garage.UICanvas.ActiveSelf);

        game.Escape();
        game.WaitFor<HomeView>();
    }

    [Fact]
    public void OnALongListTheCardOfTheTankInTheHallIsLitAndInView()
    {
        using var game = Journey.LogIn(Account.Veteran);
        var garage = game.OpenGarage();
        var card = garage.VardokList.SelectedObject;
        Assert.Equal(garage.PaintContent.Data.UserVardokId, card?.UserVardok.UserVardokId);
        // No obstacle means that nothing covers the card's button, so the list has scrolled to it
        // and not only marked it.
        Assert.Null(Sight.Obstacle(card!.SelectButton.Transform));
        game.Picture("GarageView.many");
    }

    [Fact]
    public void AWideWindowShowsThePictureOfEveryCardInView()
    {
        using var game = Journey.LogIn(Account.Veteran);
        // Set before the garage opens, so the list is laid out for the wide window from the start.
        Screen.FitInto(1680, 720);
        var garage = game.OpenGarage();
        var inView = garage
            .VardokList.ListObjects.Where(cell => cell.SceneObject.ActiveInHierarchy)
            .Where(cell => Sight.Obstacle(cell.SelectButton.Transform) is null)
            .ToList();
        // Cards stand in view beyond where a window of the usual shape ends.
        Assert.Contains(inView, cell => MathF.Abs(cell.Transform.Position.X) > Screen.Reference.X / 2);
        // Only the cards found in view are waited for; those further along may still be without a
        // picture.
        game.WaitUntil(() => inView.All(cell => cell.GetComponentInChildren<VardokIcon>()!.IsLoaded));
        game.Picture("GarageView.wide");
    }

    [Fact]
    public void ALockedPaintIsOnlyTriedUntilBoughtAndAHeldOneIsWornInTheDecksAndInBattle()
    {
        // Winter is new to the first tank, so that choosing it also clears its mark; on a slow line the player may
        // ask to buy it before that answer is back.
        using var game = Journey.LogIn(arrange: player => player.Tanks[0].NewPaintIds.Add(4));
        var garage = game.OpenGarage();
        var tankId = garage.PaintContent.Data.UserVardokId;
        game.Tap("Paint");
        game.WaitUntil(() => garage.Show);
        var gold = game.Inspect(player => player.Resource.Gold);
        // The delay keeps the answer about the new mark on its way while the purchase is asked
        // for. It is lifted once the dialog is up.
        game.Network.Delay = TimeSpan.FromSeconds(1);
        game.Tap("Paint4");
        game.Tap("BuyPaint");
        var confirm = game.WaitFor<ConfirmView>();
        game.Network.Delay = TimeSpan.Zero;
        Assert.True(game.Sees("3,000"));
        // The list counts from 0 and the paints from 1, so entry 0 is paint 1 and entry 3 is paint
        // 4.
        Assert.True(garage.PaintContent.PaintObjs[0].CheckImage.ActiveSelf);
        Assert.False(garage.PaintContent.PaintObjs[3].CheckImage.ActiveSelf);
        // Trying a paint changes only the model; the server still has the tank in its first one.
        Assert.Equal(1, game.Inspect(player => player.Tank(tankId).PaintId));
        game.Picture("GarageView.buy");
        // The model goes on wearing the paint tried while the dialog asks, the new mark's answer come or not.
        game.WaitUntilIdle();
        Assert.All(Textures(garage.Model), name => Assert.Contains("winter", name));
        game.Tap("CostButton", inside: confirm);
        game.WaitUntil(() => garage.PaintContent.PaintObjs[3].CheckImage.ActiveSelf);
        game.WaitUntilIdle();
        Assert.Equal(gold - 3000, game.Inspect(player => player.Resource.Gold));
        Assert.Equal(4, game.Inspect(player => player.Tank(tankId).PaintId));
        Assert.False(garage.PaintContent.PaintObjs[0].CheckImage.ActiveSelf);
        Assert.All(Textures(garage.Model), name => Assert.Contains("winter", name));

        game.Escape();
        game.WaitFor<HomeView>();
        game.WaitUntilIdle();
        // Comes back by way of the hangar's menu, so the marks are read from a newly opened view
        // and not left over from the purchase.
        game.OpenMenu(BuildingTypeId.Hangar);
        game.Tap("BuildingMenuLabel009");
        garage = game.Garage();
        game.Tap("Paint");
        game.WaitUntil(() => garage.Show);
        Assert.True(garage.PaintContent.PaintObjs[3].CheckImage.ActiveSelf);
        Assert.False(garage.PaintContent.PaintObjs[3].NewImage.ActiveSelf);
        game.Picture("GarageView.paint");

        Assert.True(garage.PaintContent.PaintObjs[1].NewImage.ActiveSelf);
        game.Tap("Paint2");
        game.WaitFor("Wearing Woodland");
        game.WaitUntilIdle();
        Assert.Equal(2, game.Inspect(player => player.Tank(tankId).PaintId));
        Assert.DoesNotContain(2, game.Inspect(player => player.Tank(tankId).NewPaintIds));

        game.Escape();
        game.OpenDecks();
        // First throws when no slot holds the tank, so this relies on the account having it in the
        // deck shown.
        var slot = game.Deck.DeckSlotList.First(row => row.VardokSlot.UserVardok?.UserVardokId == tankId);
        game.WaitUntil(() => Shows(slot.VardokSlot, "thumbnail_woodland"));
        game.Escape();
        game.WaitUntilClosed<DeckEditView>();

        game.OpenStage();
        game.SetOut();
        game.DeployEverything();
        var unit = game.Find<Client.Vardok>(unit => unit.VardokData.UserVardokId == tankId);
        var painted = unit.GetComponentsInChildren<MeshRenderer>()
            .Select(renderer => renderer.OwnMaterial.MainTexture)
            .OfType<Texture>()
            .ToList();
        // Assert.All passes on an empty list, so this makes sure there is something to check.
        // Renderers without a texture were dropped by OfType.
        Assert.NotEmpty(painted);
        Assert.All(painted, texture => Assert.Contains("base_df_woodland", texture.Name));
    }

    /// <summary>The textures that the model in the hall is drawn with; a model is never drawn without one.</summary>
    private static List<string> Textures(ModelObject model)
    {
        // A missing texture becomes an empty name instead of being dropped, so a bare part fails
        // the callers' check for the paint's name.
        var names = model.MeshRenderers.Select(renderer => renderer.OwnMaterial.MainTexture?.Name ?? "").ToList();
        Assert.NotEmpty(names);
        return names;
    }

    /// <summary>
    /// One matching image is enough. An image without a sprite yields null, which the comparison
    /// with true counts as no match.
    /// </summary>
    private static bool Shows(Component part, string picture) =>
        part.GetComponentsInChildren<Image>().Any(image => image.Sprite?.Name.Contains(picture) == true);
}

/// <summary>The steps that the garage's journeys share.</summary>
internal static class GarageScreen
{
    extension(Journey game)
    {
        public GarageView OpenGarage()
        {
            game.WaitFor<HomeView>();
            game.Tap("HomeLabel008");
            return game.Garage();
        }

        public GarageView Garage()
        {
            var garage = game.WaitFor<GarageView>();
            // The view can be found before its interface is set, and the tests use Ui without
            // checking it for null.
            game.WaitUntil(() => garage.Ui is not null);
            game.WaitUntilIdle();
            return garage;
        }
    }

    extension(Component part)
    {
        // Inactive parts are searched too, so a text is found even while hidden. When several lie
        // under the name the first is given, and when none does First throws.
        public T Find<T>(string under)
            where T : Component =>
            part.GetComponentsInChildren<T>(includeInactive: true).First(found => Within(found.Transform, under));
    }

    /// <summary>
    /// Starts with the item itself and climbs through its parents to the root, so a component on
    /// the named object counts as being under it.
    /// </summary>
    private static bool Within(Transform? item, string name)
    {
        for (; item is not null; item = item.Parent)
            if (item.SceneObject.Name == name)
                return true;
        return false;
    }
}
