/*
 * Builds text that stands in the scene itself, as a widget with its own canvas and a label on it.
 * The short overload only fills in defaults and hands over to the long one, which creates a new
 * object on each call and returns its label.
 */
using Label = Emberband.Engine.Widgets.Text;

namespace Emberband.Game;

public static partial class Utils
{
    public static class TextMeshHelp
    {
        /// <summary>
        /// Applies only where the short overload is called without an order; the long one demands a
        /// value.
        /// </summary>
        public const int sortingOrderDefault = 5000;

        /// <summary>Design pixels for each step of a world text's font size.</summary>
        const float PixelsPerFontSize = 10;

        /// <summary>Puts a centred line of text into the scene; it is white unless a colour is given.</summary>
        public static Label CreateWorldText(
            string text,
            SceneObject? parent = null,
            Vector3 localPosition = default,
            int fontSize = 2,
            Color? color = null,
            int sortingOrder = sortingOrderDefault
        ) => CreateWorldText(parent, text, localPosition, fontSize, color ?? Color.White, sortingOrder);

        public static Label CreateWorldText(
            SceneObject? parent,
            string text,
            Vector3 localPosition,
            int fontSize,
            Color color,
            int sortingOrder
        )
        {
            var widget = SceneObject.Create<Widget>("World_Text", parent);
            widget.LocalPosition = localPosition;
            // Layout is in pixels but the scene in units, so the scale shrinks one pixel to its
            // share of a unit.
            widget.LocalScale = new(1 / Sprite.PixelsPerUnit);

            var canvas = widget.Add<Canvas>();
            (canvas.InWorld, canvas.Order) = (true, sortingOrder);

            var label = widget.Add<Label>();
            (label.Value, label.Color, label.Wrap) = (text, color, false);
            // Equal size and minimum leave no room to shrink the text. The default fontSize of 2
            // gives 20 pixels.
            label.FontSize = label.MinFontSize = fontSize * PixelsPerFontSize;
            return label;
        }
    }
}
