using System.Collections;
using System.Text.Json;
using KVR;

namespace Tava.Tests.Services;

public sealed class RecordFormatTests
{
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    private enum Narrow : byte { }

    [Fact]
    public void Each_kind_of_value_has_its_exact_bytes()
    {
        (Action<TBufferWriter> Write, string Bytes)[] cases =
        [
            (to => to.Write(true), "01"),
            (to => to.Write((short)-2), "FFFE"),
            (to => to.Write((ushort)0x8001), "8001"),
            (to => to.Write(0x80000001), "80000001"),
            (to => to.Write(0x8000000000000102), "8000000000000102"),
            (to => to.Write((object)(ushort)0x8001), "00008001"),
            (to => to.Write((object)0x80000001), "00000000 80000001"),
            (to => to.Write(UserGender.Female), "00000002"),
            (to => to.Write("é!"), "00000003 C3A921"),
            (to => to.Write("\ud83c"), "00000003 EFBFBD"),
            (to => to.Write((string?)null), "00000000"),
            (to => to.Write((byte[]?)null), "00000000"),
            (to => to.Write((IList?)null), "00000000"),
            (to => to.Write((IDictionary?)null), "00000000"),
            (to => to.Write((TBufferBase?)null), ""),
            (to => to.Write(new List<object> { (byte)7, false, new byte[] { 9 }, -1L }),
                "00000004 07 00 0000000109 FFFFFFFFFFFFFFFF"),
            (to => to.Write(new CustomInfo(new() { ["a"] = "b" })), "00000001 00000001 61 00000001 62"),
            (to => to.Write(new UserInfo { UserID = "u", AccountType = 1, Gender = UserGender.Female, Age = 3, Level = 4 }),
                "0000000175 00000000 00000000 00000001 00000002 00000003 00000004"),
        ];

        var writer = new TBufferWriter(1);
        Assert.All(cases, each =>
        {
            writer.Reset();
            each.Write(writer);
            Assert.Equal(Hex(each.Bytes), writer.GetBufferData());
        });
    }

    [Fact]
    public void A_writer_appends_to_a_given_stream_and_copies_only_into_a_buffer_that_is_long_enough()
    {
        var stream = new MemoryStream();
        stream.WriteByte(1);
        stream.Position = 0;
        var writer = new TBufferWriter(stream);
        writer.Write((byte)2);
        byte[] small = [9], exact = [9, 9], large = [9, 9, 9];

        Assert.Equal((-1, 2, 2), (writer.GetBufferData(small), writer.GetBufferData(exact), writer.GetBufferData(large)));
        writer.Write((byte)3);

        Assert.Equal(["09", "0102", "010209", "010203"],
            new[] { small, exact, large, stream.ToArray() }.Select(Convert.ToHexString));
    }

    [Fact]
    public void A_value_without_a_wire_form_fails_every_record_around_it()
    {
        var endless = new SampleRecord();
        endless.Children.Add(endless);
        var missingValue = new SampleRecord { Children = [new() { Blobs = { [1] = null! } }] };
        var writer = new TBufferWriter();

        Assert.All([endless, missingValue], record => Assert.True(!record.Encode(out byte[]? bytes) && bytes is null));
        Assert.Equal("write object error: unsupport type. 1.5\n",
            Assert.Throws<NotSupportedException>(() => writer.Write(1.5)).Message);
        Assert.Throws<NotSupportedException>(() => writer.Write(new List<List<int>> { new() }));
        Assert.Throws<InvalidCastException>(() => writer.Write((Narrow)1));
    }

    [Fact]
    public void Random_records_come_back_as_they_went()
    {
        var random = new Random(1);
        for (int round = 0; round < 500; round++)
        {
            SampleRecord sent = SampleRecord.From(random), received = new();

            Assert.True(sent.Encode(out byte[]? bytes) && received.Decode(bytes));
            Assert.Equal(JsonSerializer.Serialize(sent, WithFields), JsonSerializer.Serialize(received, WithFields));
        }
    }

    [Fact]
    public void What_is_empty_or_absent_leaves_a_field_as_it_was_and_an_empty_key_fails_the_map()
    {
        var user = new UserInfo { NickName = "kept", Gender = UserGender.Male, Level = 5 };
        var info = new CustomInfo(new() { ["kept"] = "yes" });

        Assert.True(user.Decode(Hex("0000000175 00000000")) && info.Decode(Hex("00000000")));
        Assert.Equal(("u", "kept", UserGender.Male, 5), (user.UserID, user.NickName, user.Gender, user.Level));
        Assert.Equal("yes", info.KVInfo["kept"]);

        var negative = new UserInfo { NickName = "kept" };
        Assert.True(negative.Decode(Hex("0000000175 FFFFFFFF")));
        Assert.Equal(("u", "kept"), (negative.UserID, negative.NickName));

        Assert.False(info.Decode(Hex("00000001 00000000 00000000")));
        Assert.Equal("yes", info.KVInfo["kept"]);
        Assert.True(info.Decode(Hex("00000001 0000000161 00000000")));
        Assert.Equal(new() { ["a"] = null }, info.KVInfo);
    }

    [Fact]
    public void Damaged_input_fails()
    {
        static void Fails<T>(T target, string bytes) =>
            Assert.ThrowsAny<SystemException>(() => new TBufferReader(Hex(bytes)).Read(ref target));

        Fails(0, "0000");
        Fails("", "7FFFFFFF 61");
        Fails(new List<int>(), "7FFFFFFF");
        Fails(new List<int>(), "00000002 00000001");
        Fails(new List<UserInfo>(), "00000001 00000005 61");
        Fails(new Dictionary<string, string>(), "00000002 0000000161 0000000162");
        Fails(new Dictionary<byte, byte>(), "00000002 0102 0103");
        Fails((ushort)0, "00010000");
        Fails((Narrow)0, "00000100");
        Fails('a', "61");
    }

    [Fact]
    public void Records_nested_without_end_fail_before_the_stack_does()
    {
        new SampleRecord { Children = [new()] }.Encode(out byte[]? pair);
        byte[] parent = pair![..(pair.Length / 2)];

        Assert.False(new SampleRecord().Decode([.. Enumerable.Repeat(parent, 200_000).SelectMany(bytes => bytes)]));
    }

    [Fact]
    public void Truncated_and_mutated_records_cost_memory_only_in_proportion_to_their_length()
    {
        const int Rounds = 3000;
        var random = new Random(2);
        int decoded = 0;
        for (int round = 0; round < Rounds; round++)
        {
            byte[] input = SampleRecord.Damaged(random, round);
            long before = GC.GetAllocatedBytesForCurrentThread();
            decoded += new SampleRecord().Decode(input) ? 1 : 0;
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 64_000 + 32 * input.Length);
        }

        Assert.InRange(decoded, Rounds / 10, Rounds * 9 / 10);
    }

    [Theory]
    [InlineData("41 14 05 42", "A\u0014\u0005B")]
    [InlineData("14 E9 C3A9 14 14", "\u0014éé\u0014\u0014")]
    [InlineData("41 14 00 42", "A\u0014")]
    [InlineData("00 41", "")]
    [InlineData("41 14", "A\u0014")]
    public void Escaped_bytes_stand_for_themselves_up_to_the_first_zero(string bytes, string text) =>
        Assert.Equal(text, ByteConverter.Bytes2String(Hex(bytes)));

    [Fact]
    public void Every_width_turns_to_big_endian_and_back_and_bytes_turn_in_place()
    {
        Assert.Equal(
            ((short)0x0201, (ushort)0xFE01, 0x04030201, 0xFC030201u, 0x0807060504030201L, 0xF807060504030201ul),
            (ByteConverter.ReverseEndian((short)0x0102), ByteConverter.ReverseEndian((ushort)0x01FE),
                ByteConverter.ReverseEndian(0x01020304), ByteConverter.ReverseEndian(0x010203FCu),
                ByteConverter.ReverseEndian(0x0102030405060708L), ByteConverter.ReverseEndian(0x01020304050607F8ul)));
        byte[] bytes = [1, 2, 3];
        Assert.Same(bytes, ByteConverter.ReverseBytes(bytes));
        Assert.Equal([3, 2, 1], bytes);
        Assert.Null(ByteConverter.String2Bytes(null));
        Assert.Equal("é"u8.ToArray(), ByteConverter.String2Bytes("é"));
    }

    [Fact]
    public void A_character_is_valid_outside_the_upper_half_of_Latin_1() =>
        Assert.Equal([true, false, false, false, true, true], "\u007F\u0080\u00E9\u00FF\u0100\u4E2D".Select(ByteConverter.IsCharValidate));

    private static byte[] Hex(string digits) => Convert.FromHexString(digits.Replace(" ", ""));
}
