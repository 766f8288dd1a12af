using Brix;

namespace Tava.Tests.Engine;

public sealed class TextureFormatTests
{
    /// <summary>A compressed format stores whole blocks of four by four, so a side that is not a multiple of four rounds up.</summary>
    [Theory]
    [InlineData(TextureFormat.Rgba32, false, 60, 180)]
    [InlineData(TextureFormat.Rgb24, false, 45, 135)]
    [InlineData(TextureFormat.Etc2Rgb, true, 16, 48)]
    [InlineData(TextureFormat.Dxt1, true, 16, 48)]
    [InlineData(TextureFormat.Etc2Rgba8, true, 32, 96)]
    [InlineData(TextureFormat.Dxt5, true, 32, 96)]
    [InlineData(TextureFormat.Bc7, true, 32, 96)]
    [InlineData(TextureFormat.Astc4x4, true, 32, 96)]
    public void Each_format_counts_its_bytes_by_whole_blocks(TextureFormat format, bool compressed, int fiveByThree, int nineByFive)
    {
        Assert.Equal((compressed, compressed ? 4 : 1), (format.IsCompressed(), format.BlockSize()));
        Assert.Equal((fiveByThree, nineByFive), (format.ByteCount(5, 3), format.ByteCount(9, 5)));
    }

    [Fact]
    public void A_format_that_does_not_exist_has_no_size()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => ((TextureFormat)99).ByteCount(4, 4));
    }
}
