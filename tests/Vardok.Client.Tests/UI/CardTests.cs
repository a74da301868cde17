/*
 * Fills the shared cards, icons, portraits and digit pictures and checks what they show. The
 * constructor starts a backstage journey on a veteran's account and loads the hangar backdrop;
 * tests then build widgets, put them on a bare CardsView through Show, and run their Setup
 * coroutines under the journey's clock. Tanks and officers come from the user cache that the
 * journey fills, and disposing the journey ends each test.
 */
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Kit;

namespace Vardok.Client.Tests;

/// <summary>The cards, icons and frames that screens share, filled from a real account.</summary>
public sealed class CardTests : IDisposable
{
    /// <summary>
    /// Must stay above the two lists: field initializers run in textual order, and the lists read a
    /// cache that needs the journey first.
    /// </summary>
    private readonly Journey game = Journey.Backstage(Account.Veteran);
    private readonly List<UserVardokStruct> tanks = UserService.Instance.Cache.Get<UserVardokList>().ListData;
    private readonly List<UserCharacterStruct> officers = UserService.Instance.Cache.Get<UserCharacterList>().ListData;

    public CardTests() => game.Run(AssetBundleService.Instance.LoadBundleOfAsset("Backdrop/Hangar/Hangar.jpg"));

    public void Dispose() => game.Dispose();

    [Fact]
    public void CardsShowTheirRecords()
    {
        var square = Enumerable.Range(0, 6).Select(_ => VardokIcon.Build(104)).ToArray();
        var oblong = Enumerable
            .Range(0, 3)
            .Select(_ => VardokIcon.Build(138, VardokThumbnailBgType.Oblong, withCount: true))
            .ToArray();
        var portraits = Enumerable.Range(0, 6).Select(_ => CharacterIcon.Build(104)).ToArray();
        var (present, unlock, bust) = (
            PresentIcon.Build(104),
            UnlockEffect.Build(),
            CharacterImage.Build(CharacterImageSize.Small)
        );
        var (player, supporter) = (UserParameterObject.Build(), UserParameterObject.BuildSupporter());
        var chosenTabs = new List<int>();
        Show(
            FullScreen(
                "Hangar",
                CommonHeader.Build(Heading(DialogText.Confirm), WiredByCode, WiredByCode),
                Column(
                    TabHeader.Build(chosenTabs.Add, DialogText.Yes, DialogText.No),
                    Row([.. square, .. oblong]),
                    Row([.. portraits, present, Box(unlock).Size(104), bust.Size(96, 120)]),
                    player.Width(560).Self(Align.Start),
                    supporter
                )
            )
        );

        // Cards take every fourth tank: the squares 0, 4, 8, 12 and 16, the oblongs 24, 28 and 32.
        // The sixth square asks for index -1, which yields the default and leaves that card
        // unloaded, as asserted below.
        foreach (var (card, i) in square.Concat(oblong).Select((card, i) => (card, i)))
            card.StartRoutine(card.Setup(tanks.ElementAtOrDefault(i == 5 ? -1 : i * 4)));
        // A count of several and a count of none, so that the picture covers both.
        oblong[0].VardokNum = 3;
        oblong[1].VardokNum = 0;
        // The last portrait takes officer 20, so the account needs at least 21; this indexer
        // throws where the tanks' lookup would not.
        for (var i = 0; i < portraits.Length; i++)
            portraits[i].StartRoutine(portraits[i].Setup(officers[i * 4]));
        bust.StartRoutine(bust.Setup(officers[0]));
        present.SetupItem(
            new PresentGoodsStruct { ItemIcon = PathHelper.IconTexturePath("gold"), ItemQuantity = 2500 },
            textEnable: true
        );
        // Filled by the callback while Run drives the request to its end, so it may be read only
        // after that line.
        OtherUserStruct? rival = null;
        game.Run(WebAPIService.Instance.SendCoroutine(OtherUserStruct.GetFactory(1020), answer => rival = answer));
        supporter.Supporter = new SupporterStruct { SupporterCost = 1200, Supporter = rival! };
        supporter.OtherUserInfo = player.OtherUserInfo = rival!;
        // The second tab, hence the single index 1 expected below; an extra call while the header
        // was built would show up in that list too.
        game.Tap(DialogText.No);
        unlock.SetActive(true);
        unlock.PlayEffect(UnlockEffect.EffectType.AssignSlot);
        game.Picture("Cards", settleSeconds: 0.7f);

        Assert.Equal([1], chosenTabs);
        Assert.Equal([true, true, true, true, true, false], square.Select(card => card.IsLoaded));
        // Square 4 holds tank 16, and its stars are the images directly under "Stars", one for
        // each tier.
        Assert.Equal(
            tanks[16].Tier,
            square[4]
                .GetComponentsInChildren<Image>()
                .Count(image => image.Transform.Parent!.SceneObject.Name == "Stars")
        );
        Assert.True(game.Sees("×2,500") && game.Sees(rival!.NickName));
        // The effect switches its own object off when it has played; the test waits for that.
        game.WaitUntil(() => !unlock.SceneObject.ActiveSelf);
    }

    [Fact]
    public void OfTwoSetupsUnderWayTheLaterOneIsShown()
    {
        var (raced, settled) = (
            CharacterImage.Build(CharacterImageSize.Small),
            CharacterImage.Build(CharacterImageSize.Small)
        );
        Show(Row(raced, settled));
        // Loads the expected portrait before the network is slowed, as the reference for the race.
        game.Run(settled.Setup(officers[0]));
        game.Network.Delay = TimeSpan.FromSeconds(1);

        // Starts the last officer's setup and then the first officer's on the same image. Waiting
        // for the earlier one to finish gives it every chance to overwrite the later, which it
        // must not do.
        var slow = raced.StartRoutine(raced.Setup(officers[^1]));
        raced.StartRoutine(raced.Setup(officers[0]));
        game.WaitUntil(() => slow.IsDone);

        Assert.Same(settled.Image.Sprite, raced.Image.Sprite);
    }

    /// <summary>
    /// Three places show a number's lowest digits, so 1234 reads 234, or 999 when limited. Leading
    /// places are hidden unless zeros are wanted, yet 0 still shows one digit.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, "0")]
    [InlineData(7, true, false, "007")]
    [InlineData(1234, false, false, "234")]
    [InlineData(1234, false, true, "999")]
    public void DigitPicturesSpellTheNumber(int value, bool zeros, bool limit, string expected)
    {
        // All ten keys share one sprite, so only the selected key can tell the digits apart.
        var digits = Enumerable
            .Range(0, 10)
            .Select(digit => new ImageSelector.SpritePair($"{digit}", Plates.Disc))
            .ToArray();
        var places = Enumerable.Range(0, 3).Select(_ => ImageSelector.AddTo(Picture().SceneObject, digits)).ToArray();
        var number = ImageValue.AddTo(Row(places).SceneObject, places, limit);

        number.IsDispZero = zeros;
        number.Value = value;

        Assert.Equal(
            expected,
            string.Concat(
                places.Reverse().Where(place => place.SceneObject.ActiveSelf).Select(place => place.SelectedKey)
            )
        );
    }

    [Fact]
    public void AToneWithoutSaturationIsGreyAndTheNeutralOneChangesNothing()
    {
        var (neutral, grey) = (
            ImageColorTone.GetColorTransformMatrix(new(0, 1, 1)),
            ImageColorTone.GetColorTransformMatrix(new(90, 0, 1))
        );
        for (var row = 0; row < 4; row++)
        for (var column = 0; column < 4; column++)
            Assert.Equal(row == column ? 1 : 0, neutral[row, column], 0.002f);
        // Compares exactly, without the tolerance that the neutral matrix is given.
        Assert.True(grey.X == grey.Y && grey.Y == grey.Z);
    }

    private static void Show(Component content) => Scenes.Load("Cards", ScreenOf<CardsView>(_ => content));

    /// <summary>
    /// Adds nothing to ViewBase; it only gives ScreenOf a view type to build the test screen on.
    /// </summary>
    private sealed class CardsView : ViewBase;
}
