/*
 * Shows the host's condition in two ways: Update copies four shares into the bars, while the icons
 * change only through AddState, RemoveState and ClearState. OnShow must run before Update, since
 * it builds the bar wrappers that Update indexes.
 */
namespace KavoGame;

/// <summary>The player's four bars, and the icons of the states that it is in.</summary>
public sealed class DlgHost : DlgBase
{
    /// <summary>Health, hunger, thirst and energy.</summary>
    [Authored] public Transform[] dataTranss = [];

    [Authored] public StateList statelist = null!;

    private DataShow[]? dataShows;

    public void AddState(SState state)
    {
        if (state.cfg.icon is not null)
            statelist.AddState(state);
    }

    public void RemoveState(SState state) => statelist.RemoveState(state);

    public void ClearState() => statelist.DynamicClear();

    protected override void OnShow()
    {
        base.OnShow();
        // AddState only ever adds, so without this the icons of states that ended meanwhile would
        // stay.
        ClearState();
        dataShows ??= [.. dataTranss.Select(bar => new DataShow(bar))];
        foreach (SState? state in HostPlayer.Data.states)
        {
            if (state is { isValidated: true })
                AddState(state);
        }
    }

    protected override void Update()
    {
        HostPlayerModelData host = HostPlayer.Data;
        // The order must match dataTranss, which needs at least four bars, or the index runs out
        // of range.
        ReadOnlySpan<float> shares = [host.HpPec, host.HungryPec, host.ThirstyPec, host.EnergyPec];
        for (int i = 0; i < shares.Length; i++)
            dataShows![i].Update(shares[i], host.cfg.alertPec);
    }

    private sealed class DataShow(Transform bar)
    {
        private readonly Slider slider = bar.Owner.Get<Slider>()!;
        private readonly SceneObject flashGo = bar.Find("frameflash")!.Owner;

        /// <summary>
        /// A share equal to the limit flashes too.
        /// </summary>
        public void Update(float pec, float alertPec) => (slider.Value, flashGo.Active) = (pec, pec <= alertPec);
    }
}
