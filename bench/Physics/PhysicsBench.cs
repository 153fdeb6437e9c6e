namespace Hornwick.Bench.Physics;

public static class PhysicsBench
{
    public static int Run(string[] args)
    {
        Console.WriteLine("physics bench: not built yet");
        return 1;
    }
}
