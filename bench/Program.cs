namespace Hornwick.Bench;

/// <summary>
/// Prints frame-cost figures. No argument: the runtime figures; "render": the renderer's; "models": interface and
/// animation; "render level": the level's real geometry bare against the game; "level": the level scene; "played": the level played headless; "audio": a device's cost to the game's
/// thread; "fastforward": the first game minute from a fresh process, cold and warm; "campaign": the whole campaign under the autopilot;
/// "soak": the seeded monkey soak of every scene; "animals": the wildlife at 1×, 4× and 16× and in dense herds;
/// "fight": bytes allocated per step in steady fighting.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var sinceMain = System.Diagnostics.Stopwatch.StartNew();
        if (args.Length > 0 && args[0] == "fastforward") return Level.FastForwardBench.Run(args[1..], sinceMain);
        if (args.Length > 1 && args[0] == "render" && args[1] == "level") return Render.LevelRenderBench.Run(args[2..]);
        if (args.Length > 0 && args[0] == "render") return Render.RenderBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "models") return Models.ModelsBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "audio") return Audio.AudioBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "played") return Level.PlayedBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "level") return Level.LevelBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "animals") return Level.AnimalsBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "fight") return Level.FightBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "campaign") return Autopilot.CampaignBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "soak") return Soak.SoakBench.Run(args[1..]);
        return Physics.PhysicsBench.Run(args);
    }
}
