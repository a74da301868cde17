namespace Vardok.Client.View.Search;

/// <summary>Keeps the object of its toggle's check mark active only while the toggle is on.</summary>
public sealed class SearchToggle : CachedBehaviour
{
    protected override void OnCreated()
    {
        base.OnCreated();
        var toggle = GetComponent<Toggle>()!;
        toggle.OnValueChanged.AddListener(ShowMark);
        ShowMark(toggle.IsOn);

        void ShowMark(bool isOn) => toggle.CheckMark?.SetActive(isOn);
    }
}
