using System.Runtime.CompilerServices;

namespace Tollywick.Synth;

/// <summary>
/// A sine read from a table with straight-line steps between entries: several times quicker than
/// the maths library and, at this size, closer than one part in a million, far below hearing.
/// </summary>
internal static class SineTable
{
    private const int size = 4096;
    private static readonly float[] table = Build();

    private static float[] Build()
    {
        var values = new float[size + 1];
        for (var i = 0; i <= size; i++)
        {
            values[i] = (float)Math.Sin(2.0 * Math.PI * i / size);
        }
        return values;
    }

    /// <summary>The sine of a phase counted in whole turns, in [0, 1).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Of(float turns)
    {
        var position = turns * size;
        var index = (int)position;
        var fraction = position - index;
        return table[index] + (table[index + 1] - table[index]) * fraction;
    }
}
