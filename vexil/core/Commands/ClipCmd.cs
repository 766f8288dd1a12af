/*
 * A pooled container command whose Clear leaves matrix and rectangle standing, so Set must replace
 * both on reuse.
 */
namespace com.vexil;

internal sealed class ClipCmd : ContainerCmd<ClipUI>
{
    public NativeRect rect;

    public void Set(in NativeMatrix mat, NativeRect rect) => (localMat, this.rect) = (mat, rect);

    public override string ToString() => $"{base.ToString()}, Rect: {rect}, Matrix: {localMat}";
}
