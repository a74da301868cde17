namespace Vardok.Client;

/// <summary>
/// The first run of a new player: it shows the base that the server has prepared in place of the player's own, fetches
/// the run's scripted data, and sends the title screen straight to the screen of the segment that comes next.
/// </summary>
public sealed class StartTutorial : TutorialBase
{
    /// <summary>The scripted data of the run; absent until the set-up has fetched it.</summary>
    public StartTutorialDataStruct? TutorialData { get; private set; }

    /// <summary>The battle's tuning values, fetched with the rest.</summary>
    public BattleParameter? VardokParameter { get; private set; }

    public override TutorialType TutorialType => TutorialType.Start;

    public override Type TutorialEnum => typeof(StartTutorialProgress);

    public override bool CanTutorialStart() => true;

    /// <summary>Waits for the title screen and has it open the screen of the first segment still to be played.</summary>
    public IEnumerator OnTitleObserve()
    {
        TitleView? title = null;
        yield return TutorialWaits.View<TitleView>(open => title = open);

        if (TutorialInfos.FirstOrDefault(IsCanStart) is not { } info)
            yield break;
        Log.Info("NextView => " + info.ViewName);
        title!.NextView = info.ViewName;
    }

    protected override IEnumerator OnSetup()
    {
        yield return TutorialService.Instance.ChangeTutorialCache(TutorialType.Start);
        yield return WebAPIService.Instance.SendCoroutine(
            StartTutorialDataStruct.GetFactory(),
            answer => TutorialData = answer
        );
        BattleParameterList? parameters = null;
        yield return WebAPIService.Instance.SendCoroutine(
            BattleParameterList.GetFactory(),
            answer => parameters = answer
        );
        if (TutorialData is null || parameters is null)
            yield break;

        VardokParameter = new BattleParameter();
        VardokParameter.Setup(parameters);
        yield return AssetBundleService.Instance.LoadAssetAsync<SceneObject>(
            VardokHelper.VardokModel(TutorialData.EnemyVardok, QualityType.Low),
            forceAssetBundle: true
        );
        StartRoutine(OnTitleObserve());
    }

    protected override void OnTerminate() => TutorialService.Instance.RevertCache();

    [Builds("Tutorial/Controllers/" + nameof(StartTutorial) + ".prefab")]
    internal static SceneObject Build() =>
        TutorialTemplate.Controller<StartTutorial>(
            Segment(
                nameof(HomeView),
                TutorialTemplate.Script<HomeStartTutorial, StartTutorialProgress>(TutorialType.Start),
                StartTutorialProgress.Start_Message01,
                StartTutorialProgress.Start_Finish
            ),
            Segment(
                nameof(HomeView),
                TutorialTemplate.Script<HomeCollectTutorial, StartTutorialProgress>(
                    TutorialType.Start,
                    HomeCollectTutorial.Parts
                ),
                StartTutorialProgress.Collect_Message01,
                StartTutorialProgress.Collect_Finish
            ),
            Segment(
                nameof(HomeView),
                TutorialTemplate.Script<HomeConstructTutorial, StartTutorialProgress>(
                    TutorialType.Start,
                    HomeConstructTutorial.Parts
                ),
                StartTutorialProgress.Construct_Message01,
                StartTutorialProgress.Construct_Finish
            ),
            Segment(
                nameof(HomeView),
                TutorialTemplate.Script<HomeDefenseTutorial, StartTutorialProgress>(
                    TutorialType.Start,
                    HomeDefenseTutorial.Parts
                ),
                StartTutorialProgress.Defense_Message01,
                StartTutorialProgress.Defense_Finish
            ),
            Segment(
                nameof(HomeView),
                TutorialTemplate.Script<HomeEditTutorial, StartTutorialProgress>(
                    TutorialType.Start,
                    HomeEditTutorial.Parts
                ),
                StartTutorialProgress.Edit_Message01,
                StartTutorialProgress.Edit_Message02
            ),
            Segment(
                nameof(DeckEditView),
                TutorialTemplate.Script<HomeEditTutorial, StartTutorialProgress>(
                    TutorialType.Start,
                    HomeEditTutorial.Parts
                ),
                StartTutorialProgress.Edit_Message03,
                StartTutorialProgress.Edit_Finish
            ),
            Segment(
                nameof(HomeView),
                TutorialTemplate.Script<BattleHomeTutorial, StartTutorialProgress>(
                    TutorialType.Start,
                    BattleHomeTutorial.Parts
                ),
                StartTutorialProgress.Battle_Message01,
                StartTutorialProgress.Battle_Battle
            ),
            Segment(
                nameof(BattleView),
                TutorialTemplate.Script<BattleTutorial, StartTutorialProgress>(
                    TutorialType.Start,
                    BattleTutorial.Parts
                ),
                StartTutorialProgress.Battle_Message02,
                StartTutorialProgress.Battle_Message08
            ),
            // The first battle opens from home; this one only speaks on the campaign's map, which is not on the way.
            Segment(
                nameof(ModeSingleBattleView),
                TutorialTemplate.Script<BattleSingleSelectTutorial, StartTutorialProgress>(
                    TutorialType.Start,
                    BattleSingleSelectTutorial.Parts
                ),
                StartTutorialProgress.Battle_Message02,
                StartTutorialProgress.Battle_Message02
            ),
            // Home first: a player who comes back to these last words finds them there, not on a result of nothing.
            Segment(
                nameof(HomeView),
                TutorialTemplate.Script<BattleEndTutorial, StartTutorialProgress>(TutorialType.Start),
                StartTutorialProgress.Battle_Message09,
                StartTutorialProgress.Battle_BonusGet
            ),
            Segment(
                nameof(BattleResultView),
                TutorialTemplate.Script<BattleEndTutorial, StartTutorialProgress>(TutorialType.Start),
                StartTutorialProgress.Battle_Message09,
                StartTutorialProgress.Battle_BonusGet
            )
        );

    /// <summary>A segment of the run, in step order: the title opens the screen of the first one still to come.</summary>
    private static Info Segment(
        string view,
        SceneObject script,
        StartTutorialProgress first,
        StartTutorialProgress last
    ) => new(view, script, new Condition(TutorialType.Start, first.ToString(), last.ToString()));
}
