using System.IO;
using System.Text;
using System.Text.Json.Nodes;
using FrameWork;
using FrameWork.PathFinding;

namespace KavoGame.Tests;

/// <summary>
/// A flat walkable world with the player in it and the monster managers, over tables, bodies and a navigation graph that
/// the tests write. Each logic frame ticks the monsters and the timer jobs as the world's tick does.
/// </summary>
public sealed class MonsterWorld : IDisposable
{
    public const string Body = "Crawler";

    /// <summary>Cells of 0.6 m a side.</summary>
    private const int Cells = 200;

    /// <summary>Action lengths of the test body, in seconds.</summary>
    public static readonly ActionLen Actions = new() { ["stand"] = 1, ["walk"] = 1, ["run"] = 1, ["attack"] = 1, ["hit"] = 0.3f, ["eat"] = 2, ["death"] = 1 };

    public readonly HeadlessHost host = new();
    public readonly PosConfig locations;
    private readonly AstarPath service;
    private readonly List<string> shipped;

    /// <param name="items">More records of "CommonItem", each with a comma before it.</param>
    /// <param name="ornaments">Templates to ship as ornament bundles under their names.</param>
    public MonsterWorld(string npcRecords, string items = "", params SceneObject[] ornaments)
    {
        Debugger.useLog = true;
        WriteTables($$"""{"Npc":{ {{npcRecords}} },"RoleAttr":{ {{PlayerRecord}} },"RoleState":{ {{Bleeding}} },"CommonItem":{ {{Weeds}}{{items}} },"Notice":{} }""");
        CfgData.Instance.Init(null);

        SceneObject managers = SceneObject.Create("Managers");
        managers.Add<BundleLoader>();
        managers.Add<GameObjPool>();
        managers.Add(new GlobalData { actionConfig = new ActionConfig { cfg = new ActionLens { [Body] = Actions, ["Male"] = Actions } } });
        managers.Add<Timing>();
        managers.Add<PlayerMnger>();
        managers.Add<LogicTick>();
        managers.Add(new GameSoundAgent
        {
            sound3dTemp = new SceneObject("template").Add<SoundEmitter>().Owner,
            listener = SceneObject.Create("ears", managers.Transform).Transform,
        });
        service = managers.Add<AstarPath>();
        locations = SceneObject.Create("PosData").Add<PosConfig>();
        SceneData.Instance.Init();
        ObserverMnger.Instance.Init(600, 600);

        shipped = [.. ShipBodies(Body, "Male"), .. ShipSilence("rolewalk", "rolerun"), .. ornaments.Select(ornament => Ship(Model.AssetType.MODEL_ORNAMENT, ornament))];
        BundleMgr.Instance.ResetDep(shipped);
        FlatGraph.Load(host, service, Cells);
        HostPlayer.Create("Male", -1);
        HostPlayer.Instance.EnterScene(At(10, 10));
        host.RunUntil(() => Host.config is not null);
    }

    public static Player Host => HostPlayer.Instance;

    public static MonsterMnger Monsters => MonsterMnger.Instance;

    /// <summary>A point on the ground, in metres from the world's corner.</summary>
    public static Vector3 At(float x, float z) => new(x, 0, z);

    public void Dispose()
    {
        MonsterMnger.Instance.RemoveAll();
        Global.random = null;
        host.Dispose();
    }

    /// <summary>The key of the state that a monster's machine is in.</summary>
    public static int StateOf(Monster monster) => monster.fsm!.CurrentState!.state;

    /// <summary>Where a monster is, seen from the host, in metres along the ground.</summary>
    public static float FromHost(Monster monster) => Vector3.Distance(monster.GetPos().WithY(0), Host.GetPos().WithY(0));

    public MonsterLoc AddLoc(string tid, Vector3 pos, TimeNode time = TimeNode.NONE, float rate = 1, int times = -1, float radius = 5)
    {
        var loc = new MonsterLoc { locId = locations.monsterLocs.Count + 1, tid = tid, pos = pos, time = time, rate = rate, times = times, radius = radius };
        locations.monsterLocs.Add(loc);
        return loc;
    }

    /// <summary>A monster that has entered the world at a place, its body loaded and its mind switched on.</summary>
    public Monster Spawn(string tid, Vector3 pos, int locId = -1)
    {
        Monster monster = Monsters.AddMonster(tid, locId, steping: false);
        monster.Stand(pos);
        Monsters.BeReady();
        host.RunUntil(() => monster.config is not null);
        return monster;
    }

    /// <summary>Runs logic frames until something holds, or fails after a number of them.</summary>
    public void RunUntil(Func<bool> done, int frames = 2000, string? what = null)
    {
        for (int i = 0; !done(); i++)
        {
            Assert.True(i < frames, what ?? "It did not happen in time.");
            host.Step();
        }
    }

    /// <summary>Sets the clock to a time of day and tells the monsters, as the clock does when a node begins.</summary>
    public static void Begin(TimeNode node)
    {
        TimeNode old = Timing.Instance.data.curNode;
        Monsters.OnTimeEnd(old);
        Timing.Instance.data.curNode = node;
        Monsters.OnTimeStart(node);
    }

    /// <summary>A record of "Npc": a hostile one that the changes, a few columns of JSON, make into what a test needs.</summary>
    public static string Npc(string tid, string changes = "")
    {
        var record = JsonNode.Parse("""
            {"hurt":5,"hitTime":0.5,"hitAttachStateRate":{},"NightRatio":2,"followSpeed":4,"wanderSpeed":1,"model":"Crawler",
            "type":"zombie","Ai":1,"formula":{},"hp":10,"guardRange":[10,0,5],"outFollowDistance":15,"attackRange":1.5,
            "attackAudio":"","ScaleRatio":1,"drop":[]}
            """)!.AsObject();
        foreach ((string column, JsonNode? value) in JsonNode.Parse($"{{{changes}}}")!.AsObject())
            record[column] = value?.DeepClone();
        return $"\"{tid}\":{record.ToJsonString()}";
    }

    private const string Weeds = """
        "Weeds":{"icon":null,"maxStack":10,"model":null,"dropModel":null,"block":false,"composeNum":1,"composeImage":null,
        "composeText":null,"composeTime":1,"formula":{},"composeEnv":[],"composeRange":0}
        """;

    private const string Bleeding = """
        "Blood":{"icon":"Blood","hpRecoverSpeed":-0.5,"hungryRecoverSpeed":0,"thirstyRecoverSpeed":0,"energyRecoverSpeed":0,
        "walkSpeed":0,"runSpeed":0,"duration":25}
        """;

    private const string PlayerRecord = """
        "Male":{"model":"Male","walkSpeed":2.4,"runSpeed":5,"maxHp":100,"initHp":100,"hpRecoverSpeed":0,"HpRate":0.6,
        "maxHungry":100,"initHungry":70,"hungryRecoverSpeed":0,"hungryState":{"15":"Hungry"},"maxThirsty":100,"initThirsty":70,
        "thirstyRecoverSpeed":0,"thirstyState":{"15":"Thirsty"},"maxEnergy":100,"initEnergy":100,"energyRecoverSpeed":4,
        "energyState":{"12":"Energy"},"jumpEnergy":10,"flashPer":0.15,"initBagSize":24,"initItems":{},"initFormulas":[],
        "handsFreeOperateMotion":"","attackAudio":"","hitEffect":"","hitTime":0.25,"hurtNpc":6,"hurtEnvItem":{},"HitStopRate":0.2,
        "maxTarget":1,"maxDistance":1.3,"maxAngle":100}
        """;

    private void WriteTables(string json)
    {
        using var file = new MemoryStream();
        file.Write(CfgData.header);
        file.Write(FileUtility.LZMACompress(new MemoryStream(Encoding.UTF8.GetBytes(json))).ToArray());
        File.WriteAllBytes(Packaged(CfgData.dataFile), file.ToArray());
    }

    /// <summary>Bodies of one capsule, 1.8 m tall.</summary>
    private List<string> ShipBodies(params string[] names)
    {
        List<string> lines = [];
        foreach (string name in names)
        {
            string path = Model.GetAssetPath(Model.AssetType.MODEL_AVATAR, name);
            lines.Add($"{path}:{name},{(int)AssetType.GAMEOBJ},1:");
            var body = new SceneObject(name);
            CapsuleCollider capsule = body.Add(new CapsuleCollider { Radius = 0.3f, Height = 1.8f });
            body.Add(new SpriteConfig { bodyCollider = capsule, rotateSpeed = 10 });
            File.WriteAllBytes(Packaged("ArtRes/" + path), BundleWriter.Write(path, [new Template(body)]).Bytes);
        }
        return lines;
    }

    /// <summary>Ships a template as a vehicle bundle under its name, beside what the world shipped at first.</summary>
    public void ShipVehicle(SceneObject root)
    {
        shipped.Add(Ship(Model.AssetType.MODEL_VEHICLE, root));
        BundleMgr.Instance.ResetDep(shipped);
    }

    private string Ship(Model.AssetType type, SceneObject root)
    {
        string path = Model.GetAssetPath(type, root.Name);
        File.WriteAllBytes(Packaged("ArtRes/" + path), BundleWriter.Write(path, [new Template(root)]).Bytes);
        return $"{path}:{root.Name},{(int)AssetType.GAMEOBJ},1:";
    }

    private IEnumerable<string> ShipSilence(params string[] names)
    {
        foreach (string name in names)
        {
            string path = ResObjUtil.GetObjPath(EObjType.SOUND, name);
            var clip = new SoundClip(new short[800], sampleRate: 8000, channels: 1) { Name = name };
            File.WriteAllBytes(Packaged("ArtRes/" + path), BundleWriter.Write(path, [clip]).Bytes);
        }
        return names.Select(name => $"{ResObjUtil.GetObjPath(EObjType.SOUND, name)}:{name},{(int)AssetType.SOUND},1:");
    }

    /// <summary>Where the game reads a packaged file from; its folder is made.</summary>
    public string Packaged(string file)
    {
        string path = System.IO.Path.Combine(host.PackagedFolder, file);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
        return path;
    }

    /// <summary>The world's tick, less the clock, which the tests set by hand.</summary>
    private sealed class LogicTick : Component
    {
        protected override void Update()
        {
            MonsterMnger.Instance.DoUpdate(Clock.Delta);
            TimerJobMnger.Instance.OnDeltaTime(Clock.Delta);
            PosMnger.Instance.Clear();
        }
    }
}
