/*
 * Sets Text from a text id, which LanguageService resolves once, at the call.
 */
namespace Vardok.Client;

public class CustomText : TextGraphic
{
    public void SetTextId(string textId, params object[] parameters) =>
        Text = LanguageService.Instance.Text(textId, parameters);
}
