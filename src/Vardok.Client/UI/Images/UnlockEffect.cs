/*
 * Plays the unlock animation with a sound and, depending on the effect type, one cover panel.
 * PlayEffect registers the clean-up, sets the trigger and then shows the glow and panel; the end
 * of the state hides them again and deactivates the whole object.
 */
namespace Vardok.Client;

/// <summary>The animation of a padlock springing open on a new seat, deck slot or factory line.</summary>
public sealed partial class UnlockEffect : CachedBehaviour
{
    private SceneObject unlockParticle = null!;
    private Animator lockAnim = null!;
    private SceneObject editSlotPanel = null!;
    private SceneObject assignSlotPanel = null!;
    private SceneObject factoryLinePanel = null!;

    public enum EffectType
    {
        Normal = 0,
        AssignSlot = 1,
        DeckSlot = 2,
        FactoryLine = 3,
    }

    public void PlayEffect(EffectType type)
    {
        // Normal has no cover, hence the null checks below.
        var panel = type switch
        {
            EffectType.AssignSlot => assignSlotPanel,
            EffectType.DeckSlot => editSlotPanel,
            EffectType.FactoryLine => factoryLinePanel,
            _ => null,
        };
        // Assigned on each play, because the callback must hide the panel chosen by this call.
        lockAnim.GetBehaviour<StateEndTrigger>()!.OnStateEndAction = (_, _, _, _) =>
        {
            SceneObject.SetActive(false);
            unlockParticle.SetActive(false);
            panel?.SetActive(false);
        };
        lockAnim.SetTrigger("Play");
        SoundService.Instance.PlaySeAsync(SeId.Se082);
        unlockParticle.SetActive(true);
        panel?.SetActive(true);
    }
}
