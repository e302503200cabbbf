namespace Tidymart.Engine.UI;

/// <summary>A node that covers the screen wherever the camera is and whatever its parent does, in the screen's units.</summary>
public class Canvas : Node
{
    public Canvas(int? layer = null) => (Layer, Size, IsFloating) = (layer, Screen.Size, true);

    internal override Matrix3x2 MatrixUnder(in Matrix3x2 parent) => base.MatrixUnder(
        Matrix3x2.CreateScale(World.Viewpoint.UnitsPerScreenUnit) * Matrix3x2.CreateTranslation(World.Viewpoint.Position));
}
