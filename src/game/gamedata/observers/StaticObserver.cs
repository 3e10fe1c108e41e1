namespace KavoGame;

/// <summary>Sees the actors near a fixed place, from those that are there already.</summary>
public sealed class StaticObserver : AreaObserver
{
    public StaticObserver(ObjBase owner, Vector3 pos, float range) : base(owner)
    {
        (this.pos, this.range) = (pos, range);
        CheckMonsters();
        CheckPlayers(except: null);
    }

    public override float range { get; }
    public override Vector3 pos { get; }

    public override void NoticeObjPosChange(ObjBase obj) => Check(obj);
}
