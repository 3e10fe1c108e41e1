/*
 * Lends sound players from two pools, one for 2D and one for 3D, and keeps one more 2D player for
 * music. A request takes a free player or builds one, and lists it as used. The player comes back
 * through UnusePlayer, which SoundPlayer calls when it drops its clip with recycling asked for and
 * AutoRecycle set. Init has to run before the music methods, because it makes the player they work
 * on.
 */
using System.Globalization;

namespace FrameWork;

/// <summary>Plays music and effects on pooled players: 2D ones, heard alike everywhere, and 3D ones with a place.</summary>
public class SoundAgent : SingleBehavior<SoundAgent>
{
    protected const float NormalPitch = 1;

    private readonly List<SoundPlayer> m_used2d = [];
    private readonly List<SoundPlayer> m_used3d = [];
    private readonly Queue<SoundPlayer> m_unUsed2d = [];
    private readonly Queue<SoundPlayer> m_unUsed3d = [];
    private SoundPlayer m_bg = null!;
    private int count;

    /// <summary>Copied for each new 3D player. It carries a positional <see cref="SoundEmitter"/>.</summary>
    [Authored] public SceneObject sound3dTemp { get; set; } = null!;

    public Transform Trans => Transform;

    public SoundPlayer GetPlayer(bool autoRecycle, bool is3d) => is3d ? GetPlayer3d(autoRecycle) : GetPlayer2d(autoRecycle);

    public SoundPlayer GetPlayer2d(bool autoRecycle) =>
        Use(m_unUsed2d.TryDequeue(out SoundPlayer? free) ? free : NewPlayer2d(), m_used2d, autoRecycle);

    public SoundPlayer GetPlayer3d(bool autoRecycle) =>
        Use(m_unUsed3d.TryDequeue(out SoundPlayer? free) ? free : NewPlayer3d(), m_used3d, autoRecycle);

    /// <summary>
    /// Removal from the used list comes first, so a second call for the same player finds nothing
    /// and cannot queue it twice.
    /// </summary>
    public void UnusePlayer(SoundPlayer player)
    {
        // One that rode on a model may have been destroyed with it.
        if (!(player.Is3d ? m_used3d : m_used2d).Remove(player) || !player.Exists())
            return;

        (player.Is3d ? m_unUsed3d : m_unUsed2d).Enqueue(player);
        // A 3D player may have been hung on something in the scene. Setting Parent brings it back
        // under the agent and zeroes its local position.
        if (player.Is3d)
            player.Parent = Trans;
    }

    /// <summary>
    /// A null name leaves the current music as it is. Asking for the same name again restarts the
    /// track, but spares it the immediate unload that a change of track brings.
    /// </summary>
    public void PlayBG(string? name, bool loop, float volume)
    {
        if (name is not null)
            m_bg.Play(name, volume, NormalPitch, loop);
    }

    public void StopBG() => m_bg.ShutDown(recycle: false);

    public void BgVolume(float volume) => m_bg.Volume = volume;

    /// <summary>
    /// A looping sound schedules no release of its own, so it holds its player until
    /// ShutDown(recycle: true) or StopAllSoundEffect.
    /// </summary>
    public SoundPlayer PlaySound(string name, bool loop, float volume)
    {
        SoundPlayer player = GetPlayer2d(autoRecycle: true);
        player.Play(name, volume, NormalPitch, loop);
        return player;
    }

    public SoundPlayer PlaySound(string name, bool loop, Vector3 position, float volume)
    {
        SoundPlayer player = GetPlayer3d(autoRecycle: true);
        // A reused player still sits at the agent's origin, so it is placed before it can sound.
        player.Trans.Position = position;
        player.Play(name, volume, NormalPitch, loop);
        return player;
    }

    /// <summary>Sets the volume of every player in use, that of the music too.</summary>
    public void UpdateVolume(float volume)
    {
        foreach (SoundPlayer player in m_used3d)
            player.Volume = volume;
        foreach (SoundPlayer player in m_used2d)
            player.Volume = volume;
    }

    /// <summary>Stops and takes back the players that recycle themselves, which leaves out the music.</summary>
    public virtual void StopAllSoundEffect()
    {
        RecycleEffects(m_used2d);
        RecycleEffects(m_used3d);
    }

    /// <summary>
    /// Being listed as used lets UpdateVolume reach the music, while autoRecycle: false makes
    /// RecycleEffects pass it over.
    /// </summary>
    protected override void Init() => m_bg = Use(NewPlayer2d(letsGoAtOnce: true), m_used2d, autoRecycle: false);

    private static SoundPlayer Use(SoundPlayer player, List<SoundPlayer> used, bool autoRecycle)
    {
        player.AutoRecycle = autoRecycle;
        used.Add(player);
        return player;
    }

    private static void RecycleEffects(List<SoundPlayer> used)
    {
        // Runs backwards because ShutDown ends in UnusePlayer, which removes the player from this
        // same list.
        for (int i = used.Count - 1; i >= 0; i--)
        {
            if (used[i].AutoRecycle)
                used[i].ShutDown(recycle: true);
        }
    }

    private SoundPlayer NewPlayer2d(bool letsGoAtOnce = false) =>
        SoundPlayer.Attach(SceneObject.Create(NextName(), Trans).Add<SoundEmitter>(), this, is3d: false, letsGoAtOnce);

    private SoundPlayer NewPlayer3d()
    {
        SceneObject copy = sound3dTemp.Spawn();
        copy.Name = NextName();
        copy.SurvivesLevels = true;
        return SoundPlayer.Attach(copy.GetOrAdd<SoundEmitter>(), this, is3d: true);
    }

    private string NextName() => (++count).ToString(CultureInfo.InvariantCulture);
}
