/*
 * Builds the skill cut-ins ahead of time: a staging for each of four kinds of skill, and in it a
 * cut-in for each side. The stagings stay hidden until Choose picks one.
 */
namespace Vardok.Client.View;

public sealed partial class SkillCutinView
{
    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<SkillCutinView>(view =>
        {
            // Choose searches this list with First, which throws if a kind it asks for has no
            // staging here.
            view.stagings =
            [
                BuildStaging(SkillActionType.Buff, Theme.Sky, "BattleCutinLabel001"),
                BuildStaging(SkillActionType.Debuff, Theme.Oil, "BattleCutinLabel002"),
                BuildStaging(SkillActionType.Attack, Theme.Alert, "BattleCutinLabel003"),
                BuildStaging(SkillActionType.Other, Theme.Go, "BattleCutinLabel004"),
            ];
            return [.. view.stagings.Select(staging => staging.root.Transform)];
        });

    private static CutinStaging BuildStaging(SkillActionType type, Color color, string wordId)
    {
        Cutin[] cutins = [.. Enum.GetValues<CharacterInEffect>().Select(BuildCutin)];
        var root = Box([.. cutins.Select(cutin => cutin.root.Transform)]).Fill().Named(type.ToString()).Hidden();
        return new CutinStaging(type, root.SceneObject, cutins);

        Cutin BuildCutin(CharacterInEffect side)
        {
            var stage = CutinStage.Build(color, wordId, side, SeId.Se042);
            // The animator's object is listed apart from the root, so the root can be shown while
            // the animation still waits for its pictures.
            return new Cutin(
                side,
                Box(stage.Animator).Fill().Named(side.ToString()).SceneObject,
                [stage.Portrait],
                [stage.Caption],
                [stage.Animator.SceneObject]
            );
        }
    }
}
