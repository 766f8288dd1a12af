using System.Runtime.InteropServices;
using Brix.Native;

namespace Brix;

/// <summary>One texture for all sizes and styles of a family, so that its texts are drawn in one batch.</summary>
internal sealed class GlyphAtlas
{
    private const int FirstSide = 512;

    // Up to this size a full atlas grows. From then on it first drops the glyphs that this frame has not used.
    private const int RoomySide = 2048;
    private const int LargestSide = 4096;
    private const int LargestGlyph = 1024;

    // What all atlases rasterise in one frame, at most, counting a glyph as its size squared before it is drawn. The rest
    // waits for later frames, so that a page with thousands of new characters costs several short frames, not one long one.
    private const long MostPixelsAFrame = (long)LargestGlyph * LargestGlyph;
    private const int MostGlyphsAFrame = 512;

    // A clear rim around each glyph keeps filtering from cutting its edge or reaching its neighbour.
    private const int Rim = 1;

    private static readonly Dictionary<string, GlyphAtlas> ByFamily = new(StringComparer.OrdinalIgnoreCase);
    private static readonly ByteColour Clear = new(255, 255, 255, 0);

    private static int budgetFrame = -1;
    private static long pixelsThisFrame;
    private static int glyphsThisFrame;

    private readonly string family;
    private Dictionary<GlyphKey, Cell> cells = [];
    private ShelfPacker packer = new(FirstSide);
    private int lastDropFrame = -1;
    private int fullFrame = -1;

    private GlyphAtlas(string family)
    {
        this.family = family;
        Texture = new Texture2D(FirstSide, FirstSide) { Name = family + " atlas" };
        PixelsOf(Texture.Data).Fill(Clear);
    }

    public Texture2D Texture { get; }

    public int Rebuilds { get; private set; }

    /// <summary>Set when a glyph is refused because its frame has rasterised its fill; whoever asks again clears it.</summary>
    public bool HasDeferred { get; set; }

    public static GlyphAtlas Of(string family) =>
        ByFamily.TryGetValue(family, out var atlas) && atlas.Texture.IsAlive ? atlas : ByFamily[family] = new GlyphAtlas(family);

    /// <summary>Frames count from the start again in the engine's next run, so nothing noted by frame may outlive this one.</summary>
    public static void Stop()
    {
        (budgetFrame, pixelsThisFrame, glyphsThisFrame) = (-1, 0, 0);
        foreach (var atlas in ByFamily.Values)
            (atlas.lastDropFrame, atlas.fullFrame, atlas.HasDeferred) = (-1, -1, false);
    }

    public bool TryGet(GlyphKey key, out Glyph glyph)
    {
        glyph = default;
        if (!cells.TryGetValue(key, out var cell))
            return false;

        cell.UsedInFrame = Time.FrameCount;
        float side = packer.Side;
        glyph = new Glyph(cell.Advance, cell.Left, cell.Bottom, cell.Left + cell.Width, cell.Bottom + cell.Height,
            new Vector2(cell.X / side, cell.Y / side), new Vector2((cell.X + cell.Width) / side, (cell.Y + cell.Height) / side));
        return true;
    }

    /// <summary>How far a glyph moves the pen. Measuring draws nothing and takes no room, so it works at any size.</summary>
    public float Advance(GlyphKey key) =>
        cells.TryGetValue(key, out var cell) ? cell.Advance
        : key.Size < 1 ? 0
        : Seam<IGlyphSource>.Current.Advance(family, key.CodePoint, key.Size, key.Style);

    public bool Request(GlyphKey key)
    {
        if (TryGet(key, out _))
            return true;
        // Once this frame's glyphs alone fill the atlas, rasterising more in this frame would be thrown away.
        if (key.Size is < 1 or > LargestGlyph || fullFrame == Time.FrameCount)
            return false;
        if (!TryTakeFromBudget((long)key.Size * key.Size))
        {
            HasDeferred = true;
            return false;
        }

        var bitmap = Seam<IGlyphSource>.Current.Rasterise(family, key.CodePoint, key.Size, key.Style);
        var cell = new Cell(bitmap) { UsedInFrame = Time.FrameCount };
        while (!cell.TryPlace(packer))
        {
            if (!TryMakeRoom())
            {
                fullFrame = Time.FrameCount;
                return false;
            }
        }

        cells[key] = cell;
        Write(cell, bitmap);
        return true;
    }

    // The largest glyph fills a frame on its own, so that every glyph is drawn in time.
    private static bool TryTakeFromBudget(long pixels)
    {
        if (budgetFrame != Time.FrameCount)
            (budgetFrame, pixelsThisFrame, glyphsThisFrame) = (Time.FrameCount, 0, 0);
        if (glyphsThisFrame >= MostGlyphsAFrame || pixelsThisFrame + pixels > MostPixelsAFrame)
            return false;
        (pixelsThisFrame, glyphsThisFrame) = (pixelsThisFrame + pixels, glyphsThisFrame + 1);
        return true;
    }

    private static Span<ByteColour> PixelsOf(Span<byte> data) => MemoryMarshal.Cast<byte, ByteColour>(data);

    private void Write(Cell cell, GlyphBitmap bitmap)
    {
        var pixels = PixelsOf(Texture.Data);
        for (int row = 0; row < bitmap.Height; row++)
        {
            int start = (cell.Y + Rim + bitmap.Height - 1 - row) * packer.Side + cell.X + Rim;
            for (int x = 0; x < bitmap.Width; x++)
                pixels[start + x] = new ByteColour(255, 255, 255, bitmap.Coverage[row * bitmap.Width + x]);
        }

        if (cell.Height > 0)
            Texture.MarkRowsChanged(cell.Y, cell.Y + cell.Height);
    }

    private bool TryMakeRoom()
    {
        if (packer.Side >= RoomySide && lastDropFrame != Time.FrameCount)
        {
            lastDropFrame = Time.FrameCount;
            Repack(packer.Side, cells.Where(pair => pair.Value.UsedInFrame == lastDropFrame));
            return true;
        }

        if (packer.Side == LargestSide)
            return false;

        Repack(packer.Side * 2, cells);
        return true;
    }

    private void Repack(int side, IEnumerable<KeyValuePair<GlyphKey, Cell>> kept)
    {
        var before = PixelsOf(Texture.Data);
        int sideBefore = packer.Side;
        byte[] data = new byte[TextureFormat.Rgba32.ByteCount(side, side)];
        var after = PixelsOf(data);
        after.Fill(Clear);

        packer = new ShelfPacker(side);
        cells = [];
        foreach (var (key, cell) in kept.OrderByDescending(pair => pair.Value.Height))
        {
            int from = cell.Y * sideBefore + cell.X;
            if (!cell.TryPlace(packer))
                continue;

            cells[key] = cell;
            for (int row = 0; row < cell.Height; row++)
                before.Slice(from + row * sideBefore, cell.Width).CopyTo(after[((cell.Y + row) * side + cell.X)..]);
        }

        Texture.Replace(side, side, data);
        Rebuilds++;
    }

    private sealed class Cell(GlyphBitmap bitmap)
    {
        public readonly float Advance = bitmap.Advance;
        public readonly int Left = bitmap.Left - Rim;
        public readonly int Bottom = bitmap.Bottom - Rim;
        public readonly int Width = bitmap.Width == 0 ? 0 : bitmap.Width + 2 * Rim;
        public readonly int Height = bitmap.Height == 0 ? 0 : bitmap.Height + 2 * Rim;
        public int X;
        public int Y;
        public int UsedInFrame;

        public bool TryPlace(ShelfPacker shelves) => shelves.TryPlace(Width, Height, out X, out Y);
    }
}
