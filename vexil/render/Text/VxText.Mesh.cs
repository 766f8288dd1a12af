using Brix;
using Brix.UI;

namespace com.vexil;

public sealed partial class VxText
{
    /// <summary>Just under 65,000 vertices.</summary>
    private const int MaxGlyphs = 16249;

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        mesh.Clear();
        if (font is not { IsAlive: true } source || m_DisplayUtf8.isEmpty || fontSize <= 0)
            return;

        m_DisableFontTextureRebuiltCallback = true;
        try
        {
            // Glyphs are rasterised at the size they have on the screen, and scaled back to page pixels.
            int glyphSize = Math.Max(1, (int)(pixelsPerUnit * fontSize));
            float scale = (float)fontSize / glyphSize;

            // Measuring bakes every glyph first, because baking one may move those before it.
            float width = Walk(null, Vector2.Zero, glyphSize, scale);
            Walk(mesh, Origin(source, width), glyphSize, scale);
        }
        catch (Exception failure)
        {
            EngineConsole.Error(failure.Message);
        }
        finally
        {
            m_DisableFontTextureRebuiltCallback = false;
        }
    }

    /// <summary>Moves a pen along the run, and answers where it ends. Without a mesh to draw into, it bakes the glyphs.</summary>
    private float Walk(MeshBuilder? mesh, Vector2 pen, int glyphSize, float scale)
    {
        ReadOnlySpan<byte> rest = m_DisplayUtf8.Bytes;
        for (int glyphs = 0; glyphs < MaxGlyphs && TryReadCharacter(ref rest, out char ch);)
        {
            if (!GetCharacterInfo(ch, glyphSize, bake: mesh is null, out Glyph glyph))
                continue;

            if (mesh is not null)
                AddGlyph(mesh, glyph, pen, scale);
            pen.X += scale * glyph.Advance;
            glyphs++;
        }

        return pen.X;
    }

    private void AddGlyph(MeshBuilder mesh, in Glyph glyph, Vector2 pen, float scale)
    {
        Vector2 min = SnapToPixel(pen + new Vector2(glyph.MinX, glyph.MinY) * scale);
        Vector2 max = SnapToPixel(pen + new Vector2(glyph.MaxX, glyph.MaxY) * scale);
        ByteColour colour = Colour;
        VxMisc.AddQuad(
            mesh,
            new Vertex(new Vector2(min.X, max.Y), colour, glyph.UvTopLeft),
            new Vertex(max, colour, glyph.UvTopRight),
            new Vertex(new Vector2(max.X, min.Y), colour, glyph.UvBottomRight),
            new Vertex(min, colour, glyph.UvBottomLeft));
    }

    /// <summary>Where the baseline begins.</summary>
    private Vector2 Origin(Font source, float width)
    {
        if (alignment is < TextAnchor.UpperLeft or > TextAnchor.LowerRight)
            return Vector2.Zero;

        Rectangle rect = PixelAdjustedRectangle;
        float ratio = (float)fontSize / source.Size, descent = ratio * Math.Abs(source.LineHeight - source.Ascent);
        (int row, int column) = Math.DivRem((int)alignment, 3);
        return new Vector2(rect.X + (rect.Width - width) * column / 2, row switch
        {
            0 => rect.MaxY - ratio * source.Ascent,
            1 => rect.Centre.Y + descent - ratio * source.LineHeight / 2,
            _ => rect.Y + descent,
        });
    }
}
