/*
 * Shows one skill, taken from the context, with its picture, effect and condition. The scene is
 * built by BuildScene, which stores the widgets in the fields that OnViewDidLoad fills; closing
 * removes the view.
 */
namespace Vardok.Client.View.Member;

/// <summary>A deck skill's effect and what earns it.</summary>
public sealed class SkillDetailView : ViewBase
{
    private CustomText skillName = null!;
    private CustomText skillEffectText = null!;
    private CustomText skillConditionText = null!;
    private Image skillImage = null!;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var skill = viewLoadEvent.GetContext<Context>()!.Skill;
        skillName.SetTextId(skill.Name);
        skillEffectText.SetTextId(skill.Description);
        skillConditionText.SetTextId(skill.ConditionDescription);
        // The texts are set before this wait, so they do not depend on the picture being loaded.
        yield return skillImage.LoadSprite(VardokHelper.SkillThumbnail(skill.Icon));
    }

    public void OnClose() => ViewService.Instance.RemoveView(this);

    /// <summary>
    /// The picture and text widgets are assigned to the view inside the layout expression, so one
    /// taken out of the layout leaves its field null for OnViewDidLoad.
    /// </summary>
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<SkillDetailView>(view =>
            Dialog(
                DialogSize.Medium,
                view.skillName = Heading(),
                CloseButton(view.OnClose),
                Row(
                        Well(view.skillImage = Picture().Size(144)),
                        Column(
                                Section("UnitLabel023", view.skillEffectText = Paragraph()),
                                Section("UnitLabel024", view.skillConditionText = Paragraph())
                            )
                            .Gap(Theme.Padding)
                            .Width(396)
                    )
                    .Gap(24)
            )
        );

    public sealed class Context : ViewContext
    {
        /// <summary>
        /// The opener must set this, since OnViewDidLoad reads it without a check.
        /// </summary>
        public SkillStruct Skill { get; set; } = null!;
    }
}
