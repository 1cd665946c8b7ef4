using Emberband.Game.Core;
using Materials = Emberband.Engine.Drawing.Material;

namespace Emberband.Game;

// Where an object may be null, a destroyed one is passed over too.
public static partial class Utils
{
    public static void SetObjActive(SceneObject? obj, bool active) => obj.IfAlive()?.Active = active;

    /// <summary>Switches the object that a behaviour is on.</summary>
    public static void SetObjActive(Behaviour? obj, bool active) => SetObjActive(obj?.Object, active);

    public static void BehaviourEnable(Behaviour? obj, bool enable) => obj.IfAlive()?.Enabled = enable;

    /// <summary>Switches an object on with all its descendants, or off by itself.</summary>
    public static void SetActiveRecursively(SceneObject root, bool active)
    {
        if (active)
            Engine.WalkNode(root, static obj => obj.Active = true);
        else
            root.Active = false;
    }

    public static void SetLayerRecursively(SceneObject root, string layer) =>
        Engine.WalkNode(root, obj => obj.Layer = layer);

    /// <summary>The object itself, for its own name or none; else as <see cref="Engine.FindChild"/>.</summary>
    public static SceneObject? FindChild(SceneObject trans, string? strName) =>
        string.IsNullOrEmpty(strName) || trans.Name == strName ? trans : Engine.FindChild(trans, strName);

    public static SceneObject? FindChildByName(SceneObject? target, string name) =>
        FindChildTransformByName(target, name);

    /// <summary>Searches depth first, beginning with the object itself.</summary>
    /// <param name="isContain">A part of the name is enough.</param>
    public static SceneObject? FindChildTransformByName(SceneObject? target, string name, bool isContain = false)
    {
        if (!target.IsAlive())
            return null;
        if (isContain ? target.Name.Contains(name) : target.Name == name)
            return target;

        var children = target.Children;
        for (var i = 0; i < children.Count; i++)
        {
            if (FindChildTransformByName(children[i], name, isContain) is { } found)
                return found;
        }

        return null;
    }

    public static T? GetComponentInParent<T>(SceneObject? obj)
        where T : class => obj.IfAlive()?.GetInParents<T>();

    public static void ResetLocalTF(SceneObject tf, bool resetScale = true)
    {
        tf.LocalPosition = Vector3.Zero;
        tf.LocalRotation = Quaternion.Identity;
        if (resetScale)
            tf.LocalScale = Vector3.One;
    }

    /// <summary>Puts an object at the origin of a new parent.</summary>
    public static void SetParent(SceneObject tf, SceneObject? parent, bool resetScale = true)
    {
        tf.SetParent(parent);
        ResetLocalTF(tf, resetScale);
    }

    public static PoolObj Clone(PoolObj obj) => obj.Object.Clone().Require<PoolObj>();

    /// <summary>Takes an object from its parent at once, and destroys it at the end of the frame.</summary>
    public static void Destroy(SceneObject? obj)
    {
        if (!obj.IsAlive())
            return;

        obj.SetParent(null);
        obj.Destroy();
    }

    /// <summary>Removes one behaviour from its object.</summary>
    public static void Destroy(Behaviour? obj) => obj.IfAlive()?.Remove();

    /// <summary>Where a point that a camera sees appears within a widget.</summary>
    public static Vector2 WordToGUIPoint(Camera main, Vector3 worldPos, Widget rt) =>
        rt.ToLocal(Screen.ToUI(main.WorldToScreen(worldPos)));

    /// <summary>Draws an image in grey, unless it has a material of its own.</summary>
    public static void SetUIMatGray(Graphic? img)
    {
        if (img.IsAlive() && img.Material == Materials.Default)
            img.Material = ClientEntry.MaterialCache.ImageGrayMaterial;
    }

    public static void SetUIMatNormal(Graphic? img) => img.IfAlive()?.Material = Materials.Default;

    /// <summary>Greys a button while it can do nothing, as the kit's grey button would be, and gives its colour back after.</summary>
    public static void SetUIMatGray(Graphic? img, bool grey)
    {
        if (grey)
            SetUIMatGray(img);
        else
            SetUIMatNormal(img);
    }
}
