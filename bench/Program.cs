namespace Hornwick.Bench;

public static class Program
{
    public static int Main()
    {
        Console.WriteLine("Hornwick bench: no benchmarks yet.");
        return 0;
    }
}
