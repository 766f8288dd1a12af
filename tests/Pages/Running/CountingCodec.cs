using System.Drawing;
using Brix;
using Brix.Native;

namespace Tava.Tests.Pages;

/// <summary>The usual codec, which counts how often a page's picture was decoded, and can hold each decoding until it is let go.</summary>
internal sealed class CountingCodec(bool holds = false) : IImageCodec, IDisposable
{
    private readonly ManualResetEventSlim _letGo = new(!holds);
    private int _decoded;

    public int Decoded => Volatile.Read(ref _decoded);

    // Plugged by the stage, which is made after this.
    private static IImageCodec Usual => Seam<IImageCodec>.Current;

    public Size SizeOf(ReadOnlySpan<byte> file) => Usual.SizeOf(file);

    public Picture Decode(ReadOnlySpan<byte> file) => Usual.Decode(file);

    public Picture DecodeTopRowFirst(ReadOnlySpan<byte> file)
    {
        Interlocked.Increment(ref _decoded);
        _letGo.Wait(TimeSpan.FromSeconds(30));
        return Usual.DecodeTopRowFirst(file);
    }

    public byte[] EncodePng(Picture picture) => Usual.EncodePng(picture);

    public void Dispose() => _letGo.Set();
}
