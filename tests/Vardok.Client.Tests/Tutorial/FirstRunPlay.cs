using Vardok.Client.View;
using Vardok.Client.View.Home;
using Vardok.Client.View.Tutorial;
using Vardok.Structs;
using Vardok.Structs.Config;
using static Vardok.Client.Tests.Fighting;
using static Vardok.Client.Tests.Tutorial.TutorialJourney;

namespace Vardok.Client.Tests.Tutorial;

/// <summary>
/// The first run's segments as a player clicks through them, shared by the journeys of each segment and the one that
/// plays the whole run; each takes its pictures when asked to.
/// </summary>
internal static class FirstRunPlay
{
    /// <summary>The cell of the tutorial base's deploy area that the guide marks.</summary>
    public static readonly CellPosition MarkedCell = new(36, 26);

    /// <summary>How long a step waits for the answer to a click that sent a request, which a fault may cost a resend.</summary>
    public const float AnswerPatience = 120;

    public static StartTutorialDataStruct Data =>
        TutorialService.Instance.GetComponentInChildren<StartTutorial>()!.TutorialData!;

    /// <summary>The step of the first run that the server holds.</summary>
    public static int SavedStep(Journey game) => game.Inspect(player => player.TutorialStep(TutorialType.Start));

    public static Building Building(BuildingTypeId type) =>
        MapManager.Instance.BuildingList.First(building => building.Data.BuildingTypeId == type);

    /// <summary>
    /// The greeting, spoken, and the nickname, which the nickname screen gives no way out of but deciding; a click on a
    /// button of the home only moves the guide's words on.
    /// </summary>
    public static void Greet(Journey game, string nickname, bool pictures = true)
    {
        NameThePlayer(game, nickname, pictures);
        Read(game, TextId.Tutorial003);
        game.WaitUntil(() => SavedStep(game) == (int)StartTutorialProgress.Collect_Message01);
        game.WaitFor(nickname);
    }

    /// <summary>The greeting up to the nickname taken, before the guide's words on it.</summary>
    /// <param name="send">Does a click that sends a request to the server.</param>
    public static void NameThePlayer(Journey game, string nickname, bool pictures = true, Action<Action>? send = null)
    {
        send ??= Plainly;
        var home = game.WaitFor<HomeView>();
        game.WaitFor(TextId.Tutorial001);
        game.WaitUntil(() => SoundService.Instance.IsPlaying(SoundService.Group.Voice));
        game.Pass(1);
        Assert.DoesNotContain(
            Scenes.FindComponents<CustomText>(),
            text => text.SceneObject.Name == "LeaderWords" && text.SceneObject.ActiveInHierarchy
        );
        Read(game, TextId.Tutorial001, pictures ? "Tutorial.Start_Message01" : null);
        Read(game, TextId.Tutorial004, pictures ? "Tutorial.Start_Message02" : null);
        game.WaitFor(TextId.Tutorial002);
        game.WaitUntilIdle();
        game.TapAt(Sight.ScreenPointOf(home.ShopButton.RectTransform));

        var naming = game.WaitFor<NicknameView>();
        Assert.False(game.IsOpen<HomeShopView>());
        game.Escape();
        game.Step(5);
        Assert.True(naming.IsAlive);
        game.Type(nickname);
        Picture(game, "Tutorial.Start_NicknameSetting", pictures);
        send(() => game.Tap(DialogText.Ok));
        game.WaitFor(DialogText.Yes, AnswerPatience);
        send(() => game.Tap(DialogText.Yes));
        game.WaitUntilClosed<NicknameView>(AnswerPatience);
        Assert.Equal(nickname, game.Inspect(player => player.Nickname));
        game.WaitFor(TextId.Tutorial003);
    }

    /// <summary>
    /// The first collection: only the marked producer's balloon answers a click, then the storage and the gauge; the
    /// screens take clicks again afterwards, and the gauge is back in its place.
    /// </summary>
    /// <param name="send">Does a click that sends a request to the server.</param>
    /// <param name="lit">Looks at what stands above the veil, and the place in the screen that it stands for.</param>
    public static void Collect(Journey game, bool pictures = true, Action<Action>? send = null, Lit? lit = null)
    {
        var home = game.WaitFor<HomeView>();
        var receivers = CollectTheMetal(game, pictures, send);

        Read(game, TextId.Tutorial006, pictures ? "Tutorial.Collect_Message02" : null);
        Assert.Null(game.Find<HomeUI>().InterruptTapBuilding);
        Assert.All(receivers, receiver => Assert.True(receiver.Enabled, "the screens take clicks again"));
        game.WaitUntil(() =>
            Scenes.FindComponents<Billboard>().Any(b => b.SceneObject.Name.StartsWith("TutorialWorldArrow"))
        );
        AssertTheClickIsHinted(game);
        Picture(game, "Tutorial.Collect_Message02.Storage", pictures);
        game.Tap(ClickArea);

        var gauges = home.MetalGauge.Transform.Parent;
        var (place, order) = (home.MetalGauge.RectTransform.ScreenCenter, home.MetalGauge.Transform.SiblingIndex);
        Read(game, TextId.Tutorial007);
        game.WaitUntil(() => home.MetalGauge.Transform.Parent != gauges);
        AssertTheClickIsHinted(game, home.MetalGauge.RectTransform);
        Picture(game, "Tutorial.Collect_Message03", pictures);
        lit?.Invoke(home.MetalGauge.RectTransform, PlaceOf(home.MetalGauge.RectTransform));
        game.Tap(ClickArea);
        game.WaitUntil(() => home.MetalGauge.Transform.Parent == gauges);
        Assert.Equal(
            (place, order),
            (home.MetalGauge.RectTransform.ScreenCenter, home.MetalGauge.Transform.SiblingIndex)
        );
        game.WaitUntilIdle();

        (send ?? Plainly)(() => Read(game, TextId.Tutorial008));
        game.WaitUntil(() => !Scenes.FindComponents<HomeCollectTutorial>().Any(), AnswerPatience);
        game.WaitUntil(() => SavedStep(game) == (int)StartTutorialProgress.Construct_Message01, AnswerPatience);
    }

    /// <summary>The collection up to the metal risen, before the guide's words on the storage.</summary>
    /// <returns>The input receivers of the screens that took clicks before the collection.</returns>
    public static List<Raycaster> CollectTheMetal(Journey game, bool pictures = true, Action<Action>? send = null)
    {
        var home = game.WaitFor<HomeView>();
        var receivers = Sight
            .Views.SelectMany(view => view.GetComponentsInChildren<Raycaster>())
            .Where(receiver => receiver.Enabled)
            .ToList();
        Read(game, TextId.Tutorial005);
        game.WaitUntilIdle();
        var producer = Building(BuildingTypeId.MetalProduction);
        var metal = UserService.Instance.Cache.Get<UserStruct>().Resource.Metal;
        game.Find<Billboard>(billboard => billboard.CardinalTransform == producer.Transform);
        Picture(game, "Tutorial.Collect_Message01", pictures);

        // Another building, the gauge, buttons of the home and the map beside the producer: none of them does anything.
        var views = Sight.Views.Count();
        game.Tap(MapManager.GetPosition(Building(BuildingTypeId.MetalTank).LayoutPosition));
        game.TapAt(Sight.ScreenPointOf(home.MetalGauge.Transform));
        game.TapAt(Sight.ScreenPointOf(home.ShopButton.Transform));
        game.TapAt(Sight.ScreenPointOf(home.EditButton.Transform));
        game.TapAt(Sight.ScreenPointOf(MapManager.GetPosition(producer.LayoutPosition)) + new Vector2(-160, 40));
        game.Step(10);
        Assert.False(BuildingMenu.Instance.IsShowAnimated);
        Assert.Equal(views, Sight.Views.Count());
        Assert.Equal(metal, UserService.Instance.Cache.Get<UserStruct>().Resource.Metal);

        // A player clicks the balloon that offers the metal, which stands over the producer.
        (send ?? Plainly)(() =>
            game.TapAt(Sight.ScreenPointOf(producer.Balloon!.GetComponentInChildren<CustomButton>()!.Transform))
        );
        game.WaitUntil(() => UserService.Instance.Cache.Get<UserStruct>().Resource.Metal > metal, AnswerPatience);
        Assert.Equal(metal + Data.CollectMetal, UserService.Instance.Cache.Get<UserStruct>().Resource.Metal);
        game.WaitFor(TextId.Tutorial006);
        return receivers;
    }

    /// <summary>From the first text of the construction to the OK on the marked cell.</summary>
    /// <param name="send">Does a click that sends a request to the server.</param>
    /// <param name="lit">Looks at what stands above the veil, and the place in the screen that it stands for.</param>
    public static void OrderTheTower(
        Journey game,
        HomeView home,
        bool fromShopButton = false,
        Action<Action>? send = null,
        Lit? lit = null
    )
    {
        if (!fromShopButton)
        {
            Read(game, TextId.tutorial009);
            Read(game, TextId.tutorial010);
        }
        LookAtTheLifted(game, home.ShopButton, lit);
        game.Tap(home.ShopButton);
        Read(game, TextId.tutorial011);
        var defence = game.WaitFor<HomeShopView>().DefenseButton;
        LookAtTheLifted(game, defence, lit);
        game.Tap(defence);
        Read(game, TextId.tutorial012);
        var entry = game.Find<BuildingShopButton>(entry =>
            entry.Data.BuildingTypeId == BuildingTypeId.GuardTower
            && entry.GetComponentInParent<TutorialArrow>() is not null
        );
        LookAtTheLifted(game, entry.Button, lit, entry);
        game.Tap(entry.Button);
        Read(game, TextId.tutorial013);
        game.WaitUntil(() => game.CanTap("PlaceOk"));
        (send ?? Plainly)(() => game.Tap("PlaceOk"));
        game.WaitUntilIdle();
    }

    /// <summary>The tower ordered, clicked, finished for nothing, and its lesson read, up to the defence.</summary>
    /// <param name="send">Does a click that sends a request to the server.</param>
    public static Building BuildTheTower(Journey game, Action<Action>? send = null)
    {
        var tower = FinishTheTower(game, send);
        Read(game, TextId.tutorial014);
        Read(game, TextId.tutorial015);
        Read(game, TextId.tutorial016);
        (send ?? Plainly)(() => Read(game, TextId.tutorial017));
        game.WaitUntil(() => SavedStep(game) == (int)StartTutorialProgress.Defense_Message01, AnswerPatience);
        return tower;
    }

    /// <summary>The tower ordered, clicked and finished for nothing, up to the first words on it standing.</summary>
    /// <param name="lit">Looks at what stands above the veil, and the place in the screen that it stands for.</param>
    public static Building FinishTheTower(Journey game, Action<Action>? send = null, Lit? lit = null)
    {
        send ??= Plainly;
        var home = game.WaitFor<HomeView>();
        var stones = UserService.Instance.Cache.Get<UserStruct>().GetStone();
        OrderTheTower(game, home, send: send, lit: lit);
        game.WaitFor(TextId.tutorial090, AnswerPatience);
        Read(game, TextId.tutorial090);
        var tower = HomeMapGestures.OnMap(BuildingTypeId.GuardTower).Single();
        game.WaitUntil(() => WorldArrows().Any());
        game.Tap(MapManager.GetPosition(tower.LayoutPosition));
        Read(game, TextId.tutorial091);
        var finish = game.Find<MenuItemCost>();
        PointedAt(game, finish.CostButton);
        LookAtTheLifted(game, finish.CostButton, lit);
        game.Tap(finish.CostButton);
        var confirm = game.WaitFor<ConfirmView>();
        game.WaitUntil(() => confirm.IsLoaded);
        PointedAt(game, confirm.CostButton);
        LookAtTheLifted(game, confirm.CostButton, lit);
        send(() => game.Tap(confirm.CostButton));
        game.WaitUntil(() => tower.Data.BuildingStatus == BuildingStatus.Normal, AnswerPatience);
        Assert.Equal(stones, UserService.Instance.Cache.Get<UserStruct>().GetStone());
        game.WaitFor(TextId.tutorial014, AnswerPatience);
        return tower;
    }

    /// <summary>The tower destroys the lesson's tank, and the director that it brought goes with the lesson.</summary>
    /// <param name="send">Does a click that sends a request to the server.</param>
    public static void WatchTheDefence(Journey game, Action<Action>? send = null)
    {
        var enemy = TheTankComes(game);
        game.WaitUntil(() => enemy.Hp == 0, seconds: 20);
        (send ?? Plainly)(() => Read(game, TextId.tutorial019));
        game.WaitUntil(() => SavedStep(game) == (int)StartTutorialProgress.Edit_Message01, AnswerPatience);
        Assert.False(BattleManager.Valid);
        Assert.Null(game.Find<HomeUI>().InterruptTapBuilding);
    }

    /// <summary>The guide's words on the defence, and the tank that comes at the tower.</summary>
    public static Vardok TheTankComes(Journey game)
    {
        game.WaitFor<HomeView>();
        Read(game, TextId.tutorial018);
        return game.Find<Vardok>(unit => unit.BattleGroup == BattleManager.BattleGroup.Attacker);
    }

    /// <summary>The home's deck button, pointed at, opens the deck edit screen.</summary>
    /// <param name="send">Does a click that sends a request to the server.</param>
    /// <param name="lit">Looks at what stands above the veil, and the place in the screen that it stands for.</param>
    public static DeckEditView OpenTheDeck(Journey game, Action<Action>? send = null, Lit? lit = null)
    {
        var home = game.WaitFor<HomeView>();
        Read(game, TextId.Tutorial020);
        Read(game, TextId.Tutorial021);
        game.WaitUntil(() => IsLifted(home.EditButton), AnswerPatience);
        game.WaitUntilIdle();
        lit?.Invoke(home.EditButton.RectTransform, PlaceOf(home.EditButton));
        (send ?? Plainly)(() => game.Tap(home.EditButton));
        return game.WaitFor<DeckEditView>(AnswerPatience);
    }

    /// <summary>The deck edit screen's steps up to the tank in the leader's slot.</summary>
    /// <param name="send">Does a click that sends a request to the server.</param>
    /// <param name="lit">Looks at what stands above the veil, and the place in the screen that it stands for.</param>
    public static void PlayToTheTank(
        Journey game,
        DeckEditView view,
        bool pictures = true,
        Action<Action>? send = null,
        Lit? lit = null
    )
    {
        Read(game, TextId.Tutorial022, pictures ? "Tutorial.Edit_Message03" : null);

        var tabsCopy = game.Find<ToggleGroup>(group => group.SceneObject.Name.EndsWith("(Tutorial)"));
        AssertTheClickIsHinted(game, view.DefenseDeckButton.RectTransform);
        Picture(game, "Tutorial.Edit_Message04", pictures);
        lit?.Invoke(tabsCopy.RectTransform, view.AttackDeckButton.Transform.Parent!.RectTransform);
        Assert.False(view.DefenseDeckButton.IsLock, "the defence tab is shown open");
        game.TapAt(Sight.ScreenPointOf(view.DefenseDeckButton.RectTransform));
        game.WaitFor(TextId.Tutorial023);
        Assert.False(tabsCopy.IsAlive);
        Assert.True(view.AttackDeckButton.IsSelect, "a click on the copy switches no tab");
        Assert.All(
            new[] { view.AttackDeckButton, view.DefenseDeckButton },
            tab => Assert.True(tab.GetComponentsInChildren<Image>().First().RaycastTarget)
        );

        Read(game, TextId.Tutorial023);
        game.WaitUntil(() => IsLifted(view.DefenseDeckButton));
        AssertTheClickIsHinted(game, view.DefenseDeckButton.RectTransform);
        Picture(game, "Tutorial.Edit_Message05", pictures);
        lit?.Invoke(view.DefenseDeckButton.RectTransform, PlaceOf(view.DefenseDeckButton));
        game.TapAt(Sight.ScreenPointOf(view.DefenseDeckButton.RectTransform));
        game.WaitFor(TextId.Tutorial024);
        Assert.True(view.AttackDeckButton.IsSelect, "the lifted defence tab is only shown");

        Read(game, TextId.Tutorial024, pictures ? "Tutorial.Edit_Message06" : null);
        game.WaitUntil(() => IsLifted(view.CostObject));
        AssertTheClickIsHinted(game, view.CostObject);
        Picture(game, "Tutorial.Edit_DisplayCost", pictures);
        lit?.Invoke(view.CostObject, PlaceOf(view.CostObject));
        game.Tap(ClickArea);

        var leader = view.DeckSlotList[0];
        Read(game, TextId.Tutorial025);
        var tankHalf = leader.VardokSlot;
        game.WaitUntil(() => IsLifted(tankHalf));
        game.WaitUntilIdle();
        Picture(game, "Tutorial.Edit_Message07", pictures);
        Assert.NotNull(Sight.Obstacle(view.DeckSlotList[1].VardokSlot.Transform));
        Assert.NotNull(Sight.Obstacle(leader.CharacterSlot.Transform));
        lit?.Invoke(tankHalf.RectTransform, PlaceOf(tankHalf));
        game.Tap(tankHalf);
        game.WaitUntil(() => leader.VardokSlot.IsSelect);

        var tank = view.BottomFrame.GetList<VardokList>()!.ListObjects.Last(cell => cell.SceneObject.ActiveSelf);
        var unlit = tank.GetComponentsInChildren<Graphic>().Where(graphic => !graphic.RaycastTarget).ToList();
        Read(game, TextId.Tutorial026, pictures ? "Tutorial.Edit_Message08" : null);
        game.WaitUntil(() => IsLifted(tank));
        game.WaitUntilIdle();
        Picture(game, "Tutorial.Edit_VardokSelection", pictures);
        lit?.Invoke(tank.RectTransform, PlaceOf(tank));
        (send ?? Plainly)(() => game.Tap(tank.SelectButton));
        game.WaitUntil(() => LeaderOf().UserVardokId == tank.UserVardok.UserVardokId, AnswerPatience);
        Assert.False(game.IsOpen<ConfirmView>());
        game.WaitUntil(() => !IsLifted(tank));
        Assert.All(unlit, graphic => Assert.False(graphic.RaycastTarget));
    }

    /// <summary>From the deck edit screen's first step to the home screen.</summary>
    /// <param name="send">Does a click that sends a request to the server.</param>
    /// <param name="lit">Looks at what stands above the veil, and the place in the screen that it stands for.</param>
    public static void PlayTheDeckLesson(
        Journey game,
        DeckEditView view,
        bool pictures = true,
        Action<Action>? send = null,
        Lit? lit = null
    )
    {
        send ??= Plainly;
        PlayToTheTank(game, view, pictures, send, lit);
        game.WaitFor(TextId.Tutorial027, AnswerPatience);
        foreach (var slot in view.DeckSlotList)
            AssertTheGuideLeavesInView(game, slot.CharacterSlot);
        Read(game, TextId.Tutorial027, pictures ? "Tutorial.Edit_Message09" : null);

        var leader = view.DeckSlotList[0];
        game.WaitFor(TextId.Tutorial028);
        AssertTheGuideLeavesInView(game, leader.CharacterSlot);
        Read(game, TextId.Tutorial028);
        var officerHalf = leader.CharacterSlot;
        game.WaitUntil(() => IsLifted(officerHalf));
        game.WaitUntilIdle();
        Picture(game, "Tutorial.Edit_Message10", pictures);
        lit?.Invoke(officerHalf.RectTransform, PlaceOf(officerHalf));
        game.Tap(officerHalf);
        game.WaitUntil(() => leader.CharacterSlot.IsSelect);

        Read(game, TextId.Tutorial029);
        var officer = game.Find<CharacterListObjectBehaviour>(cell => cell.SceneObject.ActiveSelf && IsLifted(cell));
        game.WaitUntilIdle();
        Picture(game, "Tutorial.Edit_CharacterSelection", pictures);
        lit?.Invoke(officer.RectTransform, PlaceOf(officer));
        send(() => game.Tap(officer.SelectButton));
        game.WaitUntil(() => LeaderOf().UserCharacterId == officer.UserCharacter.UserCharacterId, AnswerPatience);
        Assert.False(game.IsOpen<ConfirmView>());

        game.WaitFor(TextId.Tutorial030, AnswerPatience);
        send(() => Read(game, TextId.Tutorial030, pictures ? "Tutorial.Edit_Message12" : null));
    }

    /// <summary>From the home's call to battle to the last words on the battle screen: deploy, skill, win.</summary>
    /// <param name="lit">Looks at what stands above the veil, and the place in the screen that it stands for.</param>
    public static void PlayTheBattle(Journey game, bool pictures = true, Lit? lit = null)
    {
        var arrow = DeployOnTheMarkedCell(game, pictures, lit);

        // The deploy takes the map's arrow and the marked cell away; the tank's card stays selected.
        game.Pass(2);
        Assert.False(arrow.IsAlive);
        Assert.Empty(CellMarks());
        var icon = Scenes.FindComponents<BattleUI>().First().UnitIcons.First(card => card != null)!;
        Assert.True(icon.VardokToggle.IsOn, "the first tank's card stays selected after it is deployed");
        game.WaitFor(TextId.tutorial037, LongestBattle);
        AssertTheGuideLeavesInView(game, SkillTagOf(game, icon));
        Read(game, TextId.tutorial037, pictures ? "Tutorial.Battle_Message05" : null);
        game.WaitUntil(() => icon.Transform.Parent?.SceneObject.Name == "ButtonRoot");
        AssertTheArrowLeavesTheSkillTagInView(game, icon);
        Picture(game, "Tutorial.Battle_CharacterSelection", pictures);
        lit?.Invoke(icon.RectTransform, PlaceOf(icon));
        game.Tap(icon.SkillToggle);

        // The guide asks for what the circle's own hint says: drag it, then click inside it.
        game.WaitFor("Now drag the circle over what the skill is to hit, then click inside it.");
        AssertTheGuideLeavesInView(game, SeenOnMap(SkillCircleRim()), "the skill's circle");
        Read(game, TextId.tutorial038, pictures ? "Tutorial.Battle_Message06" : null);
        game.Step(5);
        game.TapAt(Screen.Size / 2);
        game.WaitFor(TextId.tutorial039, 20);
        // The view is brought onto the tank, where her balloon stands until it makes way.
        var tank = TankCorners().Aggregate(Vector3.Zero, (sum, corner) => sum + corner) / TankCorners().Count();
        CameraHelper.Dolly(tank, CameraService.Instance.GetDist(), 0.1f, focal: false);
        game.Pass(0.5f);
        AssertTheGuideLeavesInView(game, SeenOnMap(Raised(TankCorners())), "the tank");
        game.WaitUntilIdle();
        game.Pass(1);
        Picture(game, "Tutorial.Battle_Message07", pictures);
        game.Tap(ClickArea);

        // The battle lost no tank, and its result says so as every other battle's does.
        var result = game.WaitFor<BattleResultView>(LongestBattle);
        game.WaitUntil(() => result.IsEndState(BattleResultView.ResultState.Result));
        Picture(game, "Tutorial.Battle_BattleResult", pictures);
        Assert.True(game.Sees("BattleResultLabel012"), "the first battle's result leaves its tanks lost blank");

        game.TapThroughToExperience();
        game.WaitFor(TextId.tutorial040, LongestBattle);
        AssertTheGuideLeavesInView(game, game.Find<ResultCharacter>(card => card.SceneObject.ActiveInHierarchy));
        Picture(game, "Tutorial.Battle_Message08", pictures);
        game.Tap(ClickArea);
    }

    /// <summary>From home to the first tank's deploy; the map's arrow that marked its cell is given back.</summary>
    /// <param name="lit">Looks at what stands above the veil, and the place in the screen that it stands for.</param>
    public static Billboard DeployOnTheMarkedCell(Journey game, bool pictures = true, Lit? lit = null)
    {
        game.WaitFor<HomeView>();
        Read(game, TextId.tutorial031, pictures ? "Tutorial.Battle_Message01" : null);

        var battle = game.WaitFor<BattleView>();
        game.WaitFor(TextId.tutorial116);
        AssertTheGuideLeavesInView(
            game,
            SeenOnMap(Raised(MapManager.Instance.BuildingList.SelectMany(Corners))),
            "the base"
        );
        Read(game, TextId.tutorial116, pictures ? "Tutorial.Battle_Message02" : null);
        Assert.False(battle.RetireButton.Interactable);
        AssertTheClickIsHinted(game);
        Picture(game, "Tutorial.Battle_Message02.Hint", pictures);
        game.Tap(ClickArea);

        var sortie = game.WaitFor<BattleDeckSelectView>();
        game.WaitFor(TextId.tutorial033);
        AssertTheGuideLeavesInView(game, game.Find<UnitIcon>(card => card.Transform.IsChildOf(sortie.Transform)));
        Read(game, TextId.tutorial033, pictures ? "Tutorial.Battle_Message03" : null);
        Read(game, TextId.tutorial124);
        game.WaitUntil(() => sortie.BattleStartButton.Transform.Parent?.SceneObject.Name == "ButtonRoot");
        Picture(game, "Tutorial.Battle_StartButton", pictures);
        LookAtTheLifted(game, sortie.BattleStartButton, lit);
        game.Tap(sortie.BattleStartButton);
        game.WaitUntil(() => Director.State == BattleManager.BattleState.In);

        // She speaks of the lit ground; the map's arrow and the marked cell come with the step that deploys alone.
        game.WaitFor(TextId.tutorial115);
        AssertTheGuideLeavesInView(game, SeenOnMap(LitGround()), "the lit ground");
        Assert.Empty(WorldArrows());
        Assert.Empty(CellMarks());
        Read(game, TextId.tutorial115, pictures ? "Tutorial.Battle_Message04" : null);
        Assert.True(Director.IsPause());
        var arrow = game.Find<Billboard>(billboard => billboard.SceneObject.Name.StartsWith("TutorialWorldArrow"));
        Assert.Single(CellMarks());
        game.WaitUntilIdle();
        Picture(game, "Tutorial.Battle_VardokArrangement", pictures);
        Assert.False(battle.RetireButton.Interactable);

        // Off the deploy ground nothing enters; on the marked cell the tank does.
        game.Tap(MapManager.GetPosition(new CellPosition(36, 32)));
        game.Step(5);
        Assert.True(Director.IsPause());
        Assert.True(arrow.IsAlive);
        game.Tap(MapManager.GetPosition(MarkedCell));
        return arrow;
    }

    /// <summary>The last words and the reward, with pictures named after the screen they are given on.</summary>
    public static void TakeTheReward(Journey game, string where = "", bool pictures = true)
    {
        OpenTheReward(game, where, pictures);
        game.Pass(1);
        Picture(game, "Tutorial.Battle_BonusGet" + where, pictures);
        Assert.True(game.Inspect(player => player.IsInFirstRun));
        game.Tap("TutorialRewardLabel003");
    }

    /// <summary>The last words, up to the reward shown.</summary>
    public static void OpenTheReward(Journey game, string where = "", bool pictures = true)
    {
        foreach (var words in new[] { TextId.tutorial041, TextId.tutorial042, TextId.tutorial043 })
        {
            game.WaitFor(words);
            if (game.IsOpen<BattleResultView>())
                foreach (var card in Scenes.FindComponents<ResultCharacter>())
                    AssertTheGuideLeavesInView(game, card);
            Read(game, words, pictures && words == TextId.tutorial041 ? "Tutorial.Battle_Message09" + where : null);
        }
        game.WaitFor<TutorialRewardView>();
        game.WaitUntilIdle();
    }

    /// <summary>The skill arrow points down at the card from above its "Skill ready" tag, and covers it at no point of its bob.</summary>
    private static void AssertTheArrowLeavesTheSkillTagInView(Journey game, UnitIcon icon)
    {
        var tag = SkillTagOf(game, icon);
        var arrow = game.Find<TutorialArrow>(arrow => arrow.Visible);
        var picture = arrow.Transform.Children.First(part => part != arrow.ButtonRoot);
        for (var frame = 0; frame < 60; frame++)
        {
            var (drawn, label) = (HudArea.DrawnRectOf(picture)!.Value, HudArea.DrawnRectOf(tag)!.Value);
            Assert.False(drawn.Overlaps(label), $"the skill arrow at {drawn} covers the tag at {label}");
            game.Step(1);
        }
    }

    /// <summary>The guide's balloon leaves what its words are about in view.</summary>
    public static void AssertTheGuideLeavesInView(Journey game, Component subject, string? picture = null)
    {
        game.WaitUntilIdle();
        game.Pass(1);
        if (picture is not null)
            game.Picture(picture);
        AssertTheGuideLeavesInView(game, HudArea.DrawnRectOf(subject.Transform)!.Value, subject.ToString()!);
    }

    /// <summary>The guide's balloon, with her portrait, lies clear of a rectangle of the screen, in pixels.</summary>
    public static void AssertTheGuideLeavesInView(Journey game, Rect seen, string what)
    {
        game.WaitUntilIdle();
        game.Pass(1);
        var balloon = HudArea.DrawnRectOf(game.Find<GuideMessage>(guide => guide.Visible).Transform)!.Value;
        Assert.False(balloon.Overlaps(seen), $"the guide's balloon at {balloon} covers {what} at {seen}");
    }

    /// <summary>The rectangle of the screen that points of the map are seen in, cut to the screen.</summary>
    public static Rect SeenOnMap(IEnumerable<Vector3> points)
    {
        var camera = Camera.Main!;
        var seen = points.Select(point => camera.WorldToScreenPoint(point).XY).ToList();
        var (min, max) = (seen.Aggregate(Vector2.Min), seen.Aggregate(Vector2.Max));
        return Rect.FromMinMax(Vector2.Max(min, Vector2.Zero), Vector2.Min(max, Screen.Size));
    }

    /// <summary>The outer corners of the square of cells around one, <paramref name="reach"/> cells each way.</summary>
    public static IEnumerable<Vector3> CornersAround(CellPosition cell, int reach)
    {
        var half = (reach + 0.5f) * MapManager.CellSize;
        var middle = MapManager.GetPosition(cell);
        foreach (var (x, z) in new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) })
            yield return middle + new Vector3(x * half, 0, z * half);
    }

    /// <summary>The ground corners of a building's cells.</summary>
    private static IEnumerable<Vector3> Corners(Building building) =>
        building.Footprint.Cells.SelectMany(cell => CornersAround(cell, 0));

    /// <summary>The ground around each of the player's tanks that stand.</summary>
    private static IEnumerable<Vector3> TankCorners() =>
        VardokManager
            .Instance.Vardoks.Where(tank => tank.Hp > 0 && tank.BattleGroup == BattleManager.BattleGroup.Attacker)
            .SelectMany(tank =>
                new[] { (-1, -1), (-1, 1), (1, -1), (1, 1) }.Select(way =>
                    tank.Transform.Position + new Vector3(way.Item1, 0, way.Item2) * (MapManager.CellSize / 2)
                )
            );

    /// <summary>Points of the ground, and the same a cell above it, for what stands there.</summary>
    private static IEnumerable<Vector3> Raised(IEnumerable<Vector3> ground) =>
        ground.SelectMany(point => new[] { point, point + new Vector3(0, MapManager.CellSize, 0) });

    /// <summary>The corners of every cell on which a tank may enter.</summary>
    private static IEnumerable<Vector3> LitGround()
    {
        var zone = MapManager.Instance.EntryPlane.EntryPossibles;
        for (var index = 0; index < zone.Length; index++)
            if (zone[index])
                foreach (var corner in CornersAround(new CellPosition(index), 0))
                    yield return corner;
    }

    /// <summary>The rim of the skill's circle as it is drawn on the ground.</summary>
    private static IEnumerable<Vector3> SkillCircleRim()
    {
        var circle = Scenes
            .FindComponents<MeshRenderer>()
            .First(renderer =>
                renderer.SceneObject.Name == "Circle" && renderer.Transform.Parent?.SceneObject.Name == "SkillRange"
            )
            .Transform;
        for (var i = 0; i < 24; i++)
            yield return circle.Position
                + new Vector3(MathF.Cos(i * MathF.Tau / 24), 0, MathF.Sin(i * MathF.Tau / 24)) * circle.WorldScale.X;
    }

    private static Transform SkillTagOf(Journey game, UnitIcon icon) =>
        game.Find<CustomText>(text =>
            text.TextId == "BattleHudLabel002" && text.Transform.IsChildOf(icon.Transform)
        ).Transform.Parent!;

    public static UserAttackDeckSlotStruct LeaderOf() =>
        UserService.Instance.Cache.Get<UserAttackDeckList>().ListData[0].Slots[0];

    /// <summary>The frames that the lessons lay on the map's ground around a cell.</summary>
    private static IEnumerable<SceneObject> CellMarks() =>
        MapManager
            .Instance.Transform.Children.Select(child => child.SceneObject)
            .Where(mark => mark.Name.StartsWith("TutorialFacilityFrame") && mark.ActiveInHierarchy);

    public static IEnumerable<Billboard> WorldArrows() =>
        Scenes
            .FindComponents<Billboard>()
            .Where(billboard =>
                billboard.SceneObject.Name.StartsWith("TutorialWorldArrow") && billboard.SceneObject.ActiveInHierarchy
            );

    /// <summary>Looks at a part that a step shows above the tutorial's veil, and at the place in the screen it stands for.</summary>
    public delegate void Lit(RectTransform shown, RectTransform place);

    /// <summary>The invisible copy that holds the place of a part which the arrow holds above its veil.</summary>
    public static RectTransform PlaceOf(Component lifted) =>
        Scenes
            .FindComponents<RectTransform>()
            .Single(rect => rect.SceneObject.Name == lifted.SceneObject.Name + "(Place)");

    /// <summary>Once the arrow holds the control, or the part given that holds it, above the veil, looks at it and its place.</summary>
    private static void LookAtTheLifted(Journey game, Selectable control, Lit? lit, Component? part = null)
    {
        if (lit is null)
            return;
        part ??= control;
        game.WaitUntil(() => IsLifted(part));
        game.WaitUntilIdle();
        lit(part.RectTransform, PlaceOf(part));
    }

    /// <summary>Whether the tutorial's arrow holds the part above its veil.</summary>
    public static bool IsLifted(Component part) =>
        part.Transform.Parent is { } parent && parent.SceneObject.Name == "ButtonRoot";

    /// <summary>Waits until the arrow has lifted the control above the dark click area, and takes its picture.</summary>
    public static void PointedAt(Journey game, Selectable control, string? picture = null)
    {
        var place = control.Transform.Parent;
        game.WaitUntil(() =>
            control.Transform.Parent != place || control.GetComponentInParent<TutorialArrow>() is not null
        );
        game.WaitUntilIdle();
        if (picture is not null)
            game.Picture(picture);
    }

    /// <summary>Waits for the guide's text and clicks it away, after its picture if it is to have one.</summary>
    public static void Read(Journey game, string textId, string? picture = null)
    {
        game.WaitFor(textId);
        game.WaitUntilIdle();
        if (picture is not null)
        {
            // The portrait of a segment's balloon comes in with its first text.
            game.Pass(1);
            game.Picture(picture);
            OnlyTheGuideSpeaks();
        }
        game.Tap(ClickArea);
    }

    /// <summary>The home's captions of the leader's lines stay away while the guide talks the player through.</summary>
    public static void OnlyTheGuideSpeaks() =>
        Assert.DoesNotContain(Sight.Labels, label => label.SceneObject.Name == "LeaderWords");

    /// <summary>Does a click that sends a request to the server, as it is; a fault test harms the request around it.</summary>
    public static void Plainly(Action click) => click();

    /// <summary>A step that waits for a click while the guide is silent says so, on the screen.</summary>
    private static void AssertTheClickIsHinted(Journey game, RectTransform? shown = null)
    {
        game.WaitUntilIdle();
        var hint = Assert.Single(ClickHint());
        Assert.True(new Rect(Vector2.Zero, Screen.Size).Contains(hint.ScreenCenter), "the hint is off the screen");
        if (shown is not null)
            Assert.False(hint.WorldRect.Overlaps(shown.WorldRect), $"the hint lies over {shown.SceneObject.Name}");
    }

    private static void Picture(Journey game, string name, bool taken)
    {
        if (taken)
            game.Picture(name);
    }
}
