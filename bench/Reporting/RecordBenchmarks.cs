/*
 * Sets the time to encode a record of 200 attributes against that of writing the same record's
 * values as JSON, and reports the garbage that the encoding makes.
 */
using System.Text.Json;
using KVR;

namespace Tava.Bench;

internal static class RecordBenchmarks
{
    [Benchmark("report-records")]
    public static void Encode()
    {
        var info = new CustomInfo(Enumerable.Range(0, 200).ToDictionary(at => $"attribute{at}", string? (at) => $"value {at}"));
        var writer = new TBufferWriter();

        double[] seconds = Measure.Medians(500, () => JsonSerializer.SerializeToUtf8Bytes(info.KVInfo), EncodeOnce);

        Measure.ReportRatio("200 attributes encoded / written as JSON", seconds[1], seconds[0], "none");
        Measure.Report("garbage of encoding them", $"{Measure.AllocatedBytes(EncodeOnce):0} bytes", "none per value");

        void EncodeOnce()
        {
            // All runs share one writer, so each resets it before encoding.
            writer.Reset();
            info.Encode(writer);
        }
    }
}
