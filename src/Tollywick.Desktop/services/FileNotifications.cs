using System.Text.Json;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// The local-notification schedule kept in a file, rewritten whole on every change so it
/// always shows exactly what is due.
/// </summary>
public sealed class FileNotifications : RecordingNotifications
{
    private readonly string path;

    public FileNotifications(string path) => this.path = path;

    protected override void Changed() => AtomicFile.Write(path, Serialize(scheduled));

    public static byte[] Serialize(IReadOnlyList<LocalNotification> notifications)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartArray();
            for (var i = 0; i < notifications.Count; i++)
            {
                var n = notifications[i];
                json.WriteStartObject();
                json.WriteNumber("id", n.id);
                json.WriteString("dueUtc", n.dueUtc.ToUniversalTime().ToString("O", System.Globalization.CultureInfo.InvariantCulture));
                json.WriteString("title", n.title);
                json.WriteString("message", n.message);
                json.WriteStartObject("presentation");
                foreach (var pair in n.presentation)
                    json.WriteString(pair.Key, pair.Value);
                json.WriteEndObject();
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        return buffer.ToArray();
    }
}
