using System.Xml.Linq;

namespace Emberband.Engine.Drawing;

/// <summary>Marks a composed element with the element of a sheet that it was made from, for its file and line.</summary>
sealed record SvgOrigin(XElement Source);
