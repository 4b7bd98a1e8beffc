using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Deep copy of an object tree: new objects, member-wise clones of the components, then every
/// field that points into the original tree is redirected to the copy. Arrays, lists and
/// [Serializable] data classes get copies of their own with the same redirection inside, and
/// structs have their insides redirected, so a copy never shares them with its original.
/// Every other reference (dictionaries, delegates, other classes) is shared; a component
/// copies more in <see cref="Component.OnCopied"/>.
/// </summary>
internal static class ObjectCopier
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Fields = new();

    public static SceneObject Copy(SceneObject original, Transform? parent, bool keepWorldPose)
    {
        var world = original.World;
        var ctx = new CopyContext { OriginalRoot = original };
        var clones = new List<Component>();
        world.BeginBatch();
        try
        {
            var root = CopyTree(original, parent, ctx, clones);
            if (parent is null && keepWorldPose)
            {
                root.Transform.LocalPosition = original.Transform.Position;
                root.Transform.LocalRotation = original.Transform.Rotation;
                root.Transform.LocalScale = original.Transform.LossyScale;
            }

            ctx.CopyRoot = root;
            foreach (var c in clones)
            {
                RemapFields(c, ctx);
            }

            foreach (var c in clones)
            {
                try
                {
                    c.OnCopied(ctx);
                }
#pragma warning disable CA1031 // one component's copy hook must not leave the tree half made
                catch (Exception e)
#pragma warning restore CA1031
                {
                    EngineLog.Exception(e, c);
                }
            }

            return root;
        }
        finally
        {
            world.EndBatch();
        }
    }

    private static SceneObject CopyTree(SceneObject source, Transform? parent, CopyContext ctx, List<Component> clones)
    {
        // snapshots first: the copy may be going under the very object being copied
        var children = source.Transform.ChildList.ToArray();
        var components = source.ComponentList.ToArray();
        var copy = new SceneObject(source.Name, source.World) { Layer = source.Layer };
        ctx.Add(source, copy);
        ctx.Add(source.Transform, copy.Transform);
        if (!source.ActiveSelf)
        {
            copy.SetActive(false);
        }

        if (parent is not null)
        {
            copy.Transform.SetParent(parent, false);
        }

        copy.Transform.CopyLocalFrom(source.Transform);
        foreach (var c in components)
        {
            if (!c.IsAlive)
            {
                continue;
            }

            var clone = c.CloneRaw();
            clone.ResetAfterClone(copy);
            ctx.Add(c, clone);
            clones.Add(clone);
            copy.AddComponent(clone);
        }

        foreach (var child in children)
        {
            if (child.IsAlive)
            {
                CopyTree(child.SceneObject, copy.Transform, ctx, clones);
            }
        }

        return copy;
    }

    private static void RemapFields(Component clone, CopyContext ctx)
    {
        foreach (var field in Fields.GetOrAdd(clone.GetType(), FindComponentFields))
        {
            field.SetValue(clone, CopyValue(field.GetValue(clone), ctx, 0));
        }
    }

    /// <summary>
    /// Engine references are redirected, arrays, lists and [Serializable] data classes are copied
    /// (recursively, shape kept), structs have their insides redirected; anything else is shared.
    /// </summary>
    private static object? CopyValue(object? value, CopyContext ctx, int depth)
    {
        if (value is null || depth > MaxDepth)
        {
            return value;
        }

        var type = value.GetType();
        switch (value)
        {
            case EngineObject or Transform:
                return ctx.Remap(value);
            case string or Delegate:
                return value;
            case Array array:
            {
                if (ctx.TryGetData(array, out var done))
                {
                    return done;
                }

                var copy = (Array)array.Clone();
                ctx.AddData(array, copy);
                if (NeedsWork(type.GetElementType()!))
                {
                    for (var i = 0; i < copy.Length; i++)
                    {
                        copy.SetValue(CopyValue(copy.GetValue(i), ctx, depth + 1), i);
                    }
                }

                return copy;
            }

            case IList list when IsList(type):
            {
                if (ctx.TryGetData(list, out var done))
                {
                    return done;
                }

                var copy = (IList)Activator.CreateInstance(type, list.Count)!;
                ctx.AddData(list, copy);
                var work = NeedsWork(type.GetGenericArguments()[0]);
                foreach (var item in list)
                {
                    copy.Add(work ? CopyValue(item, ctx, depth + 1) : item);
                }

                return copy;
            }
        }

        if (type.IsValueType)
        {
            var fields = Fields.GetOrAdd(type, FindDataFields);
            if (fields.Length == 0)
            {
                return value;
            }

            // value is already a boxed copy of the struct
            foreach (var f in fields)
            {
                f.SetValue(value, CopyValue(f.GetValue(value), ctx, depth + 1));
            }

            return value;
        }

        if (IsDataClass(type))
        {
            if (ctx.TryGetData(value, out var done))
            {
                return done;
            }

            var copy = Clone(value);
            ctx.AddData(value, copy);
            foreach (var f in Fields.GetOrAdd(type, FindDataFields))
            {
                f.SetValue(copy, CopyValue(f.GetValue(copy), ctx, depth + 1));
            }

            return copy;
        }

        return value;
    }

    private const int MaxDepth = 32;

    // the platform's own collections carry [Serializable] too; only our data classes are copied
    private static bool IsDataClass(Type type) =>
        type.IsDefined(typeof(SerializableAttribute), inherit: false) && !IsPlatformType(type);

    private static bool IsPlatformType(Type type)
    {
        var name = type.Assembly.GetName().Name ?? string.Empty;
        return type.Assembly == typeof(object).Assembly || name.StartsWith("System", StringComparison.Ordinal) ||
               name.StartsWith("Microsoft", StringComparison.Ordinal);
    }

    private static readonly Func<object, object> Clone =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!
            .CreateDelegate<Func<object, object>>();

    private static bool IsList(Type type) => type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>);

    // types whose values may hold something to redirect or copy
    private static bool NeedsWork(Type type) =>
        !(type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) ||
          typeof(Delegate).IsAssignableFrom(type) || (type.IsValueType && Fields.GetOrAdd(type, FindDataFields).Length == 0));

    private static FieldInfo[] FindComponentFields(Type type)
    {
        var result = new List<FieldInfo>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            // readonly fields too: a readonly list must not end up shared by original and copy
            result.AddRange(t.GetFields(flags).Where(f => NeedsWork(f.FieldType)));
        }

        return [.. result];
    }

    private static FieldInfo[] FindDataFields(Type type)
    {
        if (type.IsPrimitive || type.IsEnum || type.IsPointer || type == typeof(decimal))
        {
            return [];
        }

        var result = new List<FieldInfo>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(object) && t != typeof(ValueType); t = t.BaseType)
        {
            foreach (var f in t.GetFields(flags))
            {
                // a struct that holds itself cannot exist; a struct holding plain values needs nothing
                if (f.FieldType != type && NeedsWork(f.FieldType))
                {
                    result.Add(f);
                }
            }
        }

        return [.. result];
    }
}
