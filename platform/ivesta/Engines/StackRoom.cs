using System.Runtime.CompilerServices;

namespace Tava.Platform.Ivesta;

/// <summary>How much of the thread's stack scripts may use. V8 does not know its size, and an overrun ends the process.</summary>
internal static class StackRoom
{
    private const int Step = 32 * 1024;
    private const int MostSteps = 48;

    /// <summary>Two thirds of what is free now, since later calls may start deeper; 1 MB at most.</summary>
    public static nuint ForScripts() => (nuint)(Math.Max(2, FreeSteps(0)) * Step * 2 / 3);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int FreeSteps(int taken)
    {
        if (taken == MostSteps || !RuntimeHelpers.TryEnsureSufficientExecutionStack())
            return taken;

        // The block is used after the call, or the compiler would be free to drop it.
        Span<byte> block = stackalloc byte[Step];
        return FreeSteps(taken + 1) + block.IndexOf((byte)0);
    }
}
