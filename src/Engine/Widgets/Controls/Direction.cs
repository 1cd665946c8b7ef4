namespace Emberband.Engine.Widgets;

/// <summary>The way in which a bar's value grows.</summary>
public enum Direction
{
    Right,
    Left,
    Up,
    Down,
}

static class DirectionExtensions
{
    extension(Direction direction)
    {
        /// <summary>0 for x, 1 for y.</summary>
        public int Axis => direction is Direction.Up or Direction.Down ? 1 : 0;

        /// <summary>Turns a fraction along the direction into one along its axis, or back.</summary>
        public float Orient(float fraction) => direction is Direction.Left or Direction.Down ? 1 - fraction : fraction;

        /// <summary>Makes a widget cover a stretch of its parent, given in fractions along the direction.</summary>
        public void Span(Widget widget, float from, float to)
        {
            widget.IgnoreContent(direction.Axis);
            direction.Fasten(widget, from, to);
        }

        /// <summary>Moves a widget's anchors to two fractions along the direction.</summary>
        public void Fasten(Widget widget, float from, float to)
        {
            var (min, max) = (widget.AnchorMin, widget.AnchorMax);
            min[direction.Axis] = Math.Min(direction.Orient(from), direction.Orient(to));
            max[direction.Axis] = Math.Max(direction.Orient(from), direction.Orient(to));
            widget.Anchor = new(min, max, widget.Pivot);
        }
    }
}
