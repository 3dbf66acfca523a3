namespace Vorrigan.Bench;

/// <summary>Prints one figure a line as "name: value unit" for the suites named on the command line.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length == 0)
        {
            Console.Error.WriteLine("Usage: Vorrigan.Bench physics | ui | render [--level N] | levels [--copies N] [--level N]");
            return 2;
        }
        switch (args[0])
        {
            case "physics": return PhysicsBench.Run();
            case "ui": return UiAnimationBench.Run();
            case "render": return RenderBench.Run(Options.Int(args, "--level", 0));
            case "levels": return LevelsBench.Run(args);
        }
        Console.Error.WriteLine($"Unknown suite '{args[0]}'.");
        return 2;
    }
}
