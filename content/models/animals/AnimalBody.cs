using KavoGame;
using static Kavo.Engine.MotionTransition;

namespace Kavo.Content;

/// <summary>The seven actions that the creatures' rules play, one motion each.</summary>
public sealed record Actions(Motion Stand, Motion Walk, Motion Run, Motion Attack, Motion Hit, Motion Eat, Motion Death);

/// <summary>Where an animal is hit, where its bar and eyes are, and the capsule round its body.</summary>
public sealed record Bearing(Bone HitBone, Spot Hit, Bone EyeBone, Spot Eyes, float Radius, float Height, float CentreZ = 0);

/// <summary>Makes the body of an animal that the monster rules drive.</summary>
public static class AnimalBody
{
    /// <summary>Turns to face its way quickly, as light animals do; a heavy one is given less.</summary>
    private const float RotateSpeed = 8;

    public static SceneObject Make(string name, Skeleton skeleton, Shape shape, Bearing bearing, Actions actions, float rotateSpeed = RotateSpeed)
    {
        var rig = new Rig(name, skeleton);
        rig.Wear($"{name.ToLowerInvariant()}/body", shape, farLikeness: true);
        rig.PutOnLayer(Const.LAYER_MONSTER);
        rig.Body.Add(new SpriteConfig
        {
            rotateSpeed = rotateSpeed,
            mm_hit = rig.Mount("hit", bearing.HitBone, bearing.Hit),
            mm_bar = rig.Mount("bar", skeleton.Bones[0], (0, bearing.Height + 0.25f, bearing.CentreZ)),
            mm_eyeStart = rig.Mount("eye", bearing.EyeBone, bearing.Eyes),
            bodyCollider = rig.Body.Add(new CapsuleCollider
            {
                Radius = bearing.Radius,
                Height = bearing.Height,
                Center = new(0, bearing.Height / 2, bearing.CentreZ),
            }),
        });
        rig.Body.Add(new MotionPlayer { Graph = Graph(name, rig, actions) });
        return rig.Body;
    }

    private static MotionGraph Graph(string name, Rig rig, Actions actions)
    {
        MotionState death = rig.State("death", actions.Death);
        death.WholeBody = true;
        return new MotionGraph
        {
            Name = name,
            Layers =
            [
                new()
                {
                    States =
                    [
                        rig.State("stand", actions.Stand),
                        rig.State("walk", actions.Walk),
                        rig.State("run", actions.Run),
                        rig.State("attack", actions.Attack, AtEnd("stand")),
                        rig.State("hit", actions.Hit, AtEnd("stand")),
                        rig.State("eat", actions.Eat),
                        death,
                    ],
                },
            ],
        };
    }
}
