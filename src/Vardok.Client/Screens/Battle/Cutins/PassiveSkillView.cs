namespace Vardok.Client.View;

/// <summary>Announces the deck's passive skill before the battle starts.</summary>
public sealed partial class PassiveSkillView : ViewBase
{
    private PassiveInfo[] passiveInfoList = [];
    private Transform unitEffectRoot = null!;
    private RectTransform unitEffectTemplate = null!;

    public enum PassiveId
    {
        Id10101001 = 10101001,
        Id10101002,
        Id10101003,
        Id10101004,
        Id10101005,
        Id10101006,
        Id10101007,
        Id10101008,
        Id10101009,
    }

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>() ?? new Context();
        var playPassive = Array.Find(passiveInfoList, info => (int)info.id == context.Skill?.SkillId);
        if (playPassive is not null)
            Present(playPassive, context);
        StartRoutine(StagingEndCheck(playPassive?.root.GetComponent<Animator>(), context.OnEnd));
        yield break;
    }

    private void Present(PassiveInfo info, Context context)
    {
        info.flagImage.Sprite = info.flagSprite;
        foreach (var image in info.textImages)
            image.Sprite = info.textSprite;
        info.effectText.SetTextParams(LanguageService.Instance.Text(context.Skill!.Description));

        foreach (var card in context.UnitTransforms)
            unitEffectTemplate.CloneObject(unitEffectRoot).AnchoredPosition = card.Position.XY;
        info.root.SetActive(true);
    }

    /// <summary>Without an animator there is nothing to present, and the screen goes as soon as it has opened.</summary>
    private IEnumerator StagingEndCheck(Animator? animator, Action? onEnd)
    {
        yield return Wait.Until(() => IsLoaded && (animator == null || animator.GetCurrentState().NormalizedTime >= 1));
        ViewService.Instance.RemoveView(this, onEnd);
    }

    /// <summary>The skill, the cards of the tanks that it helps, and what follows.</summary>
    public sealed class Context : ViewContext
    {
        public SkillStruct? Skill;
        public RectTransform[] UnitTransforms = [];
        public Action? OnEnd;
    }

    /// <summary>The presentation of one passive skill.</summary>
    private sealed record PassiveInfo(
        PassiveId id,
        SceneObject root,
        Image flagImage,
        Sprite flagSprite,
        Image[] textImages,
        Sprite textSprite,
        CustomText effectText
    );
}
