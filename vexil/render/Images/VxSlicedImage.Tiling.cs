/*
 * Fills the rectangle with copies of the middle of the source rectangle, and repeats the sides of
 * the border along its edges. GenerateTiledSprite cuts the rectangle into strips with Slice, turns
 * the middle strip of each axis into Tiles, and adds a quad for each pairing of a column and a
 * row. A borderless texture that wraps takes a single quad instead. In the other cases LimitTiles
 * has to run before the loops, because the counts come straight from the sizes.
 */
using Brix;
using Brix.UI;

namespace com.vexil;

public partial class VxSlicedImage
{
    /// <summary>65,000 vertices.</summary>
    private const int MaxQuads = 16250;

    private void GenerateTiledSprite(MeshBuilder mesh, Rectangle rect)
    {
        if (!fillCenter && !hasBorder)
            return;

        (Slices columns, Slices rows) = Slice(rect);
        // One texel covers one unit, so a source 64 texels wide with borders of 8 gives tiles of
        // 48 units.
        var across = Tiles.Over(columns.Middle, srcRect.Width * mainTexture.Width - border.X - border.Z);
        var up = Tiles.Over(rows.Middle, srcRect.Height * mainTexture.Height - border.Y - border.W);
        if (!hasBorder && texture is null or { Wrap: TextureWrap.Repeat })
        {
            AddCell(mesh, across.Wrapped, up.Wrapped);
            return;
        }

        LimitTiles(ref across, ref up);
        // With no columns and no border the total is 0 quads, so the limit lets any number of rows
        // through. This check avoids walking them for nothing.
        if (fillCenter && across.Count > 0)
        {
            for (int row = 0; row < up.Count; row++)
            {
                for (int column = 0; column < across.Count; column++)
                    AddCell(mesh, across[column], up[row]);
            }
        }

        if (hasBorder)
            AddTiledBorder(mesh, columns, rows, across, up);
    }

    private void AddTiledBorder(MeshBuilder mesh, Slices columns, Slices rows, Tiles across, Tiles up)
    {
        for (int row = 0; row < up.Count; row++)
        {
            AddCell(mesh, columns.Near, up[row]);
            AddCell(mesh, columns.Far, up[row]);
        }

        for (int column = 0; column < across.Count; column++)
        {
            AddCell(mesh, across[column], rows.Near);
            AddCell(mesh, across[column], rows.Far);
        }

        AddCell(mesh, columns.Near, rows.Near);
        AddCell(mesh, columns.Far, rows.Near);
        AddCell(mesh, columns.Near, rows.Far);
        AddCell(mesh, columns.Far, rows.Far);
    }

    /// <summary>Enlarges the tiles, in proportion, when there would be too many. At least one is left each way.</summary>
    private void LimitTiles(ref Tiles across, ref Tiles up)
    {
        int frame = hasBorder ? 2 : 0;
        double quads = fillCenter ? (across.Count + frame) * (up.Count + frame) : (across.Count + up.Count + 2) * 2;
        if (quads <= MaxQuads)
            return;

        EngineConsole.Error($"Too many sprite tiles on Image \"{Name}\". The tile size will be increased. To remove the limit " +
            "on the number of tiles, set the Wrap mode to Repeat in the Image Import Settings");

        double columns, rows, mostInOneLine;
        if (fillCenter)
        {
            // Keeps the ratio of columns to rows, border included: 400 by 100 tiles without a
            // border give ratio 4 and side 63.7, hence 254 by 63, or 16,002 quads.
            double ratio = (across.Count + frame) / (up.Count + frame), side = Math.Sqrt(MaxQuads / ratio);
            (columns, rows, mostInOneLine) = (side * ratio - frame, side - frame, MaxQuads / (1 + frame) - frame);
        }
        else
        {
            // Each column or row costs two quads, one on either side, and the corners take four,
            // which leaves 8,123 to share.
            const int pairs = (MaxQuads - 4) / 2;
            double ratio = Math.Max(across.Count, 1) / Math.Max(up.Count, 1), share = pairs / (ratio + 1);
            (columns, rows, mostInOneLine) = (share * ratio, share, pairs - 1);
        }

        // Rounding down stays within the limit. Where one axis is raised to 1, mostInOneLine caps
        // the other.
        across = across.Reduced(Math.Clamp(Math.Floor(columns), 1, mostInOneLine));
        up = up.Reduced(Math.Clamp(Math.Floor(rows), 1, mostInOneLine));
    }

    /// <summary>Equal tiles along a strip. The count is a double, because before the limit it can be of any size.</summary>
    private readonly record struct Tiles(Strip Strip, float Size, double Count)
    {
        /// <summary>All the tiles as one strip, for a texture that repeats by itself.</summary>
        public Strip Wrapped =>
            Strip with { UvFrom = Strip.UvFrom * (Strip.Length / Size), UvTo = Strip.UvTo * (Strip.Length / Size) };

        /// <summary>The last tile is cut at the strip's end, and loses the far part of its picture.</summary>
        public Strip this[int index]
        {
            get
            {
                float from = Strip.From + Size * index, to = Strip.From + Size * (index + 1);
                // A strip of 250 with tiles of 100 has three: the last starts at 200 and would end
                // at 300, so it keeps the strip's end and half of the picture.
                return to > Strip.To
                    ? Strip with { From = from, UvTo = Maths.Interpolate(Strip.UvFrom, Strip.UvTo, (Strip.To - from) / Size) }
                    : Strip with { From = from, To = to };
            }
        }

        public static Tiles Over(Strip strip, float texels)
        {
            // Without a positive tile size, one tile covers the strip. An empty strip gets none,
            // even where 0 / 0 makes the count NaN.
            float size = texels > 0 ? texels : strip.Length, count = MathF.Ceiling(strip.Length / size);
            return new Tiles(strip, size, float.IsFinite(count) ? Math.Max(count, 0) : 0);
        }

        public Tiles Reduced(double count) => Count == 0 ? this : new Tiles(Strip, Strip.Length / (float)count, count);
    }
}
