using FrameWork;
using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>Saves the world, by hand and on a timer. The records are encoded at once; a worker writes and commits them.</summary>
public sealed partial class GameSaveMnger : SingleBehavior<GameSaveMnger>
{
    private const string HostFile = "hostplayer", MonsterFile = "monsters", WorldFile = "gamedata", BuildingFile = "buildData";

    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(30);

    [Authored] public bool autoSave;

    /// <summary>In seconds that go on while the game is paused.</summary>
    [Authored] public int savePeriod = 30;

    private NiloCbTaskExecutor processor = null!;
    private float saveTime;
    private bool buildingSave;

    public bool isSaving { get; private set; }

    /// <summary>Writing it starts the period anew.</summary>
    public bool canAutoSave { get; set => (field, saveTime) = (value, 0); }

    /// <summary>Has the next save write the buildings and the navigation graph too.</summary>
    public void MarkBuildingDataDirty() => buildingSave = true;

    /// <summary>The completion is told whether the save was made. If it wasn't, the previous one is as it was.</summary>
    /// <returns>False if it was refused because a save or a load is under way; the completion then never runs.</returns>
    public bool Save(Action<bool> onSaveDone)
    {
        if (isSaving || isLoading || !Enabled)
            return false;

        (bool withBuildings, buildingSave, isSaving) = (buildingSave, false, true);
        void End(bool saved)
        {
            isSaving = false;
            buildingSave |= withBuildings && !saved;
            onSaveDone(saved);
        }

        try
        {
            List<(string Name, byte[] Content)> files = Encode();
            SaveBuildingData(files, withBuildings);
            SaveConfig.BeginStaging();
            if (withBuildings)
                AstarPath.Instance.SaveBaseData(SaveConfig.StagingPath, written => Write(written ? files : null, End));
            else
                Write(files, End);
        }
        catch (Exception e)
        {
            Debugger.LogException(e);
            End(false);
        }
        return true;
    }

    /// <summary>Blocks until a save that is under way has ended.</summary>
    public void FinishSaving()
    {
        if (!isSaving)
            return;

        AstarPath.Instance.FinishWriting(LongestWait);
        processor.Finish(LongestWait);
    }

    /// <summary>Tells the player how a save went.</summary>
    internal static void Report(bool saved, string doneText) => BubbleText.Tip(saved ? doneText : CfgData.Instance.GetText("save failed"));

    protected override void Init()
    {
        processor = new NiloCbTaskExecutor("save", startNow: true, autoShutDown: false);
        processor.AddTask(new SaveTask(static _ => { }, SavedTypes.Prepare));
    }

    protected override void Update()
    {
        saveTime += canAutoSave && autoSave ? Clock.UnscaledDelta : 0;
        if (saveTime > savePeriod)
        {
            saveTime = 0;
            Save(static saved => Report(saved, "auto saved"));
        }
        processor.UpdateDone();
    }

    protected override void OnQuit()
    {
        FinishSaving();
        processor.ShutDown();
    }

    private static List<(string Name, byte[] Content)> Encode() =>
    [
        (SaveConfig.ID_SAVE_FILE, IdGen.Instance.Save()),
        (HostFile, SaveWriter.Write(new HostPlayerData(HostPlayer.Instance))),
        (MonsterFile, SaveWriter.Write(new MonsterGameData())),
        (WorldFile, SaveWriter.Write(new GameData())),
    ];

    /// <summary>The blocks go only with the graph, which is written only after they changed.</summary>
    private static void SaveBuildingData(List<(string Name, byte[] Content)> files, bool withBuildings)
    {
        if (withBuildings)
            files.Add((BuildingFile, SaveWriter.Write(BuildingMnger.Instance.GetAllBuildingData())));
    }

    private void Write(List<(string Name, byte[] Content)>? files, Action<bool> end)
    {
        if (files is null)
        {
            end(false);
            return;
        }

        processor.AddTask(new SaveTask(end, () =>
        {
            foreach ((string name, byte[] content) in files)
            {
                EngineLog.Info(name);
                SaveConfig.Stage(name, content);
            }
            SaveConfig.Commit();
        }));
    }

    /// <summary>Work for the worker, whose completion is told whether it went without a failure.</summary>
    private sealed class SaveTask(Action<bool> done, Action work) : NiloCbTask
    {
        private bool succeeded;

        public override void Execute()
        {
            try
            {
                work();
                succeeded = true;
            }
            catch (Exception e) when (e is System.IO.IOException or UnauthorizedAccessException)
            {
                Debugger.LogException(e);
            }
            base.Execute();
        }

        public override void UpdateExec() => done(succeeded);
    }
}
