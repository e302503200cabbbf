/*
 * Builds the game's switch, slider, text field and dropdown by dressing the engine's controls in
 * pills, knobs and cards from the kit. Each factory names its control, gives it the shared height
 * and returns it for the caller to place. Except for the text field, each also takes a handler,
 * which it attaches only after the starting state is set, so building a control does not run it.
 */
namespace Tidymart.Game.Kit;

/// <summary>The controls that hold a value, in the game's look.</summary>
public static class Fields
{
    public const float Height = 100;

    private const float TextMargin = 32;
    private const float KnobSide = 96;
    private const float GrooveHeight = 52;

    /// <param name="onToggled">Runs when the player flips it.</param>
    public static Switch Switch(string name, Action<bool>? onToggled = null, bool isOn = false)
    {
        var toggle = new Switch(Track(Theme.Grey), Track(Theme.Green), Knob(Theme.Paper)) { Name = name, IsOn = isOn };
        toggle.Toggled += onToggled;
        return toggle.Sized(176, Height);

        // The insets leave a track 168 by 76 in a switch of 176 by 100, so the knob stands out
        // above and below it.
        static Node Track(Palette hue) => Surfaces.Pill(hue).Fill(new Insets(4, 12));
    }

    /// <param name="onChanged">Runs when the player moves it.</param>
    public static Slider Slider(string name, Action<float>? onChanged = null, float width = Dialog.ContentWidth)
    {
        // Centres the groove: (100 - 52) / 2 leaves 24 above and below.
        var groove = Surfaces.Pill().Fill(new Insets(0, (Height - GrooveHeight) / 2));
        var fill = new Image(new Picture("kit/pill", Theme.Green)).Sized(0, GrooveHeight);
        var slider = new Slider(groove, fill, Knob(Theme.Yellow)) { Name = name };
        slider.Changed += onChanged;
        return slider.Sized(width, Height);
    }

    public static TextField Text(string name, Phrase placeholder = default, float width = Dialog.ContentWidth) =>
        new(Surfaces.Pill(Theme.Sand), Fonts.Body, new Insets(TextMargin, 0))
        {
            Name = name,
            Placeholder = placeholder,
            Size = new Vector2(width, Height),
        };

    /// <param name="onChanged">Runs with its index when the player chooses another option.</param>
    public static Dropdown Dropdown(
        string name, IEnumerable<Phrase> options, Action<int>? onChanged = null, float width = Dialog.ContentWidth)
    {
        // The right inset equals the height, which keeps a long caption out of the square where
        // the arrow sits.
        var caption = new Label(Phrase.Empty, Fonts.Body.Left).Fill(new Insets(TextMargin, 0, Height, 0));
        var arrow = new Image("icons/arrow-down").Sized(Height * 0.6f).At(Anchors.Right, -Height * 0.56f);
        var face = new Node { Surfaces.Pill(Theme.Paper), caption, arrow }.Fill();
        var dropdown = new Dropdown(face, caption, ListPanel, Option) { Name = name, Options = [.. options] };
        dropdown.Changed += onChanged;
        return dropdown.Sized(width, Height);
    }

    private static Image Knob(Palette hue) => new Image(new Picture("kit/round-button", hue)).Sized(KnobSide, Height);

    /// <summary>
    /// Negative insets let the card reach 4 above and 24 below the list.
    /// </summary>
    private static Node ListPanel() => new() { Surfaces.Card().Fill(new Insets(0, -4, 0, -24)) };

    /// <summary>
    /// An option that is not chosen still has its well, only at zero alpha.
    /// </summary>
    private static Node Option(Phrase text, bool isChosen) => new Node
    {
        new Node { Surfaces.Well() }.Fill(new Insets(14, 8)).Faded(isChosen ? 1 : 0),
        new Label(text, Fonts.Body.Left).Fill(new Insets(TextMargin, 0)),
    }.Fill();
}
