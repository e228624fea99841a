using System.Text.Json;
using Hushwood.Engine;

namespace Hushwood.Desktop.Host;

/// <summary>
/// The end-of-run state as JSON: <c>{"scene", "frames", "timeScale", "store": {key: value},
/// "tagged": [{"name", "tag", "active", "position": [x, y, z]}]}</c>. Store keys are sorted and
/// objects listed in creation order, so equal runs give equal files.
/// </summary>
internal static class StateDump
{
    public static void Write(string path, GameRuntime runtime)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        using var stream = File.Create(path);
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteNumber("scene", runtime.Scenes.CurrentIndex);
        json.WriteNumber("frames", runtime.Clock.FrameCount);
        json.WritePropertyName("timeScale");
        WriteFloat(json, runtime.Clock.TimeScale);
        WriteStore(json, runtime);
        WriteTagged(json, runtime);
        json.WriteEndObject();
    }

    private static void WriteStore(Utf8JsonWriter json, GameRuntime runtime)
    {
        json.WriteStartObject("store");
        var snapshot = runtime.Store.Snapshot();
        var keys = snapshot.Keys.ToList();
        keys.Sort(StringComparer.Ordinal);
        foreach (var key in keys)
        {
            json.WritePropertyName(key);
            switch (snapshot[key])
            {
                case int whole: json.WriteNumberValue(whole); break;
                case float real: WriteFloat(json, real); break;
                case var other: json.WriteStringValue(Convert.ToString(other, System.Globalization.CultureInfo.InvariantCulture)); break;
            }
        }
        json.WriteEndObject();
    }

    private static void WriteTagged(Utf8JsonWriter json, GameRuntime runtime)
    {
        json.WriteStartArray("tagged");
        foreach (var item in runtime.World.Objects)
        {
            if (item.Tag.Length == 0) continue;
            json.WriteStartObject();
            json.WriteString("name", item.Name);
            json.WriteString("tag", item.Tag);
            json.WriteBoolean("active", item.ActiveInHierarchy);
            json.WriteStartArray("position");
            var position = item.Transform.Position;
            WriteFloat(json, position.X);
            WriteFloat(json, position.Y);
            WriteFloat(json, position.Z);
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndArray();
    }

    /// <summary>JSON has no NaN or infinity; such a value is written as null rather than failing the dump.</summary>
    private static void WriteFloat(Utf8JsonWriter json, float value)
    {
        if (float.IsFinite(value)) json.WriteNumberValue(value);
        else json.WriteNullValue();
    }
}
