using Brix;
using Tava.Platform.Window;
using Xunit;

namespace Tava.Tests.Support;

/// <summary>A stage whose frames are drawn by the real renderer, off screen.</summary>
public class GpuStage : Stage
{
    // Starting SDL twice crashes the test host, so the context serves the whole process and is never closed.
    private static readonly Lazy<GlContext> Shared = new(GlContext.OffScreen);

    private (int Frame, Snapshot Picture)? latest;

    public GpuStage(int width = 200, int height = 200, Func<EngineSetup, EngineSetup>? adjust = null, string? settings = null)
        : base(PlugFirst(width, height, adjust), settings)
    {
    }

    public static GlContext Context => Shared.Value;

    /// <summary>The frame that was stepped last.</summary>
    public Snapshot Picture
    {
        get
        {
            if (latest?.Frame != Time.FrameCount)
                latest = (Time.FrameCount, Snapshot.OfScreen());
            return latest.Value.Picture;
        }
    }

    /// <summary>Waits until the device has really drawn everything; a timed frame ends with this.</summary>
    public static void Finish() => Context.Api.Finish();

    /// <summary>Counts from the bottom left, as the engine does.</summary>
    public void AssertPixel(int x, int y, Colour expected, int tolerance = Snapshot.UsualTolerance) =>
        Picture.AssertPixel(x, y, expected, tolerance);

    public override void Dispose()
    {
        base.Dispose();
        var driverError = Context.Api.GetError();
        Context.Unplug();
        Assert.Equal(Silk.NET.OpenGL.GLEnum.NoError, driverError);
    }

    // Start-up hooks run inside the base constructor, and must already find the device and the screen's size.
    private static Func<EngineSetup, EngineSetup>? PlugFirst(int width, int height, Func<EngineSetup, EngineSetup>? adjust)
    {
        Context.Plug();
        Screen.Resize(width, height);
        return adjust;
    }
}
