namespace Brix;

/// <summary>An upright rectangle. X and Y are its least corner: the bottom left one in UI space.</summary>
public record struct Rectangle
{
    public float X, Y, Width, Height;

    public Rectangle(float x, float y, float width, float height) => (X, Y, Width, Height) = (x, y, width, height);

    public Rectangle(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y)
    {
    }

    public readonly float MaxX => X + Width;

    public readonly float MaxY => Y + Height;

    public readonly Vector2 Min => new(X, Y);

    public readonly Vector2 Max => new(MaxX, MaxY);

    public readonly Vector2 Size => new(Width, Height);

    public readonly Vector2 Centre => Min + Size / 2;

    public static Rectangle FromCorners(Vector2 min, Vector2 max) => new(min, max - min);

    /// <summary>The point that lies the given shares of the width and height from the least corner.</summary>
    public readonly Vector2 PointAt(Vector2 shares) => Min + Size * shares;

    /// <summary>The least edges are inside and the greatest outside, so neighbours never share a point.</summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < MaxX && point.Y >= Y && point.Y < MaxY;

    public readonly bool Overlaps(Rectangle other) => other.MaxX > X && other.X < MaxX && other.MaxY > Y && other.Y < MaxY;

    public override readonly string ToString() => $"({X}, {Y}, {Width} x {Height})";
}
