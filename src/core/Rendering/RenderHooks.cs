using System.Collections.Concurrent;
using System.Reflection;
using Nightbreach.Core.Objects;

namespace Nightbreach.Core.Rendering;

/// <summary>Which component types override the post-render hook, found once per type.</summary>
internal static class RenderHooks
{
    // A cache of facts about types, not game state: shared safely by every host.
    static readonly ConcurrentDictionary<Type, bool> cache = new();

    public static bool HasOnRenderImage(Type type) => cache.GetOrAdd(type, static t =>
    {
        var method = t.GetMethod("OnRenderImage", BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(RenderTexture), typeof(RenderTexture)]);
        return method is not null && method.DeclaringType != typeof(Component);
    });

    /// <summary>The enabled components of <paramref name="obj"/> that override the hook, in component order.</summary>
    public static void Collect(GameObject obj, List<Component> results)
    {
        results.Clear();
        foreach (var component in obj.Components)
            if (component.isActiveAndEnabled && !component.IsDestroyed && HasOnRenderImage(component.GetType())) results.Add(component);
    }
}
