/*
 * Dispatches to the static method whose Command attribute bears the first argument, and holds the
 * default command, Bake. Bake takes the folder's stamp first and keeps it to the end, returning
 * early if inputs and outputs still match the last good bake. Main returns the command's exit
 * code, which for Bake is 0 on success and 1 on faults, or 2 for an unknown command.
 */
using System.Globalization;
using System.Reflection;

namespace Kavo.Content;

/// <summary>The baker's executable: runs the command that its first argument names, or bakes.</summary>
internal static class Program
{
    private const string BakeCommand = "bake";

    private static int Main(string[] arguments)
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        var commands = Descriptions.Marked<CommandAttribute>(typeof(Program).Assembly.GetTypes()).ToList();
        string wanted = arguments.FirstOrDefault(BakeCommand);
        foreach ((MethodInfo method, CommandAttribute command) in commands)
        {
            if (command.Name == wanted)
                return method.CreateDelegate<Func<string[], int>>()([.. arguments.Skip(1)]);
        }

        Console.Error.WriteLine($"There is no command \"{wanted}\". The commands are:");
        foreach ((_, CommandAttribute command) in commands)
            Console.Error.WriteLine($"  {command.Name} {command.Usage}");
        return 2;
    }

    [Command(BakeCommand, "- brings artifacts/packaged up to date")]
    private static int Bake(string[] _)
    {
        using var stamp = BakeStamp.Lock(Repository.PackagedFolder);
        if (stamp.IsCurrent)
            return 0;

        IReadOnlyList<BakeFault> faults = Baker.Bake(typeof(Program).Assembly.GetTypes(), Repository.PackagedFolder, Console.Out);
        BakeCache.Default.Prune();

        // In the form that the build recognises as an error.
        foreach (BakeFault fault in faults)
            Console.Error.WriteLine($"{fault.Source} : error BAKE: {fault.Message}");
        if (faults.Count > 0)
            return 1;

        // Must follow the bake, because the digest covers the sizes and write times of the output
        // files. Faults skip it, so the next run bakes again.
        stamp.Renew();
        return 0;
    }
}
