using System.Runtime.InteropServices;

namespace com.vexil;

public sealed partial class VxWindow
{
    /// <summary>The size of each command type's record. The pops carry none, since nothing reads theirs.</summary>
    private static readonly unsafe Dictionary<CmdBufferType, int> s_cmdTypes = new()
    {
        [CmdBufferType.cmd_buffer_push_group] = sizeof(PushGroupBuffer),
        [CmdBufferType.cmd_buffer_pop_group] = 0,
        [CmdBufferType.cmd_buffer_push_clip] = sizeof(PushClipBuffer),
        [CmdBufferType.cmd_buffer_pop_clip] = 0,
        [CmdBufferType.cmd_buffer_draw_text] = sizeof(DrawTextBuffer),
        [CmdBufferType.cmd_buffer_draw_shadow] = sizeof(DrawShadowBuffer),
        [CmdBufferType.cmd_buffer_draw_border] = sizeof(DrawBorderBuffer),
        [CmdBufferType.cmd_buffer_draw_rect] = sizeof(DrawRectBuffer),
        [CmdBufferType.cmd_buffer_draw_image] = sizeof(DrawImageBuffer),
        [CmdBufferType.cmd_buffer_draw_line] = sizeof(DrawLineBuffer),
        [CmdBufferType.cmd_buffer_push_slot] = sizeof(PushSlotBuffer),
        [CmdBufferType.cmd_buffer_push_render_layer] = sizeof(PushGroupBuffer),
        [CmdBufferType.cmd_buffer_pop_render_layer] = 0,
        [CmdBufferType.cmd_buffer_pop_slot] = 0,
    };

    /// <summary>The fonts and draw commands of one paint, read back into native memory in the library's layout.</summary>
    /// <remarks>
    /// The file holds the font count and the fonts, a marker, the command count, and for each command its type and its
    /// record; a text's record is a <see cref="DumpText"/>, which holds its bytes in place of their address.
    /// </remarks>
    internal sealed unsafe class Snapshot : IDisposable
    {
        private const int Marker = 0x7F7F7F7F;

        private readonly List<nint> blocks = [];

        public List<DumpFont> Fonts { get; } = [];

        public CmdBufferList Commands { get; private set; }

        public static byte[] Write(IReadOnlyCollection<VxFontMgr.Font> fonts, CmdBufferList commands)
        {
            using var stream = new MemoryStream();
            using var writer = new BinaryWriter(stream);
            writer.Write(fonts.Count);
            foreach (VxFontMgr.Font font in fonts)
            {
                writer.Write(font.id);
                writer.Write(font.fontName);
                writer.Write(font.fontSize);
                writer.Write((int)font.style);
            }

            writer.Write(Marker);
            writer.Write(commands.size);
            for (int i = 0; i < commands.size; i++)
            {
                CmdBufferItem item = *((CmdBufferItem**)commands.ptr)[i];
                writer.Write((int)item.type);
                if (item.type == CmdBufferType.cmd_buffer_draw_text)
                    DumpText.Of(*(DrawTextBuffer*)item.buffer).Write(writer);
                else
                    writer.Write(new ReadOnlySpan<byte>((void*)item.buffer, RecordSize(item.type)));
            }

            return stream.ToArray();
        }

        /// <exception cref="InvalidDataException">The bytes are not a whole snapshot.</exception>
        public static Snapshot Read(byte[] bytes)
        {
            var snapshot = new Snapshot();
            using var reader = new BinaryReader(new MemoryStream(bytes));
            try
            {
                snapshot.ReadFonts(reader);
                Require(reader.ReadInt32() == Marker, "the marker is missing");
                snapshot.ReadCommands(reader);
                Require(Remaining(reader) == 0, "there are bytes after the last command");
                return snapshot;
            }
            catch (Exception failure) when (failure is InvalidDataException or IOException or FormatException)
            {
                snapshot.Dispose();
                throw new InvalidDataException($"The snapshot is damaged: {failure.Message}", failure);
            }
        }

        public void Dispose()
        {
            Fonts.Clear();
            Commands = default;
            blocks.ForEach(Marshal.FreeHGlobal);
            blocks.Clear();
        }

        private static int RecordSize(CmdBufferType type) =>
            s_cmdTypes.TryGetValue(type, out int size) ? size : throw new InvalidDataException($"{type} is not a command type");

        private static long Remaining(BinaryReader reader) => reader.BaseStream.Length - reader.BaseStream.Position;

        private static void Require(bool condition, string problem)
        {
            if (!condition)
                throw new InvalidDataException(problem);
        }

        /// <summary>Everything that is counted takes at least a byte, so a damaged count never makes us allocate much.</summary>
        private static int CheckedCount(BinaryReader reader, int count)
        {
            Require(count >= 0 && count <= Remaining(reader), "the file is cut short");
            return count;
        }

        private void ReadFonts(BinaryReader reader)
        {
            for (int left = CheckedCount(reader, reader.ReadInt32()); left > 0; left--)
                Fonts.Add(new(reader.ReadInt32(), reader.ReadString(), reader.ReadInt32(), (Brix.FontStyle)reader.ReadInt32()));
        }

        private void ReadCommands(BinaryReader reader)
        {
            int count = CheckedCount(reader, reader.ReadInt32());
            var pointers = (CmdBufferItem**)Allocate((nint)count * sizeof(CmdBufferItem*));
            var items = (CmdBufferItem*)Allocate((nint)count * sizeof(CmdBufferItem));
            for (int i = 0; i < count; i++)
            {
                var type = (CmdBufferType)reader.ReadInt32();
                items[i] = new(type, type == CmdBufferType.cmd_buffer_draw_text
                    ? ReadText(reader)
                    : ReadBlock(reader, RecordSize(type)));
                pointers[i] = &items[i];
            }

            Commands = new((nint)pointers, count);
        }

        /// <summary>A text command's record, pointing at a copy of its bytes. The library's texts have no terminator either.</summary>
        private nint ReadText(BinaryReader reader)
        {
            DumpText dump = DumpText.Read(reader);
            nint copy = Allocate(dump.size);
            dump.text.CopyTo(new Span<byte>((void*)copy, dump.size));
            var record = (DrawTextBuffer*)Allocate(sizeof(DrawTextBuffer));
            *record = new DrawTextBuffer
            {
                id = dump.id,
                fontId = dump.fontId,
                mat = dump.mat,
                textPtr = copy,
                text = new(copy, dump.size, dump.hashcode),
                color = dump.color,
                rect = dump.rect,
            };
            return (nint)record;
        }

        private nint ReadBlock(BinaryReader reader, int size)
        {
            nint block = Allocate(CheckedCount(reader, size));
            reader.ReadExactly(new Span<byte>((void*)block, size));
            return block;
        }

        private nint Allocate(nint size)
        {
            blocks.Add(Marshal.AllocHGlobal(size));
            return blocks[^1];
        }

        public readonly record struct DumpFont(int fontId, string fontName, int fontSize, Brix.FontStyle fontStyle);

        /// <summary>A text command as the file keeps it: its record without the addresses, and the bytes of its text.</summary>
        public readonly record struct DumpText(
            uint id, int fontId, NativeMatrix mat, byte[] text, NativeColor color, NativeRect rect, int hashcode, int size)
        {
            public static DumpText Of(in DrawTextBuffer record)
            {
                byte[] text = record.text.AsSpan().ToArray();
                return new(record.id, record.fontId, record.mat, text, record.color, record.rect, record.text.hashCode, text.Length);
            }

            public static DumpText Read(BinaryReader reader)
            {
                (uint id, int fontId, NativeMatrix mat) = (reader.ReadUInt32(), reader.ReadInt32(), ReadValue<NativeMatrix>(reader));
                (NativeColor color, NativeRect rect, int hashcode) =
                    (ReadValue<NativeColor>(reader), ReadValue<NativeRect>(reader), reader.ReadInt32());
                int size = CheckedCount(reader, reader.ReadInt32());
                byte[] text = new byte[size];
                reader.ReadExactly(text);
                return new(id, fontId, mat, text, color, rect, hashcode, size);
            }

            public void Write(BinaryWriter writer)
            {
                writer.Write(id);
                writer.Write(fontId);
                WriteValue(writer, mat);
                WriteValue(writer, color);
                WriteValue(writer, rect);
                writer.Write(hashcode);
                writer.Write(size);
                writer.Write(text);
            }

            private static T ReadValue<T>(BinaryReader reader) where T : unmanaged
            {
                T value = default;
                reader.ReadExactly(new Span<byte>(&value, sizeof(T)));
                return value;
            }

            private static void WriteValue<T>(BinaryWriter writer, T value) where T : unmanaged =>
                writer.Write(new ReadOnlySpan<byte>(&value, sizeof(T)));
        }
    }
}
