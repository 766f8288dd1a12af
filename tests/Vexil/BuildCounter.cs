using Brix.UI;

namespace Tava.Tests.Vexil;

/// <summary>Counts the builds of its graphic's mesh.</summary>
internal sealed class BuildCounter : MeshEffect
{
    public int Count { get; private set; }

    public override void ModifyMesh(MeshBuilder mesh) => Count++;
}
