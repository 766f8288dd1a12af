using System.Drawing;
using System.Numerics;
using AngleSharp.Dom;
using com.vexil;
using static com.vexil.CmdBufferType;

namespace Tava.Platform.Pages;

/// <summary>
/// Turns shapes in page coordinates into commands. Commands are y-up and relative to their clip; each has its top left corner
/// in its matrix. This part places them, and opens and closes the clips around them.
/// </summary>
internal sealed partial class DrawWriter(CommandList commands)
{
    // The host fills each pixel of each command, so one paint covers the window this many times at most: a page that piles
    // up boxes costs the host's frames no more than that. What is left out is what lies underneath, painted first.
    public const int MostCoverings = 16;

    private readonly DrawIds _ids = new();

    // How much of the window each command in sight covers, in the order painted, so that a paint which covers it too
    // often can be made again without the first of them.
    private readonly List<float> _coverings = [];
    private bool _isRepainting;
    private int _toLeaveOut;
    private float _covered;
    private Clip? _openClip;
    private int _openLayers;

    /// <summary>The element that the next shapes belong to.</summary>
    public IElement? Owner { get; set; }

    public Placement Placement { get; set; }

    /// <summary>The size of the window, which a layer covers.</summary>
    public SizeF WindowSize { get; set; }

    /// <summary>True when the last paint left out what lay underneath, to cover the window no more often than it may.</summary>
    public bool HasLeftOut { get; private set; }

    /// <summary>
    /// After a paint that would cover the window too often, forgets it, and readies the writer to paint the same again
    /// without the commands painted first, so that what is on top shows. False when the paint fits.
    /// </summary>
    public bool TryLeaveOutUnderneath()
    {
        if (_isRepainting || _covered <= Most)
            return false;
        float covered = 0;
        int kept = 0;
        for (int index = _coverings.Count - 1; index >= 0 && (covered += _coverings[index]) <= Most; index--)
            kept++;
        Discard();
        (_isRepainting, _toLeaveOut) = (true, _coverings.Count - kept);
        return true;
    }

    public void Finish()
    {
        Open(null);
        for (; _openLayers > 0; _openLayers--)
            commands.Add(cmd_buffer_pop_render_layer, default(PopGroupBuffer));

        // The host keeps its last frame when a paint has no commands at all.
        if (commands.IsEmpty)
        {
            NativeMatrix identity = ToNative(Matrix3x2.Identity);
            commands.Add(cmd_buffer_push_group, new PushGroupBuffer { localMat = identity, globalMat = identity, globalIvMat = identity });
            commands.Add(cmd_buffer_pop_group, default(PopGroupBuffer));
        }

        _ids.EndPaint();
        HasLeftOut = _isRepainting;
        (Owner, _covered, _isRepainting, _toLeaveOut) = (null, 0, false, 0);
        _coverings.Clear();
    }

    /// <summary>Forgets a paint that could not be finished.</summary>
    public void Discard()
    {
        commands.Discard();
        _ids.Restart();
        (_openClip, _openLayers, _covered) = (null, 0, 0);
    }

    /// <summary>
    /// A place where the host shows content of its own. The host draws it above all that came before, so what follows goes
    /// into a further layer, which it draws above that content.
    /// </summary>
    public void Slot(int handle, RectangleF area)
    {
        if (!TryPlace(cmd_buffer_push_slot, area, out uint id))
            return;
        commands.Add(cmd_buffer_push_slot, new PushSlotBuffer { id = id, handle = handle, mat = MatrixAt(area.Location), rect = SizeOf(area) });
        commands.Add(cmd_buffer_pop_slot, default(PopGroupBuffer));
        Open(null);
        NativeMatrix identity = ToNative(Matrix3x2.Identity);
        commands.Add(cmd_buffer_push_render_layer, new PushGroupBuffer
        {
            id = _ids.Next(Owner, cmd_buffer_push_render_layer),
            localMat = identity,
            globalMat = identity,
            globalIvMat = identity,
            size = new NativeSize(WindowSize.Width, WindowSize.Height),
        });
        _openLayers++;
    }

    public bool IsInSight(RectangleF area) =>
        area is { Width: > 0, Height: > 0 } && Placement.Matrix.Around(area).IntersectsWith(Placement.Clip.Bounds);

    /// <summary>Prepares a command that covers an area. False when none of it would show.</summary>
    private bool TryPlace(CmdBufferType type, RectangleF area, out uint id)
    {
        RectangleF seen = RectangleF.Intersect(Placement.Matrix.Around(area), Placement.Clip.Bounds);
        bool isInSight = IsInSight(area);
        if (isInSight && !_isRepainting)
            _coverings.Add(seen.Width * seen.Height);

        // A paint that goes beyond what it may cover writes no more, only counts, until it is made again without the first.
        if (!isInSight || (_toLeaveOut > 0 && _toLeaveOut-- > 0) || (_covered += seen.Width * seen.Height) > Most)
        {
            id = (uint)_ids.Skip(Owner, type);
            return false;
        }

        // A mask costs draw calls, so it is opened for the first shape that needs it.
        Clip clip = Placement.Clip;
        if (clip != _openClip)
            Open(clip.Spares(Placement.Matrix.Around(area)) ? null : clip);
        id = _ids.Next(Owner, type);
        return true;
    }

    private float Most => MostCoverings * WindowSize.Width * WindowSize.Height;

    private NativeMatrix MatrixAt(PointF corner, float scaleX = 1, float scaleY = 1) =>
        ToNative(InOpenClip(new Matrix3x2(scaleX, 0, 0, scaleY, corner.X, corner.Y) * Placement.Matrix));

    private Matrix3x2 InOpenClip(Matrix3x2 toWindow) => _openClip is null ? toWindow : toWindow * Inverse(CornerOf(_openClip));

    private void Open(Clip? clip)
    {
        if (clip == _openClip)
            return;
        if ((_openClip?.Depth ?? 0) >= (clip?.Depth ?? 0))
        {
            commands.Add(cmd_buffer_pop_clip, default(PopClipBuffer));
            _openClip = _openClip!.Outer;
            Open(clip);
            return;
        }

        Open(clip!.Outer);
        Matrix3x2 toWindow = CornerOf(clip);
        commands.Add(cmd_buffer_push_clip, new PushClipBuffer
        {
            id = _ids.Next(clip.Owner, cmd_buffer_push_clip),
            localMat = ToNative(InOpenClip(toWindow)),
            globalMat = ToNative(toWindow),
            globalIvMat = ToNative(Inverse(toWindow)),
            rect = SizeOf(clip.Area),
        });
        _openClip = clip;
    }

    private static Matrix3x2 CornerOf(Clip clip) => Matrix3x2.CreateTranslation(clip.Area.X, clip.Area.Y) * clip.Matrix;

    private static Matrix3x2 Inverse(Matrix3x2 matrix) => Matrix3x2.Invert(matrix, out Matrix3x2 inverse) ? inverse : default;

    private static NativeMatrix ToNative(Matrix3x2 m) => new(m.M11, -m.M12, -m.M21, m.M22, m.M31, -m.M32);

    private static NativeRect SizeOf(RectangleF area) => new(0, 0, area.Width, area.Height);
}
