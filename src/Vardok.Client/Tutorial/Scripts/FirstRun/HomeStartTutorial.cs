/*
 * Runs the greeting as a chain of coroutine steps, where each step moves the progress on itself
 * once its message or input is done. The second step branches: only where IsSP holds does the
 * chain go on towards the nickname view, otherwise it jumps straight to Start_Finish.
 */
namespace Vardok.Client;

/// <summary>The first run's greeting, and the choice of the player's nickname, with no way out but deciding.</summary>
public sealed class HomeStartTutorial : TutorialObject<StartTutorialProgress>
{
    private string? nickname;

    public override bool CanTutorialStart() => true;

    protected override void OnInitialize() { }

    protected override IEnumerator OnStartTutorial()
    {
        yield break;
    }

    protected override void OnFinishTutorial() { }

    private IEnumerator OnCallCoroutine_Start_Message01()
    {
        yield return WaitGuideMessageKeep(TextId.Tutorial001);
        NextProgress();
    }

    // The desktop edition plays under the name it was given at registration.
    private IEnumerator OnCallCoroutine_Start_Message02()
    {
        yield return WaitGuideMessageKeep(TextId.Tutorial004);
        if (PlatformHelper.IsSP)
            NextProgress();
        else
            SetProgress((int)StartTutorialProgress.Start_Finish);
    }

    private IEnumerator OnCallCoroutine_Start_Message03()
    {
        yield return WaitGuideMessage(TextId.Tutorial002);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Start_NicknameSetting()
    {
        ClickEnable = false;
        // Cleared before the view opens, since a name kept from an earlier pass would end the wait
        // below at once.
        nickname = "";
        ViewService.Instance.AddView(new NicknameView.Context { OnDecided = name => nickname = name });
        // The callback only stores the name and this wait notices it: a decided "" keeps the step
        // waiting, "Ann" ends it.
        yield return TutorialWaits.Until(() => !string.IsNullOrEmpty(nickname));
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Start_Message04()
    {
        yield return WaitGuideMessage(TextId.Tutorial003);
        NextProgress();
    }

    private IEnumerator OnCallCoroutine_Start_Finish()
    {
        NextProgress();
        // Nothing to wait for here; the yield only makes the method an iterator.
        yield break;
    }
}
