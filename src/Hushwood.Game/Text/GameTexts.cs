using Hushwood.Engine.Resources;
using Hushwood.Engine.Scenes;
using Hushwood.Game.Localisation;

namespace Hushwood.Game.Text;

/// <summary>
/// The language tables Ru.xml and Eng.xml, shipped inside the game assembly and registered as the
/// resources "Text/Ru" and "Text/Eng", and the language controller's template "LangController".
/// </summary>
public static class GameTexts
{
    public static void Register(ResourceLibrary resources)
    {
        if (resources.Contains(LangController.TemplatePath)) return;
        resources.Register(LangController.RuPath, () => ReadShipped(LangController.RuPath)!);
        resources.Register(LangController.EngPath, () => ReadShipped(LangController.EngPath)!);
        resources.Register(LangController.TemplatePath, static () => new ObjectTemplate(LangController.TemplatePath, static (runtime, parent) =>
        {
            var holder = runtime.World.Create(LangController.TemplatePath, parent);
            holder.AddComponent(new LangController());
            return holder;
        }));
    }

    /// <summary>The table's text; the reader drops a byte-order mark and takes UTF-8 or UTF-16. Null when the table is not shipped.</summary>
    private static string? ReadShipped(string path)
    {
        using var stream = typeof(GameTexts).Assembly.GetManifestResourceStream(path);
        if (stream is null) return null;
        using var reader = new StreamReader(stream, detectEncodingFromByteOrderMarks: true);
        return reader.ReadToEnd();
    }
}
