namespace Vardok.Platform;

/// <summary>Keeps at most one of its active toggles on; code may always switch them all off.</summary>
public sealed class ToggleGroup : UiBehaviour
{
    [NotCloned]
    private readonly List<Toggle> members = [];

    /// <summary>Whether the player can switch the chosen toggle off by clicking it again.</summary>
    public bool AllowSwitchOff { get; set; }

    public Toggle? ActiveToggle => members.Find(toggle => toggle.IsOn);

    public bool AnyTogglesOn => ActiveToggle is not null;

    public void SetAllTogglesOff() => SwitchOffAllBut(null, notify: true);

    /// <summary>A toggle that comes back, or is a copy, yields to the one chosen meanwhile.</summary>
    internal void Join(Toggle toggle)
    {
        if (AnyTogglesOn)
            toggle.IsOn = false;
        members.Add(toggle);
    }

    internal void Leave(Toggle toggle) => members.Remove(toggle);

    internal void SwitchOffAllBut(Toggle? kept, bool notify)
    {
        foreach (var toggle in members.FindAll(member => member.IsOn && !ReferenceEquals(member, kept)))
            if (notify)
                toggle.IsOn = false;
            else
                toggle.SetIsOnWithoutNotify(false);
    }
}
