using System.Globalization;
using System.Numerics;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// Reads a recording (see <see cref="SessionWriter"/> for its lines) frame by frame. A file cut
/// off anywhere plays as far as it goes: a last line without its line end, or one that does not
/// read, ends the frames.
/// </summary>
public sealed class SessionReader : IDisposable
{
    private readonly StreamReader reader;
    private int ticks;
    private bool shift;
    private bool control;
    private int aspect;
    private int run;
    private bool ended;
    private readonly System.Text.StringBuilder text = new(256);

    private SessionReader(StreamReader reader, SessionHeader header)
    {
        this.reader = reader;
        Header = header;
    }

    public SessionHeader Header { get; }

    /// <summary>How the recorded session ended, once the frames are read; null when it never ended normally.</summary>
    public SessionEnd? End { get; private set; }

    /// <summary>Opens a recording and reads its header; null, with the reason, when it is not one.</summary>
    public static SessionReader? Open(string path, out string? problem)
    {
        StreamReader reader;
        try
        {
            reader = new StreamReader(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
            return null;
        }
        var header = SessionHeader.Parse(WholeLine(reader, new System.Text.StringBuilder()), out problem);
        if (header == null)
        {
            reader.Dispose();
            return null;
        }
        return new SessionReader(reader, header);
    }

    /// <summary>Fills the next frame; false when the frames are over.</summary>
    public bool Next(SessionFrame frame)
    {
        frame.Clear();
        if (ended)
        {
            return false;
        }
        if (run > 0)
        {
            run--;
            Fill(frame);
            return true;
        }
        var line = WholeLine(reader, text);
        if (line == null || line.Length == 0 || line[0] == '{')
        {
            ended = true;
            End = line == null || line.Length == 0 ? null : SessionEnd.Parse(line);
            return false;
        }
        if (line[0] == '=')
        {
            if (!TryNumber(line.AsSpan(1), out run) || run < 1)
            {
                ended = true;
                return false;
            }
            run--;
            Fill(frame);
            return true;
        }
        if (!TryFrame(line, frame))
        {
            frame.Clear();
            ended = true;
            return false;
        }
        if (frame.quit)
        {
            // Only the end can follow the quit.
            var last = WholeLine(reader, text);
            End = last == null ? null : SessionEnd.Parse(last);
            ended = true;
        }
        return true;
    }

    /// <summary>The next line, or null at the end of the file and for a line the file cuts off.</summary>
    private static string? WholeLine(StreamReader reader, System.Text.StringBuilder text)
    {
        text.Clear();
        while (true)
        {
            var c = reader.Read();
            if (c < 0)
            {
                return null;
            }
            if (c == '\n')
            {
                return text.ToString();
            }
            text.Append((char)c);
        }
    }

    private void Fill(SessionFrame frame)
    {
        frame.SetTicks(ticks);
        frame.shiftHeld = shift;
        frame.controlHeld = control;
        frame.viewAspect = aspect;
    }

    private bool TryFrame(string line, SessionFrame frame)
    {
        foreach (var range in line.AsSpan().Split(' '))
        {
            var word = line.AsSpan(range);
            if (word.Length == 0)
            {
                return false;
            }
            var rest = word[1..];
            switch (word[0])
            {
                case 't' when TryNumber(rest, out var t):
                    ticks = t;
                    break;
                case 'b' when rest.Length == 0:
                    frame.transitions.Add(true);
                    break;
                case 'f' when rest.Length == 0:
                    frame.transitions.Add(false);
                    break;
                case 'm' when TryNumber(rest, out var m):
                    shift = (m & 1) != 0;
                    control = (m & 2) != 0;
                    break;
                case 'v' when TryNumber(rest, out var v):
                    aspect = v;
                    break;
                case 'k' when TryNumber(rest, out var k) && Enum.IsDefined((Key)k):
                    frame.keys.Add((Key)k);
                    break;
                case 'p' when TryTap(rest, out var tap):
                    frame.taps.Add(tap);
                    break;
                case 'q' when rest.Length == 0:
                    frame.quit = true;
                    break;
                default:
                    return false;
            }
        }
        Fill(frame);
        return true;
    }

    private static bool TryTap(ReadOnlySpan<char> text, out Vector2 tap)
    {
        tap = default;
        var comma = text.IndexOf(',');
        if (comma < 0 || !TryNumber(text[..comma], out var x) || !TryNumber(text[(comma + 1)..], out var y))
        {
            return false;
        }
        tap = new Vector2(x / 10f, y / 10f);
        return true;
    }

    private static bool TryNumber(ReadOnlySpan<char> text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);

    public void Dispose() => reader.Dispose();
}
