/*
 * Tests melee, thrown and far weapons by playing them: Weapon defines a test weapon from JSON
 * fragments, Give puts it in the bag, TouchInput wears and uses it, and running the host lets time
 * pass until the hit, landing or reload is due. Beasts start at 100 hp and the test weapons take
 * 10 unless their JSON says otherwise, so a hit reads as 90. Distances come from Ahead, which
 * follows the player's place and facing at the moment of the call. Many waits sit just before or
 * just after a weapon's own timing, so a changed duration there needs changed waits here.
 */
using System.Formats.Nrbf;
using System.IO;
using static Kavo.Play.Tests.Armoury;

namespace Kavo.Play.Tests;

public sealed class WeaponTests : IDisposable
{
    private readonly PlayedGame game = new();

    public WeaponTests()
    {
        game.StartNewGameOnClearGround();
        game.Host.Tap(Key.Escape);
        // Sets up the round that the test guns load, before any test defines or gives out a gun.
        Item("TestRound");
    }

    private static Player Survivor => HostPlayer.Instance;

    private static StoreItemData Bag => HostPlayer.Data.bag;

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_swing_hits_at_its_end_the_nearest_in_reach_up_to_its_count_and_what_it_cannot_harm_takes_none()
    {
        // The barrel is nearest but isn't named in hurtEnvItem, so it keeps its 30 hp and takes up
        // none of the two targets. The beasts at 1.4 and 2 m fill the count.
        string axe = Weapon("TestAxe", "nearWeapon", "\"maxTarget\":2,\"hurtEnvItem\":{\"Radio\":5}");
        Item barrel = Place("Barrel", Ahead(0.8f));
        Monster[] beasts = [Beast(Ahead(1.4f)), Beast(Ahead(2)), Beast(Ahead(2.6f)), Beast(Ahead(6))];
        TouchInput.Instance.OpWearWeapon(Give(axe));
        game.Host.Run(0.5f);

        // The second press falls within the swing and must not add a hit: the beasts end at 90,
        // not 80.
        TouchInput.Instance.OpDo();
        TouchInput.Instance.OpDo();
        game.Host.Run(0.4f);
        // The hit falls between 0.4 and 0.6 s after the press, so nothing is hurt yet.
        Assert.All(beasts, beast => Assert.Equal(100, beast.modelData.hp));
        game.Host.Run(0.2f);

        Assert.Equal([90, 90, 100, 100], beasts.Select(beast => beast.modelData.hp));
        Assert.Equal(30, barrel.modelData.sceneItem!.hp);
    }

    [Fact]
    public void A_swing_left_halfway_ends_with_its_hit_once_the_weapon_is_back_in_hand()
    {
        Monster beast = Beast(Ahead(1.2f));
        // The knife does no harm, so any loss of hp can only be the axe's.
        ItemDataModel axe = Give(Weapon("TestAxe", "nearWeapon", "")), knife = Give(Weapon("TestKnife", "nearWeapon", "\"hurtNpc\":0"));
        TouchInput.Instance.OpWearWeapon(axe);
        game.Host.Run(0.5f);

        TouchInput.Instance.OpDo();
        game.Host.Run(0.3f);
        TouchInput.Instance.OpWearWeapon(knife);
        game.Host.Run(2);
        TouchInput.Instance.OpWearWeapon(axe);
        // The swing had run for 0.3 s before the change, and the 2 s with the knife don't count.
        // This brings it to 0.4 s, still short of the hit, and the next 0.2 s take it past.
        game.Host.Run(0.1f);
        Assert.Equal(100, beast.modelData.hp);
        game.Host.Run(0.2f);

        Assert.Equal(90, beast.modelData.hp);
    }

    [Fact]
    public void Bare_hands_punch_only_while_the_hand_is_empty()
    {
        Monster beast = Beast(Ahead(0.9f));
        // The axe does no harm, so a loss of hp here would show that a punch went through with a
        // weapon in hand.
        TouchInput.Instance.OpWearWeapon(Give(Weapon("TestAxe", "nearWeapon", "\"hurtNpc\":0")));
        Survivor.Boxing();
        game.Host.Run(1);
        Assert.Equal(100, beast.modelData.hp);

        TouchInput.Instance.OpNone();
        // Two requests for a punch in a row, of which only one may land: the expected loss is a
        // single hurtNpc of the empty hand.
        Survivor.UseWeapon();
        TouchInput.Instance.OpDo();
        game.Host.Run(0.5f);

        Assert.Equal(100 - HostPlayer.Data.cfg.emptyWeapon.hurtNpc, beast.modelData.hp);
    }

    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 0, 1 })]
    [InlineData(9, new[] { 0, 1, 2 })]
    public void An_area_hit_takes_the_nearest_living_targets_up_to_its_count_never_its_user(int maxTarget, int[] hurt)
    {
        // With a radius of 4 m, the barrel at 1.5 m and the beasts at 2.5 and 3.5 m are within it
        // and the beast at 5 m is not. A count of 9 therefore still hurts three.
        string grenade = Weapon("TestGrenade", "thrownWeapon", $"\"maxTarget\":{maxTarget},\"maxRadius\":4,\"hurtEnvItem\":{{\"Barrel\":7}}");
        Vector3 centre = Survivor.GetPos();
        // Killed before the hit and nearer than all targets, so it would use up the first place if
        // the dead were counted.
        Monster dead = Beast(Ahead(0.5f));
        dead.BeHurt(1000, -1, out _);
        ObjBase[] targets = [Place("Barrel", Ahead(1.5f)), Beast(Ahead(2.5f)), Beast(Ahead(3.5f)), Beast(Ahead(5))];
        var weapon = (ThrowWeaponData)Give(grenade).weapon!;
        // Set by hand because the test calls HitInRange directly, with no throw before it. The
        // user stands at the very centre and must still be spared.
        weapon.user = Survivor;

        weapon.HitInRange(centre);

        // A barrel goes from 30 to 23 and a beast from 100 to 90. For a count of 2 this gives 23,
        // 90, 100, 100.
        float[] expected = [.. targets.Select((target, i) => (target is Item ? 30 : 100) - (hurt.Contains(i) ? (target is Item ? 7 : 10) : 0))];
        Assert.Equal(expected, targets.Select(target => target is Item item ? item.modelData.sceneItem!.hp : ((Monster)target).modelData.hp));
        Assert.Equal(HostPlayer.Data.cfg.maxHp, HostPlayer.Data.hp);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_throw_takes_one_from_the_bag_hits_at_once_within_the_thrower_and_lands_unless_used_up(bool disappear)
    {
        string spear = Weapon("TestSpear", "thrownWeapon", $"\"disappear\":{(disappear ? "true" : "false")},\"maxRadius\":2.5", model: "Spear");
        Monster beast = Beast(Ahead(1));
        Give(spear);
        Give(spear);
        SelectShortcutOf(spear);

        TouchInput.Instance.OpDo();
        // Too short for a flight to end, so the beast at 1 m must be hit as the spear leaves the
        // hand.
        game.Host.Run(0.05f);
        Assert.Equal((1, 90), (Bag.GetItemCount(spear), beast.modelData.hp));
        game.Host.Run(3);

        // Throws if more than one spear lies about, so a throw that left two behind fails here
        // too.
        Item? landed = ItemMnger.Instance.List.SingleOrDefault(item => item.modelData.tid == spear);
        Assert.Equal(disappear, landed is null);
        if (landed is null)
            return;

        Assert.False(landed.IsItemPlaying);
        Assert.InRange(Vector3.Distance(landed.GetPos(), Survivor.GetPos()), 0, 3);
        Survivor.Pickup(landed.id);
        // Picking up takes time to finish. The spear then joins the one left in the bag, which
        // makes 2 again.
        game.Host.Run(1.1f);
        Assert.Equal(2, Bag.GetItemCount(spear));
    }

    /// <summary>
    /// The spear leaves the hand over the shoulder and dips toward a rabbit on the ground; a throw whose box touched the
    /// thrower's on the way would end at the thrower's feet. Every way round, near and at the edge of a rabbit's wariness.
    /// </summary>
    [Fact]
    public void The_spear_thrown_at_a_rabbit_reaches_it_whichever_way_the_thrower_faces()
    {
        Vector3 stand = Survivor.GetPos();
        Give("Spear");
        SelectShortcutOf("Spear");
        game.Host.Run(1);
        var missed = new List<string>();
        // 24 facings at two distances make 48 throws. Misses are gathered and reported together,
        // so a failure shows which directions are affected.
        for (int yaw = 0; yaw < 360; yaw += 15)
        {
            foreach (float metres in new[] { 4f, 7f })
            {
                // The place and facing are set before the rabbit is added, since Ahead is worked
                // out from them.
                Survivor.AdjustStandPos(stand);
                Survivor.rootModel!.SetRot(new Vector3(0, yaw, 0));
                Monster rabbit = MonsterMnger.Instance.AddMonster("Rabbit", locId: -1, steping: false);
                rabbit.Stand(Ahead(metres));
                // With its AI on, the rabbit could move off and a miss would say nothing about the
                // flight of the spear.
                rabbit.EnableAi(false);
                game.Host.Run(0.7f);

                TouchInput.Instance.OpDo();
                game.Host.Run(1.2f);
                if (rabbit.modelData.hp == rabbit.monsterData.maxHp)
                    missed.Add($"{yaw}° at {metres} m");

                // Clears the rabbit and the thrown spear, then puts a new one in hand, so that
                // each throw starts from the same state.
                MonsterMnger.Instance.RemoveAll();
                ItemMnger.Instance.RemoveAll();
                Give("Spear");
                SelectShortcutOf("Spear");
                game.Host.Run(0.5f);
            }
        }
        Assert.Empty(missed);
    }

    [Fact]
    public void A_throw_without_one_in_the_bag_does_nothing_and_one_into_nothing_comes_down_on_walkable_ground()
    {
        string spear = Weapon("TestSpear", "thrownWeapon", "\"throwSpeed\":30");
        // Worn by its kind with none given to the bag, so there is nothing to throw and no item
        // may appear in the world.
        TouchInput.Instance.OpWearWeapon(spear);
        Survivor.UseWeapon();
        Assert.Empty(ItemMnger.Instance.List);

        // Off the edge of the map, where there is no ground to stop it.
        Item thrown = ItemMnger.Instance.AddItem(spear, 1, new Vector3(-20, 40, 300));
        thrown.SetPlayThrow(thrown.GetPos(), -Vector3.Right);
        thrown.Load();
        // Covers the longest flight allowed, as no ground ends this one, and leaves some seconds
        // for coming down.
        game.Host.Run(ItemThrow.LongestFlightSeconds + 6);

        Assert.False(thrown.IsItemPlaying);
        // AdjustPos gives back the same point only if the item already lies where it would put it.
        // The name is qualified because plain Item could also mean the method that the constructor
        // calls.
        Assert.Equal(KavoGame.Item.AdjustPos(thrown.GetPos()), thrown.GetPos());
    }

    [Fact]
    public void A_gun_reloads_from_the_bag_when_empty_keeps_its_reload_in_hand_only_and_saves_its_clip()
    {
        string rifle = Weapon("TestRifle", "farWeapon", "\"clipSize\":5,\"fillTime\":1,\"hitTime\":0.2");
        string pistol = Weapon("TestPistol", "farWeapon", "\"clipSize\":1,\"fillTime\":1,\"hitTime\":0.2");
        ItemDataModel gun = Give(rifle), other = Give(pistol);
        TouchInput.Instance.OpWearWeapon(gun);
        // The bag holds no rounds yet, so the trigger only brings up the message, which is on
        // screen after a step.
        Trigger();
        game.Host.Step();
        Assert.Contains("No ammunition in the bag", game.Texts);

        (string Step, Action Act, FarWeaponData.FarWeaponState State, int Clip, int Bag)[] steps =
        [
            ("a new gun stays empty without rounds", Trigger, FarWeaponData.FarWeaponState.EMPTY, 0, 0),
            ("the trigger starts a reload that takes nothing yet", () => { Give("TestRound", 3); Trigger(); }, FarWeaponData.FarWeaponState.FILLING, 0, 3),
            ("the reload loads what the bag has", () => game.Host.Run(1.1f), FarWeaponData.FarWeaponState.ENABLE, 3, 0),
            ("a shot spends a round", Trigger, FarWeaponData.FarWeaponState.ENABLE, 2, 0),
            ("a shot before the last one's time is ignored", Trigger, FarWeaponData.FarWeaponState.ENABLE, 2, 0),
            ("the last round starts a reload", () => { game.Host.Run(0.25f); Give("TestRound", 12); Shoot(2); }, FarWeaponData.FarWeaponState.FILLING, 0, 12),
            ("another weapon in hand pauses it", () => { Wear(other); game.Host.Run(3); Wear(gun); }, FarWeaponData.FarWeaponState.FILLING, 0, 12),
            ("back in hand it goes on", () => game.Host.Run(0.4f), FarWeaponData.FarWeaponState.FILLING, 0, 12),
            ("rounds that go meanwhile keep it reloading", () => { Bag.ConsumeItem("TestRound", 12); game.Host.Run(0.6f); }, FarWeaponData.FarWeaponState.FILLING, 0, 0),
            ("until rounds come, which load at once", () => { Give("TestRound", 7); game.Host.Run(0.05f); }, FarWeaponData.FarWeaponState.ENABLE, 5, 2),
            ("a gun of one round reloads for its first shot", () => { Wear(other); Trigger(); game.Host.Run(1.1f); }, FarWeaponData.FarWeaponState.ENABLE, 1, 1),
            ("and after every shot, ignoring the trigger meanwhile", () => { Shoot(1); Trigger(); }, FarWeaponData.FarWeaponState.FILLING, 0, 1),
            ("until the reload is over", () => game.Host.Run(1.1f), FarWeaponData.FarWeaponState.ENABLE, 1, 0),
            ("a gun dropped while it reloads is empty", () => { Wear(gun); Give("TestRound", 3); Shoot(5); Bag.RemoveItem(gun); }, FarWeaponData.FarWeaponState.EMPTY, 0, 3),
        ];
        foreach (var step in steps)
        {
            step.Act();
            // Read anew after each step, since some steps change the weapon in hand.
            var held = (FarWeaponData)HostPlayer.Data.HandWeapon;
            Assert.True((step.State, step.Clip, step.Bag) == (held.state, held.BulletCount, Bag.GetItemCount("TestRound")), step.Step);
        }
        // Leaves the one-round gun 0.3 s into its reload with an empty clip, so that the save
        // below has to carry a reload in progress.
        Wear(other);
        Give("TestRound", 1);
        Trigger();
        game.Host.Run(0.3f);
        // Reads the saved bytes as plain records, without building the objects. The names and
        // their order are part of the save format, so renaming one of these fields or
        // auto-properties, or adding a saved one, fails here.
        ClassRecord facet = NrbfDecoder.DecodeClassRecord(new MemoryStream(other.Marshal())).GetClassRecord("<weapon>k__BackingField")!;
        Assert.Equal("KavoGame.FarWeaponData", facet.TypeName.FullName);
        Assert.Equal(
            ["bulletCount", "<state>k__BackingField", "fillingCD", "<canAutoAim>k__BackingField", "<needZoom>k__BackingField"],
            facet.MemberNames);
        ItemDataModel loaded = DataModel.Unmarshal<ItemDataModel>(other.Marshal());
        var saved = (FarWeaponData)loaded.weapon!;
        Assert.Equal((FarWeaponData.FarWeaponState.FILLING, 0, false, true), (saved.state, saved.BulletCount, saved.needZoom, saved.canAutoAim));
        // The progress of the reload must survive saving as well. The -1 is there for a weapon
        // that isn't a gun, so that case can't match by chance.
        Assert.Equal(other.weapon is FarWeaponData { fillingCdRate: var rate } ? rate : -1, saved.fillingCdRate);

        void Trigger() => TouchInput.Instance.OpDo();

        void Wear(ItemDataModel weapon) => TouchInput.Instance.OpWearWeapon(weapon);

        void Shoot(int shots)
        {
            for (int i = 0; i < shots; i++)
            {
                Trigger();
                // Just over the hitTime of 0.2 s, so that no shot of the series is ignored as too
                // early.
                game.Host.Run(0.25f);
            }
        }
    }

    [Fact]
    public void A_gun_picked_up_keeps_its_rounds_its_slots_in_the_bar_and_the_bag_count_them_and_it_rings_while_it_reloads()
    {
        // initState puts 2 rounds in the clip of the gun as it lies on the ground, apart from the
        // 3 in the bag.
        string rifle = Weapon("TestRifle", "farWeapon", "\"clipSize\":5,\"fillTime\":1,\"hitTime\":0.2", "\"initState\":{\"bullet\":2}");
        Give("TestRound", 3);
        Item dropped = ItemMnger.Instance.AddItem(rifle, 1, Survivor.GetPos());
        dropped.Load();
        game.Host.RunUntil(GameObjPool.Instance.IsIdle);
        Survivor.Pickup(dropped.id);
        game.Host.Run(1.1f);
        DlgTools tools = UiMnger.Instance.GetDlg<DlgTools>()!;
        ShortcutItem slot = tools.shortcutList.Items.First(slot => slot.Data?.tid == rifle);
        Assert.Equal("2", slot.num.Text);
        Assert.Equal("2", RoundsInTheBag(rifle));

        // Digit keys follow one another and Index counts from zero, so the slot with index 2 is
        // reached with the key 3.
        game.Host.Tap(Key.Digit1 + slot.Index);
        for (int shot = 0; shot < 2; shot++)
        {
            game.Host.Tap(Key.F);
            game.Host.Run(0.25f);
        }
        // The second shot emptied the clip and started the reload of 1 s. With 0.25 s from the
        // loop and 0.25 s here it is half done, hence the 0.5 in the ring. The 0.6 s further on
        // complete it, and the 3 rounds of the bag go into a clip for 5.
        game.Host.Run(0.25f);

        Assert.Equal("0", slot.num.Text);
        Assert.Equal(0.5f, tools.opCd.Fill, tolerance: 0.05f);
        game.Host.Run(0.6f);
        Assert.Equal("3", slot.num.Text);
        Assert.Equal(0, tools.opCd.Fill, tolerance: 0.001f);
        Assert.Equal("3", RoundsInTheBag(rifle));
    }

    /// <summary>What the gun's slot of the bag shows, with the bag opened for it and closed again.</summary>
    private string RoundsInTheBag(string gun)
    {
        game.Host.Tap(Key.B);
        string shown = UiMnger.Instance.GetDlg<DlgBag>()!.bagList.Items.First(slot => slot.Data?.tid == gun).num.Text;
        game.Host.Tap(Key.B);
        return shown;
    }

    [Theory]
    [InlineData(8, 12, "player")]
    [InlineData(12, 8, "monster")]
    [InlineData(10, 10, "player")]
    public void The_scope_shoots_the_nearer_of_a_player_and_a_monster_on_its_ray(float playerMetres, float monsterMetres, string hit)
    {
        Player other = PlayerMnger.Instance.AddPlayer(HostPlayer.NewCharacter, -1);
        other.EnterScene(Ahead(playerMetres));
        Monster beast = Beast(Ahead(monsterMetres));
        TouchInput.Instance.OpWearWeapon(Give(Sniper()));
        // Waits until the bodies are loaded, since the shot has to find them on its ray.
        game.Host.RunUntil(GameObjPool.Instance.IsIdle);
        // The first use only opens the scope. The shot comes from the F key below.
        TouchInput.Instance.OpDo();
        Assert.True(game.Shows<DlgGunAtk>());

        game.Host.Tap(Key.F);

        // Exactly one of the two may be hurt, as the gun has a maxTarget of 1. At equal distance
        // the player is the one hit.
        Assert.Equal(hit == "player", other.HostData.hp < other.HostData.maxHp);
        Assert.Equal(hit == "monster", beast.modelData.hp < 100);
    }

    [Fact]
    public void The_scope_zooms_and_turns_slower_when_near_and_every_way_out_gives_the_world_its_camera_back()
    {
        ItemDataModel sniper = Give(Sniper());
        TouchInput.Instance.OpWearWeapon(sniper);
        GunZoom zoom = GunZoom.Instance;
        Camera main = GameCamera.Instance.MainCamera!.Owner.Get<Camera>()!;

        SceneObject hud = UiMnger.Instance.GetDlg<DlgTools>()!.Owner;
        TouchInput.Instance.OpDo();
        // Opening the scope spends no round: the clip still has the 5 it was given.
        Assert.Equal(5, ((FarWeaponData)sniper.weapon!).BulletCount);
        Assert.False(main.IsRunning || hud.Active);
        Assert.All(Stage.FindAll<Widget>(), control => Assert.IsType<DlgGunAtk>(control.Owner.GetAbove<DlgBase>()));
        UiMnger.Instance.GetDlg<DlgGunAtk>()!.zoomSlider.Value = 1;
        Assert.Equal(GunZoom.NEAR_FOV, zoom.Camera!.FieldOfView, tolerance: 0.001);
        float yaw = Survivor.GetRootTrans()!.Angles.Y;
        zoom.Drag(10, 500);
        // Brings the difference into the range from -180 to 180, so that a turn across north
        // counts right: from 358 to 2 gives -356 + 540 = 184, less 180 is 4.
        Assert.Equal(4, (Survivor.GetRootTrans()!.Angles.Y - yaw + 540) % 360 - 180, tolerance: 0.01);
        // A drag of 500 would tilt far beyond this, so the pitch stops at its limit of 80 degrees.
        Assert.Equal(80, zoom.pitchDegrees);
        game.Tap("scope view");
        Assert.Equal(4, ((FarWeaponData)sniper.weapon!).BulletCount);

        game.Host.Tap(Key.Escape);
        AssertClosed();

        TouchInput.Instance.OpDo();
        // Enough harm to kill, the second way out. Relive has to come before the scope is opened
        // for the third.
        Survivor.BeHurt(1000, -1);
        AssertClosed();
        game.Host.Run(1);

        Survivor.Relive();
        TouchInput.Instance.OpDo();
        Assert.True(zoom.Camera.IsRunning);
        SceneMnger.Instance.SwitchScene(Const.LOGIN_LEVEL, showLoading: true);
        game.AwaitScene<SceneLogin>();
        // Here only the scope's own gun and camera are checked, not the world's camera and the
        // tools that AssertClosed also wants back on.
        Assert.Null(zoom.gun);
        Assert.False(zoom.Camera.IsRunning);

        void AssertClosed()
        {
            Assert.True((main.IsRunning, zoom.Camera!.IsRunning, game.Shows<DlgGunAtk>(), zoom.gun, hud.Active) is (true, false, false, null, true));
        }
    }

    /// <summary>
    /// Comes with 5 rounds in the clip, so that a test can open the scope and shoot without a
    /// reload first.
    /// </summary>
    private static string Sniper() => Weapon(
        "TestSniper", "farWeapon", "\"operate\":\"Sniper\",\"maxDistance\":30,\"maxTarget\":1,\"hurtNpc\":25", "\"initState\":{\"bullet\":5}");
}
