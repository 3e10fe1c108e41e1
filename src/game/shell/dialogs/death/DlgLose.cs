namespace KavoGame;

/// <summary>The host fell: it ranks where it died.</summary>
public sealed class DlgLose : DlgResult
{
    protected override string TitleId => "result lose";

    protected override int Rank => HostPlayer.Data.rank;
}
