/*
 * Turns template names into paths and loads what lies there. The entity loaders put their folder
 * before the name and end in LoadPerfab, which picks between the current scene and the framework
 * loader; LoadPerfabLogic and LoadBuildRoot take routes of their own. Loaders that return a
 * SceneObject or a Sprite hand over their result directly, without a callback. No state is kept
 * here: the current scene is looked up at the moment of each call, so loading and removing act on
 * whichever scene is current then.
 */
using Emberband.Game.Combat.Units;
using Emberband.Game.Core;
using Folder = Emberband.Game.Const.Path.PrefabEntity;
using Loaded = System.Action<Emberband.Game.Combat.Units.ActorEntity?>;

namespace Emberband.Game;

public static partial class Utils
{
    /// <summary>
    /// Creates entities inside the current logic scene, and the screens' table-named objects. An entity's
    /// callback comes on a later frame, with null for a template that is no <see cref="ActorEntity"/>.
    /// </summary>
    public static class Actor
    {
        /// <summary>
        /// The name comes without folder or extension, since PathOf adds both. An empty name still
        /// makes a path that is not empty, so LoadPerfab's guard does not stop it here.
        /// </summary>
        public static void LoadRole(string name, Loaded? loadCallback = null, EntityBase? parent = null) =>
            LoadPerfab(PathOf(Folder.RoleEntityPath, name), loadCallback, parent);

        public static void LoadMonster(string name, Loaded? loadCallback = null, EntityBase? parent = null) =>
            LoadPerfab(PathOf(Folder.MonsterEntityPath, name), loadCallback, parent);

        public static void LoadUIRole(string name, Loaded? loadCallback = null, EntityBase? parent = null) =>
            LoadPerfab(PathOf(Folder.UIRoleEntityPath, name), loadCallback, parent);

        public static void LoadUIMonster(string name, Loaded? loadCallback = null, EntityBase? parent = null) =>
            LoadPerfab(PathOf(Folder.UIMonsterEntityPath, name), loadCallback, parent);

        public static void LoadModel(string name, Loaded? loadCallback = null, EntityBase? parent = null) =>
            LoadPerfab(PathOf(Folder.ModelEntityPath, name), loadCallback, parent);

        public static void LoadFood(string name, Loaded? loadCallback = null, EntityBase? parent = null) =>
            LoadPerfab(PathOf(Folder.FoodEntityPath, name), loadCallback, parent);

        public static void LoadSceneAltar(string name, Loaded? loadCallback = null, EntityBase? parent = null) =>
            LoadPerfab(PathOf(Folder.AltarEntityPath, name), loadCallback, parent);

        public static void LoadSceneItem(string name, Loaded? loadCallback = null, EntityBase? parent = null) =>
            LoadPerfab(PathOf(Folder.ItemEntityPath, name), loadCallback, parent);

        public static void LoadDropItem(string name, Loaded? loadCallback = null, EntityBase? parent = null) =>
            LoadPerfab(PathOf(Folder.DropEntityPath, name), loadCallback, parent);

        /// <summary>
        /// Draws on the same folder as LoadEffect, but without that method's way out for an empty
        /// name.
        /// </summary>
        public static void LoadBallisticEffect(string name, Loaded? loadCallback = null, EntityBase? parent = null) =>
            LoadPerfab(PathOf(Folder.EffectEntityPath, name), loadCallback, parent);

        /// <summary>
        /// EntityRoot is joined to the folder name with no slash between them, so any separator has
        /// to be part of EntityRoot itself.
        /// </summary>
        public static void LoadSceneTips(string name, Loaded? loadCallback = null, EntityBase? parent = null) =>
            LoadPerfab(PathOf(Folder.EntityRoot + "SceneTips", name), loadCallback, parent);

        public static void LoadLevelModel(string name, Loaded? loadCallback = null, EntityBase? parent = null) =>
            LoadPerfab(PathOf(Folder.EntityRoot + "LevelModel", name), loadCallback, parent);

        /// <summary>An empty name loads nothing.</summary>
        public static void LoadEffect(string? name, Loaded? loadCallback = null, EntityBase? parent = null) =>
            LoadPerfab(OptionalPath(Folder.EffectEntityPath, name), loadCallback, parent);

        /// <inheritdoc cref="LoadEffect"/>
        public static void LoadBuffEffect(string? name, Loaded? loadCallback = null, EntityBase? parent = null) =>
            LoadPerfab(OptionalPath(Folder.BuffEffectEntityPath, name), loadCallback, parent);

        /// <summary>Loads an entity and appends its id to its name. If the parent is gone, before or during the load, there is no entity and no callback.</summary>
        public static void LoadPerfab(string? url, Loaded? loadCallback = null, EntityBase? parent = null)
        {
            // The null from OptionalPath ends up here. The load is dropped and the callback does
            // not come, so a caller must not wait for it.
            if (string.IsNullOrEmpty(url))
                return;
            // With no current scene the framework loader takes over. This branch does not consult
            // the parent or run Arrive, so no id is added to the name.
            if (LogicSceneBase.CurrentLogicScene is not { } scene)
                ClientEntry.FrameworkLoader.LoadEntity(url, entity => loadCallback?.Invoke(entity as ActorEntity));
            else if (CanHoldChild(parent))
                scene.AddEntity(url, null, Arrive, parent);

            // A local function, so that it still holds the caller's parent and callback when the
            // entity arrives.
            void Arrive(EntityBase? entity, object? userData)
            {
                // Done ahead of the callback, which therefore sees the final name: an entity named
                // Wolf with id 12 becomes Wolf12. A null entity is skipped.
                entity?.Name += entity.Entity?.Id;
                // The parent can disappear while the load is under way, so the test made before
                // the request is repeated. When it fails the newcomer is removed; otherwise it
                // would stay in the scene without its caller knowing.
                if (CanHoldChild(parent))
                    loadCallback?.Invoke(entity as ActorEntity);
                else
                    RemoveScenesEntity(entity);
            }
        }

        /// <summary>Loads an entity outside any scene, giving it a <typeparamref name="T"/> when its template has no logic.</summary>
        public static void LoadPerfabLogic<T>(
            string url,
            Loaded? loadCallback,
            string group = EntityComponent.DefaultGroup
        )
            where T : EntityBase =>
            ClientEntry.DataLoader.AddEntityLogic<T>(
                url,
                null,
                (entity, _) =>
                {
                    // An entity that is null or already destroyed ends here without a callback,
                    // whereas LoadPerfab would pass the null on.
                    if (!entity.IsAlive())
                        return;
                    // Keeps the part before the first underscore, so an earlier id is replaced and
                    // not added to: Wolf_12 with id 34 becomes Wolf_34. Likewise Ice_Wolf becomes
                    // Ice_34.
                    entity.Name = $"{entity.Name.Split('_')[0]}_{entity.Entity?.Id}";
                    loadCallback?.Invoke(entity as ActorEntity);
                },
                null,
                group
            );

        /// <summary>
        /// Without a current scene nothing is loaded and the callback does not come. It receives
        /// null when the loaded entity is no NodeEntity.
        /// </summary>
        public static void LoadBuildRoot(Action<NodeEntity?>? loadCallback) =>
            LogicSceneBase.CurrentLogicScene?.AddEntity(
                Folder.SceneActorPrefab,
                null,
                (entity, _) => loadCallback?.Invoke(entity as NodeEntity)
            );

        /// <summary>Discards a shown entity. One that was placed in the scene instead stays.</summary>
        public static void RemoveScenesEntity(EntityBase? entity)
        {
            // Removal goes by id, which only an entity with an Entity behind it has. A null is
            // ignored, and without a current scene the call does nothing.
            if (entity?.Entity is { } shown)
                LogicSceneBase.CurrentLogicScene?.RemoveEntity(shown.Id);
        }

        /// <summary>Moves a whole tree to a layer, bar the objects on <paramref name="exceptLayer"/>.</summary>
        public static void ChangeLayer(SceneObject parent, string layer, string? exceptLayer = null)
        {
            // The exception spares this object alone. Its children are visited in either case, so
            // a spared object can have descendants that change layer.
            if (parent.Layer != exceptLayer)
                parent.Layer = layer;
            foreach (var child in parent.Children)
                ChangeLayer(child, layer, exceptLayer);
        }

        public static SceneObject? LoadUISpine(string name) =>
            ClientEntry.TableReferenceResourceLoader.LoadAndCreateSpine(PathOf(Folder.UISpinePath, name));

        public static SceneObject? LoadGuidePrefab(string name) => Create(Folder.UIGuidePrefabPath, name);

        public static SceneObject? LoadChapterPrefab(string name) => Create(Folder.UIChapterPrefabPath, name);

        public static SceneObject? LoadGiftPrefab(string name) => Create(Folder.UIGiftPrefabPath, name);

        /// <summary>
        /// Images carry the extension .png, so the path is built here and not by PathOf, which adds
        /// the template extension.
        /// </summary>
        public static Sprite? LoadLanguagesImage(string name) =>
            ClientEntry.Resource.Load<Sprite>($"{Folder.LanguagesImageRootPath}/{name}.png");

        static SceneObject? Create(string folder, string name) =>
            ClientEntry.TableReferenceResourceLoader.LoadAndCreateSceneObject(PathOf(folder, name));

        /// <summary>
        /// No parent at all is acceptable. A given one must still be valid to the entity component,
        /// because a reference can outlive the entity behind it.
        /// </summary>
        static bool CanHoldChild(EntityBase? parent) => parent is null || ClientEntry.Entity.IsValid(parent.Entity);

        static string PathOf(string folder, string name) => $"{folder}/{name}{AssetNames.TemplateExtension}";

        /// <summary>
        /// Keeps a missing name recognisable as null. PathOf would hide it, since the slash alone
        /// already makes the path non-empty.
        /// </summary>
        static string? OptionalPath(string folder, string? name) =>
            string.IsNullOrEmpty(name) ? null : PathOf(folder, name);
    }
}
