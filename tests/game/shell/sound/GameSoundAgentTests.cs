/*
 * Checks which sounds GameSoundAgent leaves playing as the time of day, the settings and a
 * player's movement change. The constructor builds the agent and preloads silent clips, so a
 * request can sound at once. The tests then call the agent and compare the names of the playing
 * clips on the stage. The settings are a shared instance that the tests switch directly, and the
 * agent's stop and play methods are called after each switch.
 */
using System.IO;
using FrameWork;

namespace KavoGame.Tests;

public sealed class GameSoundAgentTests : IDisposable
{
    private const int PlayerId = 7;

    private readonly HeadlessHost host = new();
    private readonly GameSetting setting = GameSetting.Instance;
    private readonly GameSoundAgent agent;

    public GameSoundAgentTests()
    {
        SceneObject app = SceneObject.Create("App");
        app.Add<BundleLoader>();
        agent = app.Add(new GameSoundAgent
        {
            sound3dTemp = new SceneObject("template").Add<SoundEmitter>().Owner,
            listener = SceneObject.Create("ears", app.Transform).Transform,
        });
        Preload("bgmlogin", "bgmday", "bgmdust", "bgmnight", "bgmdawn", "rolewalk", "rolerun", "npcdead_nan", "reload");
    }

    private static IEnumerable<SoundEmitter> Sounding => Stage.FindAll<SoundEmitter>().Where(emitter => emitter.IsPlaying);

    /// <summary>
    /// Names come out sorted, so expected strings are alphabetical and say nothing of the order in
    /// which the sounds began.
    /// </summary>
    private static string Heard => string.Join(' ', Sounding.Select(emitter => emitter.Clip!.Name).Order());

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(TimeNode.NONE, "bgmlogin")]
    [InlineData(TimeNode.DAY, "bgmday")]
    [InlineData(TimeNode.DUSK, "bgmdust")]
    [InlineData(TimeNode.NIGHT, "bgmnight")]
    [InlineData(TimeNode.DAWN, "bgmdawn")]
    public void The_time_of_day_replaces_the_music(TimeNode node, string track)
    {
        agent.PlayLoginBg();
        agent.PlayBgOnTimeNode(node);
        // Time for the login track to end: if it still played, its name would be heard beside the
        // new one.
        host.Run(seconds: 2);

        Assert.Equal(track, Heard);
        Assert.True(Sounding.Single().Loops);
    }

    [Fact]
    public void Music_switched_on_again_is_that_of_the_present_time_at_the_chosen_volume()
    {
        agent.PlayLoginBg();
        setting.musicOn = false;
        agent.StopMusic();
        // Asked for while music is off, the night track must stay silent but be remembered, for
        // PlayMusic below names no track.
        agent.PlayBgOnTimeNode(TimeNode.NIGHT);
        Assert.Empty(Heard);

        (setting.musicOn, setting.volume) = (true, 0.5f);
        agent.PlayMusic();

        Assert.Equal(("bgmnight", 0.5f), (Heard, Sounding.Single().Volume));
    }

    [Fact]
    public void Footsteps_follow_the_gait_and_switching_effects_off_leaves_only_the_music()
    {
        agent.PlayLoginBg();
        agent.OnPlayerEnter(PlayerId, rootModel: null);
        agent.OnMove(PlayerId, isRun: false);
        Assert.Equal("bgmlogin rolewalk", Heard);
        agent.OnMoveStop(PlayerId);
        // This id never entered, so its steps must make no sound.
        agent.OnMove(PlayerId + 1, isRun: false);
        Assert.Equal("bgmlogin", Heard);
        agent.OnMove(PlayerId, isRun: false);
        // Running has to replace the walking loop, not join it.
        agent.OnMove(PlayerId, isRun: true);
        agent.WeaponReload(Vector3.Zero);
        Assert.Equal("bgmlogin reload rolerun", Heard);

        setting.soundEffectOn = false;
        agent.StopAllSoundEffect();
        // Three different routes to an effect, each of which has to respect the switch after the
        // playing ones were stopped.
        agent.OnMove(PlayerId, isRun: true);
        agent.PlayerDead(Vector3.Zero);
        agent.PlaySoundEffect("reload");

        Assert.Equal("bgmlogin", Heard);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_player_who_leaves_falls_silent_and_hands_back_what_rode_on_the_model(bool withTheWorld)
    {
        Transform model = SceneObject.Create("model").Transform;
        model.Position = new(5, 0, 5);
        agent.OnPlayerEnter(PlayerId, model);
        agent.OnPlayerEnter(PlayerId, model);
        agent.AttachListenerTo(model);
        agent.OnMove(PlayerId, isRun: true);
        // The listener and two more riders: entering twice must not leave a second set on the
        // model.
        Assert.Equal([model.Position, model.Position, model.Position], model.Children.Select(rider => rider.Position));

        if (withTheWorld)
            agent.LeaveMainScene();
        else
            agent.OnPlayerLeave(PlayerId);
        agent.OnMove(PlayerId, isRun: false);

        Assert.Empty(Heard);
        // Leaving the world takes the listener back off the model too, while a single player's
        // leaving removes only that player's own riders.
        Assert.Equal(withTheWorld ? [] : [agent.listener!], model.Children);
    }

    /// <summary>Ships a second of silence under each name, and holds it loaded so that requests are answered at once.</summary>
    private void Preload(params string[] names)
    {
        static string PathOf(string name) => ResObjUtil.GetObjPath(EObjType.SOUND, name);

        // The bundle must be listed here and its file written before GetAssetSync below can load
        // it.
        BundleMgr.Instance.ResetDep(names.Select(name => $"{PathOf(name)}:{name},{(int)AssetType.SOUND},1:"));
        string folder = Path.Combine(host.PackagedFolder, "ArtRes");
        Directory.CreateDirectory(Path.Combine(folder, "sound"));
        foreach (string name in names)
        {
            var clip = new SoundClip(new short[8000], sampleRate: 8000, channels: 1) { Name = name };
            File.WriteAllBytes(Path.Combine(folder, PathOf(name)), BundleWriter.Write(PathOf(name), [clip]).Bytes);
            BundleMgr.Instance.GetAssetSync(PathOf(name));
        }
    }
}
