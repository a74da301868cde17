/*
 * Asks the server for the laboratory's state whenever the building is set up, and does the rest
 * when the record arrives. OnLaboratoryUpdate clears the old display, then starts a countdown,
 * shows the completion balloon or leaves the building bare, depending on the end time. The
 * countdown runs each second, ends by announcing the result and puts up the same balloon, which
 * opens the laboratory screen when clicked.
 */
namespace Vardok.Client.View.Home;

/// <summary>Counts a running research down over the laboratory and announces its end.</summary>
/// <remarks>While the laboratory is being upgraded, the gauge and the balloon are the upgrade's.</remarks>
public sealed class LaboratoryBehaviour : BuildingBehaviour
{
    private SceneObject? bluePrintBalloon;
    private Routine? observer;
    private bool isListening;

    public override void OnShow() => UpdateDisp();

    public void OnSetupDatas()
    {
        bluePrintBalloon?.SetActive(!Building.IsCreateOrUpgrade);
        if (Home is null || Building.IsCreateOrUpgrade || !IsOwn || IsTutorial)
            return;
        // The receiver is registered before the request below is sent, so the first answer is not
        // missed, and only once however often the building is set up.
        if (!isListening)
            Receive<LaboratoryStruct>(OnLaboratoryUpdate);
        isListening = true;
        Send(LaboratoryStruct.GetFactory(Data.UserBuildingId));
    }

    public void UpdateDisp()
    {
        // With a balloon over the building, selecting it goes straight to the laboratory screen
        // and no research entry is added to the menu.
        if (Building.Balloon != null)
        {
            OpenLaboratory();
            return;
        }

        Menu.Activate<MenuItemLaboratory>()
            .ResearchButton.Runs(() =>
                ViewService.Instance.AddView(new LaboratoryView.Context { UserBuildingId = Data.UserBuildingId })
            );
    }

    private static void OpenLaboratory() => ViewService.Instance.AddView(new LaboratoryView.Context());

    private void OnLaboratoryUpdate(LaboratoryStruct laboratory)
    {
        // The previous observer must stop first, or it would go on moving the gauge towards the
        // old end time.
        StopRoutine(observer);
        HideAllBaloon();
        if (SecondsUntil(laboratory.CompleteAt) is > 0 and var remaining)
        {
            bluePrintBalloon = GetComponent<BalloonSideIcon>()!.CreateWorldIcon(Building.Gauge.Transform, GaugeWidth);
            if (!Building.IsCreateOrUpgrade)
                ShowGauge(laboratory.ResearchNeedTime, 0, remaining);
            observer = StartRoutine(ObserveResearch(laboratory.CompleteAt));
        }
        else if (laboratory.CompleteAt != 0)
        {
            // An end time in the past means a finished research whose result is still announced;
            // an end time of 0 shows nothing.
            ShowCompleteBalloon();
        }
    }

    private IEnumerator ObserveResearch(long researchEndTime)
    {
        while (SecondsUntil(researchEndTime) is > 0 and var remaining)
        {
            // The time goes on counting during an upgrade, but the gauge is left untouched until
            // the upgrade is over.
            if (!Building.IsCreateOrUpgrade)
                MoveGauge(Building.Gauge.MaxValue - remaining, remaining);
            bluePrintBalloon?.SetActive(!Building.IsCreateOrUpgrade);
            yield return Wait.Seconds(1);
        }

        HideAllBaloon();
        PlayFinishEffect();
        ShowCompleteBalloon();
    }

    private void ShowCompleteBalloon()
    {
        if (BattleManager.Valid || Building.IsCreateOrUpgrade || Building.Balloon != null)
            return;
        var balloon = CreateBalloon();
        balloon.OnClick = OpenLaboratory;
        balloon.SetCompleteIcon();
    }

    private void HideAllBaloon()
    {
        bluePrintBalloon?.Destroy();
        bluePrintBalloon = null;
        // The blueprint icon is this behaviour's own and always goes; the gauge and the balloon
        // are cleared only when no upgrade is using them.
        if (Building.IsCreateOrUpgrade)
            return;
        HideGauge();
        BalloonDestroy();
    }

    private void PlayFinishEffect() => AnnounceJobDone(PathHelper.LabFinish(), SeId.Se009, VoiceId.Voice7);
}
