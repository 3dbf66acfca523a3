using Raylib_cs;

namespace Vorrigan.Desktop.UI;

/// <summary>The fonts the interface draws with, loaded once at start-up.</summary>
public sealed class FontLibrary : IDisposable
{
    const int BaseSize = 64;
    readonly bool ownsRegular, ownsBold;

    public FontLibrary(string? preferredPath, Action<string> log)
    {
        var (regular, bold) = FontLocator.Find(preferredPath, File.Exists);
        if (!string.IsNullOrWhiteSpace(preferredPath) && regular != preferredPath)
            log($"Font '{preferredPath}' was not found; using {(regular ?? "the built-in font")}.");
        Regular = Load(regular, out ownsRegular);
        Bold = bold is null ? Regular : Load(bold, out ownsBold);
        if (!ownsBold) Bold = Regular;
        IsBuiltIn = !ownsRegular;
        if (IsBuiltIn) log("No TrueType font found; text uses the built-in font.");
    }

    public Font Regular { get; }
    public Font Bold { get; }
    public bool IsBuiltIn { get; }

    /// <summary>Space between letters at this size: TrueType faces need none, the built-in one does.</summary>
    public float Spacing(float size) => IsBuiltIn ? size / 10f : 0f;

    static Font Load(string? path, out bool owned)
    {
        owned = false;
        if (path is null) return Raylib.GetFontDefault();
        var codepoints = Codepoints();
        var font = Raylib.LoadFontEx(path, BaseSize, codepoints, codepoints.Length);
        // A file raylib cannot read gives an invalid font, not the default one.
        if (!Raylib.IsFontValid(font)) return Raylib.GetFontDefault();
        Raylib.GenTextureMipmaps(ref font.Texture);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        owned = true;
        return font;
    }

    /// <summary>Latin letters with accents and the punctuation menus and missions use.</summary>
    static int[] Codepoints()
    {
        var list = new List<int>(400);
        for (int c = 32; c < 127; c++) list.Add(c);
        for (int c = 160; c < 384; c++) list.Add(c);
        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x00D7]);
        return list.ToArray();
    }

    public void Dispose()
    {
        if (ownsBold) Raylib.UnloadFont(Bold);
        if (ownsRegular) Raylib.UnloadFont(Regular);
    }
}
