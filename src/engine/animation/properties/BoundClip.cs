/*
 * Binding happens once, in the constructor: each track of the clip is resolved against the tree to
 * a delegate that writes its value, or to null if nothing matches. Apply then only samples the
 * tracks and calls those delegates, so no lookup by name happens while a clip plays. Setters for
 * component members are compiled and kept in a static cache that instances share.
 */
using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Kavo.Engine;

/// <summary>A property clip whose tracks have found what they drive in one tree.</summary>
internal sealed class BoundClip(PropertyClip clip, Transform root)
{
    private const BindingFlags AnyInstanceMember = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// The component is a parameter of the setter and not captured in it, so one compiled setter
    /// serves every component that has the member.
    /// </summary>
    private static readonly ConcurrentDictionary<MemberInfo, Action<Component, Vector4>> memberSetters = [];

    /// <summary>
    /// Runs parallel to the clip's tracks: setter i belongs to track i, so the tracks must keep
    /// their order and number after binding.
    /// </summary>
    private readonly Action<Vector4>?[] setters = [.. clip.Tracks.Select(track => Bind(clip, track, root))];

    public PropertyClip Clip => clip;
    /// <summary>
    /// Read once here, because the clip's own property goes through all its curves at each call.
    /// </summary>
    public float Seconds { get; } = clip.Seconds;

    public void Apply(float seconds)
    {
        for (int i = 0; i < setters.Length; i++)
            setters[i]?.Invoke(clip.Tracks[i].At(seconds));
    }

    private static Action<Vector4>? Bind(PropertyClip clip, PropertyTrack track, Transform root)
    {
        Transform? target = track.Target.Length == 0 ? root : root.Find(track.Target);
        Action<Vector4>? setter = target is null ? null : track.Kind switch
        {
            TrackKind.Position => value => target.LocalPosition = value.AsVector3(),
            TrackKind.Angles => value => target.LocalAngles = value.AsVector3(),
            TrackKind.Scale => value => target.LocalScale = value.AsVector3(),
            TrackKind.Active => value => target.Owner.Active = value.X > 0.5f,
            _ => BindMember(track, target.Owner),
        };
        // A track without a target is logged and skipped from then on, while the clip's other
        // tracks still play.
        if (setter is null)
        {
            string what = track.Kind == TrackKind.Member ? $"{track.ComponentType}.{track.MemberName}" : track.Kind.ToString();
            EngineLog.Error($"The clip \"{clip.Name}\" of \"{root.Owner}\" finds no {what} at \"{track.Target}\".");
        }
        return setter;
    }

    private static Action<Vector4>? BindMember(PropertyTrack track, SceneObject target)
    {
        // Base types count too, so a track may name a base class of the component. The first match
        // in the object's order is taken.
        Component? component = target.Components.FirstOrDefault(c => Lineage(c).Any(type => type.Name == track.ComponentType));
        // A null component has an empty lineage and so gives no member. Asking each type for only
        // its declared members also reaches private ones of base classes, and the most derived
        // match wins.
        MemberInfo? member = Lineage(component)
            .SelectMany(type => type.GetMember(track.MemberName, AnyInstanceMember | BindingFlags.DeclaredOnly))
            .FirstOrDefault(candidate => candidate.IsDefined(typeof(AuthoredAttribute)));
        if (member is null)
            return null;

        // A member of an unsupported type throws from here, and so out of the constructor, unlike
        // a missing one.
        Action<Component, Vector4> set = memberSetters.GetOrAdd(member, CompileSetter);
        return value => set(component!, value);
    }

    private static IEnumerable<Type> Lineage(Component? component)
    {
        for (Type? type = component?.GetType(); type is not null; type = type.BaseType)
            yield return type;
    }

    /// <summary>Compiled, because setting through reflection would box the value every frame.</summary>
    private static Action<Component, Vector4> CompileSetter(MemberInfo member)
    {
        ParameterExpression component = Expression.Parameter(typeof(Component)), value = Expression.Parameter(typeof(Vector4));
        MemberExpression access = Expression.MakeMemberAccess(Expression.Convert(component, member.DeclaringType!), member);
        // The member's exact type decides how many of the four numbers are used: a float given
        // (0.5, 0, 0, 0) becomes 0.5.
        LambdaExpression convert =
            access.Type == typeof(float) ? (Vector4 v) => v.X
            : access.Type == typeof(Vector2) ? (Vector4 v) => v.AsVector2()
            : access.Type == typeof(Vector3) ? (Vector4 v) => v.AsVector3()
            : access.Type == typeof(Color) ? (Vector4 v) => Color.From(v)
            : throw new NotSupportedException($"A clip can't drive {member.Name}, which is a {access.Type.Name}.");
        BinaryExpression assign = Expression.Assign(access, Expression.Invoke(convert, value));
        return Expression.Lambda<Action<Component, Vector4>>(assign, component, value).Compile();
    }
}
