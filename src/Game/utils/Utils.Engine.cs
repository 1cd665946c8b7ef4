namespace Emberband.Game;

public static partial class Utils
{
    /// <summary>Creating, naming and walking scene objects, and watching timelines.</summary>
    public static class Engine
    {
        const double TimelineUnderWay = 0.1;
        const double TimelineEndSlack = 0.001;

        public static bool IsRuntimeState() => true;

        public static bool IsEditorState() => false;

        /// <summary>An active copy of an object; null, with a line logged, when copying fails.</summary>
        /// <param name="isIdentity">Puts the copy, unturned, at its parent's origin.</param>
        public static SceneObject? Instantiate(SceneObject template, SceneObject? parent, bool isIdentity = true)
        {
            try
            {
                return Copy(template, parent, isIdentity);
            }
            catch (Exception failure)
            {
                Log.Info($"{failure} res:{template.Name}");
                return null;
            }
        }

        /// <summary>A copy of an object that is sure to carry a behaviour.</summary>
        public static SceneObject InstantiateAndAddScript<T>(SceneObject template, SceneObject? parent)
            where T : Behaviour, new()
        {
            var copy = template.Clone(parent);
            if (copy.Get<T>() is null)
            {
                Log.Warning($"{template.Name} 没有脚本 {typeof(T).Name} 将自动添加默认脚本");
                copy.Add<T>();
            }
            return copy;
        }

        public static void IdentityTransform(SceneObject trans) => ResetLocalTF(trans);

        /// <summary>Destroys the children at once, not at the end of the frame.</summary>
        public static void DestoryAllChild(SceneObject parent)
        {
            foreach (var child in parent.Children.ToArray())
                child.DestroyNow();
        }

        /// <summary>The nearest descendant at a name or a path of names, searching depth first.</summary>
        public static SceneObject? FindChild(SceneObject trans, string goName) =>
            trans.Child(goName)
            ?? trans.Children.Select(child => FindChild(child, goName)).FirstOrDefault(found => found is not null);

        /// <summary>Visits an object and then its descendants, depth first.</summary>
        public static void WalkNode(SceneObject root, Action<SceneObject> walkFunc)
        {
            walkFunc(root);
            for (var i = 0; i < root.Children.Count; i++)
                WalkNode(root.Children[i], walkFunc);
        }

        /// <summary>The names from an object up to, but without, its root, as in <c>Button&lt;-Panel&lt;-</c>.</summary>
        public static string GetFullName(SceneObject obj) =>
            obj.Parent is { } parent ? $"{obj.Name}<-{GetFullName(parent)}" : "";

        /// <summary>Black, with an error logged, when the text is no colour.</summary>
        public static Color HtmlToEngineColor(string strColor, float a = 1)
        {
            if (Color.TryParse(strColor, out var color))
                return color.WithAlpha(a);

            Log.Error($"  color conv error:{strColor}");
            return Color.Black;
        }

        /// <summary>Whether a timeline has nothing more to show. One that loops ends only with its object.</summary>
        public static bool TimelineIsPlayEnd(TimelinePlayer timeline)
        {
            if (!timeline.Object.ActiveInHierarchy)
                return true;

            var stoppedUnderWay = !timeline.IsPlaying && double.Abs(timeline.CurrentTime) > TimelineUnderWay;
            return timeline.Wrap != TimelineWrap.Loop
                && (stoppedUnderWay || timeline.CurrentTime + TimelineEndSlack >= timeline.Duration);
        }

        /// <summary>Plays a timeline afresh; unless it loops, it holds its last frame.</summary>
        public static void TimelinePlay(TimelinePlayer timeline, float startTime = 0.01f)
        {
            timeline.Stop();
            timeline.CurrentTime = timeline.InitialTime = startTime;
            if (timeline.Wrap == TimelineWrap.None)
                timeline.Wrap = TimelineWrap.Hold;
            timeline.Play();
        }

        /// <summary>Only an editor loads templates this way, so the game gets null.</summary>
        public static SceneObject? EditorLoadPrefab(string fullPrefabName, bool isIdent = true) => null;

        internal static SceneObject Copy(SceneObject template, SceneObject? parent, bool atOrigin)
        {
            var copy = template.Clone(parent);
            if (atOrigin)
                ResetLocalTF(copy, resetScale: false);
            copy.Active = true;
            return copy;
        }
    }
}
