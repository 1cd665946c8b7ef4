using System.Collections;

namespace Emberband.Engine.Scene;

/// <summary>Copies a tree of objects. The copy is dormant: it is in no world and nothing on it has woken.</summary>
sealed class Cloner
{
    /// <summary>Enough for a hero or a monster and all its parts.</summary>
    const int MostKeptCopies = 512;

    /// <summary>A cloner at hand with its bookkeeping, since a battle clones every few frames.</summary>
    static Cloner? spare;

    readonly Dictionary<object, object> copies = new(ReferenceEqualityComparer.Instance);
    readonly List<(Behaviour Source, Behaviour Copy)> behaviours = [];

    public static SceneObject Copy(SceneObject source)
    {
        // A setter that clones in turn finds no spare and makes its own.
        var cloner = Interlocked.Exchange(ref spare, null) ?? new Cloner();
        try
        {
            var root = cloner.CopyTree(source, null);

            // A behaviour may refer to anything in the tree, so its members wait until the whole tree exists.
            foreach (var (behaviour, copy) in cloner.behaviours)
                cloner.CopyMembers(behaviour, copy);
            return root;
        }
        finally
        {
            // Clearing costs as much as the tables have ever held, so those of a large tree are let go.
            if (cloner.copies.Count <= MostKeptCopies)
            {
                cloner.copies.Clear();
                cloner.behaviours.Clear();
                spare = cloner;
            }
        }
    }

    SceneObject CopyTree(SceneObject source, SceneObject? parent)
    {
        var copy = SceneObject.Make(source.GetType());
        copies[source] = copy;
        if (parent is not null)
            copy.JoinDormant(parent);
        CopyMembers(source, copy);

        var models = source.Behaviours;
        var attached = copy.AttachDormantLike(models);
        for (var i = 0; i < models.Length; i++)
        {
            copies[models[i]] = attached[i];
            behaviours.Add((models[i], attached[i]));
        }

        var children = source.Children;
        copy.ReserveChildren(children.Count);
        for (var i = 0; i < children.Count; i++)
            CopyTree(children[i], copy);
        return copy;
    }

    void CopyMembers(object source, object copy)
    {
        if (source is SceneObject obj)
            obj.CopyBoundTo((SceneObject)copy);
        else if (source is Behaviour behaviour)
            behaviour.CopyBoundTo((Behaviour)copy);

        foreach (var member in TypePlan.For(source.GetType()).ClonedOneByOne)
        {
            if (member.CopyQuickly(source, copy))
                continue;

            var value = member.Get(source);
            if (value is SignalBase signal && member.Get(copy) is SignalBase copiedSignal)
                copiedSignal.Handlers = Array.ConvertAll(signal.Handlers, CopyHandler);
            else if (member.IsRequired || !Equals(value, member.Get(copy)))
                member.Set(copy, CopyValue(value));
        }
    }

    BoundHandler CopyHandler(BoundHandler handler) =>
        new((Behaviour)CopyValue(handler.Target)!, handler.Method, (object?[]?)CopyValue(handler.Arguments));

    object? CopyValue(object? value) =>
        value switch
        {
            null or ValueType or string => value,
            SceneObject or Behaviour => copies.GetValueOrDefault(value, value),
            IList list => CopyList(list),
            _ when TypePlan.For(value.GetType()).Members.Length > 0 => CopyRecord(value),
            _ => value,
        };

    IList CopyList(IList source)
    {
        if (source is Array array)
        {
            IList copiedArray = (Array)array.Clone();
            for (var i = 0; i < source.Count; i++)
                copiedArray[i] = CopyValue(source[i]);
            return copiedArray;
        }

        if (source.IsReadOnly)
            return source;

        var copy = (IList)Activator.CreateInstance(source.GetType())!;
        foreach (var item in source)
            copy.Add(CopyValue(item));
        return copy;
    }

    object CopyRecord(object source)
    {
        var copy = Activator.CreateInstance(source.GetType(), nonPublic: true)!;
        CopyMembers(source, copy);
        return copy;
    }
}
