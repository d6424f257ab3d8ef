using System.Text;
using System.Text.Json;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// Appends one JSON object per event to a file: the time, the event's name and its parameters
/// with their own types. One line per event keeps the file readable with grep and safe to cut off.
/// An event that cannot be written (a full disk, something else in the file's place) is dropped
/// with one log line for the whole run of failures: the events are not worth the game.
/// </summary>
public sealed class JsonLineWriter
{
    private readonly string path;
    private readonly IWallClock clock;
    private readonly IDebugLog? log;
    private readonly object gate = new();
    private bool failureLogged;

    public JsonLineWriter(string path, IWallClock clock, IDebugLog? log = null)
    {
        this.path = path;
        this.clock = clock;
        this.log = log;
    }

    public void Append(string eventName, IReadOnlyList<AnalyticsParameter>? parameters)
    {
        var line = Format(clock.UtcNow, eventName, parameters);
        lock (gate)
        {
            try
            {
                File.AppendAllText(path, line + "\n");
                failureLogged = false;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                if (failureLogged)
                {
                    return;
                }

                failureLogged = true;
                log?.Log("Events could not be written to " + path + " (" + e.Message + "); the game goes on without them.");
            }
        }
    }

    public static string Format(DateTime utc, string eventName, IReadOnlyList<AnalyticsParameter>? parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", utc.ToUniversalTime().ToString("O", System.Globalization.CultureInfo.InvariantCulture));
            json.WriteString("name", eventName);
            json.WriteStartObject("parameters");
            if (parameters != null)
            {
                for (var i = 0; i < parameters.Count; i++)
                {
                    WriteValue(json, parameters[i]);
                }
            }

            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter json, AnalyticsParameter parameter)
    {
        switch (parameter.value)
        {
            case long l:
                json.WriteNumber(parameter.name, l);
                break;
            case int n:
                json.WriteNumber(parameter.name, n);
                break;
            case double d when double.IsFinite(d):
                json.WriteNumber(parameter.name, d);
                break;
            case float f when float.IsFinite(f):
                json.WriteNumber(parameter.name, f);
                break;
            case null:
                json.WriteNull(parameter.name);
                break;
            default:
                json.WriteString(parameter.name, Convert.ToString(parameter.value, System.Globalization.CultureInfo.InvariantCulture));
                break;
        }
    }
}
