namespace Emberband.Game.Core;

/// <summary>Makes pools of clones of one object each.</summary>
public sealed class SceneObjectPoolComponent : IFrameworkComponent
{
    /// <summary>Where the idle objects of pools without a parent of their own wait.</summary>
    public SceneObject CacheRoot => Object;

    /// <summary>Deactivates <paramref name="template"/> and keeps a copy of it as it is now.</summary>
    public Pool CreatePool(SceneObject? template, SceneObject? parent = null) => new(template, parent ?? CacheRoot);

    public sealed class Pool
    {
        static readonly Vector3 removePos = new(99999, 0, 99999);

        readonly Queue<SceneObject> _list = [];
        readonly SceneObject _baseParent;

        internal Pool(SceneObject? template, SceneObject parent)
        {
            _baseParent = parent;
            if (template is null)
            {
                Log.Error("Pool 传入null");
                return;
            }
            template.Active = false;
            Template = template.Clone(parent);
            Template.LocalPosition = removePos;
        }

        public SceneObject? Template { get; private set; }

        public bool IsClear => !Template.IsAlive();

        /// <summary>The oldest idle object or a new one, active and parked far to the right: the caller places it.</summary>
        /// <returns>Null, with an error logged, once the pool is cleared.</returns>
        public SceneObject? Get(SceneObject? parent)
        {
            if (!_list.TryDequeue(out var item) && Template.IsAlive())
                item = Template.Clone(parent);
            if (item is null)
            {
                Log.Error("已经Clear 删除了此缓存池 或者未初始化");
                return null;
            }

            item.SetParent(parent, keepWorld: false);
            item.LocalPosition = item.LocalPosition with { Z = 0 };
            item.Active = true;
            return item;
        }

        public void Push(SceneObject? go)
        {
            if (!go.IsAlive())
                return;
            go.Active = false;
            go.SetParent(_baseParent, keepWorld: false);
            go.LocalPosition = removePos;
            _list.Enqueue(go);
        }

        /// <summary>Destroys idle objects, oldest first, until at most this many are left.</summary>
        public void Free(int remain)
        {
            while (_list.Count > remain && _list.TryDequeue(out var item))
                item.DestroyNow();
        }

        /// <summary>Ends the pool. Objects that are taken out stay with their parents.</summary>
        public void Clear()
        {
            Free(0);
            Template?.DestroyNow();
            Template = null;
        }
    }
}
