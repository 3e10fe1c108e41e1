/*
 * Covers two helpers: building a query string from alternating names and values, and delaying an
 * action by scaled or real time.
 */
namespace FrameWork.Tests;

public sealed class UtilsTests
{
    [Fact]
    public void A_query_is_made_of_whole_percent_encoded_pairs()
    {
        Assert.Equal("a%20b=1%262%3D&c=%C3%A9", Utils.GetHttpHead(["a b", "1&2=", "c", "é"]));
        // An odd count leaves a name without a value, so the result is null and not a shortened
        // query.
        Assert.Null(Utils.GetHttpHead(["a", "1", "b"]));
    }

    [Fact]
    public void Only_a_real_time_delay_goes_on_while_the_game_is_paused()
    {
        using var host = new HeadlessHost();
        Helper helper = SceneObject.Create("Timers").Add<Helper>();
        List<string> fired = [];
        Clock.Scale = 0;
        helper.StartRoutine(Utils.DelayAction(0.5f, () => fired.Add("scaled")));
        helper.StartRoutine(Utils.DelayAction(0.5f, () => fired.Add("real"), ignoreTimeScale: true));
        // A zero delay fires inside StartRoutine itself, before the host has run a frame.
        helper.StartRoutine(Utils.DelayAction(0, () => fired.Add("at once"), ignoreTimeScale: true));
        Assert.Equal(["at once"], fired);

        host.Run(seconds: 0.6f);
        Assert.Equal(["at once", "real"], fired);

        Clock.Scale = 1;
        host.Run(seconds: 0.6f);
        Assert.Equal(["at once", "real", "scaled"], fired);
    }
}
