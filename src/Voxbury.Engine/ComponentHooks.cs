/*
 * Reflects on a component type once to learn whether it overrides Update or LateUpdate, then
 * answers from the cache.
 */
using System.Reflection;

namespace Voxbury.Engine;

/// <summary>Which component types do per-frame work, found once per type.</summary>
internal static class ComponentHooks
{
    static readonly Dictionary<Type, bool> ticks = new();

    public static bool Ticks(Type type)
    {
        if (!ticks.TryGetValue(type, out var result))
        {
            result = Overrides(type, "Update") || Overrides(type, "LateUpdate");
            ticks[type] = result;
        }
        return result;
    }

    /// <summary>
    /// The lookup yields the most derived version, so an override inherited from an intermediate
    /// class counts too; an untouched hook still reports Component.
    /// </summary>
    static bool Overrides(Type type, string hook) =>
        type.GetMethod(hook, BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
