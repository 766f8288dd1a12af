using System.Collections;
using System.Text;

namespace KVR;

/// <summary>Appends values to a growing buffer. A missing text, array, list or map is written as an empty one.</summary>
public sealed class TBufferWriter
{
    private const int UsualCapacity = 128;

    private readonly MemoryStream stream;
    private readonly BinaryWriter writer;

    public TBufferWriter() : this(UsualCapacity) { }

    public TBufferWriter(int capacity) : this(new MemoryStream(capacity)) { }

    /// <summary>Appends to what the stream already holds.</summary>
    public TBufferWriter(MemoryStream stream)
    {
        this.stream = stream;
        stream.Position = stream.Length;
        writer = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true);
    }

    public void Reserve(int len)
    {
        if (stream.Capacity - stream.Length < len)
            stream.Capacity = (int)Math.Min(2 * ((long)stream.Capacity + len), Array.MaxLength);
    }

    public void Reset() => stream.SetLength(0);

    public byte[] GetBufferData() => stream.ToArray();

    /// <summary>Copies the written bytes to the start of the buffer and answers their count; -1 when they do not fit.</summary>
    public int GetBufferData(byte[] buffer)
    {
        if (buffer.Length < stream.Length)
            return -1;

        stream.Position = 0;
        return stream.Read(buffer);
    }

    public void Write(bool value) => WithRoomFor(sizeof(bool)).Write(value);

    public void Write(byte value) => WithRoomFor(sizeof(byte)).Write(value);

    public void Write(short value) => WithRoomFor(sizeof(short)).Write(ByteConverter.ReverseEndian(value));

    public void Write(ushort value) => Write((short)value);

    public void Write(int value) => WithRoomFor(sizeof(int)).Write(ByteConverter.ReverseEndian(value));

    public void Write(uint value) => Write((int)value);

    public void Write(long value) => WithRoomFor(sizeof(long)).Write(ByteConverter.ReverseEndian(value));

    public void Write(ulong value) => Write((long)value);

    public void Write(byte[]? bytes)
    {
        Write(bytes?.Length ?? 0);
        writer.Write(bytes.AsSpan());
    }

    public void Write(string? text)
    {
        int count = Encoding.UTF8.GetByteCount(text.AsSpan());
        Reserve(sizeof(int) + count);
        Write(count);
        writer.Write(text.AsSpan());
    }

    public void Write(IList? list)
    {
        Write(list?.Count ?? 0);
        for (int index = 0; index < list?.Count; index++)
            Write(list[index]);
    }

    public void Write(IDictionary? map)
    {
        Write(map?.Count ?? 0);
        for (IDictionaryEnumerator? entries = map?.GetEnumerator(); entries?.MoveNext() == true;)
        {
            Write(entries.Key);
            Write(entries.Value);
        }
    }

    /// <summary>Writes the record's fields with nothing in front; a missing record takes no bytes.</summary>
    public void Write(TBufferBase? record) => record?.Write(this);

    /// <summary>The general writer, for list elements and map entries. It widens unsigned 16- and 32-bit values.</summary>
    /// <remarks>The format has no form for fractions, or for a list or map that is itself an element.</remarks>
    public void Write(object? o)
    {
        ArgumentNullException.ThrowIfNull(o);
        switch (o)
        {
            case string text: Write(text); break;
            case byte value: Write(value); break;
            case bool value: Write(value); break;
            case short value: Write(value); break;
            case ushort value: Write((int)value); break;
            case int or Enum: Write((int)o); break;
            case uint value: Write((long)value); break;
            case long value: Write(value); break;
            case ulong value: Write(value); break;
            case TBufferBase record: Write(record); break;
            case byte[] bytes: Write(bytes); break;
            default: throw new NotSupportedException($"write object error: unsupport type. {o}\n");
        }
    }

    private BinaryWriter WithRoomFor(int width)
    {
        Reserve(width);
        return writer;
    }
}
