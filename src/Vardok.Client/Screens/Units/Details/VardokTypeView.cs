/*
 * Shows the details of the class whose toggle is on. OnViewDidAdd connects each toggle to
 * LoadVardokImage and calls it once for the light class.
 */
namespace Vardok.Client.View.Member;

/// <summary>A guide to the six classes of tank.</summary>
public sealed partial class VardokTypeView : ViewBase
{
    private Image illust = null!;
    private Transform toggleParent = null!;
    private CustomText description = null!;
    private CustomText priorityTarget = null!;

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        illust.SetActive(true);
        foreach (var choice in toggleParent.Children)
        {
            var type = choice.GetComponentInChildren<VardokTypeIcon>()!.IconType;
            choice.GetComponent<Toggle>()!.OnValueChanged.AddListener(isOn => LoadVardokImage(type, isOn));
        }
        LoadVardokImage(VardokType.Light, true);
    }

    public void LoadVardokImage(VardokType icon, bool ison)
    {
        // The toggle that goes off reports a change too, and must not draw.
        if (!ison)
            return;
        // The number is padded to three digits, so a value of 2 gives VardokTypeGuide002.
        description.SetTextId($"VardokTypeGuide{(int)icon:000}");
        priorityTarget.SetTextId(VardokDetailView.PriorityTextId(icon));
        // Stopping the pending load first keeps a slow earlier picture from replacing the newer
        // choice.
        illust.Enabled = false;
        StopAllRoutines();
        StartRoutine(illust.LoadSprite(VardokHelper.VardokTypeImage((int)icon)));
    }

    public void Close() => ViewService.Instance.RemoveView(this);

    public sealed class Context : ViewContext;
}
