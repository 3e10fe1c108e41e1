/*
 * Plays sounds through a SoundAgent over real bundles and checks who holds a clip and when a
 * player can be used again. The constructor writes two good bundles and a damaged one, lists them,
 * and gives the agent a positional emitter as its template. Loading takes frames, so the tests run
 * the host until a clip or a playing emitter appears before they judge. Reference counts and
 * loaded assets are read through the fixture's bundle manager.
 */
using System.IO;

namespace FrameWork.Tests;

public sealed class SoundAgentTests : ResourceFixture
{
    private const string Beep = "sound/beep.assetbundle";
    private const string Tune = "sound/tune.assetbundle";

    private readonly SoundAgent agent;

    public SoundAgentTests()
    {
        // 8000 samples at 8000 a second on one channel last exactly one second, which the run
        // times below rely on.
        Write("ArtRes/" + Beep, new SoundClip(new short[8000], sampleRate: 8000, channels: 1) { Name = "beep" });
        Write("ArtRes/" + Tune, new SoundClip(new short[8000], sampleRate: 8000, channels: 1) { Name = "tune" });
        File.WriteAllText(Packaged("ArtRes/sound/broken.assetbundle"), "damaged");
        // List is used and not Ship, because Ship would write template bundles at these paths
        // instead of the clips.
        List($"{Beep}:beep,{(int)AssetType.SOUND},1:", $"{Tune}:tune,{(int)AssetType.SOUND},1:", $"sound/broken.assetbundle:broken,{(int)AssetType.SOUND},1:");

        SceneObject template = new SceneObject("template").Add(new SoundEmitter { IsPositional = true }).Owner;
        agent = SceneObject.Create("Sound").Add(new SoundAgent { sound3dTemp = template });
    }

    [Fact]
    public void Effects_give_up_their_clips_when_they_end_and_their_players_are_reused_in_that_order()
    {
        SoundPlayer first = PlayAt(Vector3.One), second = PlayAt(Vector3.UnitX);
        host.RunUntil(() => first.Source.IsPlaying && second.Source.IsPlaying);
        Assert.True(first.Source.IsPositional);
        Assert.Equal(Vector3.One, first.Trans.Position);

        // The second player is given back by hand before the first ends by itself within the 1.2
        // seconds, so the pool receives second, then first, and must hand them out in that order.
        second.ShutDown(recycle: true);
        host.Run(seconds: 1.2f);

        // Zero and not null: the bundle is still held, though nothing refers to it.
        Assert.Equal(0, References(Beep));
        Assert.Same(agent.Trans, first.Parent);
        Assert.Equal([second, first], [PlayAt(Vector3.Zero), PlayAt(Vector3.Zero)]);
        Assert.True(first.Source.IsPlaying);
    }

    [Fact]
    public void Stopping_effects_that_are_still_loading_leaves_the_music_its_hold_on_the_same_clip()
    {
        agent.PlayBG("beep", loop: true, volume: 1);
        SoundPlayer[] effects = [agent.PlaySound("beep", loop: false, volume: 1), PlayAt(Vector3.Zero)];

        agent.StopAllSoundEffect();
        host.RunUntil(() => bundles.GetExistAsset(Beep) is not null);
        // Leaves the cancelled loads ample time to arrive, so that a late clip or a stray
        // reference would show.
        host.Run(seconds: 2);

        Assert.Equal(1, References(Beep));
        Assert.All(effects, effect => Assert.Null(effect.Source.Clip));
        Assert.Single(Stage.FindAll<SoundEmitter>(), emitter => emitter.IsPlaying);
    }

    [Fact]
    public void The_music_unloads_a_track_that_another_replaces_at_once_and_keeps_one_asked_for_again()
    {
        agent.PlayBG("beep", loop: true, volume: 1);
        host.RunUntil(() => bundles.GetExistAsset(Beep) is not null);
        Asset beep = bundles.GetExistAsset(Beep)!;

        agent.PlayBG("beep", loop: true, volume: 1);
        host.RunUntil(() => Stage.FindAll<SoundEmitter>().Any(emitter => emitter.IsPlaying));
        Assert.Same(beep, bundles.GetExistAsset(Beep));

        agent.PlayBG("tune", loop: true, volume: 1);
        // No frame runs after the switch, so the old track must be unloaded within the call to
        // PlayBG itself.
        Assert.Null(bundles.GetExistAsset(Beep));
        host.RunUntil(() => Stage.FindAll<SoundEmitter>().Any(emitter => emitter.Clip?.Name == "tune" && emitter.IsPlaying));

        agent.StopBG();
        Assert.Null(bundles.GetExistAsset(Tune));
    }

    [Fact]
    public void An_effect_keeps_its_clip_loaded_a_while_after_it_ends()
    {
        SoundPlayer effect = PlayAt(Vector3.Zero);
        host.RunUntil(() => effect.Source.IsPlaying);

        effect.ShutDown(recycle: true);

        // Unlike replaced music, an ended effect drops its reference at once while the asset stays
        // loaded.
        Assert.Equal(0, References(Beep));
        Assert.NotNull(bundles.GetExistAsset(Beep));
    }

    [Fact]
    public void A_prepared_loop_sounds_only_when_asked_and_follows_the_volume()
    {
        SoundPlayer wanted = agent.GetPlayer(autoRecycle: false, is3d: true);
        SoundPlayer stopped = agent.GetPlayer(autoRecycle: false, is3d: false);
        foreach (SoundPlayer player in new[] { wanted, stopped })
        {
            player.GetReady("beep", volume: 1, pitch: 1, loop: true);
            // Play comes before the clip has loaded, so the player has to remember the wish; Stop
            // below has to cancel it, although the clip still arrives.
            player.Play();
        }
        stopped.Stop();

        host.RunUntil(() => stopped.Source.Clip is not null);
        agent.UpdateVolume(0.25f);

        Assert.Equal((true, false), (wanted.Source.IsPlaying, stopped.Source.IsPlaying));
        // Each player's own volume of 1 times the new 0.25 gives 0.25, for the silent player too.
        Assert.Equal((0.25f, 0.25f), (wanted.Source.Volume, stopped.Source.Volume));
    }

    [Fact]
    public void An_effect_that_fails_to_load_frees_its_player()
    {
        SoundPlayer player = agent.PlaySound("broken", loop: false, Vector3.Zero, volume: 1);

        // A player that hangs under the agent again has been given back.
        host.RunUntil(() => player.Parent == agent.Trans);

        host.TakeErrors();
        Assert.Same(player, PlayAt(Vector3.Zero));
    }

    private SoundPlayer PlayAt(Vector3 position) => agent.PlaySound("beep", loop: false, position, volume: 1);
}
