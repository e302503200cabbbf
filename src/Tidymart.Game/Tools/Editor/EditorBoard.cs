using Tidymart.Game.Tools.Editor.Drafts;

namespace Tidymart.Game.Tools.Editor;

/// <summary>
/// The draft as it will stand on the screen. A press selects a shelf and a drag moves it; elsewhere a drag pans, and the wheel
/// zooms, which reaches the shelves that wait off screen in a lane.
/// </summary>
internal sealed class EditorBoard(BaseLevelBuilder builder) : Touchable, IDraggable, ITypingTarget
{
    private const float ZoomPerNotch = 1.15f;

    /// <summary>The limits of the zoom, in screen units to a world unit.</summary>
    private const float FarthestZoom = 12;
    private const float NearestZoom = 120;

    private readonly Node m_World = new();
    private readonly Node m_Setting = new();
    private readonly Node m_Shelves = new();

    /// <summary>The point that the pointer holds: from the middle of the selected shelf, or else of the world.</summary>
    private Vector2 m_Grip;

    public event Action? SelectionChanged;

    public DraftShelf? Selected { get; private set; }

    /// <summary>Shows a draft that has been replaced as a whole.</summary>
    public void ShowLevel()
    {
        Select(null);
        Redraw();
        Fit();
    }

    /// <summary>Shows the whole of the game's screen.</summary>
    public void Fit()
    {
        var fit = Size / builder.View.Size;
        m_World.Scale = new Vector2(Math.Min(fit.X, fit.Y));
        m_World.Offset = -builder.View.Centre * m_World.Scale;
    }

    public void Redraw()
    {
        var view = builder.View;
        var scenery = builder.CreateScenery().Sized(Screen.Width, Screen.Height).Scaled(view.Size.Y / Screen.Height);
        m_Setting.DestroyChildren();
        m_Setting.Add([scenery.At(view.Centre.X, view.Centre.Y), builder.CreateFixtures()]);
        m_Shelves.DestroyChildren();
        m_Shelves.Add(builder.Shelves.Select(shelf => new ShelfView(shelf, this)));
    }

    public void AddShelf(ShelfKind kind) => ShowAdded(builder.CreateShelf(kind));

    public void DuplicateSelected() => ShowAdded(builder.Duplicate(Selected!));

    public void DeleteSelected()
    {
        if (Selected is { } shelf)
        {
            builder.Shelves.Remove(shelf);
            Select(null);
            Redraw();
        }
    }

    /// <summary>Adds a shelf that the pointer holds by its middle, for <see cref="OnDrag"/> to carry.</summary>
    public void BeginCarrying(ShelfKind kind)
    {
        AddShelf(kind);
        m_Grip = Vector2.Zero;
    }

    public void OnDrag(Vector2 point)
    {
        if (Selected is { } shelf)
        {
            builder.Move(shelf, m_World.ToLocal(point) - m_Grip);
        }
        else
        {
            Pin(m_Grip, point);
        }
    }

    public void OnDragEnd() => Redraw();

    bool IDraggable.Accepts(Axis axis) => true;

    void IDraggable.OnDragBegin(Vector2 point) => m_Grip = m_World.ToLocal(point) - (Selected?.Position ?? Vector2.Zero);

    bool IDraggable.OnWheel(float notches)
    {
        var middle = m_World.ToLocal(Centre);
        m_World.Scaled(Math.Clamp(m_World.Scale.X * MathF.Pow(ZoomPerNotch, notches), FarthestZoom, NearestZoom));
        Pin(middle, Centre);
        return true;
    }

    void ITypingTarget.OnKey(EditKey key)
    {
        if (key is EditKey.Delete or EditKey.Backspace)
        {
            DeleteSelected();
        }
    }

    void ITypingTarget.OnText(string text)
    {
    }

    void ITypingTarget.OnComposition(string text)
    {
    }

    protected override Node Layout() => new Node { m_World.With(m_Setting, m_Shelves) }.Fill().Clipped();

    protected override void OnPointerDown()
    {
        var point = m_World.ToLocal(Touch.Position);
        Select(builder.Shelves.FindLast(shelf => shelf.Bounds.Contains(point)));
    }

    /// <summary>Pans so that a point of the level lies under a point of the editor.</summary>
    private void Pin(Vector2 inLevel, Vector2 point) => m_World.Offset = ToLocal(point) - (inLevel * m_World.Scale);

    private void ShowAdded(DraftShelf shelf)
    {
        Select(shelf);
        Redraw();
    }

    private void Select(DraftShelf? shelf)
    {
        if (shelf != Selected)
        {
            Selected = shelf;
            SelectionChanged?.Invoke();
        }
    }
}
