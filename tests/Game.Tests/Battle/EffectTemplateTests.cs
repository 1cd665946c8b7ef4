/*
 * Checks that a query after an effect's name, such as Pool?radius=2.5, sets values in the loaded
 * prototype, and that a bad query throws.
 */
namespace Emberband.Game.Tests;

public sealed class EffectTemplateTests : ArenaTest
{
    const string Folder = "Entities/Effect";

    [Fact]
    public void ANameGivesValuesToTheTemplatesParameters()
    {
        var pool = Template.Load($"{Folder}/Pool?radius=2.5").Prototype;

        Assert.Equal(2.5f, pool.Require<CircleCollider>().Radius);
        // Loaded after the 2.5 variant, the plain name must still give 1.5, so one query's value
        // cannot leak into another load.
        Assert.Equal(1.5f, Template.Load($"{Folder}/Pool").Prototype.Require<CircleCollider>().Radius);
        Assert.Throws<TemplateException>(() => Template.Load($"{Folder}/Pool?girth=2"));
        Assert.Throws<TemplateException>(() => Template.Load($"{Folder}/Pool?element=cheese"));
    }

    [Theory]
    [InlineData("wind")]
    [InlineData("heal")]
    public void EveryEffectCanBePaintedInAnotherElement(string element)
    {
        // Takes just the files whose params list starts with element; the query is lazy, so each
        // assertion below loads them again.
        var sprites =
            from file in AssetFiles.List(Folder, "*" + Template.Extension)
            where AssetFiles.ReadText(file).Contains("params=\"element")
            let effect = Template.Load($"{file[..^Template.Extension.Length]}?element={element}")
            from emitter in effect.Prototype.GetAllInChildren<ParticleEmitter>(includeInactive: true)
            select emitter.Sprite;

        // Assert.All passes on an empty sequence, so a filter matching nothing must fail here.
        Assert.NotEmpty(sprites);
        Assert.All(sprites.Distinct(), sprite => sprite.Prepare());
    }
}
