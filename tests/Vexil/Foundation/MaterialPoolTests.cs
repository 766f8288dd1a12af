using Brix;
using com.vexil;

namespace Tava.Tests.Vexil.Foundation;

public sealed class MaterialPoolTests : IDisposable
{
    private static readonly Key None = new(0), A = new(1), B = new(2), C = new(3);

    private readonly Stage stage = new();
    private readonly MaterialPool<Key> pool = new("Pool", () => new Material(Shader.Find(Shader.DefaultName)));

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_shared_material_is_left_alone_and_a_sole_holders_is_rewritten()
    {
        Material shared = pool.RequestMaterial(None, A);
        Assert.Same(shared, pool.RequestMaterial(None, A));
        Assert.Same(shared, pool.RequestMaterial(A, A));

        Material own = pool.RequestMaterial(A, B);
        Assert.Same(own, pool.RequestMaterial(B, C));

        Assert.Equal([("Pool:0", 1), ("Pool:1", 3)], new[] { shared, own }.Select(held => (held.Name, held.GetInt("value"))));
        Assert.Equal((2, 2), (pool.GetEntryCount(), pool.GetReferenceCount()));
    }

    [Fact]
    public void A_material_is_destroyed_when_its_last_holder_leaves()
    {
        Material left = pool.RequestMaterial(None, A), joined = pool.RequestMaterial(None, B);

        pool.RequestMaterial(A, B);
        pool.Return(B);
        pool.Return(C);
        stage.Step();
        Assert.Equal((false, true), (left.IsAlive, joined.IsAlive));

        pool.Return(B);
        stage.Step();
        Assert.Equal((false, 0), (joined.IsAlive, pool.GetEntryCount()));
    }

    private readonly record struct Key(int Value) : IMaterialPoolKey
    {
        public void SyncToMaterial(Material material) => material.SetInt("value", Value);
    }
}
