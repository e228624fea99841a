namespace Hushwood.Engine.UI;

public enum ImageShape
{
    Rectangle,
    /// <summary>The ellipse inscribed in the rectangle (a circle on a square).</summary>
    Ellipse,
}
