using System.Collections;

namespace FrameWork;

/// <summary>Hears of a level's load once a frame. When it is done, <see cref="SceneLoader.Error"/> tells whether it failed.</summary>
public delegate void OnLevelLoad(string levelName, float progress, bool isDone);

/// <summary>Loads one level at a time in the background, in place of the current one. Its object must survive levels.</summary>
public sealed class SceneLoader : SingleBehavior<SceneLoader>
{
    /// <summary>The part of the progress that opening a scene bundle stands for.</summary>
    private const float BundleShare = 0.5f;

    private string levelName = "";
    private bool isLevelAdded;
    private bool isLoading;
    private BundleRequest? diskRequest;
    private LevelRequest? async;
    private OnLevelLoad? onLoad;

    /// <summary>Why the last load failed and left the level as it was; null if it didn't.</summary>
    public string? Error { get; private set; }

    /// <summary>Ignored while a load is under way, which it still is during the call that reports its end.</summary>
    /// <param name="isAdded">The level is one of the game's own, not in a scene bundle.</param>
    public void AsnycLoadLevel(string levelName, OnLevelLoad? onLoad, bool isAdded)
    {
        if (isLoading)
            return;

        (this.levelName, this.onLoad, isLevelAdded, isLoading, Error) = (levelName, onLoad, isAdded, true, null);
        if (isAdded)
            async = Level.LoadInBackground(levelName);
        else
            StartRoutine(LoadFromBundle());
    }

    public float GetProgress()
    {
        if (Error is not null)
            return 0;
        if (isLevelAdded)
            return async?.Progress ?? 0;

        return async is null ? (diskRequest?.Progress ?? 0) * BundleShare : float.Lerp(BundleShare, 1, async.Progress);
    }

    protected override void Update()
    {
        if (!isLoading)
            return;

        Error ??= async?.Error;
        if (Error is not null)
            Debugger.LogError("fail to load level {0}: {1}", levelName, Error);

        bool isDone = Error is not null || async is { IsDone: true };
        try
        {
            onLoad?.Invoke(levelName, GetProgress(), isDone);
        }
        finally
        {
            if (isDone)
                OnSceneLoaded();
        }
    }

    private IEnumerator LoadFromBundle()
    {
        string file = $"{BundleCfg.relativePath}Scene/{levelName}.nilo3d";
        diskRequest = Bundle.OpenInBackground(FileUtility.GetFileReadFullPath(file, checkInside: true)!);
        while (!diskRequest.IsDone)
            yield return null;

        if (diskRequest.Bundle is { } bundle)
            async = Level.LoadInBackground(levelName, bundle);
        else
            Error = diskRequest.Error;
    }

    private void OnSceneLoaded()
    {
        diskRequest?.Bundle?.Unload();
        (diskRequest, async, onLoad, isLoading) = (null, null, null, false);
    }
}
