/*
 * Shows a box's slots; it must be opened through Show, which sets the container that OnShow hands
 * to the list and OnHide lets go.
 */
namespace KavoGame;

/// <summary>What a box holds.</summary>
public sealed class DlgStore : DlgBase
{
    [Authored] public StoreList storeList = null!;
    [Authored] public Label title = null!;

    private StoreItemData? storeData;

    public void Show(StoreItemData container)
    {
        storeData = container;
        ShowDlg();
    }

    protected override void OnShow()
    {
        base.OnShow();
        title.Text = Text("store");
        storeList.OnShow(storeData!);
    }

    protected override void OnHide()
    {
        storeList.OnHide();
        storeData = null;
        base.OnHide();
    }
}
