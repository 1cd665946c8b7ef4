using System.Xml.Linq;

namespace Emberband.Engine.Animation;

sealed partial class FigureReader
{
    const float DefaultFade = 0.08f;

    readonly List<XElement> motions = [];

    Clip[] BuildMotions(string kind) =>
        [
            .. motions
                .Where(motion => motion.Name == kind)
                .Select(motion => motion.Required("name"))
                .Distinct()
                .Select(name => BuildClip(kind, name)),
        ];

    Clip BuildClip(string kind, string name)
    {
        var layers = LayersOf(kind, name, []);
        var length = layers.Select(layer => layer.Number("length")).LastOrDefault(seconds => seconds is not null);
        if (length is not > 0)
            throw layers[^1].Fault($"the clip \"{name}\" needs a length above 0");

        var tracks = new OrderedDictionary<(int Bone, Channel Channel), Track>();
        var events = new List<ClipEvent>();
        foreach (var element in layers.SelectMany(layer => layer.Elements()))
        {
            if (element.Name == "Event")
                MergeEvent(element, length.Value, events);
            else
                foreach (var track in ReadTracks(element))
                    tracks[(track.Bone, track.Channel)] = track;
        }

        return new Clip
        {
            Name = name,
            Length = length.Value,
            Loops = IsSet("loop"),
            IsStill = IsSet("still"),
            Fade = layers.Select(layer => layer.Number("fade")).LastOrDefault(fade => fade is not null) ?? DefaultFade,
            Events = IsSet("mute") ? [] : [.. events.OrderBy(clipEvent => clipEvent.Time)],
            Tracks = Track.Packed(tracks.Values),
        };

        bool IsSet(string flag) => layers.Attributes(flag).LastOrDefault()?.Value == "true";
    }

    /// <summary>All that makes up a clip, weakest first: the clips that it is like, its rigs' word, then the figure's own.</summary>
    List<XElement> LayersOf(string kind, string name, string[] likeThis)
    {
        var layers = new List<XElement>();
        foreach (var motion in motions.Where(motion => motion.Name == kind && motion.Optional("name") == name))
        {
            motion.Allow("name", "like", "length", "loop", "fade", "still", "mute");
            foreach (var model in AssetXml.Words(motion.Optional("like")))
            {
                if (likeThis.Contains(model))
                    throw motion.Fault($"the clip \"{name}\" is like itself");
                var borrowed = LayersOf("Clip", model, [.. likeThis, name]);
                layers.AddRange(borrowed.Count > 0 ? borrowed : throw motion.Fault($"there is no clip \"{model}\""));
            }
            layers.Add(motion);
        }
        return layers;
    }

    static void MergeEvent(XElement element, float length, List<ClipEvent> events)
    {
        element.Allow("name", "at");
        var name = element.Required("name");
        if (element.Number("at") is not (>= 0 and <= 100 and var percent))
            throw element.Fault("an event needs at, a percent of its clip");

        events.RemoveAll(earlier => earlier.Name == name);
        events.Add(new ClipEvent(name, percent / 100 * length));
    }

    IEnumerable<Track> ReadTracks(XElement move)
    {
        if (move.Name != "Move")
            throw move.Fault($"a clip holds no <{move.Name}>");

        foreach (var attribute in move.Attributes().Where(attribute => attribute.Name != "bone"))
        {
            if (!Enum.TryParse<Channel>(attribute.Name.LocalName, ignoreCase: true, out var channel))
                throw move.Fault($"a bone has no channel {attribute.Name}");

            var curve = ReadCurve(move, attribute.Value, channel);
            foreach (var bone in AssetXml.Words(move.Required("bone")))
                yield return new Track(IndexOf(bone, move), channel, curve);
        }
    }

    static KeyCurve ReadCurve(XElement move, string text, Channel channel)
    {
        try
        {
            return KeyCurve.Parse(text, Track.NeutralOf(channel));
        }
        catch (FormatException error)
        {
            throw move.Fault(error.Message);
        }
    }
}
