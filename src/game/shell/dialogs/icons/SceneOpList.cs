/*
 * Lists things within reach as rows that open and close dialogs when clicked. A row keeps its own
 * open state and flips it at each click, then picks the dialog by what the thing is: a store box,
 * an item with a formula, or a trader. Opening a box also calls back into the list, which clicks
 * the other open rows shut.
 */
using FrameWork;

namespace KavoGame;

/// <summary>The things at hand as a list, for a layout without floating icons. At most one row has its dialog open.</summary>
public sealed class SceneOpList : SimpleListView<SceneOpItem, SceneOpData>
{
    public SceneOpItem? GetItem(ObjBase obj) => Items.FirstOrDefault(row => row.Data?.IsForObj(obj) == true);

    protected override void OnItemAdd(SceneOpItem row) => row.onClick = OnItemClick;

    private void OnItemClick(SceneOpItem clicked)
    {
        // An open row's click flips it to closed, and that path doesn't call back here, so the
        // clicks don't go round in a circle.
        foreach (SceneOpItem row in Items.Where(row => row != clicked && row.isdoing))
            row.OnClick();
    }
}

public sealed class SceneOpData(ObjBase obj)
{
    public int id { get; } = obj.id;

    public bool isItem { get; } = obj.objType == ObjType.O_SCENE_ITEM;

    public bool isNpc { get; } = obj.objType == ObjType.O_NPC;

    /// <summary>Never set: doors have no row.</summary>
    public bool isDoor { get; }

    public string icon { get; } = obj switch
    {
        Item item => item.modelData.icon ?? "",
        Monster { objType: ObjType.O_NPC } trader => trader.monsterData.GetHeadIcon() ?? "",
        _ => "",
    };

    /// <summary>
    /// The id alone isn't enough: a row for item 5 matches item 5 but not trader 5. A row that is
    /// neither item nor trader matches nothing.
    /// </summary>
    public bool IsForObj(ObjBase other) => other.id == id && (isItem && other.objType == ObjType.O_SCENE_ITEM || isNpc && other.objType == ObjType.O_NPC);
}

public sealed class SceneOpItem : SimpleListViewItem<SceneOpData>
{
    [Authored] public Image icon = null!;

    public bool isdoing { get; private set; }

    public Action<SceneOpItem>? onClick { get; set; }

    public override void UpdateShow() => icon.Icon = CommonResMgr.Instance.GetSprite(Data!.icon);

    public override void OnClick()
    {
        UiMnger ui = UiMnger.Instance;
        isdoing = !isdoing;
        ItemDataModel? thing = Data is { isItem: true } ? ItemMnger.Instance.GetItem(Data.id)?.modelData : null;
        switch (thing?.sceneItem)
        {
            case { storeItem: { } box } when isdoing:
                // Comes before the dialogs are shown, because another box's row hides the same two
                // as it closes.
                onClick?.Invoke(this);
                ui.GetDlg<DlgStore>()?.Show(box);
                ui.ShowDlg<DlgBag>();
                break;
            // Only a closing click gets here, since the case above takes the opening one.
            case { storeItem: not null }:
                ui.HideDlg<DlgStore>();
                ui.HideDlg<DlgBag>();
                break;
            case { sceneCfg.formula: not null } when isdoing:
                ui.GetDlg<DlgMake>()?.Show(thing!);
                break;
            case { sceneCfg.formula: not null }:
                ui.HideDlg<DlgMake>();
                break;
            case null when Data is { isNpc: true } && MonsterMnger.Instance.GetMonster(Data.id) is { } trader:
                if (isdoing)
                    ui.GetDlg<DlgMake>()?.Show(trader.monsterData);
                else
                    ui.HideDlg<DlgMake>();
                break;
        }
    }
}
