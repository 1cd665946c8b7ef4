/*
 * Composes asset names from two base folders, one for what code refers to and one for what tables
 * refer to. Longer names are built on shorter ones at compile time, so moving a base folder takes
 * one edit here and a rebuild of the assemblies that use the constants. Whether a value is a
 * folder, a name without extension or a complete file name differs between members, so look at the
 * value before adding to it.
 */
using Emberband.Game.Flow;

namespace Emberband.Game;

public static partial class Const
{
    /// <summary>Asset names and their folders. Roots end in a slash; the other folders do not.</summary>
    public static partial class Path
    {
        public const string Root = "Assets/Data/Index/CodeReferencePrefab/";
        public const string TableRoot = "Assets/Data/Index/TableReference/";
        public const string EntityRoot = Root + "Entity/";
        public const string UIRoot = Root + "UI/View/";
        /// <summary>
        /// Beside the View folder of UIRoot, not below it.
        /// </summary>
        public const string UITiptRoot = Root + "UI/Tips/";
        public const string LogicSceneRoot = Root + "Scenes/LogicScenes/";
        public const string ArtSceneRoot = Root + "Scenes/ArtScenes/";

        public static class ArtScene
        {
            public const string SceneMenu = ArtSceneRoot + "SceneMenu";
            public const string SceneMain = ArtSceneRoot + "SceneMain";
            /// <summary>
            /// The asset is called just "Null" here, while the logic scene of the same member name
            /// is called "SceneNull".
            /// </summary>
            public const string SceneNull = ArtSceneRoot + "Null";
        }

        public static class LogicScene
        {
            public const string SceneMenu = LogicSceneRoot + "SceneMenu";
            public const string SceneMain = LogicSceneRoot + "SceneMain";
            /// <summary>
            /// Has no member of the same name in ArtScene, so logic and art scenes cannot be paired
            /// by name throughout.
            /// </summary>
            public const string Battle = LogicSceneRoot + "Battle";
            public const string SceneNull = LogicSceneRoot + "SceneNull";
        }

        public static class Prefab
        {
            /// <summary>
            /// Starts at no root, as does the loading view below, whereas PreLoadResource is a full
            /// path with its extension. The three cannot be passed to one loader without regard to
            /// that.
            /// </summary>
            public const string LogicFrameWork = "Logic/LogicFramework";
            public const string ProcedureLoadingView = "ProcedureLoadingView/ProcedureLoadingView";
            public const string PreLoadResource = Root + "Prefab/PreLoadResource/PreLoadResource.prefab";
        }

        /// <summary>Where the templates lie that table rows name.</summary>
        public static class PrefabEntity
        {
            /// <summary>
            /// Hides the outer Path.EntityRoot. Within this class the name means
            /// "Assets/Data/Index/TableReference/Entity/", outside it the Entity folder under Root.
            /// </summary>
            public const string EntityRoot = TableRoot + "Entity/";
            /// <summary>
            /// Without a closing slash, so the caller adds one before the template's name:
            /// "Building" and then "/" and the name.
            /// </summary>
            public const string BuildEntityPath = EntityRoot + "Building";
            public const string RoleEntityPath = EntityRoot + "Role";
            public const string DropEntityPath = EntityRoot + "Drop";
            public const string EffectEntityPath = EntityRoot + "Effect";
            public const string BuffEffectEntityPath = EntityRoot + "BuffEffect";
            public const string ModelEntityPath = EntityRoot + "Model";
            public const string FoodEntityPath = EntityRoot + "Food";
            public const string ItemEntityPath = EntityRoot + "Item";
            public const string AltarEntityPath = EntityRoot + "Altar";
            public const string MonsterEntityPath = EntityRoot + "Monster";
            public const string UIRoleEntityPath = EntityRoot + "UIRole";
            public const string UIMonsterEntityPath = EntityRoot + "UIMonster";
            public const string UISpinePath = EntityRoot + "UISpine";
            public const string ShellBuildModel = EntityRoot + "ShellModel/ShellBuildModel";
            /// <summary>
            /// A complete file name with its extension, unlike the folders above, so nothing is to
            /// be added.
            /// </summary>
            public const string SceneActorPrefab = EntityRoot + "ActorRoot.prefab";
            /// <summary>
            /// Guides, chapters and gifts lie directly under TableRoot, not in its Entity folder.
            /// </summary>
            public const string UIGuidePrefabPath = TableRoot + "Guide";
            public const string UIChapterPrefabPath = TableRoot + "Chapter";
            public const string UIGiftPrefabPath = TableRoot + "PushGift";
            /// <summary>
            /// Taken from Root, the code side, while the others in this class start at TableRoot.
            /// Despite its name it has no closing slash.
            /// </summary>
            public const string LanguagesImageRootPath = Root + "LanguageImage";
        }
    }
}
