/*
 * Edits a string in a TextEditor and mirrors it into TextComponent. Typed, pasted and assigned
 * text goes through Insert, which filters it, and then through Edited, which redraws and raises
 * OnValueChanged if the text differs. The caret object exists only while the field has the focus:
 * OnFocusGained creates it, RemoveCaret drops it, and a null caret tells the rest of the code that
 * there is no focus. Keys arrive in OnKey, which ends the edit or passes them to Command and Edit.
 */
namespace Vardok.Platform;

/// <summary>A box that the player types in, with a caret, a selection and the clipboard.</summary>
public class InputField : Selectable, IDragHandler
{
    private const char Bullet = '•';

    private readonly TextEditor editor = new();

    [NotCloned]
    private InputCaret? caret;

    /// <summary>Shows the text; its parent should carry a <see cref="Mask"/>.</summary>
    public TextGraphic TextComponent { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Graphic? Placeholder { get; set; }

    public Color CaretColor { get; set; } = Color.White;

    /// <summary>0 for none.</summary>
    public int CharacterLimit { get; set; }

    /// <summary>Wraps, and takes Enter as a line break.</summary>
    public bool MultiLine { get; set; }

    /// <summary>Shows bullets and cannot be copied from.</summary>
    public bool IsPassword { get; set; }

    public bool DigitsOnly { get; set; }

    public Signal<string> OnValueChanged { get; } = new();

    /// <summary>Raised when the field loses the focus, by Enter, Escape or a click elsewhere.</summary>
    public Signal<string> OnEndEdit { get; } = new();

    /// <summary>Raised by Enter in a single-line field, after <see cref="OnEndEdit"/>.</summary>
    public Signal<string> OnSubmitted { get; } = new();

    public Signal<bool> OnFocusChanged { get; } = new();

    public string Text
    {
        get => editor.Text;
        set
        {
            var before = editor.Text;
            if (value == before)
                return;
            // Replaces everything by way of Insert, so the filter and limit hold here too: with
            // DigitsOnly, "a1b2" is stored as "12".
            editor.SelectAll();
            Insert(value ?? "");
            Edited(before);
        }
    }

    public void Focus() => EventSystem.Focused = this;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        MoveCaretTo(pointer, select: Input.IsHeld(Key.Shift));
    }

    public void OnDrag(PointerEvent pointer) => MoveCaretTo(pointer, select: true);

    internal override void OnTyped(string text)
    {
        var before = editor.Text;
        Insert(text);
        Edited(before);
    }

    internal override bool OnKey(Key key, bool isRepeat)
    {
        if (key == Key.Escape || (key == Key.Enter && !MultiLine))
        {
            // Dropping the focus raises OnEndEdit before OnSubmitted. Escape takes the same way
            // out and leaves the typed text as it is.
            EventSystem.Focused = null;
            if (key == Key.Enter)
                OnSubmitted.Invoke(Text);
            return true;
        }
        var before = editor.Text;
        // Edit runs after Command as well; it has no case for A, C, V or X, and the arrows go on
        // working with Control held.
        if (Input.IsHeld(Key.Control))
            Command(key);
        Edit(key, Input.IsHeld(Key.Shift));
        Edited(before);
        return true;
    }

    internal override void OnFocusGained()
    {
        caret = SceneObject.WithRect("Caret", TextComponent.Transform).AddComponent<InputCaret>();
        caret.Attach(TextComponent, editor, CaretColor);
        OnFocusChanged.Invoke(true);
    }

    internal override void OnFocusLost()
    {
        RemoveCaret();
        OnEndEdit.Invoke(Text);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Show();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // No caret means no focus, and then the focus of another control must not be cleared.
        if (caret is null)
            return;
        RemoveCaret();
        EventSystem.Focused = null;
    }

    private void RemoveCaret()
    {
        caret?.SceneObject.Destroy();
        caret = null;
        TextComponent.Scroll = Vector2.Zero;
        OnFocusChanged.Invoke(false);
    }

    private void Command(Key key)
    {
        var clipboard = Input.Feed.Clipboard;
        if (key == Key.A)
            editor.SelectAll();
        else if (key == Key.V)
            Insert(clipboard.Text);
        else if (key is Key.C or Key.X && !IsPassword && editor.Selection != "")
        {
            // An empty selection leaves the clipboard alone, and cutting inserts nothing over the
            // selection to remove it.
            clipboard.Text = editor.Selection;
            if (key == Key.X)
                Insert("");
        }
    }

    private void Edit(Key key, bool select)
    {
        // Without Shift, an arrow first closes a selection at its edge: with 2 to 5 selected, Left
        // goes to 2 and Right to 5.
        var collapses = !select && editor.Selection != "";
        switch (key)
        {
            case Key.Enter:
                Insert("\n");
                break;
            case Key.Backspace:
                editor.Delete(editor.Previous);
                break;
            case Key.Delete:
                editor.Delete(editor.Next);
                break;
            case Key.Left:
                editor.MoveTo(collapses ? editor.SelectionStart : editor.Previous, select);
                break;
            case Key.Right:
                editor.MoveTo(collapses ? editor.SelectionEnd : editor.Next, select);
                break;
            // Rows exist only in the laid-out text, so these keys need the caret to find the place
            // above or below.
            case Key.Up or Key.Down when caret is not null:
                editor.MoveTo(caret.IndexOnLine(key == Key.Up ? -1 : 1), select);
                break;
            case Key.Home or Key.End:
                editor.MoveTo(key == Key.Home ? 0 : editor.Text.Length, select);
                break;
        }
    }

    private void Insert(string text) => editor.Insert(string.Concat(text.Where(Allows)), CharacterLimit);

    /// <summary>
    /// DigitsOnly decides alone, so it refuses line breaks even when MultiLine is set.
    /// </summary>
    private bool Allows(char character) =>
        DigitsOnly ? char.IsAsciiDigit(character) : !char.IsControl(character) || (MultiLine && character == '\n');

    private void MoveCaretTo(PointerEvent pointer, bool select)
    {
        if (
            caret is null
            || !Accepts(pointer)
            || !TextComponent.RectTransform.ScreenToLocal(pointer.Position, out var local)
        )
            return;
        editor.MoveTo(caret.IndexAt(local), select);
        caret.Moved();
    }

    private void Edited(string before)
    {
        // Redraws even when the text is the same, since the caret or selection may have moved.
        Show();
        if (editor.Text != before)
            OnValueChanged.Invoke(editor.Text);
    }

    private void Show()
    {
        (TextComponent.Overflows, TextComponent.Wraps) = (true, MultiLine);
        // One bullet for each char keeps positions in the shown text equal to those in the editor.
        TextComponent.Text = IsPassword ? new string(Bullet, editor.Text.Length) : editor.Text;
        Placeholder?.Enabled = editor.Text == "";
        // Comes last, as the caret is measured on the text just set.
        caret?.Moved();
    }
}
