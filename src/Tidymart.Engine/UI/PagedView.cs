namespace Tidymart.Engine.UI;

/// <summary>Pages side by side, each as large as the view, which is swiped across and always comes to rest on one.</summary>
public class PagedView : Node, IDraggable
{
    /// <summary>A swipe at least this fast turns the page, however short it is.</summary>
    private const float FlickUnitsPerSecond = 500;
    private const float RestPages = 0.001f;

    private readonly Node m_Strip;
    private readonly Swipe m_Swipe = new();
    private int m_Page;
    private float m_ShownPage;

    /// <param name="pages">Each keeps its place while it is inactive.</param>
    public PagedView(params IEnumerable<Node> pages)
    {
        (ClipsChildren, BlocksTouches) = (true, true);
        m_Strip = Add(new Node { pages.Select(page => new Node { page }.Fill()) }.Fill());
    }

    /// <summary>Raised whenever the pages have moved.</summary>
    public event Action? ValueChanged;

    /// <summary>Raised as soon as another page is chosen, by a swipe or by code, before the view has slid there.</summary>
    public event Action? PageChanged;

    public int PageCount => m_Strip.Children.Count;

    /// <summary>The page that the view rests on or is sliding to.</summary>
    public int Page
    {
        get => m_Page;
        set
        {
            var page = Math.Clamp(value, 0, LastPage);
            if (page != m_Page)
            {
                m_Page = page;
                PageChanged?.Invoke();
            }
        }
    }

    /// <summary>0 on the first page and 1 on the last; a little outside while an end is stretched.</summary>
    public float NormalizedPosition => LastPage > 0 ? m_ShownPage / LastPage : 0;

    private int LastPage => Math.Max(PageCount - 1, 0);

    /// <summary>Shows a page at once, without sliding.</summary>
    public void JumpTo(int page)
    {
        Page = page;
        Show(m_Page);
    }

    /// <summary>Destroys a page; the later ones close up.</summary>
    public void RemovePage(int page)
    {
        m_Strip.Children[page].DestroyNow();
        InvalidateLayout();
        Page = page < m_Page ? m_Page - 1 : m_Page;
    }

    bool IDraggable.Accepts(Axis axis) => axis == Axis.Horizontal && Size.X > 0;

    void IDraggable.OnDragBegin(Vector2 point) => m_Swipe.Begin(-ToLocal(point).X, m_ShownPage * Size.X);

    void IDraggable.OnDrag(Vector2 point) => Show(m_Swipe.Follow(-ToLocal(point).X, LastPage * Size.X) / Size.X);

    void IDraggable.OnDragEnd()
    {
        m_Swipe.End();
        Page = (int)(m_Swipe.Speed switch
        {
            > FlickUnitsPerSecond => MathF.Ceiling(m_ShownPage),
            < -FlickUnitsPerSecond => MathF.Floor(m_ShownPage),
            _ => MathF.Round(m_ShownPage),
        });
    }

    protected internal override void OnUpdate()
    {
        if (!m_Swipe.IsActive)
        {
            Show(Swipe.Approach(m_ShownPage, m_Page, RestPages));
        }
    }

    protected override void Arrange()
    {
        for (var i = 0; i < PageCount; i++)
        {
            m_Strip.Children[i].Offset = new Vector2(i * Size.X, 0);
        }

        PlaceStrip();
    }

    private void PlaceStrip() => m_Strip.Offset = new Vector2(-m_ShownPage * Size.X, 0);

    private void Show(float page)
    {
        if (page != m_ShownPage)
        {
            m_ShownPage = page;
            PlaceStrip();
            ValueChanged?.Invoke();
        }
    }
}
