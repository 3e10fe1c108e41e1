using FrameWork;

namespace KavoGame;

/// <summary>A health bar in the world that always faces the camera.</summary>
public sealed class SpriteBar3D : Component
{
    /// <summary>The filled part, which is scaled along X from its left end.</summary>
    [Authored] public Transform hp = null!;

    public void SetHp(float rate) => hp.LocalScale = hp.LocalScale with { X = Maths.Saturate(rate) };

    protected override void LateUpdate()
    {
        if (Global.Instance.MainCameraTrans is { } camera)
            Transform.Rotation = camera.Rotation;
    }
}
