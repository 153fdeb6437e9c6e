using Hornwick.Desktop.Cli;
using Hornwick.Desktop.Host;

namespace Hornwick.Desktop;

public static class Program
{
    // An exception nothing caught must reach the crash log before the process ends, not be printed and swallowed here.
    public static int Main(string[] args) =>
        CommandLine.Build(options => GameHost.Run(options, Console.Out, Console.Error)).Parse(args)
            .Invoke(new System.CommandLine.InvocationConfiguration { EnableDefaultExceptionHandler = false });
}
