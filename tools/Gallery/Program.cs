/*
 * Reads the options, narrows the catalogue to the sheets and items asked for, and saves one PNG
 * per sheet. One window backend and one temporary data folder serve the whole run, while each
 * sheet gets an engine of its own, which is attached, loaded with the scene from SheetScene and
 * run for 40 frames before the capture. The exit code is 0 when all went well, 1 when a sheet
 * logged exceptions, 2 for bad options and 3 without a display.
 */
using System.Globalization;
using Vorrigan.Desktop;
using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Engine.Platform;

namespace Vorrigan.Gallery;

/// <summary>
/// Draws every species, vehicle and prop the game builds in a grid of labelled tiles and saves each
/// sheet as a PNG, so the art can be seen without playing for it.
/// </summary>
public static class Program
{
    const string Usage = "Usage: Gallery [--out DIR] [--sheet animals|vehicles|city] [--pose Idle|Walk|Run|...] [--window WxH] [--items NAME;NAME]";

    public static int Main(string[] args)
    {
        string output = "docs/gallery";
        string? only = null, pose = null;
        HashSet<string>? items = null;
        int width = 1600, height = 1000;
        // Options are read in pairs, so a last word with no value after it is not looked at.
        for (int i = 0; i + 1 < args.Length; i += 2)
        {
            switch (args[i])
            {
                case "--out": output = args[i + 1]; break;
                case "--sheet": only = args[i + 1]; break;
                case "--pose": pose = args[i + 1]; break;
                // Names are parted by semicolons because some hold a comma: "Car, wrecked;Bus"
                // asks for two items. Case is ignored.
                case "--items": items = new HashSet<string>(args[i + 1].Split(';'), StringComparer.OrdinalIgnoreCase); break;
                case "--window":
                    var wh = args[i + 1].Split('x');
                    width = int.Parse(wh[0], CultureInfo.InvariantCulture);
                    height = int.Parse(wh[1], CultureInfo.InvariantCulture);
                    break;
                default:
                    Console.Error.WriteLine(Usage);
                    return 2;
            }
        }
        var sheets = Catalog.Sheets();
        // A few items drawn large, to look at them closely.
        if (items is not null)
            sheets = sheets.Select(s => s with { Items = s.Items.Where(i => items.Contains(i.Name)).ToList() }).Where(s => s.Items.Count > 0).ToList();
        // Checked after the item filter, so a sheet left with no matching items counts as unknown
        // here too. Unlike item names, the sheet name must match in case.
        if (only is not null && !sheets.Any(s => s.Name == only))
        {
            Console.Error.WriteLine(Usage);
            return 2;
        }
        if (!DisplayCheck.HasDisplay())
        {
            Console.Error.WriteLine("gallery: " + DisplayCheck.Advice);
            return 3;
        }

        var data = Directory.CreateTempSubdirectory("vorrigan-gallery-").FullName;
        try
        {
            Directory.CreateDirectory(output);
            using var backend = new DesktopBackend(new DesktopOptions { Width = width, Height = height, TargetFps = 0, Audio = false, Resizable = false });
            int failures = 0;
            foreach (var sheet in sheets)
            {
                if (only is not null && sheet.Name != only) continue;
                using var engine = new EngineContext(new EngineOptions { DataPath = data, EchoLogToStderr = false });
                backend.Attach(engine);
                // The scene is only registered here; SheetScene.Build runs when LoadNow asks for
                // it on the next line.
                engine.Scenes.Register(sheet.Name, _ => SheetScene.Build(sheet, pose));
                engine.Scenes.LoadNow(sheet.Name);
                // Long enough for the clips to leave their first frame and the labels to lay out.
                new GameHost(engine, backend).Run(40);
                // Stays current to the end of this pass, then is released before the engine is
                // disposed, since using declarations unwind in reverse order.
                using var _ = engine.MakeCurrent();
                var path = Path.Combine(output, sheet.Name + ".png");
                File.WriteAllBytes(path, backend.Capture.CaptureLastFrame().EncodeToPNG());
                Console.WriteLine($"gallery: {sheet.Items.Count} {sheet.Name} saved to {path}");
                // The engine logs exceptions and carries on, so the picture is saved even then. A
                // sheet adds one failure however many it logged.
                if (engine.ExceptionCount > 0)
                {
                    Console.Error.WriteLine($"gallery: {engine.ExceptionCount} exception(s) logged while drawing {sheet.Name}");
                    failures++;
                }
            }
            return failures == 0 ? 0 : 1;
        }
        finally
        {
            // Runs after the backend is disposed. An IOException here leaves the folder behind
            // without changing the exit code.
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
    }
}
