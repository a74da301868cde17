/*
 * Drives a launched client through the developer-only screens and checks two of their pure
 * helpers, MapEditView.EntryMask and TestReplay.Abridged, with plain inputs. StartInto makes the
 * title lead straight to the screen under test, while Developer stops once the title is tapped and
 * the test goes on through the menus. Both switch IsDevelopment on before the launch. Expected
 * values come from the server through Ask where the screen shows server data, so the checks follow
 * the data. Each journey disposes of its game at its end.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Vardok.Client.Tests.UnitCare;
using Vardok.Client.View;
using Vardok.LocalServer;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;

namespace Vardok.Client.Tests;

/// <summary>The developer's screens and tools: stage maps, a picture loaded twice, camera layers and replays.</summary>
public sealed class DeveloperScreenJourneyTests
{
    /// <summary>
    /// The account that the replay journey raids, which gives it a finished battle to replay.
    /// </summary>
    private const long Rival = 1006;

    [Fact]
    public void TheStageViewerListsEveryStageAndShowsOneWithItsDeployZone()
    {
        using var game = StartInto<MapEditView>();
        var stages = game.Ask(SingleBattleAreaList.GetFactory()).ListData.SelectMany(area => area.Stages.ListData);
        Assert.All(stages, stage => Assert.True(game.Sees($"{stage.StageId}")));
        // No cell is marked before a stage is chosen, so the marks counted further down can only
        // come from the tapped stage.
        Assert.DoesNotContain(MapManager.Instance.EntryPlane.EntryPossibles, possible => possible);
        game.Picture("MapEditView.Empty");

        var map = game.Ask(SingleBattleStageMapStruct.GetFactory(FirstStage));
        game.Tap($"{FirstStage}");
        // The buildings appear some steps after the tap, so the entry cells are counted only once
        // the map holds as many as the server names.
        game.WaitUntil(() => MapManager.Instance.BuildingList.Count == map.Buildings.ListData.Count);
        // The plane keeps one flag a cell, so the two counts agree only when the stage lists no
        // cell twice and none off the grid.
        Assert.Equal(
            map.Entries.ListData.Count,
            MapManager.Instance.EntryPlane.EntryPossibles.Count(possible => possible)
        );
        game.Tap<CustomToggle>();
        Assert.False(game.CanTap($"{FirstStage}"));
        game.Picture("MapEditView");
    }

    /// <summary>
    /// Each case is a list of x,y pairs. 65,65 is still marked, while 66,0 and 0,66 and -1,5 are
    /// passed over without an error, which leaves 3,3 as the one mark of the last case.
    /// </summary>
    [Theory]
    [InlineData("", 0)]
    [InlineData("0,0 65,65", 2)]
    [InlineData("66,0 0,66 -1,5 3,3", 1)]
    public void OnlyEntryCellsOnTheGridAreMarked(string entries, int marked)
    {
        // RemoveEmptyEntries keeps empty pieces away from int.Parse, which would throw on them, so
        // a list without cells becomes a stage without entries.
        var stage = new SingleBattleStageMapStruct
        {
            Entries = new()
            {
                ListData =
                [
                    .. entries
                        .Split(' ', StringSplitOptions.RemoveEmptyEntries)
                        .Select(cell =>
                            cell.Split(',').Select(text => int.Parse(text, CultureInfo.InvariantCulture)).ToArray()
                        )
                        .Select(xy => new CellPositionStruct { PlaceX = xy[0], PlaceY = xy[1] }),
                ],
            },
        };
        var mask = MapEditView.EntryMask(stage);
        // The length is compared too, because the mask must cover the whole map however few cells
        // are marked.
        Assert.Equal((MapManager.CellCount, marked), (mask.Length, mask.Count(possible => possible)));
    }

    [Fact]
    public void ThePictureTestLoadsTwoCopiesAndTheTemplateOpensByName()
    {
        List<string> lines = [];
        void Keep(LogEntry entry) => lines.Add(entry.Message);
        // Hooked up before the launch, so that lines written while the screen opens are caught.
        // The event is static and would keep calling this handler in later tests, hence the
        // removal in the finally block.
        Log.Written += Keep;
        try
        {
            using var game = StartInto<TestView>();
            var view = game.Find<TestView>();
            var pictures = view.GetComponentsInChildren<Image>().Where(image => image.SceneObject.Name == "Picture");
            Assert.Equal(2, pictures.Count(image => image.Enabled && image.Sprite is not null));
            // The pattern wants something after the colon and space, so a load that logs no value
            // is missed and the test fails. Only the part before the colon is compared, in order:
            // "sprite1: x" gives "sprite1".
            Assert.Equal(
                ["sprite1", "sprite2", "texture1", "texture2"],
                lines.Where(line => Regex.IsMatch(line, "^(sprite|texture)[12]: .")).Select(line => line.Split(':')[0])
            );
            game.Picture("TestView");

            ViewService.Instance.ChangeView(nameof(TemplateView));
            game.WaitFor<TemplateView>();
            game.Picture("TemplateView");
        }
        finally
        {
            Log.Written -= Keep;
        }
    }

    [Fact]
    public void TheCameraToolSwitchesALayerOfItsOwnCamera()
    {
        using var game = Developer(Account.MidGame);
        game.Tap("Menu");
        game.WaitFor<HomeMenuView>();
        game.Tap("HomeMenuLabel020");
        var tool = game.Find<TestCameraLayer>();
        game.Pass(0.5f);
        game.Picture("TestCameraLayer");

        var back = CameraService.Instance.BackCamera;
        // A culling mask holds one bit a layer, so shifting 1 by the layer's number picks that
        // layer out.
        var bit = 1 << LayerHelper.BackLayer;
        // The layer has to start visible, or the zero after the tap would prove nothing.
        Assert.True((back.CullingMask & bit) != 0);
        game.Tap(game.Find<CustomToggle>(toggle => toggle.GetComponentInChildren<CustomText>()!.Text == "Back"));
        Assert.Equal(0, back.CullingMask & bit);
        // The shift binds tighter than the &, so this tests the obstacle layer's bit: the main
        // camera still draws it after the tap.
        Assert.True((CameraService.Instance.MainCamera.CullingMask & 1 << LayerHelper.ObstacleLayer) != 0);
        Assert.False(tool.GetLayerEnable(""));

        game.Tap("Close", tool);
        // The variable is not assigned again; it compares equal to null once its component has
        // been destroyed.
        game.WaitUntil(() => tool == null);
    }

    [Fact]
    public void AReplayStartsFromItsIdOrFromPastedDataAndAnUnknownIdDoesNothing()
    {
        using var game = Developer(Account.Veteran);
        // Recording starts before the raid, since the finish message is where the battle's id
        // comes from.
        var finishes = game.Record<MultiBattleFinishStruct>();
        game.OpenRaid(Rival);
        game.SetOut();
        game.DeployEverything();
        game.TapThroughToExperience();
        game.TapResult();
        game.WaitFor<HomeView>();
        var battleId = finishes.Single().BattleId;

        var tool = OpenReplayTool(game);
        game.Tap<InputField>();
        // An id that no battle has: the tap must leave both the home screen and the tool standing.
        game.Type("987654321");
        game.Picture("TestReplay");
        game.Tap("DevelopLabel017");
        game.WaitUntilIdle();
        Assert.True(game.IsOpen<HomeView>() && tool != null);

        // Recording starts after the unknown id was tried, so what it holds belongs to the replay
        // by id.
        var fetches = game.Record<BattleActionList>();
        game.Find<InputField>().Text = $"{battleId}";
        game.Tap("DevelopLabel017");
        // The home screen is still open here, so without first waiting for the battle the wait for
        // HomeView below could pass at once.
        game.WaitFor<BattleView>();
        game.WaitUntil(() => BattleManager.Valid && Director.Mode == BattleManager.BattleMode.Replay);
        Assert.NotEmpty(fetches);
        game.WaitFor<HomeView>(LongestBattle);

        var start = game.Ask(BattleStartInfoStruct.GetFactory(battleId));
        var actions = game.Ask(BattleActionList.GetFactory(battleId, 0, int.MaxValue));
        OpenReplayTool(game);
        game.Tap<CustomToggle>(toggle => toggle.IsOn);
        // Both pastes go through the one clipboard, so each text is put there just before its own
        // button is pressed.
        Input.Feed.Clipboard.Text = TestReplay.Write(start);
        game.Tap("DevelopLabel016");
        Input.Feed.Clipboard.Text = TestReplay.Write(actions);
        game.Tap(game.Find<CustomButton>(button => button.Transform.Path.Contains("/ActionList/")));
        Assert.Contains(" ... ", game.Find<InputField>().Text);
        game.Picture("TestReplay.Pasted");
        // The replay by id left its fetches in this list. Once cleared, it must stay empty to the
        // end, which shows that the pasted actions were played and not fetched.
        fetches.Clear();
        game.Tap("DevelopLabel017");
        game.WaitFor<BattleView>();
        game.WaitUntil(() => BattleManager.Valid && Director.Mode == BattleManager.BattleMode.Replay);
        game.WaitFor<HomeView>(LongestBattle);
        Assert.Empty(fetches);
    }

    /// <summary>
    /// Twenty characters are shown whole. The last case has 36 and keeps its first ten and last ten
    /// around " ... ".
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("short", "short")]
    [InlineData("01234567890123456789", "01234567890123456789")]
    [InlineData("0123456789abcdefghijklmnopqrstuvwxyz", "0123456789 ... qrstuvwxyz")]
    public void APastedTextShowsItsTwoEnds(string text, string shown) => Assert.Equal(shown, TestReplay.Abridged(text));

    /// <summary>
    /// Needs the home screen's menu within reach, so call it only from there.
    /// </summary>
    private static TestReplay OpenReplayTool(Journey game)
    {
        game.Tap("Menu");
        game.WaitFor<HomeMenuView>();
        game.Tap("HomeMenuLabel019");
        return game.Find<TestReplay>();
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void TheFrameRateKeepsToTheCornerClearOfTheGaragesControls(int width, int height)
    {
        using var game = Developer(Account.Veteran);
        // The size is set before the garage opens, so that the screen is laid out for it from the
        // start.
        Screen.FitInto(width, height);
        game.OpenGarage();
        game.WaitUntilIdle();
        var readout = Scenes.FindComponents<DevelopService>().Single().GetComponentInChildren<TextGraphic>()!;
        var shown = readout.RectTransform.ScreenRectOn(readout.GetComponentInParent<Canvas>());
        // One pixel of slack is allowed for rounding: on a screen 1280 wide the right edge must
        // reach at least 1279.
        Assert.True(shown.XMax >= Screen.Size.X - 1 && shown.YMin <= 1, $"the frame rate stands at {shown}");
        // Only controls that can be reached at the moment count. They are turned into paths so
        // that a failure names the ones under the readout.
        var covered = Scenes
            .FindComponents<Selectable>()
            .Where(control => control.IsActiveAndEnabled && control.IsReachable)
            .Where(control =>
                control.RectTransform.ScreenRectOn(control.GetComponentInParent<Canvas>()).Overlaps(shown)
            )
            .Select(control => Hands.PathOf(control.Transform));
        Assert.Empty(covered);
        game.Picture("GarageView.development");
    }

    /// <summary>Logs in with the development features on.</summary>
    private static Journey Developer(Account account)
    {
        var game = new Journey(account);
        game.Config.IsDevelopment = true;
        game.Launch();
        game.TapTitle();
        return game;
    }

    /// <summary>Logs in, and the title opens the named screen.</summary>
    private static Journey StartInto<T>()
        where T : ViewBase
    {
        var game = new Journey(Account.MidGame);
        game.Config.IsDevelopment = true;
        game.Launch();
        // NextView can be set only between the title's appearance and the tap that leaves it.
        // Screens are looked up by class name, so the type's name is enough.
        game.WaitFor<TitleView>().NextView = typeof(T).Name;
        game.TapTitle();
        game.WaitFor<T>();
        return game;
    }
}
