/*
 * Carries a group's matrix and size to the GroupUI that parents the commands inside it.
 */
namespace com.vexil;

internal sealed class GroupCmd : ContainerCmd<GroupUI>
{
    public NativeSize size;

    public void Set(in NativeMatrix mat, NativeSize size) => (localMat, this.size) = (mat, size);
}
