using System.Runtime.InteropServices;

namespace com.vexil;

public sealed partial class VxText
{
    /// <summary>Bytes in unmanaged memory, which the owner must <see cref="Free"/>.</summary>
    internal sealed unsafe class Utf8Buffer
    {
        public nint ptr { get; private set; }

        public int size { get; private set; }

        public int capacity { get; private set; }

        public bool isEmpty => size == 0;

        public ReadOnlySpan<byte> Bytes => new((void*)ptr, size);

        /// <summary>Empties the buffer and makes room. The block is kept unless it is too small or would be half idle.</summary>
        public void Realloc(int newCapacity)
        {
            if (newCapacity > capacity || newCapacity * 2L < capacity)
            {
                Free();
                Resize(newCapacity);
            }

            size = 0;
        }

        public void Free()
        {
            NativeMemory.Free((void*)ptr);
            (ptr, size, capacity) = (0, 0, 0);
        }

        /// <summary>Appends, growing the block if it must.</summary>
        public void Write(ReadOnlySpan<byte> bytes)
        {
            if (bytes.Length > capacity - size)
                Resize(checked(size + bytes.Length));
            bytes.CopyTo(new Span<byte>((byte*)ptr + size, capacity - size));
            size += bytes.Length;
        }

        public void Write(NativeString text) => Write(text.AsSpan());

        public bool Equals(NativeString text) => Bytes.SequenceEqual(text.AsSpan());

        /// <summary>Whether the buffer holds exactly these texts, one after the other.</summary>
        public bool Equals(IEnumerable<NativeString> texts)
        {
            ReadOnlySpan<byte> rest = Bytes;
            foreach (NativeString text in texts)
            {
                if (!rest.StartsWith(text.AsSpan()))
                    return false;
                rest = rest[text.AsSpan().Length..];
            }

            return rest.IsEmpty;
        }

        private void Resize(int newCapacity) =>
            (ptr, capacity) = ((nint)NativeMemory.Realloc((void*)ptr, (nuint)newCapacity), newCapacity);
    }
}
