namespace Brix.UI;

/// <summary>
/// Draws the graphics on and below its object, in hierarchy order. The topmost canvas is the root, and decides where all of them
/// are shown and how large. A canvas nested in it is drawn as a part of it, unless it overrides sorting.
/// </summary>
public sealed class Canvas : UIComponent, IDrawable
{
    private static readonly List<Canvas> Active = [];

    private float scaleFactor = 1;

    public Canvas() => Batch = new CanvasBatch(this);

    /// <summary>True while layout runs and meshes are rebuilt, just before a frame is drawn.</summary>
    public static bool IsRebuilding => CanvasUpdates.IsRunning;

    /// <summary>Builds the changed meshes on and below an object now, rather than just before the frame is drawn.</summary>
    public static void RebuildWithin(Transform root) => CanvasUpdates.RebuildWithin(root);

    /// <summary>Read on the root only.</summary>
    public CanvasMode Mode { get; set => Set(ref field, value); }

    /// <summary>
    /// The camera that the pointer looks through and, in camera mode, that shows the canvas. Read on the root only.
    /// </summary>
    public Camera? WorldCamera { get; set => Set(ref field, value); }

    /// <summary>Whether graphics put their edges on whole pixels, as text always does. Read on the root only.</summary>
    public bool PixelPerfect { get; set => Set(ref field, value); }

    /// <summary>A sprite with this many pixels per unit is shown one pixel to a canvas unit. Read on the root only.</summary>
    public float ReferencePixelsPerUnit { get; set => Set(ref field, value); } = 100;

    /// <summary>The root's screen pixels to a canvas unit, and so the size at which glyphs are rasterised.</summary>
    public float ScaleFactor
    {
        get => RootCanvas.scaleFactor;
        set
        {
            if (value > 0 && float.IsFinite(value))
                Set(ref scaleFactor, value);
        }
    }

    /// <summary>Whether a nested canvas takes its own place in the draw order. Masks above it still apply.</summary>
    public bool OverrideSorting
    {
        get;
        set
        {
            if (Change(ref field, value))
                CanvasUpdates.MarkOrderDirty();
        }
    }

    public int SortingLayer { get; set => SetSorting(ref field, value); }

    /// <summary>
    /// Within a sorting layer, higher is drawn later. Equals are drawn in the order in which they were enabled.
    /// </summary>
    public int SortingOrder { get; set => SetSorting(ref field, value); }

    public Canvas RootCanvas => Transform.Parent?.GetComponentInParents<Canvas>()?.RootCanvas ?? this;

    public bool IsRoot => RootCanvas == this;

    /// <summary>The camera that turns screen points into points of this canvas; none where the two are the same.</summary>
    public Camera? EventCamera => RootCanvas switch
    {
        { IsOverlay: true } => null,
        { WorldCamera: { IsAlive: true } camera } => camera,
        _ => Camera.Main,
    };

    public DrawOrder DrawOrder => new(SortingLayer, SortingOrder);

    /// <summary>The enabled canvases, in the order in which the frame's draw list has them.</summary>
    internal static List<Canvas> All => Active;

    internal CanvasBatch Batch { get; }

    private bool IsOverlay => Mode == CanvasMode.Overlay || (Mode == CanvasMode.Camera && WorldCamera is not { IsAlive: true });

    /// <summary>Runs pending layout and rebuilds now, instead of just before the frame is drawn.</summary>
    public static void UpdateNow() => CanvasUpdates.Run();

    bool IDrawable.IsDrawnBy(Camera? camera) => RootCanvas switch
    {
        { IsOverlay: true } => camera is null,
        { Mode: CanvasMode.Camera } root => camera == root.WorldCamera,
        var root => camera?.Sees(root.SceneObject.Layer) ?? Camera.Main is null,
    };

    void IDrawable.Draw(Painter painter) => Batch.Draw(painter);

    internal static Canvas? Nearest(Transform? place) =>
        place is null ? null : EnabledComponents<Canvas>.First(place.SceneObject) ?? Nearest(place.Parent);

    /// <summary>Makes a root canvas cover the screen or its camera's view. Changes nothing when it already does.</summary>
    internal void FitToScreen()
    {
        if (!IsActiveAndEnabled || Mode == CanvasMode.World || !IsRoot)
            return;

        var camera = EventCamera;
        var screen = new Vector2(camera?.PixelWidth ?? Screen.Width, camera?.PixelHeight ?? Screen.Height);
        if (EnabledComponents<CanvasScaler>.First(SceneObject) is { } scaler)
            ScaleFactor = scaler.FactorFor(screen);

        var worldPerPixel = camera is null ? 1 : 2 * camera.HalfHeight / screen.Y;
        Transform.Pivot = new(0.5f, 0.5f);
        Transform.Size = screen / scaleFactor;
        Transform.LocalScale = Vector3.One * (scaleFactor * worldPerPixel);
        Transform.Rotation = camera?.Transform.Rotation ?? Quaternion.Identity;
        Transform.Position = camera?.Transform.Position ?? screen / 2;
    }

    /// <summary>Moves a graphic's origin onto the nearest whole pixel, where the canvas is fixed to the screen.</summary>
    internal Matrix4x4 SnapOriginToPixel(Matrix4x4 toWorld)
    {
        if (RootCanvas is { Mode: CanvasMode.World })
            return toWorld;

        var camera = EventCamera;
        var point = camera?.WorldToScreenPoint(toWorld.Translation) ?? toWorld.Translation;
        point = new(MathF.Floor(point.X + 0.5f), MathF.Floor(point.Y + 0.5f), point.Z);
        point = camera?.ScreenToWorldPoint(point) ?? point;
        return toWorld with { Column3 = new(point.X, point.Y, point.Z, 1) };
    }

    protected override void OnEnable()
    {
        Active.Add(this);
        FrameRenderer.Add(this);
        AnnounceChange();
    }

    protected override void OnDisable()
    {
        Active.Remove(this);
        FrameRenderer.Remove(this);
        Batch.Clear();
        AnnounceChange();
    }

    protected override void OnParentChanged()
    {
        // Nested canvases hear of the move too; they may now be under another root, and so at another scale.
        SceneObject.NotifyDownwards(Hook.CanvasChanged);
    }

    protected override void OnDestroy() => Batch.Mesh.DestroyNow();

    private void Set<T>(ref T setting, T value)
    {
        if (Change(ref setting, value) && IsActiveAndEnabled)
            AnnounceChange();
    }

    private static void SetSorting(ref int setting, int value)
    {
        if (Change(ref setting, value))
            CanvasUpdates.NoteChange();
    }

    private void AnnounceChange()
    {
        CanvasUpdates.MarkOrderDirty();
        FitToScreen();
        SceneObject.NotifyDownwards(Hook.CanvasChanged);
    }
}
