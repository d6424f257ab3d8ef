using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// The game's debug log as plain lines. Every line is flushed at once: the log is read
/// most when the game was killed, and a buffered tail would be lost exactly then. A log that
/// cannot be opened or written is said once on standard error, and the game plays on without it.
/// </summary>
public sealed class FileLog : IDebugLog, IDisposable
{
    private readonly string path;
    private readonly StreamWriter? writer;
    private readonly object gate = new();
    private bool failureSaid;

    public FileLog(string path)
    {
        this.path = path;
        try
        {
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            writer = new StreamWriter(stream) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            Say("the log " + path + " cannot be opened (" + e.Message + "); the game goes on without it");
            failureSaid = true;
        }
    }

    public void Log(string line) => Write(line);

    public void Write(string line)
    {
        lock (gate)
        {
            if (writer == null)
            {
                return;
            }

            try
            {
                writer.WriteLine(line);
                failureSaid = false;
            }
            catch (Exception e) when (e is IOException or ObjectDisposedException)
            {
                if (failureSaid)
                {
                    return;
                }

                failureSaid = true;
                Say("the log " + path + " cannot be written (" + e.Message + "); the game goes on and tries again with the next line");
            }
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try
            {
                writer?.Dispose();
            }
            catch (IOException)
            {
                // What could not be flushed was said already.
            }
        }
    }

    private static void Say(string text)
    {
        try
        {
            Console.Error.WriteLine(text.ReplaceLineEndings(" "));
        }
        catch (IOException)
        {
            // No terminal to say it on either (it was closed): there is no one left to tell.
        }
    }
}
