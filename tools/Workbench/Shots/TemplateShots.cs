/*
 * Starts a bare world with a camera and puts one template into it, read from a file or loaded by
 * name. The world, the random seed and the text lookup are set up before the template is
 * instantiated, so that its behaviours find them ready. Options choose the language, the view
 * size, the background and the camera's position.
 */
namespace Emberband.Workbench;

/// <summary>Any template by itself, without the game: a widget on a canvas, anything else before a camera.</summary>
sealed class TemplateShots : ShotSource
{
    public override bool Knows(string subject) => File.Exists(subject) || Template.Exists(subject);

    public override IShotScene Open(string subject, Arguments arguments)
    {
        // Templates can name only the behaviours of assemblies that are loaded.
        GC.KeepAlive(GameAssembly.Value);
        World.Start();
        // A fixed seed makes chance run the same way each time, so that pictures can be compared.
        Chance.Seed(1);
        var texts = ReadDictionary(arguments.Text("lang") ?? "English");
        // A key without a translation is shown as it is.
        Text.Localize = key => texts.GetValueOrDefault(key, key);

        var camera = SceneObject.Create("Camera").Add<Camera>();
        camera.Size = arguments.Number("view", camera.Size);
        camera.Background = Color.Parse(arguments.Text("ground") ?? "#6f8f68");
        camera.Object.Position = TemplateValues.Parse<Vector2>(arguments.Text("at") ?? "0").XYZ;

        var template = File.Exists(subject)
            ? Template.FromText(File.ReadAllText(subject), subject)
            : Template.Load(subject);
        // A widget that brings its own canvas gets no second one, and anything that isn't a widget
        // has no parent.
        var needsCanvas = template.Prototype is Widget && template.Prototype.Get<Canvas>() == null;
        template.Instantiate(needsCanvas ? SceneObject.Create<Widget>("Canvas").Add<Canvas>().Object : null);
        return new BareWorld();
    }

    static Dictionary<string, string> ReadDictionary(string language)
    {
        var path = $"Localization/{language}/Dictionaries/Default.txt";
        if (!AssetFiles.Exists(path))
            throw new UsageException("--lang is English, ChineseSimplified or ChineseTraditional.");

        var texts = new Dictionary<string, string>();
        foreach (var line in AssetFiles.ReadText(path).Split('\n'))
        {
            // Takes only lines of exactly three fields whose first doesn't start with '#':
            // "x*Greeting*Hello" maps Greeting to Hello. A text with a '*' of its own makes four
            // fields and is skipped. For a repeated key the last line wins, and a written \n
            // becomes a real line break.
            if (line.Split('*') is [not ['#', ..], var key, var text])
                texts[key] = text.Replace(@"\n", "\n");
        }
        return texts;
    }
}
