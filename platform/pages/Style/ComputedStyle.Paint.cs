using System.Drawing;
using System.Numerics;

namespace Tava.Platform.Pages;

// What only changes how a box looks.
internal sealed partial class ComputedStyle
{
    public Rgba BackgroundColour;
    public BackgroundImage BackgroundImage;
    public (bool X, bool Y) BackgroundRepeats = (true, true);
    public LengthPair BackgroundPosition = LengthPair.Zero;
    public (BackgroundFit Fit, LengthPair Size) BackgroundSizing;

    public Sides<Rgba?> BorderColours;

    /// <summary>The corners clockwise from the top left one, which is in the place of the top side.</summary>
    public Sides<LengthPair> Radii = new(LengthPair.Zero);

    public string? BorderImageUrl;

    public (Sides<Length> Slice, bool Fill) BorderImageSlicing = (new(Length.Percent(100)), false);
    public BorderImageRepeat BorderImageRepeat;

    public float Opacity = 1;
    public int? ZIndex;
    public TransformStep[] Transform = [];
    public LengthPair TransformOrigin = new(Length.Percent(50), Length.Percent(50));

    /// <summary>The lines of this element, and those that reach it from its ancestors.</summary>
    public TextDecoration TextDecoration;

    /// <summary>As the element asks for it. Null: the colour of the text.</summary>
    public Rgba? TextDecorationColour;

    /// <summary>The colour of each line in <see cref="TextDecoration"/>.</summary>
    public DecorationColours DecorationColours;

    // Inherited.
    public Rgba Colour = Rgba.Black;
    public bool Visible = true;
    public bool TakesPointer = true;

    /// <summary>The first is on top.</summary>
    public TextShadow[] TextShadows = [];

    public bool BackgroundRepeatsX => BackgroundRepeats.X;

    public bool BackgroundRepeatsY => BackgroundRepeats.Y;

    public BackgroundFit BackgroundFit => BackgroundSizing.Fit;

    public LengthPair BackgroundSize => BackgroundSizing.Size;

    /// <summary>In the picture's pixels, or percentages of its size.</summary>
    public Sides<Length> BorderImageSlice => BorderImageSlicing.Slice;

    public bool BorderImageFill => BorderImageSlicing.Fill;

    public bool HasBackground => BackgroundColour.A > 0 || BackgroundImage != default;

    public bool HasTransform => Transform.Length > 0;

    public Rgba BorderColour(int side) => BorderColours[side] ?? Colour;

    /// <summary>The transform of a box with these bounds, from page coordinates to page coordinates.</summary>
    public Matrix3x2 TransformOf(RectangleF bounds)
    {
        Vector2 origin = new Vector2(bounds.X, bounds.Y) + Within(TransformOrigin);
        Matrix3x2 matrix = Matrix3x2.CreateTranslation(origin);
        foreach (TransformStep step in Transform)
            matrix = step.Matrix * Matrix3x2.CreateTranslation(Within(step.Shift)) * matrix;
        return Matrix3x2.CreateTranslation(-origin) * matrix;

        Vector2 Within(LengthPair pair) => new(pair.X.Of(bounds.Width), pair.Y.Of(bounds.Height));
    }
}
