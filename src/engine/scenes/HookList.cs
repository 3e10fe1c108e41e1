using System.Reflection;
using System.Runtime.CompilerServices;

namespace Kavo.Engine;

/// <summary>The running components that override one per-frame hook, in the order in which they began to run.</summary>
internal sealed class HookList(int slot, string hookName, Action<Component> hook)
{
    private readonly List<Component> members = [];
    private readonly Dictionary<Type, bool> overriders = [];

    public void Add(Component component)
    {
        if (component.HookSlots[slot] || !Overrides(component.GetType()))
            return;

        component.HookSlots[slot] = true;
        members.Add(component);
    }

    /// <summary>Calls the hook on every started member, and drops those that have stopped running.</summary>
    public void Run()
    {
        int kept = 0;
        for (int i = 0; i < members.Count; i++)
        {
            Component component = members[i];
            if (!component.IsRunning)
            {
                component.HookSlots[slot] = false;
                continue;
            }

            members[kept++] = component;
            if (component.HasStarted)
                component.Call(hook);
        }
        members.RemoveRange(kept, members.Count - kept);
    }

    public void Clear() => members.Clear();

    private bool Overrides(Type type)
    {
        if (!overriders.TryGetValue(type, out bool overrides))
        {
            MethodInfo method = type.GetMethod(hookName, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)!;
            overriders[type] = overrides = method.DeclaringType != typeof(Component);
        }
        return overrides;
    }

    /// <summary>For each hook list, whether a component is in it.</summary>
    [InlineArray(2)]
    internal struct Slots
    {
        private bool listed;
    }
}
