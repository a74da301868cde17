namespace Vardok.Client;

/// <summary>A development aid that shows the latest messages in the text on its object.</summary>
public sealed class Message : SingletonComponent<Message>
{
    private const int MESSAGE_MAX = 10;

    private readonly Queue<string> messages = [];
    private TextGraphic text = null!;

#pragma warning disable IDE1006 // The game's records spell it so.
    public void addText(string msg)
#pragma warning restore IDE1006
    {
        if (messages.Count >= MESSAGE_MAX)
            messages.Dequeue();
        messages.Enqueue(msg);
        text.Text = string.Concat(messages.Select(message => message + "\n"));
    }

    protected override void OnEnabled() => text = GetComponent<TextGraphic>()!;
}
