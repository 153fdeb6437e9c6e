namespace Hornwick.Desktop;

/// <summary>Placeholder entry point until the window host lands.</summary>
public static class Program
{
    public static int Main()
    {
        Console.WriteLine("Hornwick: the window host is not built yet.");
        return 0;
    }
}
