namespace Kavo.Content;

/// <summary>A named part of the valley, whose ground is level within its radius.</summary>
public sealed record Place(string Name, float X, float Z, float Radius)
{
    public static readonly Place Wreck = new("wreck", 96, 272, 17);
    public static readonly Place Camp = new("camp", 186, 214, 28);
    public static readonly Place Station = new("filling station", 268, 349, 27);
    public static readonly Place Village = new("village", 362, 442, 52);
    public static readonly Place Farm = new("farm", 186, 432, 44);
    public static readonly Place Forest = new("forest", 104, 128, 13);
    public static readonly Place Shore = new("lake shore", 298, 186, 11);
    public static readonly Place Quarry = new("quarry", 494, 158, 32);
    public static readonly Place Checkpoint = new("checkpoint", 486, 298, 32);
    public static readonly Place Dump = new("poisoned dump", 98, 502, 24);
    public static readonly Place Depot = new("poisoned depot", 504, 486, 26);

    public static readonly Place[] All = [Wreck, Camp, Station, Village, Farm, Forest, Shore, Quarry, Checkpoint, Dump, Depot];

    /// <summary>On the ground, so far east and north of the middle.</summary>
    public Vector3 At(float x = 0, float z = 0) => Land.OnGround(new Vector3(X + x, 0, Z + z));

    public float DistanceTo(Vector3 point) => float.Hypot(point.X - X, point.Z - Z);

    /// <summary>1 within the radius, falling to 0 over a margin.</summary>
    public float Hold(Vector3 point, float margin) => Maths.SmoothProgress(Radius + margin, Radius, DistanceTo(point));
}
