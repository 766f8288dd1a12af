namespace Brix;

/// <summary>Looks straight at the x-y plane, without perspective, and draws it on the screen or into a texture.</summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> Active = [];

    /// <summary>The enabled camera that draws on the screen first, if there is one.</summary>
    public static Camera? Main => ByDepth().Find(static camera => camera.TargetTexture is null);

    /// <summary>Half the height of what is seen, in world units.</summary>
    public float HalfHeight { get; set; } = 5;

    /// <summary>Cameras draw by rising depth.</summary>
    public float Depth { get; set; }

    /// <summary>One bit for each layer that the camera sees.</summary>
    public int LayerMask { get; set; } = ~0;

    /// <summary>False draws over what the cameras before it have drawn.</summary>
    public bool ClearsTarget { get; set; } = true;

    public Colour BackgroundColour { get; set; } = new(0, 0, 0, 1);

    /// <summary>Null draws on the screen.</summary>
    public RenderTexture? TargetTexture { get; set; }

    public int PixelWidth => TargetTexture?.Width ?? Screen.Width;

    public int PixelHeight => TargetTexture?.Height ?? Screen.Height;

    public bool Sees(int layer) => (LayerMask >> layer & 1) == 1;

    public Vector3 WorldToScreenPoint(Vector3 point)
    {
        var clip = WorldToClip(PixelWidth, PixelHeight).TransformPoint(point);
        return new Vector3((clip.X + 1) * PixelWidth / 2, (clip.Y + 1) * PixelHeight / 2, clip.Z);
    }

    /// <param name="point">Pixels from the bottom left, and in z the distance from the camera.</param>
    public Vector3 ScreenToWorldPoint(Vector3 point) => WorldToClip(PixelWidth, PixelHeight).Inverse
        .TransformPoint(new Vector3(point.X * 2 / PixelWidth - 1, point.Y * 2 / PixelHeight - 1, point.Z));

    /// <summary>Draws the camera's view at once, enabled or not. Canvases are as the latest frame left them.</summary>
    public void Render(RenderRequest request) => FrameRenderer.Draw(this, request.Target);

    internal static List<Camera> ByDepth()
    {
        Active.Sort(static (a, b) => (a.Depth, a.Id).CompareTo((b.Depth, b.Id)));
        return Active;
    }

    internal Matrix4x4 WorldToClip(int width, int height) => Matrix4x4
        .Compose(Transform.Position, Transform.Rotation, new Vector3(HalfHeight * width / height, HalfHeight, 1)).Inverse;

    protected override void OnEnable() => Active.Add(this);

    protected override void OnDisable() => Active.Remove(this);

    /// <summary>Asks a camera for one picture outside the frame.</summary>
    public sealed class RenderRequest(RenderTexture target)
    {
        public RenderTexture Target { get; } = target;
    }
}
