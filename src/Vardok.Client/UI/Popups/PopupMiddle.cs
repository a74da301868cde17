namespace Vardok.Client;

/// <summary>Plays a popup's opening and closing animations, with input locked meanwhile.</summary>
public sealed class PopupMiddle : CachedBehaviour, IViewAnimateAddHandler, IViewAnimateRemoveHandler
{
    private bool isDone;

    private Animator Animator => GetComponent<Animator>()!;

    public IEnumerator OnViewAnimateAdd() => Play("Open", SeId.Se072);

    public IEnumerator OnViewAnimateRemove() => Play("Close", SeId.None);

    protected override void OnEnabled()
    {
        foreach (var trigger in Animator.GetBehaviours<StateEndTrigger>())
            trigger.OnStateEndAction = OnEnd;
    }

    private void OnEnd(StateEndTrigger trigger, Animator animator, StateInfo state, int layer) => isDone = true;

    private IEnumerator Play(string state, SeId sound)
    {
        // A screen also asks the popups that it keeps hidden, whose animators stand still.
        if (!SceneObject.ActiveInHierarchy)
            yield break;
        using (var hold = ModalService.Instance.ScopeLock())
        {
            // A closing popup holds no hands off the screens beneath: they stand already.
            if (state == "Close")
                hold.Ready();
            if (sound != SeId.None)
                SoundService.Instance.PlaySe(sound);
            Animator.Play(state, 0, 0);
            isDone = false;
            yield return Wait.Until(() => isDone || !SceneObject.ActiveInHierarchy);
        }
    }
}
