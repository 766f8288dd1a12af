/*
 * Builds tweens that capture the material and property name, so each step writes to that same
 * property by name.
 */
namespace Brix.Tweening;

/// <summary>Changes a material's properties, by name.</summary>
public static class MaterialTweens
{
    public static Tweener TweenColour(this Material material, string property, Colour end, float seconds) =>
        Tweener.Of(material, () => material.GetColour(property), value => material.SetColour(property, value), end, seconds, Colour.Interpolate);

    /// <summary>
    /// The start is read through GetFloat when the delay is over, not when this is called.
    /// </summary>
    public static Tweener TweenFloat(this Material material, string property, float end, float seconds) =>
        Tweener.Of(material, () => material.GetFloat(property), value => material.SetFloat(property, value), end, seconds, Maths.Interpolate);
}
