using System.Reflection;
using Voxbury.Game.UI.Kit;

namespace Voxbury.Game.UI;

/// <summary>Registers every panel that names its template with <see cref="PanelTemplateAttribute"/>.</summary>
public static class PanelTemplates
{
    static readonly MethodInfo RegisterOne = typeof(Panel).GetMethod(nameof(Panel.Register))!;

    public static void RegisterAll() => RegisterIn(typeof(PanelTemplates).Assembly);

    /// <summary>The panels of <paramref name="assembly"/>; a panel without the attribute is not a template.</summary>
    public static void RegisterIn(Assembly assembly)
    {
        foreach (var type in assembly.GetTypes())
        {
            if (PathOf(type) is { } path && type.IsSubclassOf(typeof(Panel)) && !type.IsAbstract)
            {
                RegisterOne.MakeGenericMethod(type).Invoke(null, [path]);
            }
        }
    }

    /// <summary>The template path a panel type declares; null for one that declares none.</summary>
    public static string? PathOf(Type panel) => panel.GetCustomAttribute<PanelTemplateAttribute>()?.Path;
}
