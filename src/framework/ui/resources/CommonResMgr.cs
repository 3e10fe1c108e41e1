namespace FrameWork;

/// <summary>The interface's shared pictures and fonts by name. What it loads stays for the whole run.</summary>
public sealed class CommonResMgr : SingleBehavior<CommonResMgr>
{
    [Authored] public UiAtlasComp?[] atlasComps = [];

    /// <summary>The names of the atlas bundles that <see cref="Cache"/> loads.</summary>
    [Authored] public string[] atlasAssets = [];

    /// <summary>The name of a bundle of shared materials to load with them; empty for none.</summary>
    [Authored] public string shader = "";

    [Authored] public Font?[] uiFonts = [];

    private readonly Dictionary<string, UiAtlasAsset> atlass = [];
    private readonly Dictionary<string, Icon> cache = [];
    private readonly Dictionary<string, Font> fonts = [];

    public Icon? GetSprite(string? name) => name is null ? null : cache.GetValueOrDefault(name);

    public Font? GetFont(string name) => fonts.GetValueOrDefault(name);

    /// <summary>Calls back once, when every bundle has answered, also those that are damaged or not listed.</summary>
    public void Cache(Action callback)
    {
        int count = atlasAssets.Length + 1;
        void Answered()
        {
            if (--count == 0)
                callback();
        }

        foreach (string name in atlasAssets)
            LoadAtlas(name, Answered);
        if (shader == "")
            Answered();
        else
            LoadShader(Answered);
    }

    public void CacheAtlas(string name)
    {
        if (!atlass.ContainsKey(name))
            LoadAtlas(name, null);
    }

    public void LoadAtlas(string name, Action? completion) => Request(EObjType.ATLAS, name, asset =>
    {
        if (asset is UiAtlasAsset atlas && atlass.TryAdd(name, atlas))
            CacheSprite(atlas.sprites);
        completion?.Invoke();
    });

    public void LoadShader(Action completion) => Request(EObjType.SHADERS, shader, _ => completion());

    public void CacheSprite(List<Icon> sprites)
    {
        foreach (Icon sprite in sprites)
        {
            if (!cache.TryAdd(sprite.Name, sprite))
                Debugger.LogWarning("sprite {0} is cached twice", sprite.Name);
        }
    }

    public void RemoveSprite(List<Icon> sprites) => sprites.ForEach(sprite => cache.Remove(sprite.Name));

    protected override void Init()
    {
        foreach (UiAtlasComp atlas in atlasComps.OfType<UiAtlasComp>())
            CacheSprite(atlas.sprites);
        foreach (Font font in uiFonts.OfType<Font>())
            fonts.TryAdd(font.Name, font);
    }

    /// <summary>The bundle manager never answers a request that it refuses; here that is answered with nothing.</summary>
    private static void Request(EObjType kind, string name, Action<Asset?> arrived)
    {
        bool answered = false;
        ulong request = BundleMgr.Instance.GetAsset(ResObjUtil.GetObjPath(kind, name), (asset, _) =>
        {
            answered = true;
            arrived(asset);
        });
        if (request == 0 && !answered)
            arrived(null);
    }
}
