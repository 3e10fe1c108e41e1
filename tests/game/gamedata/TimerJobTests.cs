/*
 * Checks when a change to the timer manager's job list takes effect. Both tests log calls into one
 * list and make two passes, since only the second pass shows what the first left behind.
 */
namespace KavoGame.Tests;

public sealed class TimerJobTests : IDisposable
{
    private readonly TimerJobMnger timers = new();
    private readonly List<string> calls = [];

    public void Dispose() => timers.Clear();

    [Fact]
    public void Jobs_run_in_the_order_added_and_a_removal_waits_for_the_end_of_the_pass()
    {
        Action<float> first = _ => calls.Add("first"), second = _ => { calls.Add("second"); timers.RemoveJob(first); };
        timers.AddJob(first);
        timers.AddJob(second);
        // The repeated add must count for nothing: a second entry would log "first" again before
        // the pass ended.
        timers.AddJob(first);

        timers.OnDeltaTime(0.1f);
        timers.OnDeltaTime(0.1f);

        Assert.Equal(["first", "second", "second"], calls);
    }

    [Fact]
    public void A_job_removed_and_added_again_in_one_pass_stays()
    {
        Action<float> job = _ => calls.Add("job");
        timers.AddJob(job);
        timers.RemoveJob(job);
        timers.AddJob(job);

        timers.OnDeltaTime(0.1f);
        timers.OnDeltaTime(0.1f);

        Assert.Equal(["job", "job"], calls);
    }
}
