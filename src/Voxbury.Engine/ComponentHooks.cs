using System.Reflection;

namespace Voxbury.Engine;

/// <summary>Which component types have a per-frame hook of their own, found once per type and hook.</summary>
internal static class ComponentHooks
{
    static readonly Dictionary<(Type, Hook), bool> ticks = new();

    public static bool Has(Type type, Hook hook)
    {
        if (!ticks.TryGetValue((type, hook), out var result))
        {
            result = type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType != typeof(Component);
            ticks[(type, hook)] = result;
        }
        return result;
    }
}
