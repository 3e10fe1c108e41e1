/*
 * Shows the player's bag in a slot grid, which OnShow binds to the host's container and OnHide
 * releases before the dialog goes.
 */
namespace KavoGame;

/// <summary>The player's bag.</summary>
public sealed class DlgBag : DlgBase
{
    [Authored] public StoreList bagList = null!;
    [Authored] public Label title = null!, hint = null!;

    protected override void OnShow()
    {
        base.OnShow();
        (title.Text, hint.Text) = (Text("bag"), Text("bag hint"));
        bagList.OnShow(HostPlayer.Data.bag);
    }

    protected override void OnHide()
    {
        bagList.OnHide();
        base.OnHide();
    }
}
