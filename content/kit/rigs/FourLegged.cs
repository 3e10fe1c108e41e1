namespace Kavo.Content;

/// <summary>
/// The skeleton of an animal on four legs, built from its proportions. It stands on the ground facing forward, the
/// middle of its back over the origin; the legs stand under the hips and the shoulders with a slight bend at rest.
/// </summary>
public sealed class FourLegged
{
    public FourLegged(Build build)
    {
        var (hipY, shoulderY, half) = (build.HipHeight, build.ShoulderHeight, build.BodyLength / 2);
        float neckY = shoulderY + build.NeckLength * MathF.Sin(build.NeckRiseDegrees * Maths.RadiansPerDegree);
        float neckZ = half + build.NeckLength * MathF.Cos(build.NeckRiseDegrees * Maths.RadiansPerDegree);
        (float headDown, float headOut) = float.SinCosPi(build.HeadDroopDegrees / 180);

        Hips = Skeleton.AddRoot("hips", new(0, hipY, -half), new(0, float.Lerp(hipY, shoulderY, 0.3f), -half / 3));
        Back = Skeleton.Add("back", Hips, new(0, float.Lerp(hipY, shoulderY, 0.65f), half / 3), build.Girth * 0.5f);
        Chest = Skeleton.Add("chest", Back, new(0, shoulderY, half), build.Girth * 0.5f);
        Neck = Skeleton.Add("neck", Chest, new(0, neckY, neckZ), build.Girth * 0.25f);
        Head = Skeleton.Add("head", Neck, new(0, neckY - build.HeadLength * headDown, neckZ + build.HeadLength * headOut), build.Girth * 0.15f);
        Jaw = Skeleton.Add("jaw", Head, Head.Tip + new Vector3(0, -0.2f, -0.1f) * build.HeadLength,
            0.02f, Head.Joint + new Vector3(0, -0.25f, 0.3f) * build.HeadLength);
        Vector3 earRoot = Head.Joint + new Vector3(0.15f * build.Girth, 0.25f * build.Girth, 0.1f * build.HeadLength);
        Ear = Skeleton.AddPair("ear", Head, earRoot + new Vector3(0.2f, 1, -0.2f) * build.EarLength, 0.01f, earRoot);
        Tail = Skeleton.Add("tail", Hips, new(0, hipY - build.TailLength * 0.35f, -half - build.TailLength * 0.55f), 0.03f,
            new(0, hipY + 0.05f * build.Girth, -half - 0.1f * build.Girth));
        TailTip = Skeleton.Add("tail_tip", Tail, new(0, hipY - build.TailLength * 0.9f, -half - build.TailLength * 0.75f), 0.02f);

        // Hind legs: the stifle forward and the hock back; fore legs: the elbow back and the wrist straight.
        float hipX = build.Girth * 0.32f, shoulderX = build.Girth * 0.3f, hockY = hipY * build.HockShare;
        Thigh = Skeleton.AddPair("thigh", Hips, new(hipX, float.Lerp(hockY, hipY, 0.55f), -half + 0.22f * hipY), build.Girth * 0.35f,
            new(hipX, hipY - 0.12f * build.Girth, -half));
        Shin = Skeleton.AddPair("shin", Thigh, new(hipX, hockY, -half - 0.12f * hipY), build.Girth * 0.2f);
        HindFoot = Skeleton.AddPair("hindfoot", Shin, new(hipX, 0, -half - 0.08f * hipY + (build.HindPawLength ?? build.PawLength)),
            build.PawLength * 0.5f);
        float wristY = shoulderY * build.WristShare;
        UpperArm = Skeleton.AddPair("upperarm", Chest, new(shoulderX, float.Lerp(wristY, shoulderY, 0.55f), half - 0.08f * shoulderY),
            build.Girth * 0.3f, new(shoulderX, shoulderY - 0.35f * build.Girth, half + 0.05f * build.Girth));
        Forearm = Skeleton.AddPair("forearm", UpperArm, new(shoulderX, wristY, half - 0.03f * shoulderY), build.Girth * 0.15f);
        ForeFoot = Skeleton.AddPair("forefoot", Forearm, new(shoulderX, 0, half + build.PawLength), build.PawLength * 0.5f);
    }

    public Skeleton Skeleton { get; } = new();
    public Bone Hips { get; }
    public Bone Back { get; }
    public Bone Chest { get; }
    public Bone Neck { get; }
    public Bone Head { get; }
    public Bone Jaw { get; }
    public Bone Ear { get; }
    public Bone Tail { get; }
    public Bone TailTip { get; }
    public Bone Thigh { get; }
    public Bone Shin { get; }
    public Bone HindFoot { get; }
    public Bone UpperArm { get; }
    public Bone Forearm { get; }
    public Bone ForeFoot { get; }

    /// <summary>Metres, except where the name says otherwise. Girth is the depth of the chest, which sets the spread of the legs.</summary>
    public sealed record Build(float HipHeight, float ShoulderHeight, float BodyLength, float Girth)
    {
        public float NeckLength { get; init; } = 0.3f;

        /// <summary>From level, up.</summary>
        public float NeckRiseDegrees { get; init; } = 40;
        public float HeadLength { get; init; } = 0.25f;

        /// <summary>From level, down.</summary>
        public float HeadDroopDegrees { get; init; } = 20;
        public float EarLength { get; init; } = 0.08f;
        public float TailLength { get; init; } = 0.3f;

        /// <summary>The height of the hock against the hip's.</summary>
        public float HockShare { get; init; } = 0.3f;

        /// <summary>The height of the wrist against the shoulder's.</summary>
        public float WristShare { get; init; } = 0.25f;
        public float PawLength { get; init; } = 0.06f;

        /// <summary>Long for a hare, which stands on its whole hind foot; none for the same as the fore paws.</summary>
        public float? HindPawLength { get; init; }
    }
}
