namespace Vardok.Client;

public sealed partial class BattleManager
{
    private Pausable pausable = null!;

    /// <summary>Stops or resumes the logical clock, and with it everything that a battle consists of.</summary>
    /// <param name="stopControl">Whether the screen's input is switched off while the state changes.</param>
    /// <param name="animatorEnable">Whether animations go on during the pause.</param>
    public void Pause(bool pause, bool stopControl, bool animatorEnable)
    {
        var pauseRaycasters = stopControl
            ? Array.FindAll(view.GetComponentsInChildren<Raycaster>(), raycaster => raycaster.Enabled)
            : [];
        foreach (var raycaster in pauseRaycasters)
            raycaster.Enabled = false;

        if (pause)
        {
            pausable.IgnoreTypes.Remove(typeof(Animator));
            if (animatorEnable)
                pausable.IgnoreTypes.Add(typeof(Animator));
        }

        pausable.Pausing = pause;
        FrameUpdateService.Instance.Enabled = !pause;

        // The next step may come before the next frame's thaw, and must not find the units still frozen.
        if (!pause)
            pausable.Apply();

        foreach (var raycaster in pauseRaycasters)
            raycaster.Enabled = true;
    }

    public bool IsPause() => pausable.Pausing;
}
