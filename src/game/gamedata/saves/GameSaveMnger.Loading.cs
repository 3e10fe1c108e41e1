using System.IO;
using FrameWork;

namespace KavoGame;

public sealed partial class GameSaveMnger
{
    private bool isLoading;
    private int partsLeft;

    /// <summary>Counts the loads begun, so that the parts of one that was dropped are known when they come.</summary>
    private int loadNumber;

    // The loaded records, from their decoding to the end of the world's entry. One whose file was absent is null.
    public HostPlayerData? hostData { get; private set; }
    public GameData? gameData { get; private set; }
    public MonsterGameData? monsterGameData { get; private set; }
    public List<BuildingData>? buildingData { get; private set; }

    /// <summary>The parts being read and decoded ahead of the load, by file; the load takes them up.</summary>
    private readonly Dictionary<string, object> readAhead = [];

    /// <summary>Whether the last load met a file that it could not use.</summary>
    public bool foundDamage { get; private set; }

    public TimeData? GetLoadedTimeData() => gameData?.timeData;

    public void ClearLoadedData() => (hostData, gameData, monsterGameData, buildingData) = (null, null, null, null);

    /// <summary>
    /// Begins to read and decode the save's files on the worker as the world is asked for, while its level and graph
    /// are read. Nothing is used until the load, which takes the parts up in its own order.
    /// </summary>
    public void ReadAhead()
    {
        readAhead.Clear();
        if (isLoading || !Enabled)
            return;

        readAhead[HostFile] = ReadPart<HostPlayerData>(HostFile);
        readAhead[WorldFile] = ReadPart<GameData>(WorldFile);
        readAhead[MonsterFile] = ReadPart<MonsterGameData>(MonsterFile);
        readAhead[BuildingFile] = ReadPart<List<BuildingData>>(BuildingFile);
    }

    /// <summary>Reads and decodes the files on the worker, or takes those read ahead, and uses them here, one a frame. It is refused while a load is under way.</summary>
    public void Load(Action onLoadFinish)
    {
        if (isLoading || !Enabled)
            return;

        (isLoading, foundDamage, partsLeft) = (true, false, 0);
        loadNumber++;
        IdGen.Instance.Load();
        LoadPart<HostPlayerData>(HostFile, record => hostData = record.Restored(), onLoadFinish);
        LoadPart<GameData>(WorldFile, record => gameData = record.Restored(), onLoadFinish);
        LoadPart<MonsterGameData>(MonsterFile, record => monsterGameData = record.Restored(), onLoadFinish);
        LoadPart<List<BuildingData>>(BuildingFile, record => buildingData = record.Exists(block => block.pos?.Length != 3 || block.tid is null)
            ? throw new FormatException("A block has no place or no kind.")
            : record, onLoadFinish);
    }

    /// <summary>
    /// Drops the load under way, as the world is left before it is done: its parts that are still to come are thrown away,
    /// rather than entering the player into a world that is gone, and the next entry can load again.
    /// </summary>
    public void DropLoading()
    {
        if (!isLoading)
            return;

        (isLoading, partsLeft) = (false, 0);
        loadNumber++;
        readAhead.Clear();
        ClearLoadedData();
    }

    private void LoadPart<T>(string file, Action<T> use, Action onLoadFinish)
    {
        PartRead<T> part = readAhead.Remove(file, out object? ahead) ? (PartRead<T>)ahead : ReadPart<T>(file);
        int load = loadNumber;
        partsLeft++;

        // The worker takes its tasks in turn, so this comes after the part's reading, and its use after the reading's end.
        processor.AddTask(new SaveTask(
            work: static () => { },
            done: _ =>
            {
                if (load != loadNumber)
                    return;
                if (!part.WasRead)
                    Debugger.Log("Load game data fail: {0}", part.Path);
                foundDamage |= !part.WasRead || (part.Decoding is not null && !part.Decoding.Use(part.Path!, use));
                isLoading = --partsLeft > 0;
                if (!isLoading)
                    onLoadFinish();
            }));
    }

    private PartRead<T> ReadPart<T>(string file)
    {
        var part = new PartRead<T>();
        processor.AddTask(new SaveTask(
            work: () =>
            {
                part.Path = SaveConfig.GetGameLoadPath(file) ?? SaveConfig.GetGameOriginalPath(file);
                part.Decoding = part.Path is null ? null : new Decoding<T>(File.ReadAllBytes(part.Path));
            },
            done: wasRead => part.WasRead = wasRead));
        return part;
    }

    /// <summary>One file of the save as the worker read it: it was read if it could be, even if it was absent.</summary>
    private sealed class PartRead<T>
    {
        public string? Path;
        public Decoding<T>? Decoding;
        public bool WasRead;
    }

    /// <summary>
    /// A file's records, decoded on the worker: the decoding makes only objects of their own, which nothing sees until
    /// they are used on the main thread.
    /// </summary>
    private sealed class Decoding<T>
    {
        private readonly byte[] content;
        private readonly SaveReader reader = new();
        private readonly T? record;
        private readonly Exception? failure;

        public Decoding(byte[] content)
        {
            this.content = content;
            try
            {
                record = reader.Read<T>(new MemoryStream(content));
            }
            catch (Exception e)
            {
                failure = e;
            }
        }

        public bool Use(string path, Action<T> use)
        {
            Exception? damage = failure;
            if (damage is null)
            {
                try
                {
                    use(record!);
                    IdGen.Instance.KeepAbove(reader.LargestId);
                    return true;
                }
                catch (Exception e)
                {
                    damage = e;
                }
            }

            // Damage can show as any failure, in the decoding or in the rebuilding.
            Debugger.LogError("save file {0} is damaged: {1}", path, damage.Message);
            SaveConfig.SetAside(path, content);
            return false;
        }
    }
}
