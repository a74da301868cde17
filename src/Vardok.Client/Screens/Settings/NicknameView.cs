/*
 * Takes a nickname through three steps: OnDecided has the server check it, Confirm asks the player
 * to agree, and Decide sends it to be set. Both requests go through Ask, which runs the next step
 * only on an Ok answer and shows a message for a refused name. The view removes itself only after
 * the second Ok, so a refusal or a declined confirmation leaves the field open for another try.
 */
namespace Vardok.Client.View;

/// <summary>Has the player choose a nickname; there is no way out but deciding on one.</summary>
public sealed partial class NicknameView : ViewBase
{
    private Canvas canvas = null!;
    private CustomButton decideButton = null!;
    private CustomInputField input = null!;
    private Context? context;

    public override IEnumerator OnViewDidLoad(ViewLoadEvent viewLoadEvent)
    {
        // The view has to be opened with a context, as the sorting layer is read from it below.
        context = viewLoadEvent.GetContext<Context>()!;
        // The field has no accepted text yet; OnInput enables the button with the first character.
        decideButton.Interactable = false;
        yield return Wait.EndOfFrame;
        // The name has to be that of a SortingLayer value, letter case included, or the parse
        // throws.
        canvas.SortingLayer = Enum.Parse<SortingLayer>(context.SortingLayerName);
        input.Focus();
    }

    public void OnInput(string text) => decideButton.Interactable = text.Length > 0;

    /// <summary>A name with a character of no kind that a field takes, or one that shows nothing, goes whole; the
    /// server judges the rest when the name is decided.</summary>
    public void OnCheckInputText(InputField input) => input.Text = LanguageHelper.CheckedInput(input.Text);

    public void OnDecided()
    {
        // The name is read once and captured, so the one confirmed and set is the one that was
        // checked, even if the field changes meanwhile.
        var name = input.Text;
        Ask(NickNameStruct.CheckNicknameFactory(name), () => Confirm(name));
    }

    public void Decide(long userId, string name)
    {
        // The tutorial sets the name through a request of its own; both kinds are answered in the
        // same way.
        var request = TutorialService.Instance.IsTutorial
            ? UserStruct.TutorialSetNicknameFactory(name)
            : UserStruct.SetNicknameFactory(name);
        Ask(
            request,
            () =>
            {
                // The callback runs while the view still stands, and the removal follows it.
                context?.OnDecided?.Invoke(name);
                ViewService.Instance.RemoveView(this);
            }
        );
    }

    /// <summary>Tells why the name will not do, and gives the field back its focus for another.</summary>
    public void ShowPopup(string textId)
    {
        PopupBlackBand.CreatePopup(canvas.Transform).ShowPopup(textId);
        input.Focus();
    }

    private void Ask<T>(T request, Action onAccepted)
        where T : BaseVardokStruct, new() =>
        StartRoutine(
            ModalHelper.WebAPIModalSendCoroutine(
                request,
                answer =>
                {
                    // Other codes, and a missing answer, do nothing here: the next step does not
                    // run and the dialog stays open.
                    switch (answer?.StatusCode)
                    {
                        case StatusCode.Ok:
                            onAccepted();
                            break;
                        case StatusCode.ContainNotValidWord or StatusCode.ContainNgWord:
                            ShowPopup(TextId.Popup066);
                            break;
                        case StatusCode.OverMaxNicknameLength:
                            ShowPopup(TextId.Popup065);
                            break;
                    }
                }
            )
        );

    /// <summary>
    /// Called only once the check has come back Ok; the name is not sent to be set until the player
    /// says yes.
    /// </summary>
    private void Confirm(string name)
    {
        var language = LanguageService.Instance;
        ViewService.Instance.AddView(
            new ConfirmView.YesNoContext
            {
                Title = language.Text(TextId.Popup069),
                Body = language.Text(TextId.Popup067, name),
                BodyRed = language.Text(TextId.Popup068),
                IsDecideBack = true,
                OnYes = _ => Decide(UserService.Instance.UserId, name),
            }
        );
    }

    public sealed class Context : ViewContext
    {
        public Action<string>? OnDecided;
        /// <summary>
        /// Without a choice by the opener, the name of the Default layer is used, which the parse
        /// accepts.
        /// </summary>
        public string SortingLayerName = nameof(SortingLayer.Default);
    }
}
