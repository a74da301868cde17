namespace Vardok.Client;

/// <summary>A toggle that ignores multi-touch, clicks audibly and tints everything on it but its check mark.</summary>
public class CustomToggle : Toggle
{
    public SeId SeId { get; set; } = SeId.Se002;

    /// <summary>Further trees whose graphics follow the state's colour.</summary>
    public Transform[] TransitionTargets { get; set; } = [];

    public virtual void PlaySe() => ControlFeedback.PlaySe(this, SeId);

    public override void OnPointerClick(PointerEvent pointer) =>
        ControlFeedback.Click(pointer, PlaySe, () => base.OnPointerClick(pointer));

    public override void OnSubmit() => ControlFeedback.Submit(PlaySe, base.OnSubmit);

    protected override void ShowState(ControlState state, bool instant)
    {
        if (Transition != ControlTransition.ColorTint)
        {
            base.ShowState(state, instant);
            return;
        }
        var graphics = TransitionTargets
            .Append(TargetGraphic?.Transform)
            .OfType<Transform>()
            .SelectMany(target => target.GetComponentsInChildren<Graphic>(includeInactive: true))
            .Distinct()
            .Where(graphic => graphic.SceneObject != CheckMark?.SceneObject);
        ControlFeedback.Tint(this, graphics, state, instant);
    }
}
