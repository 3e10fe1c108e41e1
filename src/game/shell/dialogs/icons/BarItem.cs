using FrameWork;
using FrameWork.PathFinding;

namespace KavoGame;

/// <summary>The icon over one thing, and what a tap on it does.</summary>
public sealed class BarItem : Component
{
    [Authored] public Image img = null!;

    /// <summary>The dialog that this icon opened last.</summary>
    private DlgBase? opened;

    public ObjBase? obj { get; private set; }

    /// <summary>The side, -1 left or 1 right, to which the icon steps off the player; 0 until it first has to.</summary>
    public float sideOfHost { get; set; }

    /// <summary>A dialog that was closed by its own button is opened by the very next tap.</summary>
    public bool isdoing => opened is { IsShown: true };

    private static UiMnger Ui => UiMnger.Instance;

    public void SetBy(ObjBase thing) => (obj, opened, sideOfHost, img.Icon) = (thing, null, 0, CommonResMgr.Instance.GetSprite(thing switch
    {
        Item item => item.modelData.icon,
        Monster trader => trader.monsterData.GetHeadIcon(),
        Building block => block.GetIcon(),
        _ => null,
    }));

    public void OnClick()
    {
        if (isdoing)
            Close();
        else if (obj is Item { modelData.CanPick: true })
            HostPlayer.Instance.Pickup(obj.id);
        else if (obj is Item { modelData.sceneItem: not null } placed)
            ClickSceneItem(placed.modelData);
        else if (obj is Monster { IsDead: false } trader)
            ClickNpc(trader);
        else if (obj is Building block)
            ClickBuilding(block);
    }

    /// <summary>Closes what it has open, since its thing is gone or out of reach.</summary>
    public void Release()
    {
        if (isdoing)
            Close();
        obj = null;
    }

    private void ClickSceneItem(ItemDataModel thing)
    {
        SceneItemData placed = thing.sceneItem!;
        if (placed.storeItem is { } box)
        {
            Ui.GetDlg<DlgStore>()?.Show(box);
            Ui.ShowDlg<DlgBag>();
            opened = Ui.GetDlg<DlgStore>();
        }
        else if (placed.HasFormulaOffered)
        {
            Ui.GetDlg<DlgMake>()?.Show(thing);
            opened = Ui.GetDlg<DlgMake>();
        }
        else if (placed.IsSet)
        {
            Ui.SwitchDlg<DlgSet>();
        }
    }

    /// <summary>A door opens or shuts, and the paths in use are checked against its new state.</summary>
    private static void ClickBuilding(Building block)
    {
        if (block.config is not DoorConfig door)
            return;

        door.SwitchDoor();
        PathPool.CheckAllUsingPath();
    }

    private void ClickNpc(Monster trader)
    {
        Ui.GetDlg<DlgMake>()?.Show(trader.monsterData);
        opened = Ui.GetDlg<DlgMake>();
    }

    private void Close()
    {
        if (opened is DlgStore)
            Ui.HideDlg<DlgBag>();
        opened?.HideDlg();
        opened = null;
    }
}
