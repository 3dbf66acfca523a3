using Vorrigan.Engine.Core;
using Vorrigan.Engine.Hosting;
using Vorrigan.Game.Content;

namespace Vorrigan;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = LaunchOptions.Parse(args, Console.Error);
        if (options is null) return 2;
        if (options.ShowHelp)
        {
            Console.WriteLine(LaunchOptions.Help);
            return 0;
        }
        var dataPath = options.DataDir ?? EngineOptions.DefaultDataPath();
        using var engine = new EngineContext(new EngineOptions { DataPath = dataPath });
        GameScenes.Register(engine);
        using IBackend backend = new HeadlessBackend();
        var host = new GameHost(engine, backend);
        engine.Scenes.LoadNow(options.Scene ?? GameScenes.Start);
        host.Run(options.Frames ?? int.MaxValue);
        return 0;
    }
}
