namespace Kavo.Content;

/// <summary>The layers of a level's own objects. The game's masks say which of them stop actors and the camera.</summary>
public static class Layers
{
    public const int Obstacle = 1;

    /// <summary>Trees, which turn to ghosts when they hide the player.</summary>
    public const int Trees = 2;

    /// <summary>Grass and litter, which are drawn only nearby.</summary>
    public const int Detail = 3;

    public const int Water = 4;

    /// <summary>Bushes, rocks and the like, which drop out of sight before trees and houses do.</summary>
    public const int Small = 5;

    /// <summary>Roofs, which vanish when they hide the player.</summary>
    public const int Roofs = 6;

    public const int Ground = 8;
}
