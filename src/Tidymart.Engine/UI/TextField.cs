/*
 * Keeps the committed text and caret in a buffer and the input method's unfinished text beside it,
 * and redraws both through Show after each change. Selecting the field starts an edit and
 * deselecting it ends one; in between, typed text, compositions and keys arrive through
 * ITypingTarget. Edits by the player go through ShowEdit, which raises Changed if the text
 * differs, while setting Text from code raises nothing.
 */
namespace Tidymart.Engine.UI;

/// <summary>One line of text that the player types, pastes or composes, and that slides to keep the caret in view.</summary>
public class TextField : Touchable, ITypingTarget
{
    private const int BlinkSteps = 32;
    private const float StrokeWidth = 4;
    private const float PlaceholderAlpha = 0.45f;

    private readonly TextBuffer m_Buffer = new();
    private readonly Node m_Window;
    private readonly Label m_Label;
    private readonly Label m_Placeholder;
    private readonly Node m_Caret;
    private readonly Node m_Underline;
    /// <summary>
    /// Drawn at the caret but not part of Text until OnText inserts it.
    /// </summary>
    private string m_Composition = "";
    private string m_TextBeforeEditing = "";
    private int m_StepsSinceEdit;

    /// <param name="padding">From the field's edges to the room for its text.</param>
    public TextField(Node background, TextStyle style, Insets padding)
    {
        style = style with { Align = TextAlign.Left };
        // The caret and underline are children of the label, so they slide along with the text.
        m_Label = new Label(Phrase.Empty, style)
        {
            (m_Caret = new Solid(style.Colour).Sized(StrokeWidth, style.Size * 1.1f).Docked(Anchors.Left).Hidden()),
            (m_Underline = new Solid(style.Colour).Docked(Anchors.BottomLeft)),
        };
        m_Placeholder = new Label(Phrase.Empty, style).Fill().Faded(PlaceholderAlpha);
        Add(background);
        m_Window = Add(new Node { m_Label.Docked(Anchors.Left), m_Placeholder }.Fill(padding).Clipped());
    }

    /// <summary>Raised when the player has changed the text.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised when the player has pressed Enter or Escape, or touched something else.</summary>
    public event Action<string>? EditEnded;

    public string Text
    {
        get => m_Buffer.Text;
        set
        {
            m_Buffer.Replace(value);
            m_Composition = "";
            Show();
        }
    }

    /// <summary>What is shown faintly while the field is empty.</summary>
    public Phrase Placeholder
    {
        get => m_Placeholder.Text;
        set => m_Placeholder.Text = value;
    }

    /// <summary>The most characters that the player can put in.</summary>
    public int MaxLength { get; set; } = 64;

    public bool IsEditing { get; private set; }

    /// <summary>Gives the field the keyboard, as a tap on it would.</summary>
    public void Focus() => World.Input.Select(this);

    void ITypingTarget.OnText(string text)
    {
        var before = Text;
        m_Composition = "";
        m_Buffer.Insert(text, MaxLength);
        ShowEdit(before);
    }

    void ITypingTarget.OnComposition(string text)
    {
        m_Composition = text;
        Show();
    }

    void ITypingTarget.OnKey(EditKey key)
    {
        // While it composes, the keys belong to the input method.
        if (m_Composition.Length > 0)
        {
            return;
        }

        var before = Text;
        if (key == EditKey.Escape)
        {
            m_Buffer.Replace(m_TextBeforeEditing);
        }

        // Enter and Escape match no case in Apply and leave the caret where it is; after Escape
        // that is the end of the restored text.
        m_Buffer.Apply(key);
        ShowEdit(before);
        if (key is EditKey.Enter or EditKey.Escape)
        {
            World.Input.Select(null);
        }
    }

    protected internal override void OnSelect()
    {
        (IsEditing, m_TextBeforeEditing) = (true, Text);
        m_Buffer.Caret = Text.Length;
        Show();
    }

    protected internal override void OnDeselect()
    {
        // OnDisable clears IsEditing before it deselects, so a disabled field drops its
        // composition and raises no EditEnded.
        if (IsEditing)
        {
            // Going through OnText holds the unfinished text to MaxLength and raises Changed
            // before EditEnded.
            if (m_Composition.Length > 0)
            {
                ((ITypingTarget)this).OnText(m_Composition);
            }

            StopEditing();
            EditEnded?.Invoke(Text);
        }
    }

    protected internal override void OnPointerClick()
    {
        // During a composition the label shows more than Text, so the buffer's stops would not
        // match the offsets on screen.
        if (m_Composition.Length == 0)
        {
            var x = m_Label.ToLocal(Touch.Position).X;
            m_Buffer.Caret = m_Buffer.Stops.MinBy(stop => Math.Abs(m_Label.Fitted.CaretOffset(stop) - x));
            Show();
        }
    }

    /// <summary>
    /// Integer division shows the caret for steps 0 to 31 and hides it for 32 to 63; Show restarts
    /// the count, so it is visible right after an edit.
    /// </summary>
    protected internal override void OnUpdate() => m_Caret.Alpha = m_StepsSinceEdit++ / BlinkSteps % 2 == 0 ? 1 : 0;

    protected override void OnDisable()
    {
        if (IsEditing)
        {
            StopEditing();
            World.Input.Select(null);
        }
    }

    private void StopEditing()
    {
        (IsEditing, m_Composition) = (false, "");
        Show();
    }

    private void ShowEdit(string before)
    {
        Show();
        if (Text != before)
        {
            Changed?.Invoke(Text);
        }
    }

    private void Show()
    {
        m_Label.Text = Phrase.Literal(Text.Insert(m_Buffer.Caret, m_Composition));
        m_Placeholder.Active = m_Label.Text.IsEmpty;
        m_Caret.Active = m_Underline.Active = IsEditing;
        m_StepsSinceEdit = 0;
        if (!IsEditing)
        {
            m_Label.Offset = Vector2.Zero;
            return;
        }

        var layout = m_Label.Fitted;
        var start = layout.CaretOffset(m_Buffer.Caret);
        var caret = layout.CaretOffset(m_Buffer.Caret + m_Composition.Length);
        m_Caret.Offset = new Vector2(caret, 0);
        m_Underline.At(start, 0).Sized(caret - start, StrokeWidth);

        // Leaves space for the caret's stroke at the right edge. A negative room would make
        // Math.Clamp throw, as its minimum would exceed its maximum.
        var room = Math.Max(m_Window.Size.X - StrokeWidth, 0);
        var hidden = Math.Min(-m_Label.Offset.X, layout.CaretOffset(int.MaxValue) - room);
        // Slides no further than the caret needs. With room 200, text 500 wide, 100 hidden and the
        // caret at 450, the clamp to 250..450 gives an offset of -250. Text shorter than the room
        // gives a negative amount, which becomes 0.
        m_Label.Offset = new Vector2(-Math.Max(Math.Clamp(hidden, caret - room, caret), 0), 0);
    }
}
