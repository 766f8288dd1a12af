using System.Runtime.InteropServices;

namespace Brix.UI;

/// <summary>
/// All graphics of one sorting canvas, in one mesh. Each run of consecutive graphics that share a material and a texture is a
/// sub-mesh, and one draw call. A graphic that moves, or is rebuilt with the same triangles, is rewritten in place.
/// </summary>
internal sealed class CanvasBatch(Canvas canvas)
{
    private readonly List<MaskableGraphic> outerMasks = [];
    private readonly List<Run> runs = [];
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];

    private List<Entry> entries = [];
    private List<Entry> nextEntries = [];
    private bool needsPacking;

    public Canvas Canvas { get; } = canvas;

    public Mesh Mesh => field ??= new Mesh { Name = "Canvas" };

    /// <summary>Back to front.</summary>
    public ReadOnlySpan<Entry> Entries => CollectionsMarshal.AsSpan(entries);

    /// <param name="masks">The masks above the canvas, outermost first. Their shapes are in other batches.</param>
    public void BeginList(List<MaskableGraphic> masks)
    {
        outerMasks.Clear();
        outerMasks.AddRange(masks);
    }

    public void Add(BatchSlot slot, bool endsMask) => nextEntries.Add(new Entry(slot, endsMask));

    /// <summary>Takes what was added since the last call as the new list. The mesh is packed again only if it differs.</summary>
    public void EndList()
    {
        if (!Entries.SequenceEqual(CollectionsMarshal.AsSpan(nextEntries)))
        {
            Clear();
            (entries, nextEntries) = (nextEntries, entries);
            foreach (var entry in entries)
                entry.Slot.Batch = this;
        }

        nextEntries.Clear();
    }

    public void Clear()
    {
        foreach (var entry in entries)
        {
            if (entry.Slot.Batch == this)
                entry.Slot.Batch = null;
        }

        entries.Clear();
        runs.Clear();
        needsPacking = true;
    }

    /// <summary>Takes in the new state of one graphic.</summary>
    public void Refresh(BatchSlot slot)
    {
        needsPacking = needsPacking || !StillFits(slot);
        if (!needsPacking)
            slot.Place(Mesh.EditVertices(slot.FirstVertex, slot.VertexCount));
    }

    public void PackIfNeeded()
    {
        if (!needsPacking)
            return;

        needsPacking = false;
        runs.Clear();
        vertices.Clear();
        indices.Clear();
        foreach (var (slot, endsMask) in entries)
        {
            if (endsMask)
                PackUnmask(slot);
            else
                PackGraphic(slot);
        }

        Mesh.SetVertices(CollectionsMarshal.AsSpan(vertices));
        Mesh.SubMeshCount = runs.Count;
        for (var i = 0; i < runs.Count; i++)
        {
            var end = i + 1 < runs.Count ? runs[i + 1].FirstIndex : indices.Count;
            Mesh.SetTriangles(CollectionsMarshal.AsSpan(indices)[runs[i].FirstIndex..end], i);
        }
    }

    public void Draw(Painter painter)
    {
        if (runs.Count == 0)
            return;

        foreach (var mask in outerMasks)
            DrawShape(painter, mask.Slot, mask.HiddenMaskMaterial);

        var identity = Matrix4x4.Identity;
        for (var i = 0; i < runs.Count; i++)
            painter.Draw(Mesh, i, identity, runs[i].Material, runs[i].Texture);

        for (var i = outerMasks.Count - 1; i >= 0; i--)
            DrawShape(painter, outerMasks[i].Slot, outerMasks[i].UnmaskMaterial);
    }

    private static void DrawShape(Painter painter, BatchSlot mask, Material? material)
    {
        if (mask is { Batch: { } batch, ShapeSubMesh: >= 0 } && material is not null)
            painter.Draw(batch.Mesh, mask.ShapeSubMesh, Matrix4x4.Identity, material, mask.Texture);
    }

    private bool StillFits(BatchSlot slot)
    {
        var (graphic, geometry) = (slot.Graphic, slot.Graphic.Geometry);
        if (graphic.RenderedMaterial != slot.Material || graphic.RenderedTexture != slot.Texture
            || geometry.VertexCount != slot.VertexCount || geometry.IndexCount != slot.IndexCount)
        {
            return false;
        }

        var own = geometry.Indices;
        for (var i = 0; i < own.Length; i++)
        {
            if (indices[slot.FirstIndex + i] != slot.FirstVertex + own[i])
                return false;
        }

        return true;
    }

    private void PackGraphic(BatchSlot slot)
    {
        var graphic = slot.Graphic;
        (slot.Material, slot.Texture) = (graphic.RenderedMaterial, graphic.RenderedTexture);
        (slot.FirstVertex, slot.VertexCount) = (vertices.Count, graphic.Geometry.VertexCount);
        (slot.FirstIndex, slot.ShapeSubMesh) = (indices.Count, -1);

        CollectionsMarshal.SetCount(vertices, slot.FirstVertex + slot.VertexCount);
        slot.Place(CollectionsMarshal.AsSpan(vertices)[slot.FirstVertex..]);
        slot.IndexCount = AddTriangles(slot, slot.Material, slot.Texture);
    }

    // Taking a mask away draws its shape a second time, from the same vertices.
    private void PackUnmask(BatchSlot slot)
    {
        if (AddTriangles(slot, ((MaskableGraphic)slot.Graphic).UnmaskMaterial, null) > 0)
            slot.ShapeSubMesh = runs.Count - 1;
    }

    private int AddTriangles(BatchSlot slot, Material? material, Texture? texture)
    {
        var own = slot.Graphic.Geometry.Indices;
        if (own.IsEmpty || material is null)
            return 0;

        if (runs is not [.., var last] || last.Material != material || last.Texture != texture)
            runs.Add(new Run(material, texture, indices.Count));
        foreach (var index in own)
            indices.Add(slot.FirstVertex + index);
        return own.Length;
    }

    /// <summary>A graphic or, after the children of a mask, the end of that mask.</summary>
    public readonly record struct Entry(BatchSlot Slot, bool EndsMask);

    private readonly record struct Run(Material Material, Texture? Texture, int FirstIndex);
}
