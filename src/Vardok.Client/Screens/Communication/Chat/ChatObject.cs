/*
 * Shows one chat line as a row, either a player's or the system's. Build makes the two layouts
 * with the same set of labels, and a clone is then filled by SetChatTexts or SetNgTexts. Those
 * also store the record and the frame that OnFrame needs to keep the elapsed time fresh while the
 * row is in view.
 */
namespace Vardok.Client.View.Communication;

/// <summary>One line of the alliance chat: who said it, what, and how long ago, kept fresh while it is in view.</summary>
public sealed class ChatObject : CachedBehaviour
{
#pragma warning disable IDE1006 // The game's records spell it so.
    private CustomText Messege = null!;
#pragma warning restore IDE1006
    private CustomText nameText = null!;
    private CustomText otherNameText = null!;
    private CustomText timeText = null!;
    /// <summary>
    /// Compared with the summed frame times, so the age is written anew about every 30 seconds of
    /// being in view.
    /// </summary>
    private float timeOut = 30;

    private ChatStruct chatData = new();
    /// <summary>
    /// Grows only while the row is in view and keeps its value when the row is scrolled away.
    /// </summary>
    private float timeElapsed;
    private RectTransform? frameTransform;

    public ChatStruct ChatData => chatData;

    /// <summary>
    /// Both layouts create all four labels, so neither filling method meets a missing one. In the
    /// system layout both name labels are hidden.
    /// </summary>
    public static ChatObject Build(bool isSystem) =>
        Widget<ChatObject>(row =>
        {
            row.nameText = Label(TextId.Common073).Args("").Bold().Tinted(Theme.Brass).PlayerText();
            row.otherNameText = Label(TextId.Common073).Args("").Bold().Tinted(Theme.Sky).PlayerText().Hidden();
            row.timeText = Caption(TextId.Common073).Args("");
            row.Messege = Paragraph(TextId.Common073).Args("").Wrapping().PlayerText();
            return (
                isSystem
                    ? Card(
                        Row(
                                Icon("info", 22),
                                row.Messege.Muted().Grow(),
                                row.timeText,
                                row.nameText.Hidden(),
                                row.otherNameText
                            )
                            .Gap(8)
                    )
                    : Card(Row(row.nameText, row.otherNameText, Spacer(), row.timeText).Gap(8), row.Messege).Gap(2)
            ).Named(isSystem ? "SystemLine" : nameof(ChatObject));
        });

    /// <summary>The player's own lines are signed in brass, everybody else's in blue.</summary>
    public void SetChatTexts(ChatStruct chat, RectTransform frame)
    {
        (frameTransform, chatData) = (frame, chat);
        var name = nameText;
        // The row is built with nameText showing, so only another player's line has to swap the
        // labels. Nothing swaps them back, so fill a fresh clone, as CreateLog does.
        if (chat.Id != UserService.Instance.UserId)
        {
            nameText.SetActive(false);
            otherNameText.SetActive(true);
            name = otherNameText;
        }

        name.SetTextParams(chat.Nickname ?? "");
        Messege.SetTextParams(chat.Message ?? "");
        nameText.SetTextParams(chat.Nickname ?? "");
        timeText.SetTextParams(TimeHelper.ElapsedTimeFromPassTime(chat.Timestamp));
    }

    /// <summary>
    /// Leaves the name labels alone, as the system layout hides them.
    /// </summary>
    public void SetNgTexts(ChatStruct chat, RectTransform frame)
    {
        (frameTransform, chatData) = (frame, chat);
        Messege.SetTextParams(chat.Message ?? "");
        timeText.SetTextParams(TimeHelper.ElapsedTimeFromPassTime(chat.Timestamp));
    }

    public void TimeUpdate()
    {
        timeElapsed += Time.Delta;
        // With 29.9 counted and a frame of 0.2 the sum is 30.1: the text is renewed and counting
        // restarts at 0.
        if (timeElapsed < timeOut)
            return;
        timeText.SetTextParams(TimeHelper.ElapsedTimeFromPassTime(chatData.Timestamp));
        timeElapsed = 0;
    }

    /// <summary>Only a line in view counts its time and shows it.</summary>
    protected override void OnFrame()
    {
        // The templates were never given a frame and skip the test.
        if (frameTransform is null)
            return;
        // Only the row's position counts, not its height. A frame at 400 that is 600 high gives
        // half = 300, so rows from 100 to 700 are in view, both ends included.
        var (y, middle, half) = (Transform.Position.Y, frameTransform.Position.Y, frameTransform.Rect.Height / 2);
        var isVisible = y >= middle - half && y <= middle + half;
        timeText.Enabled = isVisible;
        if (isVisible)
            TimeUpdate();
    }
}
