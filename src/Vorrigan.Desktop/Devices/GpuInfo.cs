using System.Runtime.InteropServices;

namespace Vorrigan.Desktop.Devices;

/// <summary>The renderer and OpenGL version of the current context, for the start-up log of a bug report.</summary>
public static unsafe class GpuInfo
{
    const uint Vendor = 0x1F00, Renderer = 0x1F01, Version = 0x1F02;

    /// <summary>"renderer (vendor), OpenGL version", or why it could not be read.</summary>
    public static string Describe()
    {
        foreach (var name in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(name, out var lib)) continue;
            if (!NativeLibrary.TryGetExport(lib, "glGetString", out var export)) continue;
            var glGetString = (delegate* unmanaged<uint, byte*>)export;
            string Read(uint what) => Marshal.PtrToStringUTF8((nint)glGetString(what)) ?? "unknown";
            return $"{Read(Renderer)} ({Read(Vendor)}), OpenGL {Read(Version)}";
        }
        return "unknown (the OpenGL library could not be read)";
    }

    static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];
}
