/*
 * Parses a table's text on the first Get and hands back the same LangTable while callers pass the
 * same string object.
 */
using Hushwood.Engine.Diagnostics;

namespace Hushwood.Game.Localisation;

/// <summary>A language table kept with the text it was read from; read again only when that text changes.</summary>
internal sealed class LangTableCache(string path)
{
    private string? _source;
    private LangTable? _table;

    public LangTable Get(string? source, EngineLog log)
    {
        // Compared by reference, so a lookup never compares whole texts. A failed or missing
        // source is cached as Empty too, which logs its error once and not per lookup.
        if (_table is not null && ReferenceEquals(source, _source)) return _table;
        _source = source;
        _table = Read(source, log);
        return _table;
    }

    private LangTable Read(string? source, EngineLog log)
    {
        if (source is null)
        {
            log.Error($"language table {path} is missing; its texts show as errors");
            return LangTable.Empty;
        }
        var table = LangTable.Parse(source, out var problem);
        if (table is not null) return table;
        log.Error($"language table {path} cannot be read ({problem}); its texts show as errors");
        return LangTable.Empty;
    }
}
