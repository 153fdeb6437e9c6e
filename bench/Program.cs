namespace Hornwick.Bench;

/// <summary>Prints frame-cost figures as tables. No argument: the runtime figures; "render": the renderer's.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        if (args.Length > 0 && args[0] == "render") return Render.RenderBench.Run(args[1..]);
        return Physics.PhysicsBench.Run(args);
    }
}
