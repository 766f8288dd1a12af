/*
 * Carries a render layer's matrix and size to the RenderLayerUI that parents its content.
 */
namespace com.vexil;

internal sealed class RenderLayerCmd : ContainerCmd<RenderLayerUI>
{
    public NativeSize size;

    public void Set(in NativeMatrix mat, NativeSize size) => (localMat, this.size) = (mat, size);
}
