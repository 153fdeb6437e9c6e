namespace Hornwick.Bench;

/// <summary>Prints frame-cost figures as tables. No argument: the runtime figures; "render": the renderer's; "models": interface and animation; "level": the level scene; "campaign": the whole campaign under the autopilot.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "render") return Render.RenderBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "models") return Models.ModelsBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "level") return Level.LevelBench.Run(args[1..]);
        if (args.Length > 0 && args[0] == "campaign") return Autopilot.CampaignBench.Run(args[1..]);
        return Physics.PhysicsBench.Run(args);
    }
}
