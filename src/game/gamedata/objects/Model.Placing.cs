/*
 * Passes placing, turning, showing and component lookups on to the scene object in gameObj,
 * reached anew through trans at each call. Nothing is kept here, so what is set before the load
 * completes or after Release is lost; it belongs in the load's completion or later. World space is
 * the default; local counts from the parent.
 */
using FrameWork;
using FrameWork.PathFinding;

namespace KavoGame;

// Before the model has loaded, each of these does nothing or gives a neutral value.
public sealed partial class Model
{
    public void SetPos(Vector3 pos, bool local = false)
    {
        if (local)
            trans?.LocalPosition = pos;
        else
            trans?.Position = pos;
    }

    public Vector3 GetPos(bool local = false) => (local ? trans?.LocalPosition : trans?.Position) ?? Vector3.Zero;

    public void SetPosI(Int3 pos, bool local = false) => SetPos((Vector3)pos, local);

    public Int3 GetPosI(bool local = false) => new(GetPos(local));

    public Int3 GetGrid() => AstarPath.GetNearestNodeGridIdx(GetPos());

    public void SetRot(Vector3 angles, bool local = false) => SetRot(Rotations.Euler(angles), local);

    public void SetRot(Quaternion rotation, bool local = false)
    {
        if (local)
            trans?.LocalRotation = rotation;
        else
            trans?.Rotation = rotation;
    }

    public Quaternion GetRot(bool local = false) => (local ? trans?.LocalRotation : trans?.Rotation) ?? Quaternion.Identity;

    /// <summary>
    /// The new turn is multiplied on the right, so the axis is read in the model's own turned
    /// frame, not in its parent's.
    /// </summary>
    public void Rotate(Vector3 axis, float angle) => trans?.LocalRotation *= Rotations.Around(axis, angle);

    public void LookAt(Transform target) => trans?.Face(target.Position);

    public Vector3 GetForward() => trans?.Forward ?? Vector3.Zero;

    public Vector3 GetRight() => trans?.Right ?? Vector3.Zero;

    public void SetScale(Vector3 scale, bool local = false)
    {
        if (local)
            trans?.LocalScale = scale;
        else if (trans is not null)
            Utils.SetScale(trans, scale);
    }

    /// <summary>Unless its place in the world is to stay, the model is put at its parent's origin, unturned and unscaled.</summary>
    public void SetParent(Transform? parent, bool worldPosStay = false)
    {
        // The pose reset below is relative to the parent, so the new parent must be in place
        // first.
        trans?.SetParent(parent);
        if (!worldPosStay)
            trans?.ResetPose();
    }

    public Vector3 TransformPoint(Vector3 point) => trans?.PointToWorld(point) ?? point;

    public Vector3 InverseTransformPoint(Vector3 point) => trans?.PointToLocal(point) ?? point;

    /// <summary>
    /// Only the world rotation is applied, so a direction of length 2 keeps that length wherever
    /// the model stands and however it is scaled.
    /// </summary>
    public Vector3 TransformDirection(Vector3 direction) => direction.Rotated(GetRot());

    public Vector3 InverseTransformDirection(Vector3 direction) => direction.Rotated(Quaternion.Inverse(GetRot()));

    public void SetName(string name) => gameObj?.Name = name;

    /// <summary>
    /// Hiding a model that is still loading doesn't last, as Load makes the arriving copy active.
    /// </summary>
    public void SetVisible(bool visible) => gameObj?.Active = visible;

    public bool IsVisible() => gameObj is { Active: true };

    /// <summary>
    /// Null before the load, which lets ObjBase.AddBehavior try again at its next call.
    /// </summary>
    public T? AddComponent<T>() where T : Component, new() => gameObj?.Add<T>();

    public T? GetOrAddComponent<T>() where T : Component, new() => gameObj?.GetOrAdd<T>();

    public T? GetComponent<T>() where T : class => gameObj?.Get<T>();

    public T? GetComponentInChildren<T>() where T : class => gameObj?.GetBelow<T>();
}
