/*
 * Builds the settings dialog: one scroll list holds the environment page and the notice page, and
 * the tabs above it call OnChangeTab. The builder stores rows, pages and a tab in the view's
 * fields, and OnViewDidLoad later searches those rows for their sliders, so the nesting and names
 * made here must match what that code looks for. No slider gets a listener here; that happens when
 * the view loads.
 */
namespace Vardok.Client.View;

public sealed partial class OptionView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<OptionView>(view =>
        {
            // The names Bgm, Se and Voice are lookup keys: SetUpVolume finds each row by the text
            // of its SoundService.Group member, so a row renamed here can no longer be found.
            view.soundSettingRoot = Section(
                "OptionLabel004",
                SwitchSetting("Master", "sound", "OptionLabel005", out var master),
                Setting("Bgm", "music", "OptionLabel006", Volume()),
                Setting("Se", "bell", "OptionLabel007", Volume()),
                Setting("Voice", "voice", "OptionLabel008", Volume())
            );
            view.masterSlider = master;
            var cutIns = Section(
                "OptionLabel009",
                view.activeSkillRoot = SwitchSetting("SkillCutin", "officer", "OptionLabel010", out _),
                view.damageRoot = SwitchSetting("DamageCutin", "warning", "OptionLabel011", out _)
            );
            var page = ScrollList(
                    null,
                    view.environmentRoot = Column(view.soundSettingRoot, cutIns).Gap(12),
                    view.noticeRoot = Column(Paragraph("OptionLabel012").Muted())
                )
                .Frameless();
            view.scrollViewContent = page.Content;
            var tabs = Tabs(view.OnChangeTab, "OptionLabel002", "OptionLabel003");
            // The two labels above stand in the order of TabMode, because its values serve both as
            // child indexes here and as the tab index that OnChangeTab casts.
            view.noticeTab = tabs.Transform.GetChild((int)TabMode.Notice);
            return Dialog(
                DialogSize.Tall,
                Heading("OptionLabel001"),
                CloseButton(view.Close),
                Column(tabs, page.Grow())
            );
        });

    private static RectTransform Setting(string name, string icon, string textId, Component control) =>
        ListRow(Icon(icon, 36), Label(textId).Grow(), control).Pad(12, 0).Height(56).Named(name);

    private static Slider Volume() => SliderBar().Width(420);

    /// <summary>A row whose every part, its name and the words "Off" and "On" included, flips its switch.</summary>
    private static RectTransform SwitchSetting(string name, string icon, string textId, out SwitchSlider toggle) =>
        Setting(name, icon, textId, OnOffSwitch(out toggle)).FlippedBy(toggle);
}
