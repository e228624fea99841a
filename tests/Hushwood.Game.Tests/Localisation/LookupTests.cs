/*
 * Pins down how LangController finds a text by id in an XML table and what it returns when it
 * cannot. A LangWorld is built from a Russian and an English table plus a system language that
 * decides which is used first, then GetText is called and TableLog inspected. A failed lookup
 * returns the id followed by the Error suffix, and an unusable table is logged once, however many
 * lookups follow.
 */
using Hushwood.Game.Localisation;

namespace Hushwood.Game.Tests.Localisation;

[Collection(LangStatics.Name)]
public class LookupTests
{
    /// <summary>
    /// Begins with a space because it is appended to the id: "a" gives "a error localization", and
    /// an empty id gives the suffix alone.
    /// </summary>
    private const string Error = " error localization";

    /// <summary>
    /// Ids are attribute names, so they are case-sensitive. The last text node in document order
    /// counts, even a nested one, and earlier nodes are not a fallback. An empty value counts as
    /// missing, and an element with a separate closing tag yields the error where the self-closing
    /// form yields the text.
    /// </summary>
    [Theory]
    [InlineData("<t><text a=\"first\"/><text a=\"second\"/></t>", "a", "second")]
    [InlineData("<t><text a=\"first\"/><text b=\"other\"/></t>", "a", "a" + Error)]
    [InlineData("<t><text a=\"first\"/><note><text/></note></t>", "a", "a" + Error)]
    [InlineData("<t><text a=\"\"/></t>", "a", "a" + Error)]
    [InlineData("<t><text a=\"shown\"></text></t>", "a", "a" + Error)]
    [InlineData("<t><text a=\"shown\"/></t>", "b", "b" + Error)]
    [InlineData("<t><text a=\"shown\"/></t>", "A", "A" + Error)]
    [InlineData("<t><text a=\"shown\"/></t>", "", Error)]
    [InlineData("<t><nottext a=\"no\"/></t>", "a", "a" + Error)]
    [InlineData("\uFEFF<?xml version=\"1.0\" encoding=\"utf-8\"?><t><text a=\"with mark\"/></t>", "a", "with mark")]
    [InlineData("<?xml version=\"1.0\"?>\r\n<t>\r\n<text\r\n  a=\"crlf\"\r\n  b=\"two&#10;lines\"\r\n/>\r\n</t>\r\n", "b", "two\nlines")]
    [InlineData("<t><text a=\"&quot;&amp;&lt;&gt;&apos;\"/></t>", "a", "\"&<>'")]
    [InlineData("<t><!-- <text a=\"commented\"/> --><text a=\"real\"/></t>", "a", "real")]
    public void A_lookup_takes_the_text_of_the_last_text_node(string table, string id, string expected)
    {
        // Both languages get the same table, so the result does not depend on which one is active.
        using var world = new LangWorld(table, table);

        Assert.Equal(expected, world.Controller.GetText(id));
        Assert.Empty(world.TableLog);
    }

    /// <summary>
    /// Besides malformed XML, a table with a DOCTYPE is expected to be refused whole, even where
    /// the requested text itself is plain.
    /// </summary>
    [Theory]
    [InlineData("<t><text a=\"open\"></t>")]
    [InlineData("<t><text a=\"one\" a=\"two\"/></t>")]
    [InlineData("")]
    [InlineData("not xml at all")]
    [InlineData("<!DOCTYPE t [<!ENTITY e \"expanded\">]><t><text a=\"&e;\"/></t>")]
    [InlineData("<!DOCTYPE t [<!ENTITY l \"lol\"><!ENTITY l2 \"&l;&l;&l;&l;&l;&l;&l;&l;\"><!ENTITY l3 \"&l2;&l2;&l2;&l2;&l2;&l2;&l2;&l2;\">]><t><text a=\"&l3;\"/></t>")]
    [InlineData("<!DOCTYPE t [<!ENTITY x SYSTEM \"file:///etc/hostname\">]><t><text a=\"&x;\"/></t>")]
    [InlineData("<!DOCTYPE t SYSTEM \"http://127.0.0.1:9/t.dtd\"><t><text a=\"shown\"/></t>")]
    public void A_broken_table_shows_every_id_as_an_error_and_says_so_once(string broken)
    {
        // Only the Russian table is broken and ru-RU selects it, so the later switch to English
        // must work and add no second log line.
        using var world = new LangWorld(broken, "<t><text a=\"english\"/></t>", systemLanguage: "ru-RU");

        Assert.Equal("a" + Error, world.Controller.GetText("a"));
        Assert.Equal("b" + Error, world.Controller.GetText("b"));
        var line = Assert.Single(world.TableLog);
        Assert.Contains("Text/Ru", line);

        world.Controller.ChangeLangENG();
        Assert.Equal("english", world.Controller.GetText("a"));
        Assert.Single(world.TableLog);
    }

    [Fact]
    public void A_missing_table_shows_every_id_as_an_error_and_says_so_once()
    {
        // A null table stands for one that does not exist, and en-GB selects it. Asking twice for
        // the same id shows that the failure is not logged again.
        using var world = new LangWorld("<t><text a=\"русский\"/></t>", eng: null, systemLanguage: "en-GB");

        Assert.Equal("a" + Error, world.Controller.GetText("a"));
        Assert.Equal("a" + Error, world.Controller.GetText("a"));
        Assert.Contains("Text/Eng", Assert.Single(world.TableLog));
        world.Controller.ChangeLangRUS();
        Assert.Equal("русский", world.Controller.GetText("a"));
    }
}
