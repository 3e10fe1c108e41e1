using System.Collections;

namespace Kavo.Engine;

/// <summary>
/// Copies scene objects with all below them. A copy has the original's authored values, with references into the
/// original pointing into the copy; it shares assets and outside objects, and its run-time state is fresh.
/// </summary>
public static class Copying
{
    /// <summary>A copy that is off the stage, so that it can be adjusted before any of its hooks run.</summary>
    public static SceneObject Copy(this SceneObject original) => CopyAll([original])[0];

    /// <summary>Puts a copy at the top of the stage, or under a parent with the original's local pose.</summary>
    public static SceneObject Spawn(this SceneObject original, Transform? parent = null)
    {
        SceneObject copy = original.Copy();
        if (parent is null)
            return Stage.Add(copy);

        copy.Transform.SetParent(parent, keepWorldPose: false);
        return copy;
    }

    /// <summary>Copies trees that may refer to one another.</summary>
    internal static SceneObject[] CopyAll(ReadOnlySpan<SceneObject> originals)
    {
        var copier = new Copier();
        var copies = new SceneObject[originals.Length];
        for (int i = 0; i < copies.Length; i++)
            copies[i] = copier.CopyStructure(originals[i], null);
        copier.CopyValues();
        return copies;
    }

    private sealed class Copier
    {
        private readonly Dictionary<object, object> counterparts = new(ReferenceEqualityComparer.Instance);
        private readonly List<Component> components = [];

        public SceneObject CopyStructure(SceneObject original, Transform? parent)
        {
            var copy = new SceneObject(original.Name, parent)
            {
                Tag = original.Tag,
                Layer = original.Layer,
                Active = original.Active
            };
            Transform from = original.Transform, to = copy.Transform;
            (to.LocalPosition, to.LocalRotation, to.LocalScale) = (from.LocalPosition, from.LocalRotation, from.LocalScale);
            counterparts[original] = copy;

            foreach (Component component in original.ComponentSpan)
            {
                counterparts[component] = copy.Add((Component)AuthoredType.Of(component.GetType()).Create());
                components.Add(component);
            }
            foreach (Transform child in from.ChildSpan)
                CopyStructure(child.Owner, to);
            return copy;
        }

        public void CopyValues()
        {
            foreach (Component component in components)
                CopyMembers(component, counterparts[component]);
        }

        private object CopyMembers(object from, object to)
        {
            foreach (AuthoredMember member in AuthoredType.Of(from.GetType()).Members)
                member.Set(to, CopyValue(member.Get(from), member.Type));
            return to;
        }

        private object? CopyValue(object? value, AuthoredType declared)
        {
            if (value is null || declared.IsPlain)
                return value;

            return value switch
            {
                Asset => value,
                SceneObject or Component => counterparts.GetValueOrDefault(value, value),
                Transform transform => ((SceneObject)counterparts.GetValueOrDefault(transform.Owner, transform.Owner)).Transform,
                Array array when declared.Element is { IsPlain: true } => array.Clone(),
                IList list when declared.Element is { } element => CopyList(list, declared, element),
                _ => CopyMembers(value, AuthoredType.Of(value.GetType()).Create()),
            };
        }

        private IList CopyList(IList list, AuthoredType declared, AuthoredType element)
        {
            var items = Array.CreateInstance(element.DeclaredType, list.Count);
            for (int i = 0; i < items.Length; i++)
                items.SetValue(CopyValue(list[i], element), i);
            return declared.ListOf(items);
        }
    }
}
