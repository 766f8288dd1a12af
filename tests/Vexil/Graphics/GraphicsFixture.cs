using Brix;
using Brix.UI;
using com.vexil;

namespace Tava.Tests.Vexil.Graphics;

/// <summary>A white canvas on the real renderer. Graphics are placed in screen pixels, from the bottom left.</summary>
public abstract class GraphicsFixture : IDisposable
{
    protected static readonly Colour Paper = Colour.White, Yellow = new(1, 1, 0);

    protected GraphicsFixture(int width = 200, int height = 200)
    {
        Stage = new GpuStage(width, height);
        Canvas = new SceneObject("Canvas").AddComponent<Canvas>();
        Add<RawImage>(0, 0, width, height).Colour = Paper;
    }

    protected GpuStage Stage { get; }

    protected Canvas Canvas { get; }

    public void Dispose()
    {
        Stage.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>A sharp texture from rows of letters, top row first: r, g, b, y for yellow and k for black.</summary>
    protected static Texture2D Draw(params string[] rows)
    {
        Colour[] palette = [Colour.Red, Colour.Green, Colour.Blue, Yellow, Colour.Black];
        var texture = new Texture2D(rows[0].Length, rows.Length) { Filter = TextureFilter.Nearest, Wrap = TextureWrap.Clamp };
        texture.SetPixels([.. rows.Reverse().SelectMany(row => row).Select(letter => palette["rgbyk".IndexOf(letter)])]);
        texture.Apply();
        return texture;
    }

    protected static Gradient GradientOf(params (Colour Colour, float Time)[] stops)
    {
        var gradient = new Gradient();
        gradient.SetKeys(
            stops.Select(stop => new Gradient.ColourKey(stop.Colour, stop.Time)),
            stops.Select(stop => new Gradient.AlphaKey(stop.Colour.A, stop.Time)));
        return gradient;
    }

    protected T Add<T>(float x, float y, float width, float height, Component? parent = null)
        where T : Graphic
    {
        RectangleTransform place = new SceneObject(typeof(T).Name).Transform;
        VxMisc.SetParent(place, parent ?? Canvas, worldPositionStays: false);
        VxMisc.SetIdentity(place, Vector2.Zero);
        VxMisc.SetRect(place, new Rectangle(x, y, width, height));
        return place.SceneObject.AddComponent<T>();
    }

    /// <summary>A mask over the screen's left, up to <paramref name="width"/>.</summary>
    protected Mask AddMask(float width)
    {
        var mask = Add<RawImage>(0, 0, width, Screen.Height).SceneObject.AddComponent<Mask>();
        mask.ShowGraphic = false;
        return mask;
    }

    /// <summary>Draws one frame, which must log no error, and probes it.</summary>
    protected void AssertFrame(params (int X, int Y, Colour Colour)[] probes)
    {
        Stage.Step();
        Stage.AssertNoErrors();
        foreach ((int x, int y, Colour colour) in probes)
            Stage.AssertPixel(x, y, colour, tolerance: 8);
    }
}
