namespace Brix;

/// <summary>A component that draws its object by itself, sorted among the canvases and the other renderers.</summary>
public abstract class Renderer : Behaviour, IDrawable
{
    /// <summary>The material, which other renderers may use too.</summary>
    public Material? SharedMaterial { get; set; }

    public int SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    public DrawOrder DrawOrder => new(SortingLayer, SortingOrder, SharedMaterial?.RenderQueue ?? 0);

    /// <summary>
    /// A renderer below a canvas is drawn wherever that canvas is. Any other is drawn by the cameras that see its layer or,
    /// while no camera draws on the screen, in screen pixels.
    /// </summary>
    public bool IsDrawnBy(Camera? camera)
    {
        for (var above = Transform; above is not null; above = above.Parent)
        {
            if (above.GetComponent<IDrawable>() is { } canvas and not Renderer)
                return canvas.IsDrawnBy(camera);
        }

        return camera?.Sees(SceneObject.Layer) ?? Camera.Main is null;
    }

    public abstract void Draw(Painter painter);

    protected override void OnEnable() => FrameRenderer.Add(this);

    protected override void OnDisable() => FrameRenderer.Remove(this);
}
