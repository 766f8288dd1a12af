using System.Diagnostics.CodeAnalysis;

namespace Brix.UI;

/// <summary>
/// Something that a canvas draws and the pointer can hit. A graphic fills its own mesh, and says when that mesh or its material
/// is out of date; the canvas has them rebuilt once, just before the frame is drawn.
/// </summary>
public abstract class Graphic : UIComponent
{
    private static Material? defaultMaterial;

    private GraphicChanges changes;
    private Canvas? canvas;

    protected Graphic() => Slot = new BatchSlot(this);

    /// <summary>Shared by every graphic that has no material of its own.</summary>
    public static Material DefaultMaterial =>
        defaultMaterial is { IsAlive: true } ? defaultMaterial : defaultMaterial = new Material(Shader.Find(Shader.DefaultName));

    public Colour Colour { get; set => SetShape(ref field, value); } = Colour.White;

    /// <summary>Whether the pointer can hit it. It is hit anywhere in its rectangle, whatever it draws there.</summary>
    public bool RaycastTarget
    {
        get;
        set
        {
            if (Change(ref field, value))
                CanvasUpdates.NoteChange();
        }
    } = true;

    /// <summary>Setting none brings back the default.</summary>
    [AllowNull]
    public virtual Material Material
    {
        get => ExplicitMaterial is { IsAlive: true } own ? own : DefaultMaterial;
        set
        {
            if (ExplicitMaterial == value)
                return;
            ExplicitMaterial = value;
            MarkMaterialDirty();
        }
    }

    public virtual Texture MainTexture => Texture.White;

    /// <summary>The nearest enabled canvas on or above the object.</summary>
    public Canvas? Canvas => IsActiveAndEnabled ? canvas ??= Canvas.Nearest(Transform) : Canvas.Nearest(Transform);

    public CanvasRenderer CanvasRenderer => SceneObject.GetOrAddComponent<CanvasRenderer>();

    /// <summary>The mesh as it was last built, effects included.</summary>
    [NotSaved]
    public MeshBuilder Geometry { get; } = new();

    /// <summary>
    /// What the last material update chose to draw with: under a mask, a stencil copy of <see cref="Material"/>.
    /// </summary>
    public Material? RenderedMaterial { get; private set; }

    public Texture? RenderedTexture { get; private set; }

    /// <summary>The rectangle to fill: the object's own, with its edges on whole pixels if the canvas is pixel perfect.</summary>
    public Rectangle PixelAdjustedRectangle => Canvas is { RootCanvas.PixelPerfect: true }
        ? Rectangle.FromCorners(SnapToPixel(Transform.Rectangle.Min), SnapToPixel(Transform.Rectangle.Max))
        : Transform.Rectangle;

    internal BatchSlot Slot { get; }

    /// <summary>Whether the mesh was built on the pixel grid, and so must have its origin on a whole pixel too.</summary>
    internal bool IsOnPixelGrid { get; private set; }

    /// <summary>The material that was set, if any. Writing here marks nothing dirty.</summary>
    protected Material? ExplicitMaterial { get; set; }

    /// <summary>The nearest point that falls on a corner between screen pixels. For use while filling the mesh.</summary>
    public Vector2 SnapToPixel(Vector2 point)
    {
        if (Canvas is not { ScaleFactor: var scale })
            return point;

        IsOnPixelGrid = true;
        return new Vector2(MathF.Floor(point.X * scale + 0.5f), MathF.Floor(point.Y * scale + 0.5f)) / scale;
    }

    public virtual void MarkAllDirty()
    {
        MarkLayoutDirty();
        MarkVerticesDirty();
        MarkMaterialDirty();
    }

    public virtual void MarkLayoutDirty()
    {
        if (IsActiveAndEnabled)
            LayoutRebuilder.MarkForRebuild(Transform);
    }

    public virtual void MarkVerticesDirty() => Mark(GraphicChanges.Vertices);

    public virtual void MarkMaterialDirty() => Mark(GraphicChanges.Material);

    /// <summary>Gives the object the size at which its picture is neither stretched nor shrunk, if it has one.</summary>
    public virtual void SetNativeSize()
    {
    }

    /// <summary>The last step between <see cref="Material"/> and the material that is drawn with.</summary>
    public virtual Material GetModifiedMaterial(Material baseMaterial) => baseMaterial;

    internal void MarkPlacementDirty() => Mark(GraphicChanges.Placement);

    /// <summary>Brings whatever was marked up to date. Marks made meanwhile on this graphic are taken as dealt with.</summary>
    internal void Rebuild()
    {
        if (IsActiveAndEnabled)
        {
            if ((changes & GraphicChanges.Vertices) != 0)
                Guarded.Run(static graphic => graphic.UpdateGeometry(), this);
            if ((changes & GraphicChanges.Material) != 0)
                Guarded.Run(static graphic => graphic.UpdateMaterial(), this);
            Slot.Batch?.Refresh(Slot);
        }

        changes = GraphicChanges.None;
    }

    /// <summary>Fills the mesh, which arrives empty. By default with one quad that shows the whole texture.</summary>
    protected virtual void OnPopulateMesh(MeshBuilder mesh)
    {
        var area = PixelAdjustedRectangle;
        mesh.Clear();
        mesh.AddQuad(area.Min, area.Max, Colour, Vector2.Zero, Vector2.One);
    }

    /// <summary>Builds the mesh now, and passes it through the object's effects.</summary>
    protected virtual void UpdateGeometry()
    {
        MarkPlacementDirty();
        IsOnPixelGrid = false;
        Geometry.Clear();
        try
        {
            if (Transform.Size is { X: >= 0, Y: >= 0 })
                OnPopulateMesh(Geometry);
            foreach (var effect in new EnabledComponents<MeshEffect>(SceneObject))
                effect.ModifyMesh(Geometry);
        }
        finally
        {
            Geometry.DropLooseTriangles();
        }
    }

    /// <summary>Chooses the material and the texture to draw with, now.</summary>
    protected virtual void UpdateMaterial()
    {
        MarkPlacementDirty();
        RenderedMaterial = GetModifiedMaterial(Material);
        RenderedTexture = MainTexture;
    }

    protected override void OnCreate() => SceneObject.GetOrAddComponent<CanvasRenderer>();

    protected override void OnEnable()
    {
        canvas = null;
        CanvasUpdates.MarkOrderDirty();
        MarkPlacementDirty();
        MarkAllDirty();
    }

    protected override void OnDisable()
    {
        CanvasUpdates.MarkOrderDirty();
        LayoutRebuilder.MarkForRebuild(Transform);
    }

    protected override void OnParentChanged()
    {
        var before = canvas;
        canvas = null;
        if (Canvas != before)
            MarkAllDirty();
    }

    protected override void OnCanvasChanged()
    {
        canvas = null;
        MarkAllDirty();
    }

    protected override void OnSizeChanged()
    {
        MarkPlacementDirty();
        MarkVerticesDirty();
        MarkLayoutDirty();
    }

    protected sealed override void OnMoved() => MarkPlacementDirty();

    /// <summary>For a setting that only the mesh depends on.</summary>
    private protected void SetShape<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            MarkVerticesDirty();
    }

    /// <summary>For a setting that may also change the texture or the preferred size.</summary>
    private protected void SetContent<T>(ref T setting, T value)
    {
        if (Change(ref setting, value))
            MarkAllDirty();
    }

    private protected void ResizeTo(Vector2 size)
    {
        Transform.MaxAnchor = Transform.MinAnchor;
        Transform.SizeDelta = size;
    }

    private void Mark(GraphicChanges change)
    {
        if (!IsActiveAndEnabled)
            return;
        if (changes == GraphicChanges.None)
            CanvasUpdates.Enqueue(this);
        changes |= change;
    }
}
