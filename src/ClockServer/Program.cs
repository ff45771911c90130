/*
 * Builds the clock service from the command line and blocks until shutdown.
 */
namespace Zidir.ClockServer;

public static class Program
{
    public static void Main(string[] args) => ClockApp.Build(args).Run();
}
