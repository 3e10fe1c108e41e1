namespace Kavo.Engine;

/// <summary>An event whose listeners can be authored, as methods of components, as well as added at run time.</summary>
public abstract class SignalOf<THandler> where THandler : Delegate
{
    [Authored] private List<Binding> bindings = [];

    private THandler? bound;
    private THandler? added;

    /// <summary>Adds a listener that is stored and copied with the object. It must be a method of a component.</summary>
    public void Bind(THandler method)
    {
        if (method.Target is not Component target || method.Method.Name.Contains('<'))
            throw new ArgumentException("Only a named method of a component can be bound.", nameof(method));

        bindings.Add(new Binding(target, method.Method.Name));
        bound = null;
    }

    public void Add(THandler listener) => added = (THandler)Delegate.Combine(added, listener);

    public void Remove(THandler listener) => added = (THandler?)Delegate.Remove(added, listener);

    private protected THandler? Added => added;

    private protected THandler? Bound => bindings.Count == 0 ? null : bound ??= Resolve();

    private THandler Resolve() =>
        (THandler)Delegate.Combine([.. bindings.Select(binding => Delegate.CreateDelegate(typeof(THandler), binding.Target, binding.Method))])!;

    private readonly record struct Binding(Component Target, string Method);
}

/// <summary>A signal that carries nothing.</summary>
public class Signal : SignalOf<Action>
{
    public void Raise()
    {
        Bound?.Invoke();
        Added?.Invoke();
    }
}

/// <summary>A signal that carries a value.</summary>
public class Signal<T> : SignalOf<Action<T>>
{
    public void Raise(T value)
    {
        Bound?.Invoke(value);
        Added?.Invoke(value);
    }
}
