using KavoGame;
using static Kavo.Content.Human;
using static Kavo.Engine.MotionTransition;

namespace Kavo.Content;

/// <summary>The clips that a creature of the <see cref="Human"/> kind plays: those that its rules ask for by name.</summary>
public sealed record MonsterMotions(Motion Stand, Motion Walk, Motion Run, Motion Attack, Motion Hit, Motion Eat, Motion Death);

/// <summary>Makes the body of a zombie or a trader on the <see cref="Human"/> skeleton, ready for the monster's rules.</summary>
public static class MonsterBody
{
    /// <summary>Dressed in these shapes, moved by these clips; a body of a different size gives its height.</summary>
    public static SceneObject Of(string name, MonsterMotions motions, Shape skin, Shape clothes, Shape? glow = null, float height = 1.8f, float girth = 0.3f)
    {
        var rig = new Rig(name, Human.Skeleton);
        string part = name.ToLowerInvariant();
        rig.Wear($"{part}/body", skin, farLikeness: true);
        rig.Wear($"{part}/cloth", clothes, farLikeness: true);
        if (glow is not null)
            rig.Wear($"{part}/glow", glow).Material = new Material { Shading = Shading.Unlit };

        var eye = new SceneObject("eye", rig[Head]);
        eye.Transform.Position = new(0, 1.685f, 0.11f);
        rig.PutOnLayer(Const.LAYER_MONSTER);
        rig.Body.Add(new SpriteConfig
        {
            rotateSpeed = 6,
            mm_rightHand = rig.Mount("grip", Hand, (0.255f, 0.8f, 0.02f)),
            mm_tk = rig.Mount("hat", Head, (0, 1.74f, 0)),
            mm_hit = rig.Mount("hit", Chest, (0, 1.3f, 0.1f)),
            mm_bar = rig.Mount("bar", Head, (0, height + 0.25f, 0)),
            mm_eyeStart = eye.Transform,
            bodyCollider = rig.Body.Add(new CapsuleCollider { Radius = girth, Height = height, Center = new(0, height / 2, 0) }),
        });
        rig.Body.Add<BodySwing>();
        rig.Body.Add(new MotionPlayer { Graph = Graph(rig, name, motions) });
        return rig.Body;
    }

    /// <summary>The gaits loop; a bite and a flinch return to standing, and the dead stay down.</summary>
    private static MotionGraph Graph(Rig rig, string name, MonsterMotions motions)
    {
        MotionState death = rig.State("death", motions.Death);
        death.WholeBody = true;
        MotionState[] states =
        [
            rig.State("stand", motions.Stand),
            rig.State("walk", motions.Walk),
            rig.State("run", motions.Run),
            rig.State("attack", motions.Attack, AtEnd("stand", 0.25f)),
            rig.State("hit", motions.Hit, AtEnd("stand", 0.25f)),
            rig.State("eat", motions.Eat),
            death,
        ];
        return new MotionGraph { Name = name, Layers = [new() { States = states }] };
    }
}
