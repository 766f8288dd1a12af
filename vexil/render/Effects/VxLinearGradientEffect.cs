using Brix;
using Brix.UI;

namespace com.vexil;

/// <summary>Replaces a graphic's mesh by one band of colour for each pair of neighbouring keys of a gradient.</summary>
public sealed class VxLinearGradientEffect : MeshEffect
{
    private Gradient? m_Gradient;
    private Direction m_Direction;
    private Rectangle m_uvRect = VxSlicedImage.WholeTexture;
    private Colour m_Color = Colour.White;
    private readonly List<Gradient.ColourKey> m_Keyframes = [];

    public enum Direction
    {
        ToRight,
        ToLeft,
        ToTop,
        ToBottom,
    }

    /// <summary>Its keys are read when it is set. Without one, or with fewer than two keys, nothing is drawn.</summary>
    public Gradient? gradient { get => m_Gradient; set => SetAndMerge(ref m_Gradient, value); }

    public Direction direction { get => m_Direction; set => SetAndMerge(ref m_Direction, value); }

    /// <summary>The texture coordinates that the whole rectangle spans.</summary>
    public Rectangle uvRect { get => m_uvRect; set => Set(ref m_uvRect, value); }

    /// <summary>Multiplied into every band.</summary>
    public Colour color
    {
        get => m_Color;
        set
        {
            if (!VxMisc.IsNear(m_Color, value))
                Set(ref m_Color, value);
        }
    }

    /// <summary>Merges the colour keys and the alpha keys by time, until either kind runs out.</summary>
    public void CalcKeyframes()
    {
        m_Keyframes.Clear();
        if (m_Gradient is not { ColourKeys: var colours, AlphaKeys: var alphas })
            return;

        for (int colour = 0, alpha = 0; colour < colours.Count && alpha < alphas.Count;)
        {
            float colourTime = colours[colour].Time, alphaTime = alphas[alpha].Time, time = Math.Min(colourTime, alphaTime);
            int order = colourTime.CompareTo(alphaTime);

            // A key's own value, not the gradient's at that time: two stops at one time make a hard edge.
            Colour between = m_Gradient.Evaluate(time);
            Colour value = order <= 0 ? colours[colour++].Colour : between;
            value.A = order >= 0 ? alphas[alpha++].Alpha : between.A;
            m_Keyframes.Add(new Gradient.ColourKey(value, time));
        }
    }

    public override void ModifyMesh(MeshBuilder mesh)
    {
        if (!IsActiveAndEnabled || Graphic is not { } graphic)
            return;

        mesh.Clear();
        Rectangle rect = graphic.PixelAdjustedRectangle;
        for (int band = 1; band < m_Keyframes.Count; band++)
        {
            int later = m_Direction == Direction.ToLeft ? m_Keyframes.Count - band : band;
            AddBand(mesh, rect, m_Keyframes[later - 1], m_Keyframes[later]);
        }
    }

    private void AddBand(MeshBuilder mesh, Rectangle rect, Gradient.ColourKey from, Gradient.ColourKey to)
    {
        if (m_Gradient!.Mode != default)
            from.Colour = to.Colour;

        switch (m_Direction)
        {
            case Direction.ToRight:
                VxMisc.AddQuad(mesh, At(from, 0), At(from, 1), At(to, 1), At(to, 0));
                break;
            case Direction.ToLeft:
                VxMisc.AddQuad(mesh, At(to, 0), At(to, 1), At(from, 1), At(from, 0));
                break;
            case Direction.ToTop or Direction.ToBottom:
                VxMisc.AddQuad(mesh, At(from, 0), At(to, 0), At(to, 1), At(from, 1));
                break;
        }

        Vertex At(Gradient.ColourKey key, float side)
        {
            float along = m_Direction is Direction.ToLeft or Direction.ToBottom ? 1 - key.Time : key.Time;
            Vector2 shares = m_Direction is Direction.ToLeft or Direction.ToRight ? new(along, side) : new(side, along);
            return new Vertex(rect.PointAt(shares), key.Colour * m_Color, m_uvRect.PointAt(shares));
        }
    }

    private void SetAndMerge<T>(ref T setting, T value)
    {
        if (!Change(ref setting, value))
            return;

        CalcKeyframes();
        Graphic?.MarkVerticesDirty();
    }
}
