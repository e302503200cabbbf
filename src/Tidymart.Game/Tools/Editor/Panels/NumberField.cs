/*
 * The field keeps no value of its own: it polls read on each update and hands edits to write.
 * Typing and the two buttons both end in Set, which rounds if needed, clamps, tidies and writes.
 * The text is left alone while it is being edited, so that polling does not overwrite what is half
 * typed.
 */
using System.Globalization;
using Tidymart.Game.Tools.Editor.Drafts;

namespace Tidymart.Game.Tools.Editor.Panels;

/// <summary>A number that is typed or stepped, and that follows its value when something else changes it.</summary>
internal sealed class NumberField(string name, Func<float> read, Action<float> write) : Node
{
    public const float Height = 82;

    private const float ButtonWidth = 76;

    private readonly TextField m_Text = new(Surfaces.Well(), Fonts.Body with { Size = 36 }, new Insets(18, 0)) { Name = "Value" };
    /// <summary>
    /// The value that the text was last made from. Null makes the next update write the text again,
    /// which happens after an edit so that leftovers such as "abc" give way to the real value.
    /// </summary>
    private float? m_Shown;

    public float Min { get; init; }

    public float Max { get; init; } = 9999;

    /// <summary>What a button adds or takes; null for whole numbers.</summary>
    public float? Step { get; init; }

    protected override Node Layout() => new Node
    {
        Stepper("Less", "editor/minus", -1).Docked(Anchors.Left),
        m_Text.Fill(new Insets(ButtonWidth + 6, 4)),
        Stepper("More", "icons/plus", 1).Docked(Anchors.Right),
    }.Fill();

    protected override void OnCreate()
    {
        Name = name;
        m_Text.Changed += OnTyped;
        m_Text.EditEnded += _ => m_Shown = null;
        OnUpdate();
    }

    protected override void OnUpdate()
    {
        if (!m_Text.IsEditing && read() is var value && value != m_Shown)
        {
            (m_Shown, m_Text.Text) = (value, value.ToString(CultureInfo.InvariantCulture));
        }
    }

    private Button Stepper(string buttonName, Picture icon, int sign) =>
        Buttons.Icon(buttonName, icon, () => Set(read() + (sign * (Step ?? 1)))).Sized(ButtonWidth, Height);

    private void OnTyped(string text)
    {
        // A comma counts as a decimal point, so "2,5" gives 2.5. Text that is no finite number
        // writes nothing, and the last value stands.
        if (float.TryParse(text.Replace(',', '.'), NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            && float.IsFinite(value))
        {
            Set(value);
        }
    }

    /// <summary>
    /// Min must not exceed Max, or Clamp throws. With no Step, 2.6 becomes 3 before it is clamped.
    /// </summary>
    private void Set(float value) => write(Placing.Tidy(Math.Clamp(Step is null ? MathF.Round(value) : value, Min, Max)));
}
