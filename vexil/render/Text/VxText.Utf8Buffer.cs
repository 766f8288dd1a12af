using System.Runtime.InteropServices;

namespace com.vexil;

public sealed partial class VxText
{
    /// <summary>Bytes in unmanaged memory, which the owner must <see cref="Free"/>.</summary>
    internal sealed unsafe class Utf8Buffer
    {
        private byte* _ptr;

        /// <summary>The bytes in use.</summary>
        private int _index;

        private int _capacity;

        public nint ptr => (nint)_ptr;

        public int size => _index;

        public int capacity => _capacity;

        public bool isEmpty => _ptr == null || _index == 0;

        public ReadOnlySpan<byte> Bytes => new(_ptr, _index);

        public static void MemoryCopy(byte* destination, byte* source, int size) =>
            NativeMemory.Copy(source, destination, (nuint)size);

        public static bool MemoryCompare(byte* a, byte* b, int size) =>
            new ReadOnlySpan<byte>(a, size).SequenceEqual(new ReadOnlySpan<byte>(b, size));

        /// <summary>Empties the buffer and makes room. The block is kept unless it is too small or would be half idle.</summary>
        public void Realloc(int newCapacity)
        {
            if (_capacity < newCapacity || (float)newCapacity / _capacity < 0.5f)
            {
                Free();
                _ptr = (byte*)NativeMemory.Alloc((nuint)newCapacity);
                _capacity = newCapacity;
            }

            _index = 0;
        }

        public void Free()
        {
            NativeMemory.Free(_ptr);
            _ptr = null;
            (_index, _capacity) = (0, 0);
        }

        /// <summary>Appends, growing the block if it must.</summary>
        public void Write(byte* bytes, int size)
        {
            if (size > _capacity - _index)
            {
                _capacity = checked(_index + size);
                _ptr = (byte*)NativeMemory.Realloc(_ptr, (nuint)_capacity);
            }

            MemoryCopy(_ptr + _index, bytes, size);
            _index += size;
        }

        public void Write(NativeString text)
        {
            if (text.ptr != 0 && text.size > 0)
                Write((byte*)text.ptr, text.size);
        }

        /// <summary>Whether the buffer holds exactly this text. Empty equals empty, with a block behind it or none.</summary>
        public bool Equals(NativeString text)
        {
            bool isTextEmpty = text.ptr == 0 || text.size <= 0;
            if (isEmpty || isTextEmpty)
                return isEmpty && isTextEmpty;
            return _index == text.size && MemoryCompare(_ptr, (byte*)text.ptr, _index);
        }

        /// <summary>Whether the buffer holds exactly these texts, one after the other.</summary>
        public bool Equals(IEnumerable<NativeString> texts)
        {
            int at = 0;
            foreach (NativeString text in texts)
            {
                if (text.ptr == 0 || text.size <= 0)
                    continue;
                if (_ptr == null || text.size > _index - at || !MemoryCompare(_ptr + at, (byte*)text.ptr, text.size))
                    return false;
                at += text.size;
            }

            return at == _index;
        }
    }
}
