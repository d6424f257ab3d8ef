using System.Text.Json;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// The local-notification schedule kept in a file, rewritten whole on every change so it
/// always shows exactly what is due. A schedule that cannot be written stays in memory, with
/// one log line for the whole run of failures: reminders are not worth the game.
/// </summary>
public sealed class FileNotifications : RecordingNotifications
{
    private readonly string path;
    private readonly IDebugLog? log;
    private bool failureLogged;

    public FileNotifications(string path, IDebugLog? log = null)
    {
        this.path = path;
        this.log = log;
    }

    protected override void Changed()
    {
        try
        {
            AtomicFile.Write(path, Serialize(scheduled));
            failureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failureLogged)
            {
                return;
            }

            failureLogged = true;
            log?.Log("The reminders could not be written to " + path + " (" + e.Message + "); the game goes on and tries again with the next change.");
        }
    }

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
                {
                    json.WriteString(pair.Key, pair.Value);
                }

                json.WriteEndObject();
                json.WriteEndObject();
            }
            json.WriteEndArray();
        }
        return buffer.ToArray();
    }
}
