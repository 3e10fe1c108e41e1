using FrameWork;

namespace KavoGame;

/// <summary>One copy of a template in the scene, taken from the pool and given back to it.</summary>
public sealed partial class Model(Model.AssetType type, string res)
{
    private static readonly string[] assetRelativePath = ["avatar/", "ornament/", "item/", "weapon/", "effect/", "panel/", "vehicle/", "equip/"];
    private static readonly Dictionary<(AssetType, string), string> assetPathCache = [];

    private ulong gcbid;

    public enum AssetType
    {
        NONE = -1,
        MODEL_AVATAR,
        MODEL_ORNAMENT,
        MODEL_ITEM,
        MODEL_WEAPON,
        MODEL_EFFECT,
        UI_PANEL,
        MODEL_VEHICLE,
        MODEL_EQUIP,
        TYPE_COUNT,
    }

    /// <summary>The bundle's path; empty for a model that is just an empty object.</summary>
    public string modelRes { get; } = GetAssetPath(type, res);

    /// <summary>Null until the model has loaded, and after its release.</summary>
    public SceneObject? gameObj { get; private set; }

    public Transform? trans => gameObj?.Transform;

    public static string GetAssetPath(AssetType type, string res)
    {
        if (type == AssetType.NONE || res == "")
            return res;
        if (!assetPathCache.TryGetValue((type, res), out string? path))
            assetPathCache[(type, res)] = path = $"{assetRelativePath[(int)type]}{res}.assetbundle";
        return path;
    }

    /// <summary>The completion may run before this returns. It never runs for a template that can't be had.</summary>
    public void Load(Action? onLoaded)
    {
        void Arrive(SceneObject? copy, ulong id)
        {
            (gcbid, gameObj) = (0, copy);
            if (copy is null)
                return;

            copy.Active = true;
            onLoaded?.Invoke();
        }

        if (modelRes == "")
            Arrive(SceneObject.Create("Model"), 0);
        else if (GameObjPool.Instance.GetGameObj(modelRes, Arrive) is var request and not 0)
            gcbid = request;
    }

    public void LoadSync() =>
        gameObj = modelRes == "" ? SceneObject.Create("Model") : (BundleMgr.Instance.GetAssetSync(modelRes) as Template)?.Spawn();

    public void Release()
    {
        if (modelRes == "" || !GameObjPool.Instance.Exists())
            gameObj?.Destroy();
        else if (gameObj.Exists())
            GameObjPool.Instance.UnuseGameObj(modelRes, gameObj);
        else if (gcbid != 0)
            GameObjPool.Instance.CancelUngotGameObj(gcbid, reserve: true);
        (gameObj, gcbid) = (null, 0);
    }
}
