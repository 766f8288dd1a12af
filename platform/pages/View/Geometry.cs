using System.Drawing;
using System.Numerics;

namespace Tava.Platform.Pages;

/// <summary>Rectangles under transforms.</summary>
internal static class Geometry
{
    extension(Matrix3x2 matrix)
    {
        /// <summary>It maps upright rectangles to upright rectangles.</summary>
        public bool IsUpright => matrix is { M12: 0, M21: 0 };

        public bool OnlyShifts => matrix is { M11: 1, M12: 0, M21: 0, M22: 1 };

        public Vector2? Undo(Vector2 point) => Matrix3x2.Invert(matrix, out Matrix3x2 inverse) ? Vector2.Transform(point, inverse) : null;

        /// <summary>The upright rectangle around a transformed one.</summary>
        public RectangleF Around(RectangleF area)
        {
            var half = new Vector2(area.Width, area.Height) / 2;
            Vector2 corner = Vector2.Transform(new Vector2(area.X, area.Y), matrix);
            if (matrix.OnlyShifts)
                return new RectangleF(corner.X, corner.Y, area.Width, area.Height);
            Vector2 centre = corner + Vector2.TransformNormal(half, matrix);
            Vector2 reach = Vector2.Abs(half.X * matrix.X) + Vector2.Abs(half.Y * matrix.Y);
            return new RectangleF(centre.X - reach.X, centre.Y - reach.Y, 2 * reach.X, 2 * reach.Y);
        }

        /// <summary>Moves the edges so that they land on whole pixels, unless the matrix turns or scales them.</summary>
        public RectangleF Snap(RectangleF area) => matrix.OnlyShifts
            ? RectangleF.FromLTRB(
                Snap(area.Left, matrix.M31), Snap(area.Top, matrix.M32), Snap(area.Right, matrix.M31), Snap(area.Bottom, matrix.M32))
            : area;
    }

    private static float Snap(float edge, float shift) => MathF.Floor(edge + shift + 0.5f) - shift;
}
