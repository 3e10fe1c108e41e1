using FrameWork;

namespace KavoGame;

/// <summary>Keeps an icon floating over each thing nearby that the player can act on.</summary>
public sealed class FloatBar : SingleBehavior<FloatBar>
{
    /// <summary>How many times the icons of a heap are pushed apart each frame; a few settle one of any size the player can reach.</summary>
    private const int SpreadPasses = 16;

    /// <summary>Half a standing player's width, with his arms and pack, as a share of his height.</summary>
    private const float BodyWidthShare = 0.17f;

    [Authored] public BarManager barMng = null!;

    /// <summary>The least distance on the canvas between the middles of two icons, so that each thing of a heap shows; 0 lets them overlap.</summary>
    [Authored] public float iconSpacing;

    /// <summary>How far on the canvas an icon's middle hangs over its thing; with the spacing it tells where the icon covers the player.</summary>
    [Authored] public float iconLift;

    private readonly List<ObjBase> sceneObjs = [];
    private readonly List<BarItem> items = [];
    /// <summary>Where on the canvas each icon is placed before it moves: over where its thing stands.</summary>
    private readonly List<Vector2> followedAt = [];
    private readonly List<Vector2> shifts = [];
    private int spreadFrame = -1;
    private Vector2 hostFeet, hostHead;

    public bool willUpdateOpList { get; set; }

    /// <remarks>Asked for each thing in reach whenever the list is rebuilt, which a running player has done often, so it takes no closure.</remarks>
    public BarItem? GetItem(ObjBase obj)
    {
        foreach (BarItem icon in items)
        {
            if (icon.obj == obj)
                return icon;
        }
        return null;
    }

    public void RemoveAll()
    {
        while (items.Count > 0)
            RemoveBar(items[^1]);
        willUpdateOpList = false;
    }

    protected override void LateUpdate()
    {
        if (willUpdateOpList)
            UpdateList();
    }

    /// <summary>What is in the air can't be reached until it lands; a trader has one only while it still offers all its recipes tonight.</summary>
    private static bool HasIcon(ObjBase obj) => obj.GetRootTrans() is not null && obj switch
    {
        Item item => item is { IsItemPlaying: false, modelData: { CanPick: true } or { sceneItem.CanOp: true } },
        Monster { objType: ObjType.O_NPC, IsDead: false } trader => trader.monsterData.HasFormulaOffered(),
        Building => true,
        _ => false,
    };

    private void UpdateList()
    {
        willUpdateOpList = false;
        HostPlayer.Instance.observer.GetCanOpObjs(sceneObjs);
        sceneObjs.RemoveAll(obj => !HasIcon(obj));
        for (int i = items.Count - 1; i >= 0; i--)
        {
            if (!sceneObjs.Contains(items[i].obj!))
                RemoveBar(items[i]);
        }
        foreach (ObjBase obj in sceneObjs)
        {
            if (GetItem(obj) is null)
                AddBar(obj);
        }
        sceneObjs.Clear();
    }

    /// <summary>Bars are keyed by the run-time id, which unlike a saved one is unique among things of all kinds.</summary>
    private void AddBar(ObjBase obj)
    {
        SceneObject bar = barMng.AddBar(obj.oid, obj.GetRootTrans()!).Owner;
        BarItem icon = bar.Get<BarItem>()!;
        items.Add(icon);
        icon.SetBy(obj);
        bar.Get<Follow3DBy2D>()!.AfterFollow = () => Hang(icon);
        Hang(icon);
    }

    /// <summary>
    /// Moves an icon, just placed over where its thing stands, up over a creature's head, and to where it shows beside the
    /// icons of the things lying with it.
    /// </summary>
    private void Hang(BarItem icon)
    {
        if (spreadFrame != Clock.Frame || shifts.Count != items.Count)
            Spread();

        int index = items.IndexOf(icon);
        if (index >= 0)
            icon.Owner.Get<Frame>()!.Place += shifts[index];
    }

    /// <summary>
    /// Works out once a frame, from where the things are seen, how far each icon moves so that it hangs over a creature's
    /// head, no two overlap and none hangs over the player. The same places give the same result whichever icon is
    /// placed first, so the icons of a heap hold still while it is in view.
    /// </summary>
    private void Spread()
    {
        spreadFrame = Clock.Frame;
        followedAt.Clear();
        shifts.Clear();
        Camera? camera = Global.Instance.MainCamera is { IsDestroyed: false } main ? main : null;
        foreach (BarItem icon in items)
        {
            Transform? root = camera is null ? null : icon.obj?.GetRootTrans();
            followedAt.Add(root is null ? new(float.NaN) : SeenAt(icon, camera!, root.Position));
            shifts.Add(root is null ? new(float.NaN) : SeenAt(icon, camera!, HangPoint(icon.obj!, root)));
        }

        bool seesHost = camera is not null && items.Count > 0 && SeeHost(camera, items[0]);
        for (int pass = 0; pass < SpreadPasses && iconSpacing > 0; pass++)
        {
            if (seesHost)
                StepAsideOfHost();
            for (int i = 0; i < shifts.Count; i++)
            {
                for (int j = i + 1; j < shifts.Count; j++)
                    PushApart(i, j);
            }
        }
        for (int i = 0; i < shifts.Count; i++)
            shifts[i] = float.IsNaN(followedAt[i].X) || float.IsNaN(shifts[i].X) ? Vector2.Zero : shifts[i] - followedAt[i];
    }

    /// <summary>Where the camera sees the player's body on the canvas, from his feet to the top of his head.</summary>
    private bool SeeHost(Camera camera, BarItem any)
    {
        if (HostPlayer.Current is not { } host || any.Owner.Get<Frame>()?.Parent is not { } canvas)
            return false;

        Vector3 feet = camera.WorldToScreen(host.GetPos()), head = camera.WorldToScreen(host.GetHeadTopPos());
        if (feet.Z <= 0 || head.Z <= 0)
            return false;

        (hostFeet, hostHead) = (canvas.ScreenToLocal(feet.AsVector2()), canvas.ScreenToLocal(head.AsVector2()));
        return true;
    }

    /// <summary>
    /// An icon over a thing at the player's feet would hang over the player himself: it moves sideways, to the nearer
    /// side, until it clears his body as the camera sees it.
    /// </summary>
    private void StepAsideOfHost()
    {
        float half = iconSpacing / 2, middle = (hostFeet.X + hostHead.X) / 2;
        float reach = half + MathF.Max(BodyWidthShare * (hostHead.Y - hostFeet.Y), MathF.Abs(hostHead.X - hostFeet.X) / 2);
        for (int i = 0; i < shifts.Count; i++)
        {
            Vector2 icon = shifts[i] + new Vector2(0, iconLift);
            if (float.IsNaN(icon.X) || icon.Y < hostFeet.Y - half || icon.Y > hostHead.Y + half || MathF.Abs(icon.X - middle) >= reach)
                continue;

            // Once it has stepped to one side it keeps to it, or a thing right under him would flick from side to side.
            BarItem stepping = items[i];
            if (stepping.sideOfHost == 0)
                stepping.sideOfHost = icon.X < middle ? -1 : 1;
            shifts[i] = shifts[i] with { X = middle + stepping.sideOfHost * reach };
        }
    }

    /// <summary>A creature's root is at its feet, and an icon there would cover its body: the icon hangs over its head.</summary>
    private static Vector3 HangPoint(ObjBase obj, Transform root) =>
        obj is Sprite creature ? root.Position + Vector3.Up * creature.GetHeight() : root.Position;

    private static Vector2 SeenAt(BarItem icon, Camera camera, Vector3 at)
    {
        Vector3 seen = camera.WorldToScreen(at);
        return seen.Z > 0 && icon.Owner.Get<Frame>()?.Parent is { } canvas ? canvas.ScreenToLocal(seen.AsVector2()) : new(float.NaN);
    }

    private void PushApart(int first, int second)
    {
        Vector2 apart = shifts[second] - shifts[first];
        float distance = apart.Length();
        if (!(distance < iconSpacing))
            return;

        // Two that are seen at one point part along a turn of their own, so that a third doesn't take the same way.
        Vector2 way = distance > 0.5f ? apart / distance : new(MathF.Cos(second * 2.4f), MathF.Sin(second * 2.4f));
        Vector2 push = way * (iconSpacing - distance) / 2;
        (shifts[first], shifts[second]) = (shifts[first] - push, shifts[second] + push);
    }

    private void RemoveBar(BarItem icon)
    {
        items.Remove(icon);
        barMng.RemoveBar(icon.obj!.oid);
        icon.Release();
    }
}
