/*
 * Builds and fills the result panel for an officer who can rise no further. Build draws one rose
 * for each level up to SharedConfig.MaxCharacterSynthesisLevel and a single skill block from
 * ResultLevelUp.Side, whose out parameters fill this panel's fields. Setup writes into those
 * fields through ResultLevelUp.Show, so it needs a panel that Build has made.
 */
namespace Vardok.Client.View.Gacha;

/// <summary>A duplicate of an officer whose synthesis level is already at the top.</summary>
public sealed class ResultLevelMax : ResultBase
{
    private CustomText bottomBeforeLevel = null!;
    private SkillIcon bottomBeforeSkillIcon = null!;
    private CustomText bottomBeforeSkillName = null!;
    private CustomText bottomBeforeSkillEffect = null!;

    public static ResultLevelMax Build() =>
        Widget<ResultLevelMax>(panel =>
            Layout(
                panel,
                "GachaLabel004",
                Theme.Oil,
                Row([.. Enumerable.Range(0, SharedConfig.MaxCharacterSynthesisLevel).Select(_ => Icon("rose", 40))])
                    .Gap(0),
                ResultLevelUp
                    .Side(
                        "GachaLabel005",
                        out panel.bottomBeforeLevel,
                        out panel.bottomBeforeSkillIcon,
                        out panel.bottomBeforeSkillName,
                        out panel.bottomBeforeSkillEffect
                    )
                    .Self(Align.Start),
                "GachaLabel020",
                (promotion, sound) => promotion.Call(0.3f, sound.PlayUpperLevelMaxVoice)
            )
        );

    public override void Setup(ScoutExecStruct scoutExec)
    {
        var owned = Owned(scoutExec);
        ShowNames(owned, scoutExec);
        // With no owned officer the names are still passed on above, but the level and skill keep
        // the placeholder values that Side gave them.
        if (owned != null)
            ResultLevelUp.Show(
                owned,
                bottomBeforeLevel,
                bottomBeforeSkillIcon,
                bottomBeforeSkillName,
                bottomBeforeSkillEffect
            );
    }
}
