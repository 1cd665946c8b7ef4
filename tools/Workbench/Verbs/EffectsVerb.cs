/*
 * Paints strips of effect art onto numbered sheets, four moments for each effect. Run resolves the
 * names, splits them into pages and moves the canvas to each effect's place. PaintStrip then
 * starts a world, has SetStage fill it with a camera, a hero and the art, and steps the clock from
 * moment to moment, capturing the hidden window at each. The world is started in PaintStrip but
 * stopped in Run, so the two calls must stay paired.
 */
using Emberband.Desktop;
using Emberband.Game.Combat.Skills;
using SkiaSharp;

namespace Emberband.Workbench;

sealed class EffectsVerb : Verb
{
    const int EffectsOnSheet = 18;
    const int EffectsInRow = 2;
    const float Scale = 0.3f;
    const float FrameTime = 1 / 60f;
    const float MissileSpeed = 7;
    const float ChestHeight = 0.6f;
    const string BuffFolder = "Entities/BuffEffect";

    /// <summary>A warning is drawn one unit across and sized by the skill that shows it: here it covers two.</summary>
    const float WarningSize = 2;
    const float SectorOpening = 90;

    static readonly string[] folders = ["Entities/Effect", BuffFolder];
    /// <summary>
    /// The part cut out of each captured frame. Its width and height are also those of a frame on
    /// the sheet, so the copy is not scaled.
    /// </summary>
    static readonly SKRectI cell = SKRectI.Create(72, 0, 240, 216);

    /// <summary>The moments that are shown, as shares of an effect's duration.</summary>
    static readonly float[] moments = [0.1f, 0.25f, 0.45f, 0.7f];

    public override string Usage => "NAME...|all [--ground #RRGGBB] [--view HALF-HEIGHT] [--out DIR]";

    public override string Purpose => "Draws the art of effects frame by frame around a hero.";

    public override string Run(Arguments arguments, Findings findings)
    {
        // Reading Value is what counts here; KeepAlive only gives the result a use.
        GC.KeepAlive(GameAssembly.Value);
        var folder = Path.GetFullPath(arguments.Text("out") ?? "artifacts/sheets");
        // Only a lone "all" selects everything. Beside other names it is looked up like any
        // effect.
        var names = arguments.Subjects is ["all"] ? Every().ToList() : [.. arguments.Subjects.Select(Locate)];
        using var window = new GameWindow(Raylib_cs.ConfigFlags.HiddenWindow);
        foreach (var (page, effects) in names.Chunk(EffectsOnSheet).Index())
        {
            // Rounds up, so an odd effect still gets a row: 5 effects give (5 + 2 - 1) / 2 = 3
            // rows.
            var rows = (effects.Length + EffectsInRow - 1) / EffectsInRow;
            using var sheet = new SKBitmap(EffectsInRow * moments.Length * cell.Width, rows * cell.Height);
            using var canvas = new SKCanvas(sheet);
            foreach (var (index, name) in effects.Index())
            {
                using var errors = findings.CollectErrors(name);
                var (row, column) = Math.DivRem(index, EffectsInRow);
                // Lets PaintStrip draw from zero. Index 5 is row 2, column 1, so its strip begins
                // 1 * 4 * 240 = 960 pixels right and 2 * 216 = 432 down. SetMatrix replaces the
                // former translation instead of adding to it.
                canvas.SetMatrix(SKMatrix.CreateTranslation(column * moments.Length * cell.Width, row * cell.Height));
                try
                {
                    PaintStrip(canvas, window, name, arguments);
                }
                catch (TemplateException broken)
                {
                    findings.Add(broken.Message);
                }
                // Also reached after a broken template, so the next effect does not start on top
                // of this world.
                World.Stop();
            }
            Png.Save(sheet, Path.Combine(folder, $"effects-{page + 1}.png"));
        }
        return $"{names.Count} effects in {folder}";
    }

    static IEnumerable<string> Every() =>
        folders
            .SelectMany(folder => AssetFiles.List(folder, "*" + Template.Extension))
            .Select(file => file[..^Template.Extension.Length]);

    /// <summary>
    /// The folders are tried in order, so a name found in both means the one in Entities/Effect. An
    /// unknown name ends the run before a window is opened.
    /// </summary>
    static string Locate(string name) =>
        folders.Select(folder => $"{folder}/{name}").FirstOrDefault(Template.Exists)
        ?? throw new UsageException($"There is no effect '{name}'.");

    static void PaintStrip(SKCanvas canvas, GameWindow window, string name, Arguments arguments)
    {
        World.Start();
        var stage = SetStage(name, arguments);
        var emitters = stage.GetAllInChildren<ParticleEmitter>();
        // The longest emitter sets the time scale of the strip; art without emitters is given a
        // duration of 1.
        var duration = emitters.Select(emitter => emitter.Duration).DefaultIfEmpty(1).Max();
        // A trail shows only when its emitter moves. The whole stage is moved, and since the
        // camera is its child, the effect stays in view while the trail falls behind.
        var speed = emitters.Exists(emitter => emitter.Trailing) ? MissileSpeed : 0;
        var fills = stage
            .GetAllInChildren<SpriteRenderer>()
            .Where(renderer => renderer.Sprite?.Name.EndsWith("-fill", StringComparison.Ordinal) == true)
            .ToList();
        foreach (var (index, moment) in moments.Index())
        {
            // The clock runs on between captures, so each pass steps only the time still lacking.
            // The moments must therefore be in ascending order.
            while (Time.Now < moment * duration)
            {
                stage.Position += Vector3.UnitX * speed * FrameTime;
                World.Step(FrameTime);
            }
            // Sets the fill by hand, in proportion to the last moment: 0.1 / 0.7 gives about 0.14
            // at first, and 0.7 / 0.7 gives full size at the end.
            fills.ForEach(fill => fill.Object.LocalScale = new Vector3(moment / moments[^1]));
            using var frame = window.Capture(Scale);
            var place = SKRect.Create(index * cell.Width, 0, cell.Width, cell.Height);
            canvas.DrawBitmap(frame, cell, place, SKSamplingOptions.Default);
        }

        using var font = new SKFont(SKTypeface.FromFamilyName("Lato"), 16);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        canvas.DrawText(Path.GetFileName(name), 6, 18, SKTextAlign.Left, font, ink);
        // A thin line at the left edge parts this strip from its neighbour.
        canvas.DrawRect(0, 0, 2, cell.Height, ink);
    }

    /// <summary>Does what the skill would: gives it a size, and a sector its opening and its sides.</summary>
    static void LayOutWarning(SceneObject art)
    {
        art.LocalScale = new Vector3(WarningSize, WarningSize, 1);
        var sides = 0;
        foreach (var renderer in art.GetAllInChildren<SpriteRenderer>())
        {
            if (renderer.Material.Name == "sector")
                renderer.OwnMaterial.HalfAngle = SectorOpening / 2;
            // The first edge found is turned by +45 degrees and later ones by -45, so two edges
            // enclose the 90 degree opening.
            if (renderer.Sprite?.Name == "Effects/warning-edge")
                renderer.Object.LocalAngle = (sides++ == 0 ? 1 : -1) * SectorOpening / 2;
        }
    }

    /// <summary>An effect's art without the behaviour at its root, which needs a battle, with a hero and a camera.</summary>
    static SceneObject SetStage(string name, Arguments arguments)
    {
        var effect = Template.Load(name);
        var stage = SceneObject.Create("Stage");
        var camera = SceneObject.Create("Camera").Add<Camera>();
        camera.Size = arguments.Number("view", 2.5f);
        camera.Background = Color.Parse(arguments.Text("ground") ?? "#6aae55");
        camera.Object.SetParent(stage);
        // The shift grows with the view, which keeps the framing alike at any --view: a size of
        // 2.5 moves the camera 0.5 right and 0.25 up.
        camera.Object.Position = new Vector3(0.2f, 0.1f, 0) * camera.Size;

        var hero = Template.FromText("""<Skeleton figure="Aldric" />""").Instantiate(stage);
        // Lowers the hero instead of raising the art, so that a buff's origin meets the chest.
        if (name.StartsWith(BuffFolder, StringComparison.Ordinal))
            hero.Position -= Vector3.UnitY * ChestHeight;

        // Only the children are cloned, which leaves the root's behaviour behind. Switching parts
        // on touches the clones and not the loaded prototype.
        foreach (var art in effect.Prototype.Children)
        {
            var clone = art.Clone(stage);
            foreach (var part in clone.Children)
                part.Active = true;
            // The warning behaviour sits on the root, so it has to be looked up on the prototype;
            // the clones do not carry it.
            if (effect.Prototype.Get<ChargeWarning>() is not null)
                LayOutWarning(clone);
        }
        return stage;
    }
}
