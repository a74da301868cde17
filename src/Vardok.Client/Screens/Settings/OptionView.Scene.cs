namespace Vardok.Client.View;

public sealed partial class OptionView
{
    [BuildsScreen]
    private static SceneObject BuildScene() =>
        ScreenOf<OptionView>(view =>
        {
            view.soundSettingRoot = Section(
                "OptionLabel004",
                Setting("Master", "sound", "OptionLabel005", Switch()).Expose(out view.masterSlider),
                Setting("Bgm", "music", "OptionLabel006", Volume()),
                Setting("Se", "bell", "OptionLabel007", Volume()),
                Setting("Voice", "voice", "OptionLabel008", Volume())
            );
            var cutIns = Section(
                "OptionLabel009",
                view.activeSkillRoot = Setting("SkillCutin", "officer", "OptionLabel010", Switch()),
                view.damageRoot = Setting("DamageCutin", "warning", "OptionLabel011", Switch())
            );
            var page = ScrollList(
                    null,
                    view.environmentRoot = Column(view.soundSettingRoot, cutIns).Gap(12),
                    view.noticeRoot = Column(Paragraph("OptionLabel012").Muted())
                )
                .Frameless();
            view.scrollViewContent = page.Content;
            var tabs = Tabs(view.OnChangeTab, "OptionLabel002", "OptionLabel003");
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

    private static RectTransform Switch() =>
        Row(
                Caption("OptionLabel013"),
                SliderBar().Set(slider => slider.WholeNumbers = true).MinWidth(0).Width(76),
                Caption("OptionLabel014")
            )
            .Gap(4);
}
