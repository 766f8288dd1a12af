namespace Brix.UI;

/// <summary>A graphic's share of its canvas's mesh, as of the last time that mesh was packed.</summary>
internal sealed class BatchSlot(Graphic graphic)
{
    public Graphic Graphic { get; } = graphic;

    /// <summary>None while the graphic is not drawn.</summary>
    public CanvasBatch? Batch { get; set; }

    public CanvasGroup? Group { get; set; }

    public int FirstVertex { get; set; }

    public int VertexCount { get; set; }

    public int FirstIndex { get; set; }

    public int IndexCount { get; set; }

    public Material? Material { get; set; }

    public Texture? Texture { get; set; }

    /// <summary>For the shape of a mask: the sub-mesh that holds its triangles and no others, or -1.</summary>
    public int ShapeSubMesh { get; set; } = -1;

    /// <summary>
    /// Writes the graphic's vertices as they are drawn: in the world, tinted, and knowing their place in its box.
    /// </summary>
    public void Place(Span<Vertex> target)
    {
        var toWorld = Graphic.Transform.LocalToWorld;
        if (Graphic.IsOnPixelGrid && toWorld.Column0.Y == 0)
            toWorld = Batch!.Canvas.SnapOriginToPixel(toWorld);

        var tint = Graphic.GetComponent<CanvasRenderer>()?.Tint ?? Colour.White;
        tint.A *= Group?.CombinedAlpha ?? 1;
        var isTinted = tint != Colour.White;

        var box = Graphic.Transform.Rectangle;
        var perUnit = new Vector2(box.Width == 0 ? 0 : 1 / box.Width, box.Height == 0 ? 0 : 1 / box.Height);

        var source = Graphic.Geometry.Vertices;
        for (var i = 0; i < source.Length; i++)
        {
            var vertex = source[i];
            vertex.BoxPosition = ((Vector2)vertex.Position - box.Min) * perUnit;
            vertex.Position = toWorld.TransformPoint(vertex.Position);
            if (isTinted)
                vertex.Colour = (Colour)vertex.Colour * tint;
            target[i] = vertex;
        }
    }
}
