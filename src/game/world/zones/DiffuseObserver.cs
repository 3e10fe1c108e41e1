namespace KavoGame;

/// <summary>Sees the players within a sphere round a fixed centre, whose radius may change.</summary>
public sealed class DiffuseObserver : AreaObserver
{
    private readonly Vector3 _pos;
    private float _range;

    public DiffuseObserver(ObjBase owner, Vector3 centre) : base(owner)
    {
        _pos = centre;
        CheckPlayers(except: null);
    }

    public override float range => _range;
    public override Vector3 pos => _pos;

    public override void NoticeObjPosChange(ObjBase obj) => Check(obj);

    /// <summary>The host is measured again at once, so a zone that grows over a player who stands still takes them in.</summary>
    public void SetRange(float range)
    {
        _range = range;
        CheckPlayers(except: null);
    }
}
