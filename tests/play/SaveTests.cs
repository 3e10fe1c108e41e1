/*
 * Checks what a save holds and what Continue makes of it, in good order and after damage,
 * interruption or failure. Most tests change the world, save, then spoil files in the game's
 * folder or change the world further, and after Continue compare the live state with what was
 * noted before. GameData is the finished save, while GameData.staging and GameData.committed are
 * the folders an interrupted save can leave beside it. Saving goes on over several frames, so a
 * test that calls GameSaveMnger itself must run the host until isSaving is false before it reads
 * the files.
 */
using System.Formats.Nrbf;
using System.IO;
using FrameWork.PathFinding;
using Path = System.IO.Path;

namespace Kavo.Play.Tests;

public sealed class SaveTests : IDisposable
{
    private readonly PlayedGame game = new();

    public SaveTests() => game.StartNewGame();

    /// <summary>
    /// A snapshot that compares by value. Health and hunger are rounded because they can drift a
    /// little in the frames between saving and comparing; the position must match exactly.
    /// </summary>
    private static (Vector3, float, float, bool, int) Survivor =>
        (HostPlayer.Instance.GetPos(), MathF.Round(HostPlayer.Data.hp), MathF.Round(HostPlayer.Data.hungry), HostPlayer.Data.run, HostPlayer.Data.id);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Continue_restores_the_survivor_the_clock_and_the_journal_again_and_again()
    {
        game.Host.Hold(Key.W, 1);
        game.Tap("run");
        HostPlayer.Instance.BeHurt(30, SpriteDataModel.NoAttacker);
        HostPlayer.Data.EnterState(SpriteState.SICK);
        (Timing.Instance.data.day, Timing.Instance.data.timeOfDay) = (3, 500);
        game.Save();
        Assert.Contains("Game saved", game.Texts);
        var saved = Survivor;

        game.Continue();
        // Each visit walks away from the saved place and leaves without saving, so the next one
        // also shows that leaving did not alter the save.
        for (int visit = 0; visit < 3; visit++)
        {
            Assert.Equal(saved, Survivor);
            // The cast drops the fraction by which the clock has moved on since loading.
            Assert.Equal((3, 500), (Timing.Instance.data.day, (int)Timing.Instance.data.timeOfDay));
            Assert.Equal(SpriteState.SICK, Assert.Single(Stage.FindAll<StateItem>()).Data!.state);
            Assert.Equal(["Move", "Sick"], GameEventMnger.Instance.done);

            game.Host.Hold(Key.S, 0.5f);
            game.Tap("settings");
            game.Tap("leave");
            game.AwaitScene<SceneLogin>();
            game.Tap("continue");
            game.AwaitScene<SceneMain>();
        }
    }

    [Fact]
    public void An_automatic_save_is_a_standard_stream_named_file_by_file_on_the_console_and_quitting_waits_for_it()
    {
        // A concurrent queue accepts lines from whichever thread raises the event.
        var console = new System.Collections.Concurrent.ConcurrentQueue<string>();
        void Heard(Severity severity, string line) => console.Enqueue(line);
        game.Host.FrameSeconds = 0.25f;
        EngineLog.Written += Heard;
        try
        {
            game.Host.RunUntil(() => GameSaveMnger.Instance.isSaving);
            // Starting again while the save still runs stands for quitting; the files read below
            // must be complete all the same.
            game.Start();
        }
        finally
        {
            EngineLog.Written -= Heard;
        }

        string[] files = ["id", "hostplayer", "monsters", "gamedata"];
        // Keeps only lines that are exactly a file's name, so the order is checked as well as that
        // each is named once.
        Assert.Equal(files, console.Where(files.Contains));

        using FileStream file = File.OpenRead(game.FileAt("GameData/hostplayer"));
        // Decodes the records without creating the game's objects, so the type names can be read
        // as they stand in the stream.
        ClassRecord root = NrbfDecoder.DecodeClassRecord(file);
        Assert.Equal("KavoGame.GameSaveMnger+HostPlayerData", root.TypeName.FullName);
        Assert.Equal("KavoGame.HostPlayerModelData", root.GetClassRecord("<modelData>k__BackingField")!.TypeName.FullName);
    }

    [Theory]
    [InlineData("GameData.staging", 1)]
    [InlineData("GameData.committed", 2)]
    public void A_save_that_was_cut_short_continues_as_the_old_one_or_the_new_one(string leftIn, int day)
    {
        Timing.Instance.data.day = 1;
        game.Save();
        byte[] older = File.ReadAllBytes(game.FileAt("GameData/gamedata"));
        Timing.Instance.data.day = 2;
        game.Save();
        // Rebuilds the moment of the cut: the newer file sits in the side folder and the older one
        // is back in GameData. Continue must pass over the staging folder, giving day 1, but
        // finish the committed one, giving day 2.
        File.Move(game.FileAt("GameData/gamedata"), Path.Combine(Directory.CreateDirectory(game.FileAt(leftIn)).FullName, "gamedata"));
        File.WriteAllBytes(game.FileAt("GameData/gamedata"), older);

        game.Continue();
        Assert.Equal(day, Timing.Instance.data.day);
    }

    [Fact]
    public void A_failed_save_says_so_and_keeps_the_previous_one()
    {
        game.Save();
        // A plain file of that name stands where the save needs its folder, so the save has to
        // fail.
        File.WriteAllText(game.FileAt("GameData.staging"), "in the way");
        Timing.Instance.data.day = 5;
        game.Save();

        Assert.NotEmpty(game.Host.TakeErrors());
        Assert.Contains(CfgData.Instance.GetText("save failed"), game.Texts);
        game.Continue();
        // Day 0 comes from the first save; day 5 was only ever in memory.
        Assert.Equal(0, Timing.Instance.data.day);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_file_that_is_cut_off_or_names_a_foreign_class_is_set_aside_and_the_rest_continues(bool foreign)
    {
        game.Host.Hold(Key.W, 1);
        game.Save();
        var saved = Survivor;
        byte[] damaged = File.ReadAllBytes(game.FileAt("GameData/gamedata"));
        // Both names are 17 bytes long, so the swap leaves the lengths and offsets in the stream
        // valid and only the class is wrong. The other case cuts off the last nine bytes.
        if (foreign)
            "KavoGame.DlgTools"u8.CopyTo(damaged.AsSpan(damaged.AsSpan().LastIndexOf("KavoGame.TimeData"u8)));
        else
            damaged = damaged[..^9];
        File.WriteAllBytes(game.FileAt("GameData/gamedata"), damaged);
        // Without this file the next id must be worked out from what was loaded, which the last
        // check covers. Its absence must not count as an error, as only one is expected.
        File.Delete(game.FileAt("GameData/id"));

        game.Continue();
        Assert.Single(game.Host.TakeErrors());
        Assert.Contains(CfgData.Instance.GetText("save damaged"), game.Texts);
        Assert.Equal(damaged, File.ReadAllBytes(Assert.Single(Directory.GetFiles(game.FileAt("DamagedSaves")))));
        Assert.Equal(saved, Survivor);
        Assert.True(IdGen.Instance.GenId() > HostPlayer.Data.id);
    }

    [Fact]
    public void A_save_under_way_while_a_floor_is_laid_writes_the_graph_of_the_moment_of_the_save_and_continues_with_it()
    {
        byte[] atSave = WorldGraphBytes();
        GameSaveMnger.Instance.MarkBuildingDataDirty();
        // The callback fails the test if the save reports failure; the returned value only says
        // that the save has begun.
        Assert.True(GameSaveMnger.Instance.Save(Assert.True));

        var floor = new LayerGridGraph { leftBottom = HostPlayer.Instance.GetPos() + new Vector3(2, 0.5f, 2) };
        floor.ConstructByBlock(4, 4, 0.2f, upWalkable: true);
        Assert.True(AstarPath.Instance.AddGraph(floor, alowFail: true));
        // Proves that the floor really changed the graph; otherwise the comparisons below would
        // hold whatever the save wrote.
        Assert.NotEqual(atSave, WorldGraphBytes());
        game.Host.RunUntil(() => !GameSaveMnger.Instance.isSaving);

        Assert.Equal(atSave, File.ReadAllBytes(Assert.Single(Directory.GetFiles(game.FileAt("GameData/GraphCaches")))));
        game.Continue();
        Assert.Equal(atSave, WorldGraphBytes());
    }

    private static byte[] WorldGraphBytes()
    {
        // Left unzipped so that the bytes can be compared directly with the cached graph file.
        var serializer = new AstarSerializer(zip: false);
        serializer.OpenSerialize();
        AstarPath.Instance.graph!.Serialize(serializer);
        return serializer.CloseSerialize();
    }

    [Fact]
    public void A_game_saved_while_dead_continues_into_the_death_dialog()
    {
        HostPlayer.Instance.BeHurt(1000, SpriteDataModel.NoAttacker);
        GameSaveMnger.Instance.Save(Assert.True);

        game.Continue();
        Assert.True(game.Shows<DlgDie>());
        // Nobody taps anything: the death dialog has to revive him by itself within these nine
        // seconds.
        game.Host.Run(9);
        Assert.False(HostPlayer.Instance.IsDead);
    }
}
