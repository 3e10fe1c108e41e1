namespace KavoGame;

/// <summary>Offers a supply flight for a video: the one button closes the offer and asks for the video, whose reward calls it.</summary>
public sealed class DlgAirdropMessage : DlgBase
{
    [Authored] public Label text = null!, btnText = null!;

    public void OnClick()
    {
        HideDlg();
        AdService.Instance.PlayAd(static () => AirDropMnger.Instance.Call(HostPlayer.Instance.GetPos()));
    }

    protected override void OnShow()
    {
        base.OnShow();
        (text.Text, btnText.Text) = (Text("airdrop ad message"), Text("airdrop ad watch"));
    }
}
