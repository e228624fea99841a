/*
 * Checks the shipped language tables against each other and against the scenes of the game
 * catalog. Table reads a language file through the harness's resources into a dictionary of id and
 * text; the scene test loads a scene by its build index and compares the ids on its labels with
 * both dictionaries. It also reports labels that carry words but no id, since those could not
 * follow a language switch.
 */
using Hushwood.Engine.UI;
using Hushwood.Game.Localisation;
using Hushwood.Game.Tests.Harness;

namespace Hushwood.Game.Tests.Localisation;

[Collection(LangStatics.Name)]
public class SceneTextTests
{
    public static TheoryData<int> Scenes() => new(GameCatalog.Create().Indices);

    [Fact]
    public void Both_tables_hold_the_same_ids_each_with_a_text()
    {
        var ru = Table(LangController.RuPath);
        var eng = Table(LangController.EngPath);

        // Except works one way, so both directions are needed to prove the id sets equal.
        Assert.Empty(ru.Keys.Except(eng.Keys));
        Assert.Empty(eng.Keys.Except(ru.Keys));
        Assert.All(ru.Concat(eng), entry => Assert.False(string.IsNullOrWhiteSpace(entry.Value), $"'{entry.Key}' has no text"));
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_label_of_a_scene_has_an_id_in_both_tables(int buildIndex)
    {
        using var harness = new SceneHarness().Load(buildIndex);
        var ru = Table(LangController.RuPath);
        var eng = Table(LangController.EngPath);
        var objects = harness.World.Objects;

        var ids = objects.SelectMany(o => o.Components.OfType<LocalizedText>()).Select(t => t.textID).Distinct().ToList();
        // The message names Eng.xml when the Russian table has the id, and Ru.xml otherwise, so an
        // id missing from both is reported for Ru.xml.
        Assert.All(ids, id => Assert.True(ru.ContainsKey(id) && eng.ContainsKey(id), $"text id '{id}' is missing from {(ru.ContainsKey(id) ? "Eng.xml" : "Ru.xml")}"));
        // A scene with localised labels must hold a LangLoader; a scene without them may do
        // without.
        if (ids.Count > 0) Assert.Contains(objects, o => o.GetComponent<LangLoader>() is not null);

        // Words on screen come from the tables; a label without an id may hold numbers, symbols and single letters only.
        var literal = objects.Where(o => o.GetComponent<Label>() is { } label && o.GetComponent<LocalizedText>() is null && HasWord(label.Text));
        Assert.Empty(literal.Select(o => $"{o.Name}: {o.GetComponent<Label>()!.Text}"));
    }

    /// <summary>
    /// Looks for two letters side by side: "OK" is a word, while "x2", "7" and an empty text are
    /// not.
    /// </summary>
    private static bool HasWord(string text) => text.Zip(text.Skip(1)).Any(pair => char.IsLetter(pair.First) && char.IsLetter(pair.Second));

    private static Dictionary<string, string> Table(string path)
    {
        using var harness = new SceneHarness();
        var xml = harness.Runtime.Resources.Load<string>(path);
        Assert.NotNull(xml);
        // Takes the last text element, as the game's own lookup does; ids are its attribute names.
        var table = System.Xml.Linq.XDocument.Parse(xml).Descendants("text").Last();
        return table.Attributes().ToDictionary(a => a.Name.LocalName, a => a.Value);
    }
}
