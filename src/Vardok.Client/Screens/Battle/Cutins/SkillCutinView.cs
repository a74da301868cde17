/*
 * Plays the cut-in that fits an officer's skill and side. Choose shows the matching staging, the
 * pictures are loaded into it, and only then are its effects activated, which starts the
 * animation. EndCheck closes the view afterwards or, in the development loop, opens it again.
 */
namespace Vardok.Client.View;

/// <summary>The officer's battle cry as a skill fires.</summary>
public sealed partial class SkillCutinView : BattleCutinViewBase
{
    /// <summary>The officer of the development loop.</summary>
    private int charaId = 1101309;

    private CutinStaging[] stagings = [];

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>() ?? new Context { debugLoop = true, loopCharaId = charaId };
        charaId = context.loopCharaId;
        if (context.debugLoop)
        {
            // The loop needs a full officer record, so it looks the id up among the player's own
            // and falls back to the first, of which there must be one.
            var owned = UserService.Instance.Cache.Get<UserCharacterList>().ListData;
            context.chara = owned.Find(own => own.CharacterId == charaId) ?? owned[0];
        }

        var chara = context.chara;
        var cutin = Choose(chara);
        yield return LoadInto(cutin.chara, CharacterHelper.SkillCutinImgPath(chara));
        yield return LoadInto(cutin.text, CharacterHelper.SkillCutinTextPath(chara));

        Array.ForEach(cutin.effect, effect => effect.SetActive(true));
        CharacterVoiceService.Instance.PlayVoiceAsync(chara.CharacterId, VoiceId.Voice29);
        var animators = cutin.root.GetComponentsInChildren<Animator>(includeInactive: true);
        // Looping animators are left out, as they would never count as finished; the cut-in ends
        // when each of the others has played through. The last lambda carries a charaId changed
        // meanwhile into the next run.
        StartRoutine(
            EndCheck(
                context,
                () =>
                    animators.Any(animator => animator.GetCurrentState() is { IsLooping: false, NormalizedTime: < 1 }),
                () => context.loopCharaId = charaId
            )
        );
        context.onBegin?.Invoke();
    }

    private Cutin Choose(UserCharacterStruct chara)
    {
        // Kinds from Buff to Attack keep their own look, and any value outside that range is shown
        // as Other.
        var type = chara.Skill.ActionType is >= SkillActionType.Buff and <= SkillActionType.Attack
            ? chara.Skill.ActionType
            : SkillActionType.Other;
        foreach (var staging in stagings)
            staging.root.SetActive(staging.type == type);

        var cutins = stagings.First(staging => staging.type == type).cutin;
        // An officer with a side that no cut-in has gets the first one.
        var chosen = Array.Find(cutins, cutin => cutin.key == chara.InEffect) ?? cutins[0];
        // Compares by reference because records otherwise compare by their values, and exactly the
        // chosen instance is meant.
        foreach (var cutin in cutins)
            cutin.root.SetActive(ReferenceEquals(cutin, chosen));
        return chosen;
    }

    /// <summary>The officer whose skill fires.</summary>
    public sealed class Context : CutinViewContext
    {
        public UserCharacterStruct chara = new();
        public int loopCharaId;
    }

    /// <summary>The look of one kind of skill.</summary>
    private sealed record CutinStaging(SkillActionType type, SceneObject root, Cutin[] cutin);

    /// <summary>A staging as it plays for an officer who enters from one side.</summary>
    private sealed record Cutin(
        CharacterInEffect key,
        SceneObject root,
        Image[] chara,
        Image[] text,
        SceneObject[] effect
    );
}
