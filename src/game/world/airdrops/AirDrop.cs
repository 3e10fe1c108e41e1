using FrameWork;

namespace KavoGame;

/// <summary>One supply flight: a plane that crosses in a straight line at one height and lets crates fall at given seconds.</summary>
public sealed class AirDrop
{
    /// <summary>A plane this close to its end point has arrived.</summary>
    private const float ArrivedMetres = 0.01f;

    /// <summary>Each falling crate's carrier.</summary>
    private readonly Dictionary<ItemAirDrop, Model> drops = [];

    /// <summary>In the order in which they left the plane.</summary>
    private readonly List<ItemAirDrop> dropComps = [];

    /// <summary>Kept, hidden, between the flights of a reused object.</summary>
    private Model? airModel;

    private Vector3 startPos, endPos, flyDir;
    private float speed;

    public AirDropDataModel modelData { get; private set; } = null!;

    public Vector3 currentPos => modelData.currentPos;

    /// <summary>A new flight of a record of "AirDrop", at its start.</summary>
    public void Init(string tid)
    {
        modelData = new AirDropDataModel(tid);
        TakeCfg();
        GetReady();
    }

    /// <summary>A flight as it was saved, already restored, which goes on from where it was.</summary>
    public void Init(GameSaveMnger.AirDropData saved)
    {
        modelData = saved.modelData;
        modelData.currentPos = new Vector3(saved.pos);
        TakeCfg();
    }

    public void Play()
    {
        if (modelData.isFlying)
            return;

        GetReady();
        StartPlay();
    }

    /// <returns>Whether the flight has just ended.</returns>
    public bool OnTimeOfDay(float timeOfDay, float dt)
    {
        if (modelData.isFlying && Fly(timeOfDay, dt))
            return true;

        for (int i = dropComps.Count - 1; i >= 0; i--)
        {
            ItemAirDrop crate = dropComps[i];
            if (crate.Enabled)
            {
                crate.DoUpdate(dt);
                continue;
            }

            drops.Remove(crate, out Model? carrier);
            carrier?.Release();
            dropComps.RemoveAt(i);
        }
        return false;
    }

    /// <summary>Ends the flight: the plane is hidden for the next one, and crates still in the air vanish.</summary>
    public void StopPlay()
    {
        modelData.isFlying = false;
        airModel?.SetVisible(false);
        foreach (ItemAirDrop crate in dropComps)
        {
            crate.Abort();
            drops[crate].Release();
        }
        drops.Clear();
        dropComps.Clear();
    }

    public void Release()
    {
        StopPlay();
        ReleaseAirModel();
    }

    public void ReleaseAirModel()
    {
        airModel?.Release();
        airModel = null;
    }

    private void TakeCfg() =>
        (startPos, endPos, flyDir, speed) = (modelData.GetStartPos(), modelData.GetEndPos(), modelData.flyDir, modelData.GetFlySpeed());

    private void GetReady()
    {
        modelData.ReadyForNextPlay(Timing.Instance.data.timeOfDay);
        modelData.currentPos = startPos;
    }

    private void StartPlay()
    {
        modelData.isFlying = true;
        CheckLoad();
    }

    /// <returns>Whether the plane had arrived.</returns>
    private bool Fly(float timeOfDay, float dt)
    {
        float left = Vector3.Distance(currentPos, endPos);
        if (left < ArrivedMetres)
        {
            StopPlay();
            return true;
        }

        modelData.currentPos = left < speed * dt ? endPos : currentPos + flyDir * (speed * dt);
        CheckLoad();
        airModel!.SetPos(currentPos);
        if (modelData.GetDropOnTime((int)timeOfDay, Timing.Instance.DayLength, out string tid, out int count))
            PlayDrop(tid, count);
        return false;
    }

    /// <summary>Makes sure that the plane is there and shown. One that is still loading shows itself when it arrives.</summary>
    private void CheckLoad()
    {
        if (airModel is null)
        {
            airModel = new Model(Model.AssetType.MODEL_ORNAMENT, modelData.GetModel());
            airModel.Load(OnLoaded);
        }
        else if (airModel.gameObj.Exists() && !airModel.IsVisible())
        {
            airModel.SetVisible(true);
            OnLoaded();
        }
    }

    private void OnLoaded()
    {
        airModel!.GetComponent<PropertyPlayer>()?.Play();
        airModel.GetComponent<SoundEmitter>()?.Play();
        airModel.SetPos(currentPos);
        airModel.trans?.Face(currentPos + flyDir);
    }

    private void PlayDrop(string tid, int count)
    {
        var carrier = new Model(Model.AssetType.NONE, "");
        carrier.Load(null);
        int rotIndex = Item.GenRotIndex();
        ItemAirDrop crate = carrier.GetOrAddComponent<ItemAirDrop>()!;
        dropComps.Add(crate);
        drops[crate] = carrier;
        (crate.curPos, crate.throwDir, crate.throwSpeed, crate.vertSpeed) = (currentPos, flyDir, speed, modelData.GetDropSpeed());
        carrier.SetName(tid);
        crate.StartDrop(modelData.GetDropModel(), () =>
        {
            Item item = ItemMnger.Instance.AddItem(tid, count, carrier.GetPos(), rotIndex);
            item.modelData.sceneItem?.LocInScene();
            item.Load();
        });
    }
}
