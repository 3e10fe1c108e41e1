using System.IO;
using System.Text.RegularExpressions;
using Kavo.Play.Tests;

namespace Kavo.SaveRunner;

/// <summary>
/// The real game, headless, in a process of its own that saves while a parent kills it or fills its disk. It tells the
/// parent on its output what each save holds and what each start found, one line a fact:
/// <list type="bullet">
/// <item>"begin G MOMENT" as save G starts, and "done G True|False" as it ends;</item>
/// <item>"loaded MOMENT errors=N damaged=True|False" once Continue has entered the world;</item>
/// <item>"ready" once the saves that may be killed begin;</item>
/// <item>"step FREE saved=… reported=… kept=… next=… at=FILE" for each save made on a disk with FREE bytes left.</item>
/// </list>
/// </summary>
internal static class Program
{
    /// <summary>
    /// "kill HOME new|continue|check FIRST SEED": starts a new game or continues the save in HOME, and then saves, from
    /// generation FIRST on, until it is killed; "check" only continues. "full HOME few|all": saves on a nearly full disk.
    /// </summary>
    private static int Main(string[] args)
    {
        using var game = new PlayedGame(args[1]);
        if (args[0] == "full")
        {
            FullDisk.Run(game, args[1], everyStep: args[2] == "all");
            return 0;
        }

        var world = new World(game, new Random(int.Parse(args[4])));
        if (args[2] == "new")
        {
            game.StartNewGameOnClearGround();
            world.Begin();
            world.Save(int.Parse(args[3]));
        }
        else
        {
            game.Continue();
            Console.WriteLine($"loaded {world.Loaded()} errors={game.Host.TakeErrors().Count} damaged={GameSaveMnger.Instance.foundDamage}");
            world.Begin();
        }

        Console.WriteLine("ready");
        if (args[2] == "check")
            return 0;
        for (int generation = int.Parse(args[3]) + (args[2] == "new" ? 1 : 0); ; generation++)
        {
            world.Change();
            world.Save(generation);
        }
    }
}

/// <summary>Saves on a disk that runs out at each step of a save in turn, and once again after the space is back.</summary>
internal static partial class FullDisk
{
    private const string Filler = "filler";

    /// <summary>The files of a save after the graph, in the order in which the save writes them.</summary>
    private static readonly string[] StagedInOrder = ["id", "hostplayer", "monsters", "gamedata", "buildData"];

    public static void Run(PlayedGame game, string home, bool everyStep)
    {
        var world = new World(game, new Random(1));
        game.StartNewGameOnClearGround();
        world.Begin();
        for (int i = 0; i < 4; i++)
            world.Change();
        (bool first, string kept) = world.Save(1, fromSettings: true);
        if (!first)
            throw new InvalidOperationException("The first save failed with room to spare.");

        int generation = 2;
        string filler = Path.Combine(home, Filler);
        foreach (long free in Steps(game, everyStep))
        {
            world.Change(mustChange: true);
            Fill(home, filler, free);
            (bool saved, string moment) = world.Save(generation++, fromSettings: true);
            List<string> errors = game.Host.TakeErrors();
            bool reported = saved || (errors.Count > 0 && game.Texts.Contains(CfgData.Instance.GetText("save failed")));
            string stoppedAt = errors.Select(error => FileNamed().Match(error)).FirstOrDefault(named => named.Success)?.Groups[1].Value ?? "-";
            kept = saved ? moment : kept;

            // A player who comes back to a full disk finds the last save that was made, and saves once there is room.
            string found = Continued(game, world);
            bool whole = found == kept;
            File.Delete(filler);
            world.Change(mustChange: true);
            (bool next, kept) = world.Save(generation++, fromSettings: true);
            string foundNext = Continued(game, world);
            next &= foundNext == kept;
            if (!(whole && next))
                Console.Error.WriteLine($"With {free} bytes free, Continue found {found}; after the next save, {foundNext}, which holds {kept}");
            Console.WriteLine($"step {free} saved={saved} reported={reported} kept={whole} next={next} at={stoppedAt}");
        }
    }

    /// <summary>What Continue finds; a damaged file or a logged error shows in it.</summary>
    private static string Continued(PlayedGame game, World world)
    {
        game.Continue();
        string loaded = $"{world.Loaded()}{(GameSaveMnger.Instance.foundDamage ? " damaged" : "")}{string.Concat(game.Host.TakeErrors().Select(error => " " + error))}";
        world.Begin();
        return loaded;
    }

    /// <summary>
    /// How much room to leave: none, half of the graph's, and then, for each of the other files in the order in which
    /// they are staged, what the files before it take and half of its own, in the pages that the disk gives out; and
    /// last enough for all.
    /// </summary>
    private static IEnumerable<long> Steps(PlayedGame game, bool everyStep)
    {
        long page = Environment.SystemPageSize;
        long Pages(string file) => (new FileInfo(file).Length + page - 1) / page * page;
        long taken = Directory.GetFiles(game.FileAt("GameData/GraphCaches")).Sum(Pages);
        List<long> steps = [0, taken / 2 / page * page];
        foreach (string file in StagedInOrder)
        {
            long size = Pages(game.FileAt("GameData/" + file));
            steps.Add(taken + size / 2 / page * page);
            taken += size;
        }
        steps.Add(taken + 16 * page);
        return everyStep ? steps : steps.Where((_, i) => i % 2 == 1 || i == steps.Count - 1);
    }

    /// <summary>The name of the file that a failure to write names.</summary>
    [GeneratedRegex(@"'[^']*/([^'/]+)'")]
    private static partial Regex FileNamed();

    /// <summary>Takes all the disk's room but <paramref name="free"/> bytes.</summary>
    private static void Fill(string home, string filler, long free)
    {
        long room = new DriveInfo(home).AvailableFreeSpace;
        using FileStream file = File.Create(filler);
        file.SetLength(0);
        byte[] block = new byte[1 << 20];
        for (long left = room - free; left > 0; left -= block.Length)
            file.Write(block, 0, (int)Math.Min(left, block.Length));
    }
}
