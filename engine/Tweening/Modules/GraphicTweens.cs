using Brix.UI;

namespace Brix.Tweening;

/// <summary>Colours and fades an image, a text or any other graphic.</summary>
public static class GraphicTweens
{
    public static Tweener TweenColour(this Graphic graphic, Colour end, float seconds) =>
        Tweener.Of(graphic, () => graphic.Colour, value => graphic.Colour = value, end, seconds, Colour.Interpolate);

    public static Tweener TweenFade(this Graphic graphic, float end, float seconds) =>
        Tweener.Of(graphic, () => graphic.Colour.A, value => graphic.Colour = graphic.Colour.WithAlpha(value), end, seconds, Maths.Interpolate);
}
