using Hornwick.Desktop.Cli;
using Hornwick.Desktop.Host;

namespace Hornwick.Desktop;

public static class Program
{
    public static int Main(string[] args) =>
        CommandLine.Build(options => GameHost.Run(options, Console.Out, Console.Error)).Parse(args).Invoke();
}
