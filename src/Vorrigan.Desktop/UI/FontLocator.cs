namespace Vorrigan.Desktop.UI;

/// <summary>Finds a TrueType font: the one the settings name, else a common system font.</summary>
public static class FontLocator
{
    /// <summary>Regular and bold faces of the families tried, in order of preference.</summary>
    public static readonly (string Regular, string Bold)[] SystemFonts =
    [
        ("/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf", "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/TTF/DejaVuSans.ttf", "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/dejavu/DejaVuSans.ttf", "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/dejavu-sans-fonts/DejaVuSans.ttf", "/usr/share/fonts/dejavu-sans-fonts/DejaVuSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/noto/NotoSans-Regular.ttf", "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf"),
        ("/usr/share/fonts/noto/NotoSans-Regular.ttf", "/usr/share/fonts/noto/NotoSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf", "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf"),
        ("/usr/share/fonts/truetype/liberation2/LiberationSans-Regular.ttf", "/usr/share/fonts/truetype/liberation2/LiberationSans-Bold.ttf"),
        ("/usr/share/fonts/liberation-sans/LiberationSans-Regular.ttf", "/usr/share/fonts/liberation-sans/LiberationSans-Bold.ttf"),
        ("/System/Library/Fonts/Supplemental/Arial.ttf", "/System/Library/Fonts/Supplemental/Arial Bold.ttf"),
        (@"C:\Windows\Fonts\arial.ttf", @"C:\Windows\Fonts\arialbd.ttf"),
    ];

    /// <summary>
    /// The regular face to load and, when the same family has one, its bold face; nulls when there is
    /// no font file at all and the built-in font must do. A named font that is missing is skipped.
    /// </summary>
    public static (string? Regular, string? Bold) Find(string? preferred, Func<string, bool> exists, IReadOnlyList<(string Regular, string Bold)>? candidates = null)
    {
        if (!string.IsNullOrWhiteSpace(preferred) && exists(preferred)) return (preferred, null);
        foreach (var (regular, bold) in candidates ?? SystemFonts)
            if (exists(regular)) return (regular, exists(bold) ? bold : null);
        return (null, null);
    }
}
