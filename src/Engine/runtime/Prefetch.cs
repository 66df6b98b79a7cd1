using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Velkaris.Engine;

/// <summary>
/// Asks the processor to start loading an object that a walk will reach soon. Once the world outgrows the caches, each
/// object a walk visits costs a wait on memory; fetched a few steps ahead, those waits overlap instead of adding up.
/// </summary>
internal static class Prefetch
{
    /// <summary>How many members ahead a walk fetches the members themselves.</summary>
    public const int Distance = 16;

    /// <summary>How many members ahead a walk fetches what its members point to, whose own fetch is then done.</summary>
    public const int NearDistance = Distance / 2;

    private const int LineBytes = 64;

    /// <summary>A hint only: it never faults, and an object that the collector moved meanwhile is merely not fetched.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Object(object? item, int lines)
    {
        if (!Sse.IsSupported || item is null)
        {
            return;
        }

        var address = (byte*)Unsafe.As<object, nint>(ref item);
        for (var line = 0; line < lines; line++)
        {
            Sse.Prefetch0(address + line * LineBytes);
        }
    }
}
