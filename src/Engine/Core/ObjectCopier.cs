using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine;

/// <summary>
/// Deep copy of an object tree: new objects, member-wise clones of the components, then every
/// field that points into the original tree (directly, in an array or in a list) is redirected
/// to the copy. Other references are shared; a component copies more in <see cref="Component.OnCopied"/>.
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
        foreach (var c in source.ComponentList)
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

        foreach (var child in source.Transform.ChildList)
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
        foreach (var field in Fields.GetOrAdd(clone.GetType(), FindFields))
        {
            var value = field.GetValue(clone);
            switch (value)
            {
                case null:
                    break;
                case EngineObject or Transform:
                    field.SetValue(clone, ctx.Remap(value));
                    break;
                case Array array when MayHoldReferences(array.GetType().GetElementType()!):
                    var newArray = (Array)array.Clone();
                    for (var i = 0; i < newArray.Length; i++)
                    {
                        newArray.SetValue(ctx.Remap(newArray.GetValue(i)), i);
                    }

                    field.SetValue(clone, newArray);
                    break;
                case IList list when IsReferenceList(list.GetType()):
                    var newList = (IList)Activator.CreateInstance(list.GetType(), list.Count)!;
                    foreach (var item in list)
                    {
                        newList.Add(ctx.Remap(item));
                    }

                    field.SetValue(clone, newList);
                    break;
            }
        }
    }

    private static bool IsReferenceList(Type type) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) &&
        MayHoldReferences(type.GetGenericArguments()[0]);

    private static bool MayHoldReferences(Type type) =>
        typeof(EngineObject).IsAssignableFrom(type) || type == typeof(Transform) || type == typeof(object) || type.IsInterface;

    private static FieldInfo[] FindFields(Type type)
    {
        var result = new List<FieldInfo>();
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var t = type; t is not null && t != typeof(Behaviour) && t != typeof(Component); t = t.BaseType)
        {
            foreach (var f in t.GetFields(flags))
            {
                var ft = f.FieldType;
                if (!f.IsInitOnly && (MayHoldReferences(ft) || ft.IsArray || IsReferenceList(ft)))
                {
                    result.Add(f);
                }
            }
        }

        return [.. result];
    }
}
