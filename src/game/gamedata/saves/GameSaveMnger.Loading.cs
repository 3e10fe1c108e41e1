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

    /// <summary>Whether the last load met a file that it could not use.</summary>
    public bool foundDamage { get; private set; }

    public TimeData? GetLoadedTimeData() => gameData?.timeData;

    public void ClearLoadedData() => (hostData, gameData, monsterGameData, buildingData) = (null, null, null, null);

    /// <summary>Reads and decodes the files on the worker, and uses them here, one a frame. It is refused while a load is under way.</summary>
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
        ClearLoadedData();
    }

    private void LoadPart<T>(string file, Action<T> use, Action onLoadFinish)
    {
        string? path = null;
        Decoding<T>? decoding = null;
        int load = loadNumber;
        partsLeft++;
        processor.AddTask(new SaveTask(
            work: () =>
            {
                path = SaveConfig.GetGameLoadPath(file) ?? SaveConfig.GetGameOriginalPath(file);
                decoding = path is null ? null : new Decoding<T>(File.ReadAllBytes(path));
            },
            done: wasRead =>
            {
                if (load != loadNumber)
                    return;
                if (!wasRead)
                    Debugger.Log("Load game data fail: {0}", path);
                foundDamage |= !wasRead || (decoding is not null && !decoding.Use(path!, use));
                isLoading = --partsLeft > 0;
                if (!isLoading)
                    onLoadFinish();
            }));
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
