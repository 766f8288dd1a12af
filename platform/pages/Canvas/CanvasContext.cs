using System.Drawing;
using System.Numerics;
using System.Text;
using com.vexil;

namespace Tava.Platform.Pages;

/// <summary>
/// The 2D drawing of one canvas element. Drawing goes into a batch that is handed to the host at the next flush, into the
/// canvas's own image. A call with a coordinate that is not a finite number does nothing, as does all drawing on a canvas
/// without an image: one of size 0, or too large to make.
/// </summary>
/// <param name="pictureChanged">Told when the canvas gets an image or loses it, whenever that is, so that the page paints it.</param>
internal sealed unsafe class CanvasContext(VectorCallbacks host, HostFonts fonts, Func<int> newImageId, Action pictureChanged)
    : IDisposable
{
    /// <summary>Larger canvases get no image: they would take the host's memory for one element.</summary>
    public const int LargestSide = 8192, LargestArea = 4096 * 4096;

    // Source over: premultiplied colour, one and one less its alpha.
    private static readonly EngineNVGblend Over =
        new((int)Brix.BlendFactor.One, (int)Brix.BlendFactor.OneMinusSourceAlpha, (int)Brix.BlendFactor.One, (int)Brix.BlendFactor.OneMinusSourceAlpha);

    // What it covers loses as much of itself as it is covered, so the smoothed edges of a clearing fade too.
    private static readonly EngineNVGblend Erase = new(
        (int)Brix.BlendFactor.Zero, (int)Brix.BlendFactor.OneMinusSourceAlpha, (int)Brix.BlendFactor.Zero, (int)Brix.BlendFactor.OneMinusSourceAlpha);

    // A page that draws a great deal in one go has it drawn in parts, so that the batch stays small.
    private const int LargestBatch = 1 << 18;

    private readonly Stack<CanvasState> _saved = [];
    private readonly CanvasPath _path = new();
    private readonly CanvasPath _scratch = new();
    private readonly VectorBatch _batch = new();
    private CanvasState _state = CanvasState.Initial;

    /// <summary>The host's id of the image, or 0 while there is none.</summary>
    public int ImageId => Picture?.TextureId ?? 0;

    /// <summary>The image as the page shows it; null until something has been drawn.</summary>
    public PageImage? Picture { get; private set; }

    public Size Size { get; private set; }

    public ref CanvasState State => ref _state;

    public VectorBatch Batch => _batch;

    public CanvasPath Path => _path;

    /// <summary>
    /// What it takes, in the host's image and in the library. The image counts once the canvas can have one, at 8 bytes a
    /// pixel: its colour, and the stencil that fills are drawn through.
    /// </summary>
    public long Bytes => (CanDraw ? 8L * Size.Width * Size.Height : 0) + _path.Bytes + _scratch.Bytes + _batch.Bytes;

    /// <summary>False for a canvas of size 0, or too large to have an image; it draws nothing.</summary>
    public bool CanDraw => Size != Size.Empty;

    /// <summary>A new size clears the canvas and its state, as in a browser, even when it is the same size.</summary>
    public void Resize(Size size)
    {
        DeleteImage();
        Size = size is { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide } && (long)size.Width * size.Height <= LargestArea
            ? size
            : Size.Empty;
        _saved.Clear();
        _path.Clear();
        _batch.Clear();
        _state = CanvasState.Initial;
    }

    public void Save()
    {
        if (_saved.Count < 1024)
            _saved.Push(_state);
    }

    public void Restore()
    {
        if (_saved.TryPop(out CanvasState state))
            _state = state;
    }

    public void BeginPath() => _path.Clear();

    public void Fill() => Fill(_path);

    public void Stroke() => Stroke(_path);

    public void FillRect(float x, float y, float width, float height)
    {
        if (Rectangle(_scratch, x, y, width, height))
            Fill(_scratch);
    }

    public void StrokeRect(float x, float y, float width, float height)
    {
        if (Rectangle(_scratch, x, y, width, height))
            Stroke(_scratch);
    }

    public void ClearRect(float x, float y, float width, float height)
    {
        if (CanDraw && Rectangle(_scratch, x, y, width, height))
            Tessellator.Fill(_scratch, _batch, CanvasPaint.Black.ToUniforms(_state.Transform, 1), Erase);
        FlushWhenLarge();
    }

    /// <summary>Adds a closed rectangle to a path. False, and nothing added, for a corner that is no finite number.</summary>
    public bool Rectangle(CanvasPath path, float x, float y, float width, float height, bool clearFirst = true)
    {
        if (!float.IsFinite(x + y + width + height))
            return false;
        if (clearFirst)
            path.Clear();
        CanvasPath.Mark mark = path.Remember();
        path.MoveTo(_state.Transform, new(x, y));
        path.LineTo(_state.Transform, new(x + width, y));
        path.LineTo(_state.Transform, new(x + width, y + height));
        path.LineTo(_state.Transform, new(x, y + height));
        path.Close();
        return !path.UndoIfNotFinite(mark);
    }

    public void FillText(string text, float x, float y)
    {
        if (!CanDraw || text.Length == 0 || !float.IsFinite(x + y) || fonts.Get(_state.Font) is not HostFont font)
            return;

        // Glyphs that are new to the host's font move the others in its texture, so what waits is drawn first.
        Flush();
        float width = font.Measure(text);
        x -= _state.Align switch
        {
            TextAlignment.Center => width / 2,
            TextAlignment.Right or TextAlignment.End => width,
            _ => 0,
        };
        y += _state.Baseline switch
        {
            TextBaseline.Top => font.Ascent,
            // Our fonts name no hanging baseline, so it is taken to lie at four fifths of the ascent, where browsers put it.
            TextBaseline.Hanging => font.Ascent * 0.8f,
            TextBaseline.Middle => (font.Ascent - font.Descent) / 2,
            TextBaseline.Bottom or TextBaseline.Ideographic => -font.Descent,
            _ => 0,
        };

        byte[] bytes = Encoding.UTF8.GetBytes(text);
        int room = Math.Min(bytes.Length, VGRender.MAX_CHARS) * 6;
        if (!_batch.HasRoomFor(room))
            return;
        Matrix3x2 t = _state.Transform;
        var style = new BackendFontStyle
        {
            fontSize = font.PixelSize,
            fontId = font.Id,
            xOffset = x / font.Scale,
            yOffset = y / font.Scale,
            invscale = font.Scale,
            xform = new NativeMatrix(t.M11, -t.M12, -t.M21, t.M22, t.M31, t.M32),
            innerColor = new NVGcolor(1, 1, 1, 1),
            outerColor = new NVGcolor(1, 1, 1, 1),
        };

        int first = _batch.VertexCount;
        int written;
        fixed (byte* characters = bytes)
        fixed (NVGvertex* vertices = _batch.Reserve(room))
            written = host.Glyphs(characters, bytes.Length, &style, vertices);
        if (written <= 0)
            return;
        _batch.Commit(Math.Min(written, room));
        EngineNVGfragUniforms paint = _state.Fill.ToUniforms(t, _state.Alpha) with { imageID = font.Id, texType = 1 };
        _batch.AddCall(EngineNVGcall.Type.Triangles, _batch.PathCount, first, Math.Min(written, room), Over, paint, isFont: true);
        Flush();
    }

    public float MeasureText(string text) => fonts.Get(_state.Font) is HostFont font ? font.Measure(text) : 0;

    /// <summary>Draws an image of the host's into a rectangle, from a part of it that is given in its own pixels.</summary>
    public void DrawImage(int textureId, SizeF imageSize, RectangleF source, RectangleF target)
    {
        if (!CanDraw || textureId == 0 || imageSize is not { Width: > 0, Height: > 0 } || source.Width == 0 || source.Height == 0
            || !Rectangle(_scratch, target.X, target.Y, target.Width, target.Height))
            return;
        if (!Matrix3x2.Invert(_state.Transform, out Matrix3x2 toUser))
            return;

        // From the canvas into the image's pixels, where the image reaches from the origin to its size.
        Matrix3x2 toImage = toUser * Matrix3x2.CreateTranslation(-target.X, -target.Y)
            * Matrix3x2.CreateScale(source.Width / target.Width, source.Height / target.Height)
            * Matrix3x2.CreateTranslation(source.X, source.Y);
        if (!CanvasState.IsFinite(toImage))
            return;
        EngineNVGfragUniforms paint = CanvasPaint.Black.ToUniforms(_state.Transform, 1) with
        {
            imageID = textureId,
            paintMat = CanvasPaint.ToRecord(toImage),
            extent = new Brix.Vector2(imageSize.Width, imageSize.Height),
            innerCol = new NVGcolor(1, 1, 1, _state.Alpha),
            outerCol = new NVGcolor(1, 1, 1, _state.Alpha),
        };
        Tessellator.Fill(_scratch, _batch, paint, Over);
    }

    /// <summary>Hands what waits to the host. It makes the image first, clear, when there is none yet.</summary>
    public void Flush()
    {
        if (_batch.IsEmpty)
            return;
        if (!CanDraw || !host.IsConnected || !EnsureImage())
        {
            _batch.Clear();
            return;
        }

        host.DrawInto(ImageId, Size.Width, Size.Height);
        _batch.Flush(host);
    }

    public void Dispose()
    {
        DeleteImage();
        _batch.Clear();
    }

    private void Fill(CanvasPath path)
    {
        if (CanDraw && !path.IsEmpty)
            Tessellator.Fill(path, _batch, _state.Fill.ToUniforms(_state.Transform, _state.Alpha), Over);
        FlushWhenLarge();
    }

    private void FlushWhenLarge()
    {
        if (_batch.VertexCount > LargestBatch)
            Flush();
    }

    private void Stroke(CanvasPath path)
    {
        if (!CanDraw || path.IsEmpty || !(_state.Line.Width > 0))
            return;

        // A line thinner than a pixel is drawn a pixel wide, as faint as it is thin.
        Matrix3x2 t = _state.Transform;
        float scale = MathF.Sqrt(MathF.Abs(t.GetDeterminant()));
        float halfWidth = MathF.Min(_state.Line.Width * scale / 2, CanvasPath.Farthest);
        float alpha = _state.Alpha * MathF.Min(1, halfWidth * 2);
        Tessellator.Stroke(path, _batch, _state.Stroke.ToUniforms(t, alpha), Over, MathF.Max(halfWidth, 0.5f), _state.Line);
        FlushWhenLarge();
    }

    private bool EnsureImage()
    {
        if (ImageId != 0)
            return true;
        int id = newImageId();
        if (host.CreateImage(id, Size.Width, Size.Height) != id)
            return false;
        Picture = new PageImage(id) { Size = Size };
        pictureChanged();
        return true;
    }

    private void DeleteImage()
    {
        if (ImageId == 0)
            return;
        if (host.IsConnected)
            host.DeleteImage(ImageId);
        Picture = null;
        pictureChanged();
    }
}
