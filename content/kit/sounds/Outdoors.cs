using static Kavo.Content.Synth;

namespace Kavo.Content;

/// <summary>Sounds of the open air, to lie behind music.</summary>
public static class Outdoors
{
    /// <summary>A loop of gusts that rise in pitch as they swell.</summary>
    public static Sound Wind(float seconds, int seed)
    {
        const float GustSeconds = 11;
        const float SecondsBetweenGusts = 6;
        var dice = new Dice(seed);
        Sound Gust() => Hiss(GustSeconds, dice.Seed()).Around(dice.About(260), 3, to: dice.About(620, 0.3f)).Below(1200)
            .Faded(GustSeconds / 2, GustSeconds / 2) * dice.About(1, 0.4f);

        return Scattered(seconds, SecondsBetweenGusts, dice, Gust).Looped(seconds).Peaking(1);
    }

    /// <summary>A bird that repeats a short call now and then.</summary>
    public static Sound Bird(float seconds, float hertz, int seed)
    {
        const float SecondsBetweenCalls = 7;
        var dice = new Dice(seed);
        Sound Chirp() => Tone(dice.About(hertz), 0.08f, to: hertz * dice.Pick(0.75f, 1.3f)).Faded(0.02f, 0.05f);
        Sound Call() => Sound.Sequence(Enumerable.Range(0, dice.Count(3, 6)).Select(i => (0.12f * i, Chirp())));

        return Scattered(seconds, SecondsBetweenCalls, dice, Call);
    }

    private static Sound Scattered(float seconds, float secondsApart, Dice dice, Func<Sound> make) => Sound.Sequence(
        Enumerable.Range(0, (int)MathF.Ceiling(seconds / secondsApart))
            .Select(i => ((i + dice.Between(0, 0.6f)) * secondsApart, make())));
}
