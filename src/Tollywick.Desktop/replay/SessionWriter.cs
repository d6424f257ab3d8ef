using System.Text;

namespace Tollywick.Desktop;

/// <summary>
/// Writes a recording as the session runs. The file is text, one line at a time:
/// <list type="bullet">
/// <item>the header (<see cref="SessionHeader"/>), one JSON line;</item>
/// <item>one line a frame, its words in the order the game takes them: <c>tN</c> the frame lasts
/// N ticks of <see cref="SessionTime"/> (left out while it stays the same), <c>b</c> / <c>f</c>
/// the window went to the background / came back, <c>mN</c> the modifier keys held from now on
/// (1 Shift, 2 Control), <c>vN</c> the window's shape from now on (width over height in
/// thousandths), <c>gN</c> the labels of the controller in use from now on (its
/// <see cref="Tollywick.Platform.PadLook"/> number), <c>kN</c> a key or controller button the game got (its <see cref="Tollywick.Platform.Key"/>
/// number), <c>pX,Y</c> a tap at X/10, Y/10 canvas units; <c>q</c> the player quit;</item>
/// <item><c>=N</c> for N frames in a row with nothing but the same time;</item>
/// <item>when the session ended normally, the end (<see cref="SessionEnd"/>), one JSON line.</item>
/// </list>
/// The file is flushed once a second of frames and at the end, so a crash leaves every frame
/// but the last second's. A line is built in one buffer: recording allocates nothing a frame.
/// </summary>
public sealed class SessionWriter : IDisposable
{
    /// <summary>Frames between two flushes: about a second at the usual frame rate.</summary>
    public const int framesPerFlush = 60;

    private readonly StreamWriter writer;
    private readonly char[] line = new char[16384];
    private int length;
    private int lastTicks = -1;
    private int lastModifiers;
    private int lastAspect;
    private Tollywick.Platform.PadLook lastLook;
    private int run;
    private int sinceFlush;
    private bool wordsInLine;

    private SessionWriter(StreamWriter writer) => this.writer = writer;

    public int Frames { get; private set; }

    /// <summary>Why the file could not be written any further (a full disk); the game plays on unrecorded.</summary>
    public string? Failure { get; private set; }

    /// <summary>Creates the file (replacing one there) and writes the header; null, with the reason, when it cannot.</summary>
    public static SessionWriter? Create(string path, SessionHeader header, out string? problem)
    {
        problem = null;
        try
        {
            var writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false));
            writer.Write(header.ToJsonLine());
            writer.Write('\n');
            writer.Flush();
            return new SessionWriter(writer);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Adds one frame; a quit frame ends the frames.</summary>
    public void Write(SessionFrame frame)
    {
        if (Failure != null)
        {
            return;
        }
        try
        {
            Add(frame);
        }
        catch (IOException e)
        {
            Failure = e.Message;
        }
    }

    private void Add(SessionFrame frame)
    {
        Frames++;
        var modifiers = (frame.shiftHeld ? 1 : 0) | (frame.controlHeld ? 2 : 0);
        if (frame.Empty && frame.ticks == lastTicks && modifiers == lastModifiers && frame.viewAspect == lastAspect && frame.padLook == lastLook)
        {
            run++;
        }
        else
        {
            EndRun();
            length = 0;
            wordsInLine = false;
            if (frame.ticks != lastTicks && !frame.quit)
            {
                Word('t', frame.ticks);
                lastTicks = frame.ticks;
            }
            foreach (var background in frame.transitions)
            {
                Word(background ? 'b' : 'f');
            }
            if (modifiers != lastModifiers)
            {
                Word('m', modifiers);
                lastModifiers = modifiers;
            }
            if (frame.viewAspect != lastAspect)
            {
                Word('v', frame.viewAspect);
                lastAspect = frame.viewAspect;
            }
            if (frame.padLook != lastLook)
            {
                Word('g', (int)frame.padLook);
                lastLook = frame.padLook;
            }
            foreach (var key in frame.keys)
            {
                Word('k', (int)key);
            }
            foreach (var tap in frame.taps)
            {
                Word('p', Tenths(tap.X));
                line[length++] = ',';
                Append(Tenths(tap.Y));
            }
            if (frame.quit)
            {
                Word('q');
            }
            line[length++] = '\n';
            writer.Write(line, 0, length);
        }
        if (++sinceFlush >= framesPerFlush || frame.quit)
        {
            Flush();
        }
    }

    /// <summary>Writes how the session ended, after the game saved at its quit.</summary>
    public void End(SessionEnd end)
    {
        if (Failure != null)
        {
            return;
        }
        try
        {
            EndRun();
            writer.Write(end.ToJsonLine());
            writer.Write('\n');
            writer.Flush();
        }
        catch (IOException e)
        {
            Failure = e.Message;
        }
    }

    /// <summary>A tap as it is kept: whole tenths of a canvas unit, a small part of a pixel on any screen.</summary>
    public static int Tenths(float value) => (int)MathF.Round(value * 10f);

    /// <summary>A tap as a replay reads it back: the one to hand the game while recording.</summary>
    public static System.Numerics.Vector2 AsRecorded(System.Numerics.Vector2 tap) => new(Tenths(tap.X) / 10f, Tenths(tap.Y) / 10f);

    private void Flush()
    {
        EndRun();
        writer.Flush();
        sinceFlush = 0;
    }

    private void EndRun()
    {
        if (run == 0)
        {
            return;
        }
        length = 0;
        wordsInLine = false;
        Word('=', run);
        line[length++] = '\n';
        writer.Write(line, 0, length);
        run = 0;
    }

    private void Word(char kind)
    {
        // A frame of a great many taps goes out in pieces of the same line.
        if (length > line.Length - 64)
        {
            writer.Write(line, 0, length);
            length = 0;
        }
        if (wordsInLine)
        {
            line[length++] = ' ';
        }
        wordsInLine = true;
        line[length++] = kind;
    }

    private void Word(char kind, int value)
    {
        Word(kind);
        Append(value);
    }

    private void Append(int value)
    {
        value.TryFormat(line.AsSpan(length), out var written, default, System.Globalization.CultureInfo.InvariantCulture);
        length += written;
    }

    public void Dispose()
    {
        try
        {
            EndRun();
            writer.Dispose();
        }
        catch (IOException)
        {
            // What could not be written was said when it failed.
        }
    }
}
