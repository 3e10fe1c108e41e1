namespace Kavo.Content;

/// <summary>The leafy parts that trees and bushes share.</summary>
internal static class Foliage
{
    /// <summary>The share of its radius that a clump is sure to fill, however rough it is.</summary>
    private const float SolidCore = 0.78f;

    /// <summary>
    /// Clumps that lighten toward the sun, without the facets that they hide in one another. They are solid and one-sided,
    /// so a camera that passes through a crown sees out of it. Seen from afar, a clump has just enough corners for its
    /// roundness to show, and swells a little to fill as much of the sky as the rounder one.
    /// </summary>
    public static Shape Crown(Dice dice, Clump[] clumps, Color shade, Color sunny, int corners = 19, Sight sight = Sight.Near)
    {
        (corners, float swell) = sight switch { Sight.Near => (corners, 1f), Sight.Afar => (8, 1.1f), _ => (6, 1.25f) };
        (shade, sunny) = (dice.Shade(shade), dice.Shade(sunny));
        float foot = clumps.Min(clump => clump.Center.Y - clump.Radius), top = clumps.Max(clump => clump.Center.Y + clump.Radius);

        Shape Leaves(Clump clump)
        {
            float bias = dice.Spread(0.12f);
            return Lump(clump.Radius * swell, shade, dice.Seed(), corners, roughness: 0.11f).Scaled(1.08f, 0.88f, 1.08f).At(clump.Center)
                .Without(face => clumps.Any(other => other != clump && Hides(other, face)))
                .Painted((p, _) => Color.Lerp(shade, sunny,
                    bias + 0.1f + 0.7f * Maths.Progress(foot, top, p.Y) + 0.3f * (p.Y - clump.Center.Y) / clump.Radius));
        }
        return Group(clumps.Select(Leaves)).Varied(0.05f, dice.Seed()).Skylit(0.2f);
    }

    /// <summary>Copies of a berry, blossom or sprig on facets of a plant above a height, each standing out from its facet.</summary>
    public static Shape Dotted(Shape plant, Shape dot, int count, Dice dice, float above)
    {
        int seed = dice.Seed();
        return Group(plant.Faces.Where(face => face.Center.Y > above).OrderBy(face => Noise.Offset(face.Center, seed).X).Take(count)
            .Select(face => dot.Scaled(dice.About(1, 0.2f)).Turned(yaw: dice.Angle()).Toward(face.Normal).At(face.Center)));
    }

    private static bool Hides(Clump clump, Face face) => new[] { face.A, face.B, face.C }
        .All(corner => Vector3.Distance(corner.Position, clump.Center) < clump.Radius * SolidCore);
}
