/*
 * Checks what a Mesh sends to the GPU and how its vertex data, bounds and submeshes change with
 * each setter. The upload test passes a RecordingDevice to OnGpu, whose meshes write each call as
 * text into a list shared with the device. TakeCalls reads and empties that list, so each check
 * sees just the calls made since the last one. The other test needs no device and looks at the
 * mesh's own data.
 */
using Brix;

namespace Tava.Tests.Engine;

public sealed class MeshTests
{
    [Fact]
    public void Only_the_changed_vertices_go_up_again_and_a_new_count_or_new_triangles_send_everything()
    {
        using var stage = new Stage();
        var device = new RecordingDevice();
        var mesh = new Mesh();
        mesh.SetPositions([.. Enumerable.Range(0, 6).Select(i => new Vector3(i, 0, 0))]);
        mesh.SubMeshCount = 2;
        mesh.SetTriangles([0, 1, 2]);
        mesh.SetTriangles([3, 4, 5], subMesh: 1);

        // The parts are evaluated from left to right, so OnGpu has made its calls before TakeCalls
        // collects them. A null from OnGpu marks a mesh that cannot be drawn.
        string Upload() => $"{(mesh.OnGpu(device) is null ? "unsound " : "")}{device.TakeCalls()}";
        Assert.Equal("set 0-5; indices 0 1 2 3 4 5", Upload());
        // The submeshes lie one after the other in a single index list, so the second starts at 3,
        // behind the three indices of the first.
        Assert.Equal((0, 3), (mesh.FirstIndex(0), mesh.FirstIndex(1)));

        // The whole range asked for counts as changed, here 3 to 4, though just vertex 3 is
        // written.
        mesh.EditVertices(3, 2)[0].Position.Y = 1;
        mesh.UpdateVertices(1, [new Vertex(new(9, 9, 9), ByteColour.White, default)]);
        // The changes at 1 and at 3 to 4 go up as one range, which takes the untouched vertex 2
        // along. The next upload is empty, as nothing is pending any more.
        Assert.Equal("update 1-4", Upload());
        Assert.Equal("", Upload());

        // A change that covers all six vertices is sent as a full set, not as an update.
        mesh.EditVertices(0, 6);
        Assert.Equal("set 0-5", Upload());

        // With four vertices left, the indices 4 and 5 of the second submesh point past the end.
        // The vertices still go up, but OnGpu gives null and one error is logged.
        mesh.SetPositions([default, default, default, default]);
        Assert.Equal("unsound set 0-3", Upload());
        Assert.Contains("index outside its 4 vertices", Assert.Single(stage.Errors));

        mesh.SubMeshCount = 1;
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.GetTriangles(1));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SetTriangles([0, 1, 2], subMesh: 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.SubMeshCount = -1);
        // Lowering the count to 1 dropped the triangles 3 4 5, and raising it again brings an
        // empty submesh, not the old one. The mesh is sound again and just its indices are sent.
        mesh.SubMeshCount = 2;
        Assert.Equal(("indices 0 1 2", 0), (Upload(), mesh.IndexCount(1)));

        mesh.DestroyNow();
        Assert.Equal("dispose", device.TakeCalls());
    }

    [Fact]
    public void New_positions_keep_the_other_data_of_the_vertices_that_stay_and_the_rest_must_match_the_count()
    {
        using var stage = new Stage();
        var mesh = new Mesh();
        mesh.SetPositions([new(1, 2, 0), new(-3, 5, 1)]);
        mesh.SetColours([Colour.Red, Colour.Blue]);
        mesh.SetUvs([new(0.5f, 0.25f), Vector2.One]);
        mesh.SetPositions([new(1, 2, 0), new(-3, 5, 1), new(4, -1, 2)]);

        // The third vertex is new, so it gets white and a zero uv, while the first two keep
        // theirs.
        Assert.Equal(["#FF0000FF (0.5, 0.25)", "#0000FFFF (1, 1)", "#FFFFFFFF (0, 0)"],
            mesh.Vertices.ToArray().Select(vertex => $"{vertex.Colour} {vertex.Uv}"));
        Assert.Equal(Bounds.FromCorners(new(-3, -1, 0), new(4, 5, 2)), mesh.Bounds);
        // Two colours are too few for three vertices and four uvs are too many; both are refused.
        Assert.Throws<ArgumentException>(() => mesh.SetColours([Colour.Red, Colour.Red]));
        Assert.Throws<ArgumentException>(() => mesh.SetUvs([.. Enumerable.Repeat(Vector2.One, 4)]));
        Assert.Throws<ArgumentOutOfRangeException>(() => mesh.GetTriangles(1));

        // A box away from the origin does not reach out to it.
        mesh.SetPositions([new(1, 2, 3), new(2, 4, 5)]);
        Assert.Equal(Bounds.FromCorners(new(1, 2, 3), new(2, 4, 5)), mesh.Bounds);

        // An empty mesh still has one submesh, so IndexCount(0) stays a valid call.
        mesh.Clear();
        Assert.Equal((0, 1, 0, default(Bounds)), (mesh.VertexCount, mesh.SubMeshCount, mesh.IndexCount(0), mesh.Bounds));
    }

    /// <summary>
    /// Members that an upload has no need of throw, so a mesh that called one would fail the test.
    /// </summary>
    private sealed class RecordingDevice : IGpu
    {
        private readonly List<string> calls = [];

        public GpuDescription Description => throw new NotSupportedException();

        public string TakeCalls()
        {
            var taken = string.Join("; ", calls);
            calls.Clear();
            return taken;
        }

        /// <summary>
        /// Creating a mesh leaves no entry in the list; its later calls do, because it writes to
        /// the device's own list.
        /// </summary>
        public IGpuMesh CreateMesh() => new RecordingMesh(calls);

        public bool Supports(TextureFormat format) => throw new NotSupportedException();

        public IGpuTexture CreateTexture(int width, int height, TextureFormat format) => throw new NotSupportedException();

        public IGpuTexture CreateTarget(int width, int height) => throw new NotSupportedException();

        public IGpuProgram Compile(string vertexCode, string fragmentCode, IReadOnlyList<ShaderProperty> uniforms) =>
            throw new NotSupportedException();

        public void SetTarget(IGpuTexture target) => throw new NotSupportedException();

        public void Clear(Colour colour) => throw new NotSupportedException();

        public void Draw(IGpuProgram program, in DrawState state, IGpuMesh mesh, int firstIndex, int indexCount) =>
            throw new NotSupportedException();

        public void EndFrame() => throw new NotSupportedException();
    }

    private sealed class RecordingMesh(List<string> calls) : IGpuMesh
    {
        public void SetVertices(ReadOnlySpan<Vertex> vertices) => calls.Add($"set 0-{vertices.Length - 1}");

        /// <summary>
        /// Both ends are inclusive: four vertices from 1 on are written as 1-4.
        /// </summary>
        public void UpdateVertices(int first, ReadOnlySpan<Vertex> vertices) => calls.Add($"update {first}-{first + vertices.Length - 1}");

        public void SetIndices(ReadOnlySpan<int> indices) => calls.Add($"indices {string.Join(' ', indices.ToArray())}");

        public void Dispose() => calls.Add("dispose");
    }
}
