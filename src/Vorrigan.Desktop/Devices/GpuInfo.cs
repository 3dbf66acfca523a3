using System.Runtime.InteropServices;
using Vorrigan.Desktop.Rendering;

namespace Vorrigan.Desktop.Devices;

/// <summary>The renderer and OpenGL version of the current context, for the start-up log of a bug report.</summary>
public static unsafe class GpuInfo
{
    const uint Vendor = 0x1F00, Renderer = 0x1F01, Version = 0x1F02;

    /// <summary>"renderer (vendor), OpenGL version", or why it could not be read.</summary>
    public static string Describe()
    {
        var glGetString = (delegate* unmanaged<uint, byte*>)GlLibrary.Export("glGetString");
        if (glGetString == null) return "unknown (the OpenGL library could not be read)";
        string Read(uint what) => Marshal.PtrToStringUTF8((nint)glGetString(what)) ?? "unknown";
        return $"{Read(Renderer)} ({Read(Vendor)}), OpenGL {Read(Version)}";
    }
}
