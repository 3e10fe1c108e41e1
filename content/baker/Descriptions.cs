/*
 * Turns attributed static methods into products by reflection. In asks ProductsOf what each method
 * describes, labels the products with the method's name and hands failures to the report callback,
 * so one bad description doesn't stop the rest. Levels and bundles only wrap the call, which runs
 * when Product.Make is invoked, whereas a method marked Baked runs right here.
 */
using System.Reflection;

namespace Kavo.Content;

/// <summary>Finds what there is to bake by its attributes, so that new content needs no entry in any list.</summary>
public static class Descriptions
{
    private const BindingFlags OwnPublic = BindingFlags.Static | BindingFlags.Public | BindingFlags.DeclaredOnly;

    /// <summary>The products that the types describe, not yet made, in the order of their paths.</summary>
    public static List<Product> In(IEnumerable<Type> types, Action<BakeFault> report)
    {
        List<Product> products = [];
        foreach (MethodInfo method in types.SelectMany(StaticMethodsOf))
        {
            try
            {
                // A lazy sequence from a Baked method is enumerated here, inside the try, so what
                // it yielded before failing stays in the list.
                products.AddRange(ProductsOf(method).Select(product => product with { Source = NameOf(method) }));
            }
            catch (Exception exception)
            {
                report(BakeFault.Of(NameOf(method), exception));
            }
        }
        return [.. products.OrderBy(product => product.FilePath, StringComparer.Ordinal)];
    }

    internal static IEnumerable<(MethodInfo Method, T Mark)> Marked<T>(IEnumerable<Type> types) where T : Attribute =>
        types.SelectMany(StaticMethodsOf).SelectMany(method => method.GetCustomAttributes<T>().Select(mark => (method, mark)));

    internal static string NameOf(MethodInfo method) => $"{method.DeclaringType!.Name}.{method.Name}";

    private static IEnumerable<MethodInfo> StaticMethodsOf(Type type) => type.GetMethods(OwnPublic | BindingFlags.NonPublic);

    private static IEnumerable<Product> ProductsOf(MethodInfo method)
    {
        // Without a target or arguments this fits only static methods that take no parameters.
        object Describe() => method.Invoke(null, null)!;

        if (method.GetCustomAttribute<BakedLevelAttribute>() is { } level)
        {
            var product = Product.Level(level.Name, () => (IEnumerable<SceneObject>)Describe());
            return level.IsFirst ? [product, Product.Text(Level.FirstLevelFile, () => level.Name)] : [product];
        }
        if (method.IsDefined(typeof(BakedAttribute)))
            return Describe() switch { Product one => [one], var many => (IEnumerable<Product>)many };
        if (method.GetCustomAttribute<BundledAttribute>() is { } bundled)
            return [Product.Bundle(bundled.Kind, bundled.Name ?? method.Name, Describe)];

        // StaticMethodsOf gives private methods too, so a catalogue must leave out its helpers;
        // IsSpecialName drops accessors such as get_Sword. A method's own mark was handled above
        // and outranks that of its class.
        bool isEntry = method is { IsPublic: true, IsSpecialName: false } && method.GetParameters().Length == 0;
        return isEntry && method.DeclaringType!.GetCustomAttribute<BundledAttribute>() is { } catalogue
            ? [Product.Bundle(catalogue.Kind, method.Name, Describe)]
            : [];
    }
}
