using Tumblix.Engine.Drawing;
using Tumblix.Engine.Input;

namespace Tumblix.Engine.Widgets;

/// <summary>The behaviour of a text field: caret, selection, clipboard and scrolling. Subclasses give it a frame.</summary>
public abstract class TextEditor : Widget
{
    /// <summary>Longer texts, such as a pasted map, are held whole but only their start is set and shown.</summary>
    private const int LongestShown = 4000;

    private const float BlinkSeconds = 0.53f;

    private readonly TextBuffer buffer = new();
    private readonly TextStyle style;
    private (string Text, float Width, TextLayout Layout)? set;
    private Vector2 scroll;
    private float sinceEdit;
    private bool isEdited;

    protected TextEditor(TextStyle style)
    {
        this.style = style;
        (TakesPointer, Focusable) = (true, true);
    }

    /// <summary>Raised for every change that the player makes.</summary>
    public Action<string>? Changed { get; set; }

    /// <summary>Raised by Enter in a field of one line.</summary>
    public Action<string>? Submitted { get; set; }

    /// <summary>Raised once after the player's changes, on Enter or on leaving the field.</summary>
    public Action<string>? EditEnded { get; set; }

    /// <summary>Setting it raises nothing.</summary>
    public string Text
    {
        get => buffer.Text;
        set
        {
            if (value != buffer.Text)
            {
                buffer.Set(value);
            }
        }
    }

    public int MaxLength { get; set; } = int.MaxValue;

    /// <summary>How many lines are shown. With more than one the text wraps and Enter starts a line.</summary>
    public int Lines { get; init; } = 1;

    /// <summary>The text can be selected and copied, but not changed.</summary>
    public bool IsReadOnly { get; set; }

    /// <summary>Which characters may be typed or pasted.</summary>
    public Func<char, bool> Accepts { get; init; } = static _ => true;

    private TextLayout Layout
    {
        get
        {
            float width = Lines > 1 ? Size.X - Padding.Total.X : float.PositiveInfinity;
            if (set is not var (text, oldWidth, _) || !ReferenceEquals(text, Text) || oldWidth != width)
            {
                set?.Layout.Dispose();
                string shown = Text.Length > LongestShown ? TextBuffer.Cut(Text, LongestShown) + "…" : Text;
                set = (Text, width, new TextLayout(new(shown, style), width));
            }

            return set.Value.Layout;
        }
    }

    private Vector2 Origin => new Vector2(Padding.Left, Lines > 1 ? Padding.Top : (Size.Y - Layout.Size.Y) / 2) - scroll;

    public void SelectAll() => buffer.SelectAll();

    /// <summary>Puts text in place of the selection, as typing or pasting does.</summary>
    public void Type(string text)
    {
        if (IsReadOnly)
        {
            return;
        }

        string before = Text;
        buffer.ReplaceSelection(
            string.Concat(text.Where(c => (!char.IsControl(c) || (c == '\n' && Lines > 1)) && Accepts(c))), MaxLength);
        sinceEdit = 0;
        if (Text != before)
        {
            isEdited = true;
            Changed?.Invoke(Text);
        }
    }

    protected override bool ContentCanShrink(Axis axis) => axis == Axis.Horizontal;

    protected override Vector2 MeasureContent(Vector2 room) => new(0, Lines * style.Size * style.LineHeight);

    protected override void Animate(float seconds) => sinceEdit += seconds;

    protected override void OnRemoved() => set?.Layout.Dispose();

    /// <summary>Draws the text with its selection and caret.</summary>
    protected void DrawText(Painter painter, SKColor accent)
    {
        var caret = Layout.CaretAt(HasFocus ? buffer.Caret : 0);
        var room = Vector2.Max(Size - Padding.Total, new(0, caret.Height));
        scroll = Vector2.Min(Vector2.Max(scroll, new Vector2(caret.Right, caret.Bottom) - room), new(caret.Left, caret.Top));
        scroll = Vector2.Clamp(scroll, Vector2.Zero, Vector2.Max(Layout.Size - room, Vector2.Zero));

        painter.Canvas.Save();
        painter.Canvas.ClipRect(new(Padding.Left - 2, Padding.Top / 2, Size.X - Padding.Right + 2, Size.Y - Padding.Bottom / 2));
        painter.Canvas.Translate(Origin.X, Origin.Y);
        foreach (var line in HasFocus ? Layout.Cover(buffer.SelectionStart, buffer.SelectionEnd) : [])
        {
            painter.FillRect(line, accent.Faded(0.3f));
        }

        Layout.Draw(painter, Vector2.Zero, style.Color);
        if (HasFocus && !IsReadOnly && sinceEdit % (2 * BlinkSeconds) < BlinkSeconds)
        {
            painter.FillRect(SKRect.Inflate(caret, 1, -1), accent);
        }

        painter.Canvas.Restore();
    }

    protected internal override bool WantsDrag(Vector2 travel) => true;

    protected internal override bool OnPointerDown(Pointer pointer) =>
        MoveTo(Layout.IndexAt(pointer.Position - Origin), Stage.Input.Shift);

    protected internal override void OnPointerDrag(Pointer pointer) =>
        MoveTo(Layout.IndexAt(pointer.Position - Origin), select: true);

    protected internal override void OnFocusLost() => EndEdit();

    protected internal override bool OnKey(KeyPress press)
    {
        switch (press)
        {
            case { Command: not EditCommand.None }:
                Run(press.Command);
                return true;
            case { Key: Key.Left or Key.Right } when Text == "":
                // With no text to move in, the arrows go on to the next control.
                return false;
            case { Key: Key.Left or Key.Right } when Text == "":
                // With no text to move in, the arrows go on to the next control.
                return false;
            case { Key: Key.Left or Key.Right }:
                int direction = (int)press.Direction.X;
                return buffer.Selection == "" || press.Shift
                    ? MoveTo(buffer.Step(direction, word: press.Control), press.Shift)
                    : MoveTo(direction < 0 ? buffer.SelectionStart : buffer.SelectionEnd, select: false);
            case { Key: Key.Up or Key.Down }:
                // From the first and last line the arrows go on to the next control.
                var caret = Layout.CaretAt(buffer.Caret);
                var point = caret.Center + press.Direction * caret.Height;
                return point.Y > 0 && point.Y < Layout.Size.Y && MoveTo(Layout.IndexAt(point), press.Shift);
            case { Key: Key.Home or Key.End, Control: false } when Lines > 1:
                var edge = new Vector2(press.Key == Key.Home ? 0 : float.MaxValue, Layout.CaretAt(buffer.Caret).MidY);
                return MoveTo(Layout.IndexAt(edge), press.Shift);
            case { Key: Key.Home or Key.End }:
                return MoveTo(press.Key == Key.Home ? 0 : Text.Length, press.Shift);
            case { Key: Key.Backspace or Key.Delete }:
                int side = press.Key == Key.Delete ? 1 : -1;
                MoveTo(buffer.Selection == "" ? buffer.Step(side, word: press.Control) : buffer.Caret, select: true);
                Type("");
                return true;
            case { Key: Key.Enter } when Lines > 1:
                Type("\n");
                return true;
            case { Key: Key.Enter or Key.PadSouth, IsRepeat: false }:
                EndEdit();
                Submitted?.Invoke(Text);
                return true;
            default:
                // Letters arrive as typed text, and must not also work as shortcuts.
                return press.Key is not (Key.Tab or Key.Escape or >= Key.PadSouth);
        }
    }

    private void Run(EditCommand command)
    {
        if (command == EditCommand.SelectAll)
        {
            SelectAll();
        }
        else if (command == EditCommand.Paste)
        {
            Type(Stage.Clipboard.Text);
        }
        else if (buffer.Selection != "")
        {
            Stage.Clipboard.Text = buffer.Selection;
            if (command == EditCommand.Cut)
            {
                Type("");
            }
        }
    }

    private bool MoveTo(int position, bool select)
    {
        buffer.MoveTo(position, select);
        sinceEdit = 0;
        return true;
    }

    private void EndEdit()
    {
        if (isEdited && IsAlive)
        {
            isEdited = false;
            EditEnded?.Invoke(Text);
        }
    }
}
