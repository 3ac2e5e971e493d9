using System.Collections.Concurrent;
using System.Reflection;

namespace Kestrova.Engine;

/// <summary>Which component classes override <see cref="Component.Update"/>, found once per class (scenes are built on workers too).</summary>
internal static class OwnUpdate
{
    private static readonly ConcurrentDictionary<Type, bool> Known = new();

    public static bool Of(Type type) => Known.GetOrAdd(type, static t =>
        t.GetMethod(nameof(Component.Update), BindingFlags.Instance | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component));
}
