using System.Buffers.Binary;
using System.Diagnostics;
using Brix;

namespace Tava.Tests.Program;

/// <summary>
/// An X server of its own, with a user at it. The program's window fills it, so positions are the engine's: pixels from
/// the bottom left.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TemporaryFolder folder = new();
    private readonly Process server;
    private readonly int width;
    private readonly int height;
    private string window = "";

    public VirtualDisplay(int width = 1280, int height = 720)
    {
        (this.width, this.height) = (width, height);
        var start = new ProcessStartInfo(
            "Xvfb", ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", folder.Path, "-nocursor", "-noreset"]);
        start.RedirectStandardOutput = start.RedirectStandardError = true;
        server = Process.Start(start)!;
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new IOException(server.StandardError.ReadToEnd()));
        server.BeginErrorReadLine();
    }

    public string Name { get; }

    /// <summary>Starts the program, waits for its window and gives that the keyboard.</summary>
    public RunningProgram Start(params string[] arguments) => Start(null, arguments);

    /// <inheritdoc cref="Start(string[])"/>
    /// <param name="data">See <see cref="RunningProgram(string[], VirtualDisplay?, Dictionary{string, string}?, TemporaryFolder?)"/>.</param>
    public RunningProgram Start(TemporaryFolder? data, params string[] arguments)
    {
        var program = new RunningProgram(["--size", $"{width}x{height}", .. arguments], this, data: data);
        try
        {
            program.WaitUntil(() => (window = Do("search", "--onlyvisible", "--name", "^Tava$")) != "", "open its window");
            Do("windowfocus", window);
            return program;
        }
        catch
        {
            program.Dispose();
            throw;
        }
    }

    /// <summary>Runs any xdotool command.</summary>
    public string Do(params string[] command) =>
        Tool.Run(new ProcessStartInfo("xdotool", command) { Environment = { ["DISPLAY"] = Name, ["LC_ALL"] = "C.UTF-8" } });

    public void MoveMouse(int x, int y) => Do("mousemove", $"{x}", $"{height - y}");

    /// <param name="button">1 is the left button, 3 the right; 4 and 5 turn the wheel up and down.</param>
    public void Click(int x, int y, int button = 1)
    {
        MoveMouse(x, y);
        Do("click", $"{button}");
    }

    public void Type(string text) => Do("type", "--delay", "100", text);

    /// <param name="keys">Such as "Return" or "ctrl+a".</param>
    public void Press(params string[] keys) => Do(["key", "--delay", "100", .. keys]);

    public void Resize(int newWidth, int newHeight) => Do("windowsize", window, $"{newWidth}", $"{newHeight}");

    // There is no window manager here, so these three do to the window what one would.
    public void Minimise() => Do("windowunmap", window);

    public void Restore() => Do("windowmap", window);

    public void CloseWindow() => WindowManager.AskToClose(Name, nint.Parse(window));

    /// <summary>What the display shows now, read from the server's own frame buffer.</summary>
    public Snapshot Look()
    {
        byte[] dump = File.ReadAllBytes(folder.PathOf("Xvfb_screen0"));
        int rowBytes = Header(12);
        int start = Header(0) + Header(19) * 12;
        var pixels = new ByteColour[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            int at = start + (height - 1 - i / width) * rowBytes + i % width * 4;
            pixels[i] = new ByteColour(dump[at + 2], dump[at + 1], dump[at]);
        }

        return new Snapshot(width, height, pixels);

        // Field 0 is the header's size, 12 the bytes of a row, 19 the number of 12-byte palette entries before the rows.
        int Header(int field) => BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(field * 4));
    }

    public void Dispose()
    {
        // Asked politely, the server takes its socket away with it.
        Tool.Run(new ProcessStartInfo("sh", ["-c", $"kill {server.Id}"]));
        server.WaitForExit();
        server.Dispose();
        folder.Dispose();
    }
}
