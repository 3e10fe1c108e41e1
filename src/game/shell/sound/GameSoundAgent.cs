using FrameWork;

namespace KavoGame;

/// <summary>The game's music, effects and footsteps, as the player's settings allow them, and the ears that hear them.</summary>
public sealed class GameSoundAgent : SoundAgent
{
    public const string LOGIN_MUSIC = "bgmlogin";
    public const string HOST_WALK = "rolewalk";
    public const string HOST_RUN = "rolerun";
    public const string HOST_DEAD = "npcdead_nan";
    public const string BULLET_RELOAD = "reload";

    /// <summary>By time of day, from <see cref="TimeNode.DAY"/> on.</summary>
    private static readonly string[] BGS = ["bgmday", "bgmdust", "bgmnight", "bgmdawn"];

    private readonly Dictionary<int, SpritePlayer> spriteSounds = [];

    /// <summary>The current track, remembered also while music is switched off.</summary>
    private string? music;

    /// <summary>Null while there is no agent, as <see cref="SingleBehavior{T}.Instance"/> is.</summary>
    public static GameSoundAgent TheInstance => (Instance as GameSoundAgent)!;

    /// <summary>The object with the <see cref="Ears"/>.</summary>
    [Authored] public Transform? listener { get; set; }

    private static GameSetting Setting => GameSetting.Instance;

    public void PlayLoginBg() => CheckPlayBg(LOGIN_MUSIC);

    public void PlayBgOnTimeNode(TimeNode node)
    {
        if (node is >= TimeNode.DAY and <= TimeNode.DAWN)
            CheckPlayBg(BGS[node - TimeNode.DAY]);
    }

    /// <summary>Starts the remembered track from its beginning.</summary>
    public void PlayMusic()
    {
        if (music is not null)
            CheckPlayBg(music);
    }

    public void StopMusic() => StopBG();

    public void PlaySoundEffect(string name)
    {
        if (Setting.soundEffectOn)
            PlaySound(name, loop: false, Setting.volume);
    }

    public void PlaySoundEffect(string name, Vector3 position)
    {
        if (Setting.soundEffectOn)
            PlaySound(name, loop: false, position, Setting.volume);
    }

    public void PlayerDead(Vector3 position) => PlaySoundEffect(HOST_DEAD, position);

    public void WeaponReload(Vector3 position) => PlaySoundEffect(BULLET_RELOAD, position);

    public override void StopAllSoundEffect()
    {
        base.StopAllSoundEffect();
        foreach (SpritePlayer footsteps in spriteSounds.Values)
            footsteps.Stop();
    }

    /// <summary>Prepares a player's footsteps, which ride on the model if there is one yet.</summary>
    public void OnPlayerEnter(int playerId, Transform? rootModel)
    {
        if (!spriteSounds.ContainsKey(playerId))
            spriteSounds[playerId] = new SpritePlayer(PrepareLoop(HOST_WALK, rootModel), PrepareLoop(HOST_RUN, rootModel));
    }

    public void OnMove(int playerId, bool isRun)
    {
        if (Setting.soundEffectOn)
            spriteSounds.GetValueOrDefault(playerId)?.Play(isRun);
    }

    public void OnMoveStop(int playerId) => spriteSounds.GetValueOrDefault(playerId)?.Stop();

    public void OnPlayerLeave(int playerId)
    {
        if (spriteSounds.Remove(playerId, out SpritePlayer? footsteps))
            footsteps.Release(this);
    }

    /// <summary>Takes back all that rides on the world's objects, before they are destroyed.</summary>
    public void LeaveMainScene()
    {
        StopAllSoundEffect();
        foreach (SpritePlayer footsteps in spriteSounds.Values)
            footsteps.Release(this);
        spriteSounds.Clear();
        AttachListenerTo(null);
    }

    /// <summary>With null the listener returns to the agent, and stays where it is in the world.</summary>
    public void AttachListenerTo(Transform? target)
    {
        if (!listener.Exists())
            return;

        listener.SetParent(target ?? Trans);
        if (target is not null)
            listener.LocalPosition = Vector3.Zero;
    }

    private void CheckPlayBg(string track)
    {
        music = track;
        if (Setting.musicOn)
            PlayBG(track, loop: true, Setting.volume);
    }

    private SoundPlayer PrepareLoop(string name, Transform? parent)
    {
        SoundPlayer player = GetPlayer3d(autoRecycle: false);
        player.GetReady(name, Setting.volume, NormalPitch, loop: true);
        player.Parent = parent;
        return player;
    }

    /// <summary>The two footstep loops of one player, of which at most one sounds.</summary>
    private sealed class SpritePlayer(SoundPlayer walk, SoundPlayer run)
    {
        public void Play(bool isRun)
        {
            (isRun ? run : walk).Play();
            (isRun ? walk : run).Stop();
        }

        public void Stop()
        {
            walk.Stop();
            run.Stop();
        }

        public void Release(SoundAgent agent)
        {
            Stop();
            agent.UnusePlayer(walk);
            agent.UnusePlayer(run);
        }
    }
}
