namespace Tidymart.Engine.UI;

/// <summary>Shows one of several options, and unfolds a list of all of them below itself when tapped.</summary>
public class Dropdown : Touchable
{
    /// <summary>Lifts the open list above everything else on the dropdown's layer.</summary>
    private const int ListOrder = 1000;
    private const float UnfoldSeconds = 0.15f;

    private readonly Label m_Caption;
    private readonly Func<Node> m_MakePanel;
    private readonly Func<Phrase, bool, Node> m_MakeOption;
    private Node? m_List;

    /// <param name="face">The look while closed, with <paramref name="caption"/> somewhere inside it.</param>
    /// <param name="makePanel">Makes what lies behind the open list.</param>
    /// <param name="makeOption">Makes the look of a row, given its text and whether it is the chosen one.</param>
    public Dropdown(Node face, Label caption, Func<Node> makePanel, Func<Phrase, bool, Node> makeOption)
    {
        (m_Caption, m_MakePanel, m_MakeOption) = (caption, makePanel, makeOption);
        Add(face);
    }

    /// <summary>Raised with its index when the player has chosen another option.</summary>
    public event Action<int>? Changed;

    /// <summary>Setting the options chooses the first.</summary>
    public IReadOnlyList<Phrase> Options
    {
        get;
        set
        {
            field = value;
            Value = 0;
            Fold();
        }
    } = [];

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, Math.Max(Options.Count - 1, 0));
            m_Caption.Text = Options.ElementAtOrDefault(field);
        }
    }

    public bool IsOpen => m_List is not null;

    protected internal override void OnPointerClick()
    {
        if (IsOpen)
        {
            Fold();
            return;
        }

        var rows = new Column { m_MakePanel().Fill(), Options.Select(MakeRow) }.Pivoted(Anchors.Top).At(Anchors.Bottom);

        // A tap that misses the rows lands on this, and so comes back to the dropdown as a second click.
        var outside = new Node { Size = Screen.Size * 4 }.Blocking();
        m_List = Add(new Node { outside, rows }.Fill());
        m_List.Order = ListOrder;
        rows.Scale = Vector2.UnitX;
        rows.ScaleTo(1, UnfoldSeconds).RealTime();
    }

    protected override void OnDisable() => Fold();

    private Node MakeRow(Phrase option, int index) =>
        new OptionRow(m_MakeOption(option, index == Value), () => Choose(index)) { Name = $"Option{index}", Size = Size };

    private void Choose(int index)
    {
        Fold();
        if (index != Value)
        {
            Value = index;
            Changed?.Invoke(index);
        }
    }

    private void Fold()
    {
        m_List?.DestroyNow();
        m_List = null;
    }

    private sealed class OptionRow(Node look, Action choose) : Touchable
    {
        protected override Node Layout() => look;

        protected internal override void OnPointerClick() => choose();
    }
}
