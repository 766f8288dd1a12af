using Brix;
using Brix.UI;
using Direction = com.vexil.VxLinearGradientEffect.Direction;

namespace com.vexil;

public sealed partial class VxImage
{
    private const float DefaultGradientAngle = 180;

    private VxLinearGradientEffect? m_linearGradientEffect;
    private float m_LinearGradientAngle = DefaultGradientAngle;
    private Gradient? m_LinearGradient;

    /// <summary>While one is set, an effect on the image's object draws it in place of the image's own mesh.</summary>
    public Gradient? linearGradient
    {
        get => GradientEffect?.gradient;
        set
        {
            m_LinearGradient = value;
            if (value is not null)
            {
                m_linearGradientEffect = GradientEffect ?? SceneObject.AddComponent<VxLinearGradientEffect>();
                UpdateLinearGradient();
            }
            else if (GradientEffect is { } effect)
            {
                // Destruction waits for the end of the frame, and the mesh may be rebuilt before that.
                effect.Enabled = false;
                effect.Destroy();
                m_linearGradientEffect = null;
            }
        }
    }

    /// <summary>In degrees as in CSS: 0 points up, 90 to the right. The nearest of four directions is drawn.</summary>
    public float linearGradientAngle
    {
        get => m_LinearGradientAngle;
        set
        {
            if (Change(ref m_LinearGradientAngle, value))
                UpdateLinearGradient();
        }
    }

    private VxLinearGradientEffect? GradientEffect => VxMisc.Living(m_linearGradientEffect);

    public void UpdateLinearGradient()
    {
        if (GradientEffect is not { } effect)
            return;

        effect.gradient = m_LinearGradient;
        effect.uvRect = srcRect;
        effect.color = Colour;
        effect.direction = NearestDirection(linearGradientAngle) ?? effect.direction;
    }

    protected override void OnPopulateMesh(MeshBuilder mesh)
    {
        // A new colour or source rectangle rebuilds the mesh, so this is where the gradient learns of it.
        UpdateLinearGradient();
        base.OnPopulateMesh(mesh);
    }

    /// <summary>None is nearest to an angle that lies exactly on a diagonal.</summary>
    private static Direction? NearestDirection(float angle) => VxMisc.ClampAngle(angle) switch
    {
        _ when !float.IsFinite(angle) => null,
        < 45 or > 315 => Direction.ToTop,
        > 45 and < 135 => Direction.ToRight,
        > 135 and < 225 => Direction.ToBottom,
        > 225 and < 315 => Direction.ToLeft,
        _ => null,
    };
}
