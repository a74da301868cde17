/*
 * Plays through the collection book, DirectoryView, as a player would, tapping controls by name
 * and then reading what the component tree shows. Each test logs in a Journey of its own and
 * disposes of it at the end. The tank tests enter by the OpenBook extension at the foot, the
 * officer test by way of ScoutView. Paging, opening a tank and changing its paint take time, so a
 * wait stands between such a step and the checks that need its outcome.
 */
using Vardok.Client.View;
using Vardok.Client.View.Scout;
using Vardok.Structs;
using Vardok.Structs.Config;

namespace Vardok.Client.Tests.UnitCare;

public sealed class DirectoryJourneyTests
{
    [Fact]
    public void TheTankBookPagesTheCountriesAndShowsAHeldTankInItsPaintsUpClose()
    {
        using var game = Journey.LogIn();
        var book = game.OpenBook("HomeMenuLabel008");
        // The player's first tank decides both the country to page back to and the cell to open,
        // so the test names no particular tank.
        var held = game.Inspect(player => player.Record(player.Tanks[0]));
        Assert.Equal(CountryId.De, Flag(book, "Tanks"));
        Assert.False(game.CanTap("PreviousCountry"));
        game.Picture("DirectoryView");
        // Each line reaches across the list to its scrollbar's lane, whatever the window's width.
        var lines = book.GetComponentsInChildren<VardokInfo>().Select(line => line.RectTransform).ToList();
        // Assert.All passes on an empty list, so the width check below would prove nothing without
        // this.
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.InRange(((RectTransform)line.Parent!).Rect.Width - line.Rect.Width, 0, 40));

        // Paging runs to the last country, Fi, which lists no tanks here, and then back to the
        // held tank's country, so both directions are exercised.
        while (game.CanTap("NextCountry"))
            game.Tap("NextCountry");
        Assert.Equal(CountryId.Fi, Flag(book, "Tanks"));
        Assert.Equal(0, Lines(book));
        while (Flag(book, "Tanks") != held.CountryId)
            game.Tap("PreviousCountry");
        Assert.True(Lines(book) > 0);

        // The viewer is inactive while the list is in view, so the search has to include inactive
        // objects.
        var viewer = book.GetComponentInChildren<VardokViewer>(includeInactive: true)!;
        game.Tap(
            book.GetComponentsInChildren<VardokImageTransform>()
                .First(cell => cell.VardokIcon.VardokData?.VardokId == held.VardokId)
                .Button
        );
        game.WaitUntil(() => viewer.Model is { IsModelLoaded: true });
        game.WaitUntilIdle();
        Assert.True(game.CanTap("BackToList"));
        // Swatches counts from zero and the control names from one: Swatches[0] is Swatch1, and
        // tapping Swatch2 selects Swatches[1]. A selected swatch can't be tapped until another is
        // chosen.
        Assert.True(viewer.Swatches[0].IsSelect);
        Assert.False(game.CanTap("Swatch4"));
        game.Tap("Swatch2");
        game.WaitUntilIdle();
        Assert.True(viewer.Swatches[1].IsSelect);
        Assert.False(game.CanTap("Swatch2"));
        Assert.True(game.CanTap("Swatch1"));
        Assert.All(Textures(viewer.Model!), name => Assert.Contains("base_df_woodland", name));
        game.Picture("DirectoryView.tank");

        var holder = viewer.GetComponentInChildren<VardokRenderCamera>(includeInactive: true)!.Placeholder;
        // Taken before the close view opens, as the pose that closing it must bring back.
        var pose = (holder.LocalPosition, holder.Rotation);
        game.Tap("Zoom", inside: viewer);
        game.WaitFor("GarageLabel001");
        game.Wheel(new Vector2(640, 360) * Screen.Scale, 1);
        game.Drag(new Vector2(500, 360) * Screen.Scale, new Vector2(700, 300) * Screen.Scale);
        // The wheel brings the holder nearer its local origin, and the drag turns it. Without both
        // changes, the checks after Close would pass even if nothing were restored.
        Assert.True(holder.LocalPosition.Length() < pose.LocalPosition.Length());
        Assert.NotEqual(pose.Rotation, holder.Rotation);
        game.Picture("DirectoryView.close");
        game.Tap("Close");
        Assert.True(Vector3.Distance(pose.LocalPosition, holder.LocalPosition) < 1e-4f);
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.99999 allows a difference of about half a degree.
        Assert.True(MathF.Abs(Quaternion.Dot(pose.Rotation, holder.Rotation)) > 0.99999f);

        game.Tap("BackToList");
        Assert.False(viewer.SceneObject.ActiveSelf);
        Assert.Null(viewer.Model);
        game.Escape();
        game.WaitUntilClosed<DirectoryView>();
    }

    [Fact]
    public void EveryCloseViewHandsTheTankBackToTheViewerAsItWasFramed()
    {
        using var game = Journey.LogIn();
        var book = game.OpenBook("HomeMenuLabel008");
        var viewer = book.GetComponentInChildren<VardokViewer>(includeInactive: true)!;
        var studio = viewer.GetComponentInChildren<VardokRenderCamera>(includeInactive: true)!;
        var held = book.GetComponentsInChildren<VardokImageTransform>()
            .Where(cell => cell.VardokIcon.VardokData is not null)
            .Take(2)
            .ToList();
        // Take(2) may yield fewer, and held[1] is needed further down.
        Assert.Equal(2, held.Count);

        var framed = OpenTank(held[0]);
        Assert.InRange(framed.Y, 0.2f, 0.8f);
        // Both rounds are compared with the first framing, not with each other, so a small shift
        // that adds up from one close view to the next shows as well.
        for (var look = 0; look < 2; look++)
        {
            game.Tap("Zoom", inside: viewer);
            game.WaitFor("GarageLabel001");
            game.Drag(new Vector2(500, 360) * Screen.Scale, new Vector2(700, 300) * Screen.Scale);
            game.Tap("Close");
            game.WaitUntilIdle();
            Assert.True(Vector2.Distance(framed, Centre()) < 0.01f, $"after close view {look + 1}: {Centre()}");
        }
        game.Picture("DirectoryView.tank.again");

        game.Tap("BackToList");
        // Another tank opened after the close views must be framed by its own size, with nothing
        // left over from the turning of the first.
        Assert.InRange(OpenTank(held[1]).Y, 0.2f, 0.8f);
        game.Picture("DirectoryView.tank.next");

        // Going back to the list clears viewer.Model, so this waits for the new tank and can't be
        // satisfied by the one before.
        Vector2 OpenTank(VardokImageTransform cell)
        {
            game.Tap(cell.Button);
            game.WaitUntil(() => viewer.Model is { IsModelLoaded: true });
            game.WaitUntilIdle();
            return Centre();
        }

        // Where the middle of the tank falls in the render, as a share of its width and height.
        Vector2 Centre()
        {
            var body = viewer.Model!.CachedTransform.GetComponent<SphereCollider>()!;
            var point = studio.RenderCamera.WorldToViewportPoint(body.Bounds.Center);
            return new Vector2(point.X, point.Y);
        }
    }

    [Fact]
    public void AMetOfficerShowsOnlyTheOpenedPortraitsAndSpeaksTheLinesHeardInTurn()
    {
        const int officer = 1001;
        // Two heard lines make a round of two taps on Voice, which the counts further down rely
        // on.
        using var game = Journey.LogIn(arrange: player =>
            player.HeardVoices.AddRange([new(officer, VoiceId.Voice3), new(officer, VoiceId.Voice36)])
        );
        game.WaitFor<HomeView>();
        game.Tap("HomeLabel007");
        game.WaitFor<ScoutView>();
        game.WaitUntilIdle();
        game.Tap("JobLabel004");
        var book = game.WaitFor<DirectoryView>();
        game.WaitUntilIdle();
        Assert.False(game.CanTap("DirectoryLabel001"));
        var country = game.Inspect(player => player.World.Officers[officer].Master.CountryId);
        while (Flag(book, "Officers") != country)
            game.Tap("NextCountry");
        game.Picture("DirectoryView.officers");
        Assert.Contains(book.GetComponentsInChildren<MemberSet>(), cell => cell.Member is null);

        game.Tap(book.GetComponentsInChildren<MemberSet>().First(cell => cell.Member?.CharacterId == officer).Button);
        var viewer = book.GetComponentInChildren<CharacterViewer>()!;
        game.WaitUntilIdle();
        // Only the middle portrait is locked, which agrees with Viewer005 refusing a tap while
        // Viewer006 takes one later.
        Assert.Equal([false, true, false], viewer.IllustToggles.Select(toggle => toggle.IsLock));
        Assert.False(game.CanTap("Viewer005"));
        game.Picture("DirectoryView.officer");

        var face = viewer.CharaImage.GetComponent<FaceController>()!;
        var mouth = face.Mouth.GetComponent<Image>()!;
        game.Tap("Voice");
        game.WaitUntil(() => SoundService.Instance.IsPlaying(SoundService.Group.Voice));
        // Read once the voice is playing; a later change of sprite shows that the mouth moves with
        // it.
        var shut = mouth.Sprite;
        game.WaitUntil(() => mouth.Sprite != shut);
        // RandomList holds the lines still to come in the round: one after the first tap, none
        // after the second. The third tap refills it with two and draws the one that isn't second,
        // so second is left.
        var second = Assert.Single(viewer.RandomList);
        game.Tap("Voice");
        Assert.Empty(viewer.RandomList);

        // A new round never opens with the line that ended the last.
        game.Tap("Voice");
        Assert.Equal(second, Assert.Single(viewer.RandomList));

        game.Tap("Viewer006");
        game.WaitUntilIdle();
        Assert.Equal(CharacterImageType.Skill, viewer.CharaImage.ImageType);
        game.Tap("Zoom", inside: viewer);
        game.Picture("DirectoryView.portrait");
        game.Tap("Close");
        game.Tap("BackToList");
        Assert.False(viewer.SceneObject.ActiveSelf);
        game.Escape();
        game.WaitUntilClosed<DirectoryView>();
        Assert.True(game.IsOpen<ScoutView>());
    }

    /// <summary>
    /// The flag is picked by the page it lies under, and First throws if that page shows none.
    /// </summary>
    private static CountryId Flag(DirectoryView book, string page) =>
        book.GetComponentsInChildren<NationalFlagIcon>().First(flag => Within(flag.Transform, page)).IconType;

    private static int Lines(DirectoryView book) => book.GetComponentsInChildren<VardokInfo>().Length;

    /// <summary>Tanks of two nations, each in its factory paint, beside their first swatch.</summary>
    [Fact]
    public void TheFactorySwatchIsInTheColoursOfTheTankBesideIt()
    {
        using var game = Journey.LogIn();
        var book = game.OpenBook("HomeMenuLabel008");
        var viewer = book.GetComponentInChildren<VardokViewer>(includeInactive: true)!;
        var seen = new List<CountryId>();
        while (true)
        {
            // Takes one held tank at most; a country without any is passed over.
            foreach (
                var cell in book.GetComponentsInChildren<VardokImageTransform>()
                    .Where(cell => cell.VardokIcon.VardokData is not null)
                    .Take(1)
            )
            {
                game.Tap(cell.Button);
                game.WaitUntil(() => viewer.Model is { IsModelLoaded: true });
                game.WaitUntilIdle();
                // The factory swatch can't be tapped when it is already selected.
                if (game.CanTap("Swatch1"))
                    game.Tap("Swatch1");
                game.WaitUntilIdle();
                var worn = viewer
                    .Model!.MeshRenderers.Select(renderer => renderer.OwnMaterial.MainTexture)
                    .OfType<Texture>()
                    .First(texture => texture.Name.Contains("base_df_standard"));
                var swatch = viewer.Swatches[0].PaintImage.Sprite!.Texture;
                var (tank, shown) = (MeanColour(worn), MeanColour(swatch));
                // The distance is over red, green and blue, each from 0 to 1: a difference of 0.08
                // in all three gives about 0.14 and passes, 0.09 gives about 0.16 and fails.
                Assert.True(
                    Vector3.Distance(tank, shown) < 0.15f,
                    $"{cell.VardokIcon.VardokData!.Name} is {tank} in its factory paint, and its swatch {shown}"
                );
                seen.Add(cell.VardokIcon.VardokData!.CountryId);
                game.Tap("BackToList");
            }
            // Stops at two countries or at the last page; the assertion after the loop tells
            // which.
            if (seen.Distinct().Count() >= 2 || !game.CanTap("NextCountry"))
                break;
            game.Tap("NextCountry");
        }
        Assert.True(seen.Distinct().Count() >= 2, $"tanks of {string.Join(", ", seen)} only");
    }

    /// <summary>
    /// Averages the first three bytes of each pixel, scaled to 0 to 1, and ignores the rest, so
    /// transparent pixels weigh as much as opaque ones. One black and one white pixel give 0.5 in
    /// each channel.
    /// </summary>
    private static Vector3 MeanColour(Texture texture)
    {
        var pixels = texture.ReadPixels();
        var sum = Vector3.Zero;
        for (var i = 0; i < pixels.Length; i += Texture.BytesPerPixel)
            sum += new Vector3(pixels[i], pixels[i + 1], pixels[i + 2]) / 255;
        return sum / (pixels.Length / Texture.BytesPerPixel);
    }

    private static IEnumerable<string> Textures(ModelObject model) =>
        model
            .MeshRenderers.Select(renderer => renderer.OwnMaterial.MainTexture)
            .OfType<Texture>()
            .Select(texture => texture.Name);

    /// <summary>
    /// Climbs from the item itself through its parents, so an item bearing the name counts as
    /// within it.
    /// </summary>
    private static bool Within(Transform? item, string name)
    {
        for (; item is not null; item = item.Parent)
            if (item.SceneObject.Name == name)
                return true;
        return false;
    }
}

/// <summary>The steps that the collection book's journeys share.</summary>
internal static class BookScreen
{
    extension(Journey game)
    {
        /// <summary>Opens the book from the home menu's entry of that text.</summary>
        public DirectoryView OpenBook(string entry)
        {
            game.WaitFor<HomeView>();
            // The entry lies in the menu that this tap opens, so the order of the two taps
            // matters.
            game.Tap("HomeLabel004");
            game.Tap(entry);
            var book = game.WaitFor<DirectoryView>();
            game.WaitUntilIdle();
            return book;
        }
    }
}
