using Tidymart.Game.Tools.Editor.Drafts;

namespace Tidymart.Game.Tools.Editor.Panels;

/// <summary>A kind of shelf on offer: a click adds one to the board, and a drag carries one there.</summary>
internal sealed class ShelfTile(ShelfKind kind, EditorBoard board) : Touchable, IDraggable
{
    /// <summary>Screen units to a world unit.</summary>
    private const float PictureScale = 38;

    /// <summary>What the name keeps from either side, in units: the card's rim and as much of its face again.</summary>
    private const float NameMargin = 14;

    /// <summary>
    /// The names of the shelves, a size below the captions, so that the longest of every language fits its tile whole and all
    /// of them stand at one size along the row.
    /// </summary>
    private static readonly TextStyle s_NameStyle = Fonts.Caption with { Size = 28, MinSize = 25 };

    private bool m_IsCarrying;

    bool IDraggable.Accepts(Axis axis) => true;

    void IDraggable.OnDragBegin(Vector2 point) => m_IsCarrying = false;

    void IDraggable.OnDrag(Vector2 point)
    {
        if (!m_IsCarrying && board.Overlaps(point, 0))
        {
            m_IsCarrying = true;
            board.BeginCarrying(kind);
        }

        if (m_IsCarrying)
        {
            board.OnDrag(point);
        }
    }

    void IDraggable.OnDragEnd()
    {
        if (m_IsCarrying && !board.Overlaps(Touch.Position, 0))
        {
            board.DeleteSelected();
        }

        board.Redraw();
    }

    protected override Node Layout()
    {
        Name = $"Add {kind.Name}";
        var size = kind.Size * Math.Min(PictureScale, (FixedSize!.Value.X - Theme.Gap) / kind.Size.X);
        return new Node
        {
            Surfaces.Card(),
            new Image(kind.Picture).Sized(size.X, size.Y).At(0, 34),
            new Label(kind.Name, s_NameStyle).FillWidth(48, margin: NameMargin).At(0, -50),
        }.Fill();
    }

    protected override void OnPointerClick()
    {
        this.Bump();
        board.AddShelf(kind);
    }
}
