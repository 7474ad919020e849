using System.Runtime.InteropServices;

namespace Dolvane.Desktop.Rendering;

/// <summary>Tunes the C library's allocator for the big, short-lived bitmaps that pictures are drawn into.</summary>
static class NativeHeap
{
    const int TrimThresholdSetting = -1, MapThresholdSetting = -3;

    /// <summary>Has large blocks handed back to the system when they are freed. Left alone, glibc learns to keep them.</summary>
    public static unsafe void ReturnLargeBlocks()
    {
        if (!NativeLibrary.TryLoad("libc.so.6", out var library) || !NativeLibrary.TryGetExport(library, "mallopt", out var export))
            return;

        var mallopt = (delegate* unmanaged[Cdecl]<int, int, int>)export;
        mallopt(MapThresholdSetting, 1 << 20);

        // Without this slack, a software driver's scratch memory would be returned and fetched again in every frame.
        mallopt(TrimThresholdSetting, 16 << 20);
    }
}
