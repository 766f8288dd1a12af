using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace KVR;

/// <summary>
/// A record in the binary format of data reports: its fields one after another, big-endian and untagged. Nothing on the wire
/// names a field or its type, so <see cref="ReadFrom"/> must keep to the order of <see cref="WriteTo"/>.
/// </summary>
public abstract class TBufferBase
{
    public abstract void WriteTo(TBufferWriter writer);

    public abstract void ReadFrom(TBufferReader reader);

    public virtual void BeforeEncode(TBufferWriter writer) { }

    public virtual void BeforeDecode(TBufferReader reader) { }

    public bool Encode([NotNullWhen(true)] out byte[]? buffer)
    {
        var writer = new TBufferWriter();
        buffer = Encode(writer) ? writer.GetBufferData() : null;
        return buffer is not null;
    }

    /// <summary>Appends the record. After a failure, the bytes written up to it stay in the writer.</summary>
    public bool Encode(TBufferWriter? writer) => writer is not null && Succeeds(static (record, to) => record.Write(to), writer);

    public bool Decode(byte[]? data) => data is not null && Decode(new TBufferReader(data));

    /// <summary>Fills the record. After a failure, the fields read up to it keep their new values.</summary>
    public bool Decode(TBufferReader? reader) =>
        reader is not null && Succeeds(static (record, from) => record.Read(from), reader);

    // Nested records come through these two, so that their failure is the outer record's. The stack is checked because a
    // record may hold itself, and an input may nest without end.
    internal void Write(TBufferWriter writer)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        BeforeEncode(writer);
        WriteTo(writer);
    }

    internal void Read(TBufferReader reader)
    {
        RuntimeHelpers.EnsureSufficientExecutionStack();
        BeforeDecode(reader);
        ReadFrom(reader);
    }

    private bool Succeeds<T>(Action<TBufferBase, T> step, T buffer)
    {
        try
        {
            step(this, buffer);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }
}
