using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics.X86;

namespace Hornwick.Engine.Core;

/// <summary>
/// Asks the processor to start fetching an object's first bytes now, for a walk that reaches it shortly: a frame's
/// walk of hundreds of animals' objects would otherwise wait on memory at each one. A hint only: it changes no
/// value, and where the processor has no such instruction it does nothing.
/// </summary>
internal static class FetchAhead
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static unsafe void Object(object o)
    {
        // The reference read as the address it holds; should the collector move the object meanwhile, the fetch is
        // merely wasted (a fetch hint never faults).
        if (Sse.IsSupported) Sse.Prefetch0((void*)Unsafe.As<object, nint>(ref o));
    }
}
