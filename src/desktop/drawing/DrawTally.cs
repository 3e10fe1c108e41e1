namespace Kavo.Desktop;

/// <summary>How many draw calls a frame made, and how many triangles they sent; the work a software renderer does besides filling pixels.</summary>
internal readonly record struct DrawTally(int Draws, long Triangles)
{
    public static DrawTally operator +(DrawTally one, DrawTally other) => new(one.Draws + other.Draws, one.Triangles + other.Triangles);

    public DrawTally Plus(long triangles) => new(Draws + 1, Triangles + triangles);
}
