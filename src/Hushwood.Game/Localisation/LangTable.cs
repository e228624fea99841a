using System.Xml;

namespace Hushwood.Game.Localisation;

/// <summary>
/// One language table, read once: the attributes of the last node named "text" in the document,
/// by id. A table that is missing or not well-formed has no texts, so every id shows its error
/// text. Documents with a DTD are refused and nothing outside is resolved.
/// </summary>
internal sealed class LangTable
{
    public const string ErrorSuffix = " error localization";

    private static readonly XmlReaderSettings Settings = new()
    {
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
        IgnoreComments = true,
    };

    private readonly Dictionary<string, string> _texts;

    private LangTable(Dictionary<string, string> texts) => _texts = texts;

    public static LangTable Empty { get; } = new(new Dictionary<string, string>(StringComparer.Ordinal));

    public int Count => _texts.Count;

    /// <summary>The non-empty text for <paramref name="id"/>, or null.</summary>
    public string? Find(string id) => _texts.TryGetValue(id, out var text) && text.Length > 0 ? text : null;

    /// <summary>Reads <paramref name="xml"/>; on failure returns null with the reason in <paramref name="problem"/>.</summary>
    public static LangTable? Parse(string xml, out string? problem)
    {
        // A byte-order mark that survived decoding is not part of the document.
        var source = xml.Length > 0 && xml[0] == '\uFEFF' ? xml[1..] : xml;
        try
        {
            using var reader = XmlReader.Create(new StringReader(source), Settings);
            var deciding = new Dictionary<string, string>(StringComparer.Ordinal);
            while (reader.Read())
            {
                // Every node named "text" replaces what an earlier one said, a closing tag included.
                if (reader.Name != "text") continue;
                deciding = Attributes(reader);
            }
            problem = null;
            return new LangTable(deciding);
        }
        catch (XmlException e)
        {
            problem = e.Message;
            return null;
        }
    }

    private static Dictionary<string, string> Attributes(XmlReader reader)
    {
        var texts = new Dictionary<string, string>(reader.AttributeCount, StringComparer.Ordinal);
        if (reader.NodeType != XmlNodeType.Element) return texts;
        while (reader.MoveToNextAttribute()) texts[reader.Name] = reader.Value;
        reader.MoveToElement();
        return texts;
    }
}
