/*
 * Builds and fills the result panel that sets an officer's level cap and skill before a duplicate
 * beside those after it. Build makes the two blocks with Side and lays two rows of roses over each
 * other; Setup fills the blocks through Show and stores the officer. PlayLeftFlowerAnimation reads
 * that stored officer, so it has an effect only after Setup. ResultLevelMax borrows Side and Show
 * for its own single block.
 */
using static Vardok.Client.CardParts;

namespace Vardok.Client.View.Gacha;

/// <summary>A duplicate that has raised its officer's synthesis level: a higher level cap and a stronger skill.</summary>
public sealed class ResultLevelUp : ResultBase
{
    /// <summary>
    /// Kept by Setup for PlayLeftFlowerAnimation; null when Owned finds no officer, and the
    /// animation then does nothing.
    /// </summary>
    private UserCharacterStruct? character;
    private SceneObject[] leftStars = [];
#pragma warning disable IDE1006 // The game's records spell it so.
    /// <summary>
    /// Shares one Box with leftStars, place for place. Only this row is built with PopsIn, so the
    /// roses of leftStars appear without that effect.
    /// </summary>
    private SceneObject[] AddRoses = [];
#pragma warning restore IDE1006
#pragma warning disable IDE0052 // The scene wires it, as the records name it, though nothing reads it.
    private CustomText leftBeforeLevel = null!;
    private CustomText leftAfterLevel = null!;
    private CustomText leftMaxLevel = null!;
#pragma warning restore IDE0052
    private CustomText bottomBeforeLevel = null!;
    private SkillIcon bottomBeforeSkillIcon = null!;
    private CustomText bottomBeforeSkillName = null!;
    private CustomText bottomBeforeSkillEffect = null!;
    private CustomText bottomAfterLevel = null!;
    private SkillIcon bottomAfterSkillIcon = null!;
    private CustomText bottomAfterSkillName = null!;
    private CustomText bottomAfterSkillEffect = null!;

    public static ResultLevelUp Build() =>
        Widget<ResultLevelUp>(panel =>
            Layout(
                panel,
                "GachaLabel003",
                Theme.Gold,
                Column(
                        Box(ResultAdd.Roses(out panel.leftStars), ResultAdd.Roses(out panel.AddRoses).PopsIn())
                            .Size(300, 44),
                        Row(
                                panel.leftBeforeLevel = Caption("GachaLabel017").Muted(),
                                panel.leftAfterLevel = Caption("GachaLabel018").Bold().Tinted(Theme.Go)
                            )
                            .Gap(6),
                        panel.leftMaxLevel = Caption("GachaLabel019").Muted()
                    )
                    .Gap(2),
                Row(
                        Side(
                            "GachaLabel007",
                            out panel.bottomBeforeLevel,
                            out panel.bottomBeforeSkillIcon,
                            out panel.bottomBeforeSkillName,
                            out panel.bottomBeforeSkillEffect
                        ),
                        Icon("arrow_right", 40).Tinted(Theme.Go),
                        Side(
                            "GachaLabel008",
                            out panel.bottomAfterLevel,
                            out panel.bottomAfterSkillIcon,
                            out panel.bottomAfterSkillName,
                            out panel.bottomAfterSkillEffect
                        )
                    )
                    .Gap(Theme.Padding),
                "GachaLabel009"
            )
        );

    public override void Setup(ScoutExecStruct scoutExec)
    {
        character = Owned(scoutExec);
        ShowNames(character, scoutExec);
        // Leaves out the rose just gained: at synthesis level 3 leftStars gets 2, and
        // PlayLeftFlowerAnimation later gives AddRoses 3. A missing officer counts as level 1,
        // which gives 0.
        ResultAdd.ShowRoses(leftStars, (character?.SynthesisLevel ?? 1) - 1);
        // Reset on each Setup, so that the added row waits for PlayLeftFlowerAnimation.
        ResultAdd.ShowRoses(AddRoses, 0);
        // Without an earlier state in the scout result, the left block keeps the texts it has.
        if (scoutExec.BeforeUserCharacter is { } before && before != null)
            Show(before, bottomBeforeLevel, bottomBeforeSkillIcon, bottomBeforeSkillName, bottomBeforeSkillEffect);
        if (character != null)
            Show(character, bottomAfterLevel, bottomAfterSkillIcon, bottomAfterSkillName, bottomAfterSkillEffect);
    }

    /// <summary>The new rose blooms beside the old ones.</summary>
    public void PlayLeftFlowerAnimation()
    {
        // Passes the whole level, not 1, because the rows overlap and the new rose stands in the
        // last place: the third at level 3.
        if (character != null)
            ResultAdd.ShowRoses(AddRoses, character.SynthesisLevel);
    }

    internal static void Show(
        UserCharacterStruct officer,
        CustomText level,
        SkillIcon icon,
        CustomText name,
        CustomText effect
    )
    {
        // Set ahead of the skill check, so that an officer without a skill still gets a level and
        // a cap; the icon and both skill texts then stay as they were.
        level.SetTextParams(officer.Level, officer.MaxLevel);
        if (officer.Skill is not { } skill)
            return;
        icon.IconName = skill.Icon;
        // The label was built as a plain one that only shows its argument, so the skill's text is
        // looked up first and handed over as a parameter.
        name.SetTextParams(Text(skill.Name));
        effect.SetTextParams(Text(skill.Description));
    }

    /// <summary>
    /// Returns the block and hands its changing parts out, so that a caller can put them straight
    /// into its own fields. The level starts with 0 and 0 as arguments until Show replaces them.
    /// </summary>
    internal static RectTransform Side(
        string titleId,
        out CustomText level,
        out SkillIcon icon,
        out CustomText name,
        out CustomText effect
    ) =>
        Column(
                Row(Caption(titleId).Muted(), level = Label("GachaLabel011").Args(0, 0).Bold().Tinted(Theme.Brass))
                    .Gap(8),
                Row(icon = SkillPlate(SkillIcon.IconSizeType.W75H30), name = UnitParts.PlainLabel().Bold()).Gap(8),
                effect = Caption(UnitParts.Plain).Args("").Muted().Height(40)
            )
            .Gap(4)
            .Width(440);
}
