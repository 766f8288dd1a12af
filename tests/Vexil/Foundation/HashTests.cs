using com.vexil;

namespace Tava.Tests.Vexil.Foundation;

public sealed class HashTests
{
    private const int OfZero = 177573;

    [Fact]
    public void Each_kind_of_value_contributes_its_own_hash()
    {
        Assert.Equal(OfZero, VxHash.Get(0));
        Assert.Equal(5859878, VxHash.Get(1, 2));
        Assert.Equal(5859878, VxHash.Get(true, DayOfWeek.Tuesday));
        Assert.Equal(1876519493, VxHash.Get(1f, 2f));
        Assert.Equal(OfZero, VxHash.Get(-0f));
        Assert.Equal(VxHash.Get(float.PositiveInfinity), VxHash.Get(float.NaN));
        Assert.Equal(VxHash.Get(unchecked((int)0xFF800000)), VxHash.Get(float.NegativeInfinity));
        Assert.Equal(VxHash.Get(65537, -1), VxHash.Get((short)1, (short)-1));
        Assert.Equal(VxHash.Get(7), VxHash.Get(unchecked((nint)0x5_0000_0007)));
        Assert.Equal(OfZero ^ 371857150, VxHash.Get(""));
        Assert.Equal(VxHash.Get("ab"), VxHash.Get("ab\0cd"));
        Assert.NotEqual(VxHash.Get("ab"), VxHash.Get("ba"));

        // Even and odd places go into lanes of their own, so a text hashes alike in every run and on every machine.
        Assert.Equal(-327378614, VxHash.OfText("Hello"));
    }

    [Fact]
    public void A_sequence_hashes_like_its_elements_as_arguments()
    {
        int expected = VxHash.Get(1, 2, 3, 4, 5, 6, 7, 8, 9, 10);
        IEnumerable<int> values = Enumerable.Range(1, 10);

        Assert.All([VxHash.Get(values), VxHash.Get(values.ToList()), VxHash.Get(values.ToArray())],
            hash => Assert.Equal(expected, hash));
    }

    [Fact]
    public void Ids_taken_on_several_threads_never_repeat()
    {
        var ids = new VxID();

        Assert.Equal(Enumerable.Range(1, 20_000), ParallelEnumerable.Range(0, 20_000).Select(_ => ids.NewId()).ToList().Order());
    }
}
