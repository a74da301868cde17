/*
 * Shows one officer's portrait and caption with a voice line, then removes itself. BuildScene
 * prepares an inactive stage, and OnViewDidLoad fills its pictures before activating it, so that
 * the sweep does not start with empty images. The inherited EndCheck watches the animator and
 * closes the view.
 */
namespace Vardok.Client.View;

/// <summary>An officer's call to retreat, when the last tank of their slot is lost.</summary>
public sealed class DamageCutinView : BattleCutinViewBase
{
    /// <summary>The officer of the development loop.</summary>
    private int charaId;

    private Image charaImage = null!;
    private Image[] textImage = [];
    private Animator animator = null!;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        var context =
            viewLoadEvent.GetContext<Context>() ?? new Context { debugLoop = true, chara = { CharacterId = charaId } };
        var chara = context.chara;
        charaId = chara.CharacterId;
        yield return LoadInto([charaImage], CharacterHelper.DamageCutinImgPath(chara));
        yield return LoadInto(textImage, CharacterHelper.DamageCutinTextPath(chara));

        animator.SetActive(true);
        // Runs beside the load instead of being awaited, so loading ends while the cut-in still
        // plays. The last lambda reads charaId only when the run is over, so a value changed
        // meanwhile picks the officer of the next loop.
        StartRoutine(
            EndCheck(context, () => animator.GetCurrentState().NormalizedTime < 1, () => chara.CharacterId = charaId)
        );
        context.onBegin?.Invoke();
        CharacterVoiceService.Instance.PlayVoiceAsync(chara.CharacterId, VoiceId.Voice30);
    }

    [BuildsScreen]
    internal static SceneObject BuildScene() =>
        ScreenOf<DamageCutinView>(view =>
        {
            var stage = CutinStage.Build(
                Theme.Metal.Darken(0.5f),
                "BattleCutinLabel005",
                CharacterInEffect.Right,
                SeId.Se043
            );
            (view.charaId, view.charaImage, view.textImage) = (
                CharacterId.TutorialGuide,
                stage.Portrait,
                [stage.Caption]
            );
            // The assignment both keeps the animator for OnViewDidLoad and returns it as the
            // content of the screen.
            return view.animator = stage.Animator;
        });

    /// <summary>The officer who retreats.</summary>
    public sealed class Context : CutinViewContext
    {
        public UserCharacterStruct chara = new();
    }
}
