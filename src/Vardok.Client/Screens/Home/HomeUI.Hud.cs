namespace Vardok.Client.View;

public sealed partial class HomeUI
{
    private const float VoicePollSeconds = 0.2f;

    private ResourceGauge resource = null!;
    private Transform[] homeRoots = [];
    private Animator facilityDetail = null!;
    private ForceEntryPlane forceEntryPlane = null!;
    private Animator voiceWaveAnimation = null!;
    private bool isOpenFacilityDetail = true;

    /// <summary>The gesture surface, on a canvas of its own so that a tutorial can lift it above its veil.</summary>
    internal static HomeUI Build()
    {
        var surface = OwnCanvas().Blocking().Named(nameof(HomeUI));
        var ui = surface.Add<HomeUI>(added => added.Selected = SelectedBuilding.Build());
        var gesture = surface.Add<UIGesture>();
        gesture.EventTap.Bind(ui.OnTap);
        gesture.EventMoveBegin.Bind(ui.OnMoveBegin);
        gesture.EventMove.Bind(ui.OnMoving);
        gesture.EventMoveEnd.Bind(ui.OnMoveEnd);
        gesture.EventScale.Bind(ui.OnScalingMap);
        return ui;
    }

    /// <summary>Hands over the parts of the screen that follow the mode and the selection.</summary>
    internal void Wire(
        ResourceGauge holdings,
        Transform[] hud,
        Animator bottomPanel,
        ForceEntryPlane forbiddenCells,
        Animator waveform
    ) =>
        (resource, homeRoots, facilityDetail, forceEntryPlane, voiceWaveAnimation) = (
            holdings,
            hud,
            bottomPanel,
            forbiddenCells,
            waveform
        );

    private void ShowHud(bool isShown)
    {
        BuildingMenu.Instance.SetActive(isShown);
        foreach (var root in homeRoots)
            root.SetActive(isShown);
        ViewService.Instance.GetView<CommunicationMenuView>()?.SetActive(isShown);
    }

    /// <summary>
    /// Whether the buttons along the bottom stand in their row: no building's menu has sunk them out of sight, and they
    /// are not still rising.
    /// </summary>
    public bool AreButtonsInPlace =>
        isOpenFacilityDetail
        && facilityDetail.GetCurrentState() is var slide
        && (slide.IsName("Idle") || slide.NormalizedTime >= 1);

    /// <summary>
    /// Lets go of the chosen building and closes its menu, so that the buttons along the bottom rise into their row
    /// again, and goes on once they stand there: what a lesson does before it lights one of them.
    /// </summary>
    /// <remarks>While a building is placed or the layout is edited, the row is left as it is.</remarks>
    public IEnumerator BringBackTheButtons()
    {
        if (mode != Mode.Normal)
            yield break;
        ReleaseBuilding();
        CloseMenu();
        while (!AreButtonsInPlace)
            yield return null;
    }

    private void OnBuildingDisplay(bool isMenuShown)
    {
        if (mode != Mode.Normal || isOpenFacilityDetail != isMenuShown)
            return;
        isOpenFacilityDetail = !isMenuShown;
        facilityDetail.Play(isOpenFacilityDetail ? "Open" : "Close");
    }

    private IEnumerator WatchVoice()
    {
        var played = false;
        var poll = Wait.Seconds(VoicePollSeconds);
        while (Enabled)
        {
            if (SoundService.Instance.IsPlaying(SoundService.Group.Voice) != played)
            {
                played = !played;
                voiceWaveAnimation.Play(
                    played ? "VoiceWaveform" : "VoiceWaveformIdle",
                    0,
                    voiceWaveAnimation.GetCurrentState(0).NormalizedTime
                );
            }

            yield return poll;
        }
    }
}
