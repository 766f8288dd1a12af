/*
 * Filters, sorts and draws the registered drawables anew for each camera, then once more with a
 * null camera for the overlay. One painter and one sorting list serve all these passes, so one
 * must end before the next begins. Screen.Present comes last.
 */
namespace Brix;

/// <summary>Draws a frame: each camera by rising depth, then the overlay.</summary>
public static class FrameRenderer
{
    private static readonly Colour Background = new(0, 0, 0, 1);

    private static readonly List<IDrawable> Drawables = [];
    private static readonly List<(DrawOrder Order, int Index, IDrawable Drawable)> Sorted = [];
    private static readonly Painter Painter = new();

    /// <summary>The draw calls of the latest frame. They are counted without a graphics device too.</summary>
    public static int DrawCalls { get; private set; }

    /// <summary>Has something drawn in every frame until it is removed.</summary>
    public static void Add(IDrawable drawable) => Drawables.Add(drawable);

    public static void Remove(IDrawable drawable) => Drawables.Remove(drawable);

    internal static void Draw()
    {
        // A camera rendered between frames has raised this count too.
        Painter.DrawCalls = 0;
        Painter.Begin(Screen.Surface);
        if (Camera.Main is null)
            Painter.Clear(Background);

        var cameras = Camera.ByDepth();
        for (int i = 0; i < cameras.Count; i++)
            Draw(cameras[i], cameras[i].TargetTexture);

        // The last camera may have left the painter on a texture, with that camera's transform.
        Painter.Begin(Screen.Surface);
        DrawSorted(null);
        DrawCalls = Painter.DrawCalls;
        Screen.Present();
    }

    internal static void Draw(Camera camera, RenderTexture? target)
    {
        Painter.Begin(target ?? Screen.Surface, camera);
        if (camera.ClearsTarget)
            Painter.Clear(camera.BackgroundColour);
        DrawSorted(camera);
    }

    private static void DrawSorted(Camera? camera)
    {
        Sorted.Clear();
        for (int i = 0; i < Drawables.Count; i++)
        {
            if (Drawables[i].IsDrawnBy(camera))
                Sorted.Add((Drawables[i].DrawOrder, i, Drawables[i]));
        }

        // List.Sort is not stable, so the index settles ties: for indexes 2 and 5, 2 - 5 = -3 puts
        // 2 first.
        Sorted.Sort(static (a, b) => a.Order == b.Order ? a.Index - b.Index : a.Order.CompareTo(b.Order));
        foreach (var (_, _, drawable) in Sorted)
            Guarded.Run(static next => next.Draw(Painter), drawable);
        Sorted.Clear();
    }
}
