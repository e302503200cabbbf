using Tidymart.Game.Board.Records;

namespace Tidymart.Game.Tools.Editor.Panels;

/// <summary>The controls of the side panel, which are smaller than a player's.</summary>
internal static class Controls
{
    public const float Width = 370;
    public const float HalfWidth = 180;
    public const float Height = 90;

    public static Button Small(Phrase text, Action onClick, Palette? hue = null) =>
        Buttons.Labelled(hue ?? Theme.Blue, text, onClick).Sized(Width, Height);

    public static Label Caption(Phrase text) => new Label(text, Fonts.Caption.Left).Sized(Width, 42);

    public static Column Choice<T>(string caption, T value, Action<T> write)
        where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        var dropdown = Fields.Dropdown(caption, values.Select(option => NameOf(option)), i => write(values[i]), Width);
        dropdown.Value = Array.IndexOf(values, value);
        return new Column { Caption(caption), dropdown.Sized(Width, NumberField.Height) };
    }

    /// <summary>The entry that names a choice: the value's name, or the words that the game shows for it elsewhere.</summary>
    private static Phrase NameOf(Enum option) => option switch
    {
        LevelType.Bonus => "Bonus level",
        LevelType.SuperHard or Difficulty.SuperHard => "Super Hard",
        _ => $"{option}",
    };

    public static Row Toggle(string caption, bool isOn, Action<bool> write)
    {
        var toggle = Fields.Switch(caption, write, isOn);
        return new Row { Texts.Box(caption, Fonts.Caption.Left, Width - toggle.FixedSize!.Value.X, Fields.Height), toggle };
    }
}
