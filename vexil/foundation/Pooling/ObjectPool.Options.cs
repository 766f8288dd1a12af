namespace com.vexil;

internal static class ObjectPool
{
    /// <summary>The hooks of an <see cref="ObjectPool{T}"/>; each may stay unset.</summary>
    public sealed class Options<T>
    {
        public Func<T>? onCreate { get; set; }

        public Action<T>? onGet { get; set; }

        public Action<T>? onRelease { get; set; }

        public Action<T>? onRemove { get; set; }
    }
}
