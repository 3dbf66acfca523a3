using System.Runtime.InteropServices;

namespace Vorrigan.Desktop.Rendering;

/// <summary>OpenGL entry points raylib does not expose, looked up in the platform's GL library.</summary>
public static unsafe class GlLibrary
{
    static readonly delegate* unmanaged<void> flush = (delegate* unmanaged<void>)Export("glFlush");
    static readonly delegate* unmanaged<void> finish = (delegate* unmanaged<void>)Export("glFinish");

    /// <summary>Hands the GPU what has been sent so far, without waiting for it.</summary>
    public static void Flush()
    {
        if (flush != null) flush();
    }

    /// <summary>Waits until the GPU has done everything sent so far.</summary>
    public static void Finish()
    {
        if (finish != null) finish();
    }

    /// <summary>The address of an OpenGL 1.x function, or 0 when no GL library exports it.</summary>
    public static nint Export(string function)
    {
        foreach (var name in LibraryNames())
            if (NativeLibrary.TryLoad(name, out var lib) && NativeLibrary.TryGetExport(lib, function, out var export))
                return export;
        return 0;
    }

    static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];
}
