/*
 * Fills a list with one button per environment and, on a tap, stores the choice in the
 * configuration, reports it to the opener and closes. The opener passes both the environments and
 * the callback in the Context.
 */
namespace Vardok.Client.View;

/// <summary>Lets a developer choose among the server's environments.</summary>
public sealed partial class EnvironmentSelect : ViewBase
{
    private Transform root = null!;
    private CustomButton buttonSrc = null!;

    public override void OnViewDidAdd(ViewLoadEvent viewLoadEvent)
    {
        var context = viewLoadEvent.GetContext<Context>()!;
        var environments = context.Environments?.ListData ?? [];
        for (var i = 0; i < environments.Count; i++)
        {
            // The first entry takes the template button itself and later ones take clones under
            // the same root, so three environments need two clones.
            var (environment, button) = (environments[i], i == 0 ? buttonSrc : buttonSrc.CloneObject(root));
            button.GetComponentInChildren<CustomText>()!.Text = environment.Environment;
            button.OnClick.AddListener(() =>
            {
                // The configuration is updated before the callback runs, so code called from there
                // already finds the chosen environment.
                ConfigService.Config.EnvironmentInfo = environment;
                context.OnSelected?.Invoke(environment);
                ViewService.Instance.RemoveView(this);
            });
        }
    }

    public sealed class Context : ViewContext
    {
        public VardokEnvironmentList? Environments;
        public Action<VardokEnvironmentStruct>? OnSelected;
    }
}
