namespace Hornwick.Bench.Render;

public static class RenderBench
{
    public static int Run(string[] args)
    {
        Console.WriteLine("render bench: not built yet");
        return 1;
    }
}
