namespace Vardok.Client;

/// <summary>The ids of the words that many dialogs share; they are built in, so they work before the server's texts have come.</summary>
public static class DialogText
{
    public const string Yes = "Embed.DialogYes";
    public const string No = "Embed.DialogNo";
    public const string Ok = "Embed.DialogOk";
    public const string Cancel = "Embed.DialogCancel";
    public const string Close = "Embed.DialogClose";
    public const string Confirm = "Embed.DialogConfirm";
}
