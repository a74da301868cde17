/*
 * Connects the controls of the settings dialog to the sound service and the user data. On load
 * each slider takes its stored value and then its listener, and from there every move goes through
 * a Change method straight to the service that keeps the setting. Switches are sliders too: their
 * minimum means off and their maximum means on. The tabs swap two pages that share one scroll
 * list.
 */
namespace Vardok.Client.View;

/// <summary>The settings; every change is saved at once, sound on the device and cut-ins on the server.</summary>
public sealed partial class OptionView : ViewBase
{
    /// <summary>
    /// The number of steps on a volume slider. SetVolume divides by it and SetUpVolume multiplies
    /// by it, so step 4 is volume 0.25 and a stored 0.5 shows as step 8.
    /// </summary>
    public const int SliderSplit = 16;

    private Transform soundSettingRoot = null!;
    private Transform activeSkillRoot = null!;
    private Transform damageRoot = null!;
    private Slider masterSlider = null!;
    private Transform noticeTab = null!;
    private RectTransform environmentRoot = null!;
    private RectTransform noticeRoot = null!;
    private RectTransform scrollViewContent = null!;

    public enum TabMode
    {
        Environment = 0,
        Notice = 1,
    }

    private static UserData Options => UserService.Instance.UserData;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        InitializationSound();
        InitializationProduction();
        // The notice tab and its page both start hidden, which leaves the environment page as the
        // one on show.
        noticeTab.SetActive(false);
        noticeRoot.SetActive(false);
        yield break;
    }

    /// <summary>
    /// The switch's lowest position is off, so reaching it mutes and any other value unmutes.
    /// </summary>
    public void ChangeMasterVolume(float val) => SoundService.Instance.SetMuteAll(val == masterSlider.MinValue);

    public void ChangeBgmVolume(float val) => SetVolume(SoundService.Group.Bgm, val);

    public void ChangeSeVolume(float val) => SetVolume(SoundService.Group.Se, val);

    public void ChangeVoiceVolume(float val) => SetVolume(SoundService.Group.Voice, val);

    public void ChangeSkillCutinEnable(float val)
    {
        Options.SkillCutinEnable = val == SliderOf(activeSkillRoot).MaxValue;
        UserService.Instance.SaveUserData();
    }

    public void ChangeDamageCutinEnable(float val)
    {
        Options.DamageCutinEnable = val == SliderOf(damageRoot).MaxValue;
        UserService.Instance.SaveUserData();
    }

    public void OnChangeTab(int index) => ChangeTab((TabMode)index);

    public void ChangeTab(TabMode mode)
    {
        // The index comes in as a plain int, and a cast accepts any number; without this check an
        // undefined one would hide both pages.
        if (!Enum.IsDefined(mode))
            return;
        environmentRoot.SetActive(mode == TabMode.Environment);
        noticeRoot.SetActive(mode == TabMode.Notice);
        // Both pages scroll in the same content, so a page would otherwise open at the offset left
        // by the other.
        scrollViewContent.AnchoredPosition = Vector2.Zero;
    }

    public void Close() => ViewService.Instance.RemoveViewInParent(SceneObject);

    private static Slider SliderOf(Transform row) => row.GetComponentInChildren<Slider>()!;

    private static void SetVolume(SoundService.Group group, float step) =>
        SoundService.Instance.SetVolume(group, Maths.Clamp01(step / SliderSplit));

    private static void SetUpSwitch(Slider slider, bool isOn, Action<float> onChanged)
    {
        // The value is set before the listener is added, so that showing the stored state doesn't
        // run the handler and save it again.
        slider.Value = isOn ? slider.MaxValue : slider.MinValue;
        slider.OnValueChanged.AddListener(onChanged);
    }

    private void InitializationSound()
    {
        SetUpSwitch(masterSlider, UserService.Instance.UserPreData.SoundEnable, ChangeMasterVolume);
        SetUpVolume(SoundService.Group.Bgm, ChangeBgmVolume);
        SetUpVolume(SoundService.Group.Se, ChangeSeVolume);
        SetUpVolume(SoundService.Group.Voice, ChangeVoiceVolume);
    }

    private void SetUpVolume(SoundService.Group group, Action<float> onChanged)
    {
        // Relies on the row bearing the name of the group; BuildScene gives it.
        var slider = SliderOf(soundSettingRoot.Find(group.ToString())!);
        (slider.WholeNumbers, slider.MinValue, slider.MaxValue) = (true, 0, SliderSplit);
        // The range is set first because the stored volume, clamped to 0 to 1, is scaled to it
        // here. As in SetUpSwitch, the listener comes last.
        slider.Value = Maths.Clamp01(SoundService.Instance.GetVolume(group)) * SliderSplit;
        slider.OnValueChanged.AddListener(onChanged);
    }

    private void InitializationProduction()
    {
        SetUpSwitch(SliderOf(activeSkillRoot), Options.SkillCutinEnable, ChangeSkillCutinEnable);
        SetUpSwitch(SliderOf(damageRoot), Options.DamageCutinEnable, ChangeDamageCutinEnable);
    }

    public sealed class Context : ViewContext;
}
