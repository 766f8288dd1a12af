namespace Brix;

/// <summary>Something with a place in the frame's sorted list of draws; see <see cref="FrameRenderer.Add"/>.</summary>
public interface IDrawable
{
    DrawOrder DrawOrder { get; }

    /// <param name="camera">Null stands for the overlay, which is drawn last, in screen pixels from the bottom left.</param>
    bool IsDrawnBy(Camera? camera);

    void Draw(Painter painter);
}
