namespace Tollywick.Synth;

/// <summary>
/// The score of a piece: every note and hiss with its start and place. Each distinct sound is
/// rendered once, all of them side by side on the machine's cores, and copies are mixed in
/// wherever it recurs; a tune repeats its chords and drums, so most notes cost only a copy. The
/// mix is done in score order afterwards, so the result never depends on the threads.
/// </summary>
internal sealed class NoteCache
{
    private readonly List<(int frame, int sound, Pan pan)> score = new();
    private readonly List<Note> notes = new();
    private readonly List<Hiss> hisses = new();
    private readonly Dictionary<Note, int> noteIndex = new();
    private readonly Dictionary<Hiss, int> hissIndex = new();

    public void Play(double startSeconds, in Note note, in Pan pan)
    {
        if (!noteIndex.TryGetValue(note, out var index))
        {
            index = notes.Count;
            notes.Add(note);
            noteIndex.Add(note, index);
        }
        score.Add((SynthBuffer.FrameOf(startSeconds), index, pan));
    }

    // Hisses are numbered after the notes, counting down from -1.
    public void Play(double startSeconds, in Hiss hiss, in Pan pan)
    {
        if (!hissIndex.TryGetValue(hiss, out var index))
        {
            index = hisses.Count;
            hisses.Add(hiss);
            hissIndex.Add(hiss, index);
        }
        score.Add((SynthBuffer.FrameOf(startSeconds), -1 - index, pan));
    }

    public void RenderInto(SynthBuffer buffer)
    {
        var rendered = new float[notes.Count + hisses.Count][];
        Parallel.For(0, rendered.Length, i =>
            rendered[i] = i < notes.Count ? Tones.RenderMono(notes[i]) : Hiss.RenderMono(hisses[i - notes.Count]));
        for (var i = 0; i < score.Count; i++)
        {
            var (frame, sound, pan) = score[i];
            buffer.Mix(frame, rendered[sound >= 0 ? sound : notes.Count - 1 - sound], pan);
        }
    }
}
