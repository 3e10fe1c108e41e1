using System.Collections;

namespace FrameWork;

/// <summary>One of the <see cref="SoundAgent"/>'s pooled players: loads a clip by name, and holds it while it uses it.</summary>
public sealed class SoundPlayer : Component
{
    private SoundAgent agent = null!;
    private string? assetPath;
    private ulong assetCbId;
    private Routine? pendingRelease;

    /// <summary>Whether the player should sound: a clip that arrives meanwhile is started.</summary>
    private bool isPlaying;

    public SoundEmitter Source { get; private init; } = null!;
    public bool Is3d { get; private init; }

    /// <summary>Whether the player goes back to its pool by itself when its clip ends.</summary>
    public bool AutoRecycle { get; internal set; }

    /// <summary>
    /// Whether a clip that another takes the place of, or that is stopped for good, is unloaded as soon as nobody holds
    /// it, and not after the usual wait. A track of music is megabytes, and the track after it is another.
    /// </summary>
    internal bool LetsGoAtOnce { get; init; }

    public Transform Trans => Transform;

    public float Volume
    {
        set => Source.Volume = value;
    }

    /// <summary>Setting it also moves the player to the parent's origin.</summary>
    public Transform? Parent
    {
        get => Transform.Parent;
        set
        {
            Transform.SetParent(value);
            Transform.LocalPosition = Vector3.Zero;
        }
    }

    public void Play(string name, float volume, float pitch, bool loop) => Request(name, volume, pitch, loop, play: true);

    /// <summary>Loads the clip for a later <see cref="Play()"/>.</summary>
    public void GetReady(string name, float volume, float pitch, bool loop) => Request(name, volume, pitch, loop, play: false);

    /// <summary>Starts the prepared clip, now or when it arrives, unless it is playing already.</summary>
    public void Play()
    {
        if (isPlaying)
            return;

        isPlaying = true;
        Source.Play();
    }

    /// <summary>Keeps the clip, and a request for it that is still pending.</summary>
    public void Stop()
    {
        isPlaying = false;
        Source.Stop();
    }

    public void ShutDown(bool recycle) => ShutDown(recycle, next: null);

    internal static SoundPlayer Attach(SoundEmitter source, SoundAgent agent, bool is3d, bool letsGoAtOnce = false) =>
        source.Owner.Add(new SoundPlayer { Source = source, agent = agent, Is3d = is3d, LetsGoAtOnce = letsGoAtOnce });

    /// <param name="next">The clip that is asked for next, which is kept loaded if it is this one.</param>
    private void ShutDown(bool recycle, string? next)
    {
        isPlaying = false;
        pendingRelease?.Stop();
        pendingRelease = null;
        Release(recycle, unloadNow: LetsGoAtOnce && assetPath != next);
    }

    private void Request(string name, float volume, float pitch, bool loop, bool play)
    {
        string path = ResObjUtil.GetObjPath(EObjType.SOUND, name);
        ShutDown(recycle: false, next: path);
        isPlaying = play;
        assetPath = path;
        assetCbId = BundleMgr.Instance.GetAsset(assetPath, (asset, _) =>
        {
            assetCbId = 0;
            Play(asset as SoundClip, volume, pitch, loop);
        });
    }

    private void Play(SoundClip? clip, float volume, float pitch, bool loop)
    {
        (Source.Clip, Source.Volume, Source.Pitch, Source.Loops) = (clip, volume, pitch, loop);
        if (!isPlaying)
            return;

        Source.Play();
        if (!loop)
            pendingRelease = StartRoutine(DelayClose(clip?.Seconds ?? 0));
    }

    private IEnumerator DelayClose(float delay)
    {
        yield return Wait.Seconds(delay);

        pendingRelease = null;
        Release(recycle: true, unloadNow: false);
    }

    private void Release(bool recycle, bool unloadNow)
    {
        Source.Stop();
        Source.Clip = null;

        // Cancelling returns the request's reference; releasing as well would take that of another player of the clip.
        if (assetCbId != 0)
            BundleMgr.Instance.CancelUngotAsset(assetCbId);
        else
            BundleMgr.Instance.ReleaseAsset(assetPath, delNow: unloadNow);
        (assetCbId, assetPath) = (0, null);

        if (recycle && AutoRecycle)
            agent.UnusePlayer(this);
    }
}
