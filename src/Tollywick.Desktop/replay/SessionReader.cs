using System.Globalization;
using System.Numerics;
using System.Text;
using Tollywick.Platform;

namespace Tollywick.Desktop;

/// <summary>
/// Reads a recording (see <see cref="SessionWriter"/> for its lines) frame by frame. A recording
/// comes from anyone, with a bug report, so the whole file is read and every line checked before
/// a frame is played. A crash while recording leaves a last line without its line end: that line
/// is left out and the rest plays. Any whole line that does not read is damage, and the file is
/// refused with the line's number.
/// </summary>
public sealed class SessionReader
{
    /// <summary>
    /// Far past any real recording: tapping on every frame at 60 frames a second writes under
    /// 3 MB an hour, and an idle hour a few kilobytes. It is also well under the longest value a
    /// settings file holds, so every setting in a header can be laid out for the replay.
    /// </summary>
    public const int maxBytes = 64 * 1024 * 1024;

    /// <summary>A day of play: nobody records a longer session to show a bug.</summary>
    public const long maxSessionTicks = 24L * 60 * 60 * SessionTime.ticksPerSecond;

    /// <summary>A day of play at the highest frame rate the game runs at.</summary>
    public const long maxFrames = 24L * 60 * 60 * DesktopOptions.highestFrameRate;

    private readonly byte[] bytes;
    private int position;
    private int lineNumber = 1;
    private int ticks;
    private bool shift;
    private bool control;
    private int aspect;
    private PadLook look;
    private int run;
    private bool ended;

    /// <summary>Why the frames stopped before their end: the damaged line, by its number.</summary>
    private string? damage;

    private SessionReader(byte[] bytes, int framesStart, SessionHeader header)
    {
        this.bytes = bytes;
        position = framesStart;
        Header = header;
    }

    public SessionHeader Header { get; }

    /// <summary>How the recorded session ended, once the frames are read; null when it never ended normally.</summary>
    public SessionEnd? End { get; private set; }

    /// <summary>Reads a recording, as an offered save is read, and checks it whole; null, with the reason, when it cannot be played.</summary>
    public static SessionReader? Open(string path, out string? problem)
    {
        // A recording is a file the game wrote; a device or a pipe in its place is none, however it reads.
        var kind = FileKinds.Of(path);
        if (kind is not (FileKind.RegularFile or FileKind.Missing or FileKind.Folder))
        {
            problem = "it is " + FileKinds.Named(kind) + ", not a recorded session";
            return null;
        }

        var bytes = OfferedFile.ReadAll(path, maxBytes, out problem);
        if (bytes == null)
        {
            return null;
        }
        if (bytes.Length > maxBytes)
        {
            problem = $"it is larger than any recorded session (over {maxBytes / (1024 * 1024)} MB)";
            return null;
        }
        return Read(bytes, out problem);
    }

    /// <summary>The recording in <paramref name="bytes"/>, checked whole; null, with the reason, when it cannot be played.</summary>
    private static SessionReader? Read(byte[] bytes, out string? problem)
    {
        var headerLength = bytes.AsSpan().IndexOf((byte)'\n');
        if (headerLength < 0)
        {
            problem = bytes.Length == 0 ? "it is empty" : "its first line, the header, is not whole";
            return null;
        }
        var header = SessionHeader.Parse(Encoding.UTF8.GetString(bytes, 0, headerLength), out problem);
        if (header == null)
        {
            return null;
        }

        // Read through once without playing, so a damaged or endless recording is refused before the game starts.
        var check = new SessionReader(bytes, headerLength + 1, header);
        var frame = new SessionFrame();
        long frames = 0;
        long sessionTicks = 0;
        while (check.Next(frame))
        {
            sessionTicks += frame.ticks;
            if (++frames > maxFrames)
            {
                problem = $"by line {check.lineNumber} it holds more frames than a day of play at {DesktopOptions.highestFrameRate} frames a second, which no recorded session does";
                return null;
            }
            if (sessionTicks > maxSessionTicks)
            {
                problem = $"by line {check.lineNumber} its frames last more than a day, longer than any recorded session";
                return null;
            }
        }
        if (check.damage != null)
        {
            problem = check.damage;
            return null;
        }
        return new SessionReader(bytes, headerLength + 1, header);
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
        if (!NextLine(out var line))
        {
            ended = true;
            return false;
        }
        var text = line.Span;
        if (text.Length > 0 && text[0] == '{')
        {
            ReadEnd(line);
            return false;
        }
        if (text.Length > 0 && text[0] == '=')
        {
            // The writer ends a run at every flush, so no run in a recording is longer.
            if (!TryNumber(text[1..], out run) || run < 1 || run > SessionWriter.framesPerFlush)
            {
                return Damaged($"a run of frames must be 1 to {SessionWriter.framesPerFlush} long");
            }
            run--;
            Fill(frame);
            return true;
        }
        if (!TryFrame(text, frame))
        {
            frame.Clear();
            return Damaged("it is not a recorded frame");
        }
        if (frame.quit)
        {
            // Only the end can follow the quit.
            if (NextLine(out var last))
            {
                ReadEnd(last);
            }
            ended = true;
        }
        return true;
    }

    /// <summary>The next whole line; false at the end of the file and for a last line the file cuts off.</summary>
    private bool NextLine(out ReadOnlyMemory<byte> line)
    {
        var length = bytes.AsSpan(position).IndexOf((byte)'\n');
        if (length < 0)
        {
            line = default;
            return false;
        }
        line = bytes.AsMemory(position, length);
        position += length + 1;
        lineNumber++;
        return true;
    }

    private void ReadEnd(ReadOnlyMemory<byte> line)
    {
        ended = true;
        End = SessionEnd.Parse(line);
        if (End == null)
        {
            Damaged("it is not the session's end");
        }
        else if (NextLine(out _))
        {
            Damaged("it follows the session's end");
        }
    }

    private bool Damaged(string why)
    {
        ended = true;
        damage = $"it is damaged at line {lineNumber.ToString(CultureInfo.InvariantCulture)} ({why})";
        return false;
    }

    private void Fill(SessionFrame frame)
    {
        frame.SetTicks(ticks);
        frame.shiftHeld = shift;
        frame.controlHeld = control;
        frame.viewAspect = aspect;
        frame.padLook = look;
    }

    private bool TryFrame(ReadOnlySpan<byte> line, SessionFrame frame)
    {
        foreach (var range in line.Split((byte)' '))
        {
            var word = line[range];
            if (word.Length == 0)
            {
                return false;
            }
            var rest = word[1..];
            switch (word[0])
            {
                case (byte)'t' when TryNumber(rest, out var t) && t >= 0:
                    ticks = t;
                    break;
                case (byte)'b' when rest.Length == 0:
                    frame.transitions.Add(true);
                    break;
                case (byte)'f' when rest.Length == 0:
                    frame.transitions.Add(false);
                    break;
                case (byte)'m' when TryNumber(rest, out var m) && m is >= 0 and <= 3:
                    shift = (m & 1) != 0;
                    control = (m & 2) != 0;
                    break;
                case (byte)'v' when TryNumber(rest, out var v) && v >= 0:
                    aspect = v;
                    break;
                case (byte)'g' when TryNumber(rest, out var g) && Enum.IsDefined((PadLook)g):
                    look = (PadLook)g;
                    break;
                case (byte)'k' when TryNumber(rest, out var k) && Enum.IsDefined((Key)k):
                    frame.keys.Add((Key)k);
                    break;
                case (byte)'p' when TryTap(rest, out var tap):
                    frame.taps.Add(tap);
                    break;
                case (byte)'q' when rest.Length == 0:
                    frame.quit = true;
                    break;
                default:
                    return false;
            }
        }
        Fill(frame);
        return true;
    }

    private static bool TryTap(ReadOnlySpan<byte> text, out Vector2 tap)
    {
        tap = default;
        var comma = text.IndexOf((byte)',');
        if (comma < 0 || !TryNumber(text[..comma], out var x) || !TryNumber(text[(comma + 1)..], out var y))
        {
            return false;
        }
        tap = new Vector2(x / 10f, y / 10f);
        return true;
    }

    private static bool TryNumber(ReadOnlySpan<byte> text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
}
