using Emberband.Game.Core;
using Emberband.Game.Tables;
using Emberband.Game.UI;
using static Emberband.Game.Tables.Definition.UI;

namespace Emberband.Game;

public static partial class Utils
{
    /// <summary>Opens, finds and closes screens, which are named by their paths in <see cref="Const.Path.PrefabUI"/>.</summary>
    public static partial class UI
    {
        /// <summary>Opens a screen on a later frame, or refreshes it with the new parameter if it is open.</summary>
        /// <param name="userData">The screen's class of <see cref="UIParameter"/>, where it has one.</param>
        /// <param name="CallOpenFinish">Never called.</param>
        /// <param name="queueSort">Has no effect.</param>
        public static void OpenUI(
            string name,
            object? userData = null,
            string groupName = GroupName.Normal,
            Action? CallOpenFinish = null,
            bool queueSort = true
        ) => SetOpenUI(name, userData, groupName);

        public static void SetOpenUI(string name, object? userData, string groupName)
        {
            if (ClientEntry.UIDisplay.IsRegist(name))
                ClientEntry.UIDisplay.OpenUI(name, groupName, userData);
            else
                Log.Warning($"{name} 没有注册,前往UISystemRegist完成绑定");
        }

        /// <summary>Loads a screen's form without its controller; for the screen registry alone.</summary>
        /// <returns>The form's serial id, or 0 when the screen is open already.</returns>
        public static int DirectOpenUI(string name, object? userData = null, string groupName = GroupName.Normal) =>
            IsOpen(name) ? 0 : ClientEntry.LogicUI.OpenUIForm(name + AssetNames.TemplateExtension, groupName, userData);

        /// <summary>Whether a screen is shown or still loading.</summary>
        public static bool IsOpen(string name)
        {
            var asset = name + AssetNames.TemplateExtension;
            return ClientEntry.UI.IsLoading(asset) || ClientEntry.UI.Has(asset);
        }

        /// <summary>A screen's view; null while the screen is closed or still loading.</summary>
        public static LogicUIBase? FindUI(string name) => ClientEntry.LogicUI.FindUI(name);

        /// <inheritdoc cref="FindUI(string)"/>
        public static T? FindUI<T>(string name)
            where T : class => FindUI(name) as T;

        public static void DeleteUI(string name) => FindUI(name)?.CloseSelf();

        public static void CloseAll()
        {
            foreach (var screen in LoadedScreens())
                screen.CloseSelf();
        }

        /// <summary>Opens a screen in place of those that are shown.</summary>
        public static void ChangeUI(string name, object? userData = null, string groupName = GroupName.Normal)
        {
            ClientEntry.LogicUI.DeleteAll(null);
            SetOpenUI(name, userData, groupName);
        }

        /// <summary>Shows a screen that is loaded but hidden.</summary>
        public static void ShowUI(string name)
        {
            foreach (var screen in LoadedScreens().Where(screen => screen.GetNoExtAssetName() == name))
                screen.SetVisible(true);
        }

        /// <summary>An active copy of an object, at its new parent's origin and with the original's scale.</summary>
        public static SceneObject InstantiateUI(SceneObject template, SceneObject? parent) =>
            Engine.Copy(template, parent, atOrigin: true);

        /// <inheritdoc cref="InstantiateUI(SceneObject, SceneObject?)"/>
        public static T InstantiateUI<T>(T template, SceneObject? parent)
            where T : Behaviour => InstantiateUI(template.Object, parent).Require<T>();

        /// <summary>Opens the activity hub, provided that the game clock is, or can now be, set from web time.</summary>
        public static void OpenActiviyUI(ActivityType _type, Action? UpdateRedHot = null)
        {
            if (ClientEntry.Global.UseWebTime)
            {
                OpenHub();
                return;
            }

            var shell = StandaloneGame.Instance;
            shell.Lock();
            shell.GetWebTime(obtained =>
            {
                ClientEntry.Global.UseWebTime = obtained;
                shell.UnLock();
                if (obtained)
                    OpenHub();
                else
                    OpenUItips(StringKey.Tips.Welfare_Network_Tips);
            });

            void OpenHub() =>
                OpenUI(
                    Const.Path.PrefabUI.UIActivityNavigation,
                    new UIParameter.UIActivityNavigation { defaultOpenActivity = _type, UpdateRedHot = UpdateRedHot }
                );
        }

        /// <summary>Moves a panel just far enough to lie wholly on a canvas that is centred on the origin.</summary>
        public static void ScreenAdapt(Widget panelPosController, Rect canvasRect)
        {
            var (size, pivot) = (panelPosController.Rect.Size, panelPosController.Pivot);
            if (size.X > canvasRect.Width || size.Y > canvasRect.Height)
            {
                Log.Warning("界面的Width或者Height尺寸大于屏幕！暂不支持适配！");
                return;
            }

            var lowest = -canvasRect.Size / 2 + pivot * size;
            var highest = lowest + canvasRect.Size - size;
            panelPosController.Position = Vector2.Clamp(panelPosController.Position.XY, lowest, highest).XYZ;
        }

        static IEnumerable<LogicUIBase> LoadedScreens() =>
            ClientEntry.UI.Loaded().Select(form => form.Logic).OfType<LogicUIBase>();
    }
}
