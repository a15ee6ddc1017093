using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Nightbreach.Core.Objects;

/// <summary>
/// Puts a component back to the state a copy of it was in when its template had just built it: every
/// instance field, of its own class and the engine's base classes, is copied from that earlier copy, and
/// every list is emptied and refilled with what it held then. Compiled once per type, so a restore costs
/// a few field stores and allocates nothing.
/// </summary>
internal sealed class FieldRestorer
{
    static readonly ConcurrentDictionary<Type, FieldRestorer> byType = new();
    static readonly MethodInfo copyList = typeof(FieldRestorer).GetMethod(nameof(CopyList), BindingFlags.NonPublic | BindingFlags.Static)!;

    readonly Action<Component, Component> copyFields;
    readonly Func<Component, object?>[] readList;
    readonly Func<object, object>[] snapshotList;
    readonly Action<object, object>[] refillList;

    FieldRestorer(Type type)
    {
        var fields = AllFields(type).Where(f => f.GetCustomAttribute<KeptWhenPooledAttribute>() is null).ToList();
        copyFields = CompileCopy(type, fields);
        var lists = fields.Where(f => f.FieldType.IsGenericType && f.FieldType.GetGenericTypeDefinition() == typeof(List<>)).ToArray();
        readList = new Func<Component, object?>[lists.Length];
        snapshotList = new Func<object, object>[lists.Length];
        refillList = new Action<object, object>[lists.Length];
        for (var i = 0; i < lists.Length; i++)
        {
            var listType = lists[i].FieldType;
            readList[i] = CompileRead(type, lists[i]);
            snapshotList[i] = list => Activator.CreateInstance(listType, list)!;
            refillList[i] = copyList.MakeGenericMethod(listType.GetGenericArguments()[0]).CreateDelegate<Action<object, object>>();
        }
    }

    public static FieldRestorer For(Type type) => byType.GetOrAdd(type, static t => new FieldRestorer(t));

    /// <summary>A detached copy of <paramref name="component"/> as it is now, with its lists' contents saved apart.</summary>
    public (Component Clone, object?[] Lists) Capture(Component component)
    {
        var saved = new object?[readList.Length];
        for (var i = 0; i < readList.Length; i++)
            if (readList[i](component) is { } list) saved[i] = snapshotList[i](list);
        return (component.CloneForTemplate(), saved);
    }

    /// <summary>Copies <paramref name="clone"/>'s fields into <paramref name="live"/> and refills its lists with <paramref name="savedLists"/>.</summary>
    public void Restore(Component live, Component clone, object?[] savedLists)
    {
        copyFields(live, clone);
        for (var i = 0; i < savedLists.Length; i++)
        {
            var list = savedLists[i];
            if (list is not null && readList[i](live) is { } current) refillList[i](current, list);
        }
    }

    static void CopyList<T>(object target, object source)
    {
        var list = (List<T>)target;
        list.Clear();
        list.AddRange((List<T>)source);
    }

    static IEnumerable<FieldInfo> AllFields(Type type)
    {
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                yield return field;
    }

    static Func<Component, object?> CompileRead(Type type, FieldInfo field)
    {
        var method = new DynamicMethod($"Read{type.Name}{field.Name}", typeof(object), [typeof(Component)], typeof(FieldRestorer).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        il.Emit(OpCodes.Ldarg_0);
        il.Emit(OpCodes.Castclass, type);
        il.Emit(OpCodes.Ldfld, field);
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Func<Component, object?>>();
    }

    static Action<Component, Component> CompileCopy(Type type, List<FieldInfo> fields)
    {
        var method = new DynamicMethod($"Restore{type.Name}", null, [typeof(Component), typeof(Component)], typeof(FieldRestorer).Module, skipVisibility: true);
        var il = method.GetILGenerator();
        foreach (var field in fields)
        {
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldarg_1);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Stfld, field);
        }
        il.Emit(OpCodes.Ret);
        return method.CreateDelegate<Action<Component, Component>>();
    }
}
