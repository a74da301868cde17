using Vardok.Client.View.Home;

namespace Vardok.Client;

/// <summary>
/// Leaves the home map as the only thing that takes clicks: every input receiver of the stacked screens that is on, but
/// not the one of the canvas that holds the map's input, is switched off until <see cref="Restore"/>.
/// </summary>
internal sealed class MapOnlyInput
{
    private readonly List<Raycaster> switchedOff = [];

    private MapOnlyInput() { }

    /// <summary>The home map's input layer, which lives under the home screen even while it is switched off.</summary>
    public static HomeUI MapInput =>
        ViewService.Instance.GetView<HomeView>()!.GetComponentInChildren<HomeUI>(includeInactive: true)!;

    public static MapOnlyInput SwitchOff(HomeUI mapInput)
    {
        var mapCanvas = mapInput.GetComponentInParent<Canvas>();
        var input = new MapOnlyInput();
        foreach (var view in ViewService.Instance.GetViews<ViewBase>())
        {
            foreach (var receiver in view.GetComponentsInChildren<Raycaster>())
            {
                if (!receiver.Enabled || receiver.GetComponent<Canvas>() == mapCanvas)
                    continue;
                receiver.Enabled = false;
                input.switchedOff.Add(receiver);
            }
        }
        return input;
    }

    /// <summary>Switches the kept receivers on again; those that were off before stay off.</summary>
    public void Restore()
    {
        foreach (var receiver in switchedOff.Where(receiver => receiver != null))
            receiver.Enabled = true;
        switchedOff.Clear();
    }

    /// <summary>
    /// Restores the receivers, and switches the map's input off and on again, which stops the routines it ran while it
    /// alone took clicks; a map already gone is left alone.
    /// </summary>
    public static void Restore(MapOnlyInput input, HomeUI mapInput)
    {
        var live = mapInput != null;
        if (live)
            mapInput!.SetActive(false);
        input.Restore();
        if (live)
            mapInput!.SetActive(true);
    }
}
